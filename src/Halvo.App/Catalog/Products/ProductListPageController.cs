/*
 * Wraps a product list as a catalog page: it loads the list with data or a failure, passes
 * selections on through its own event, and may scroll up when the catalog returns to choosing a
 * product.
 */
using Halvo.App.Dialogs;
using Halvo.Core.DataBean;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Products;

namespace Halvo.App.Catalog.Products;

/// <summary>The products of one group.</summary>
public sealed class ProductListPageController : ViewComponent
{
    public ProductListPageController(ProductListController productList) : base(productList)
    {
        this.productList = productList;
        productList.onItemSelect += OnItemSelected;
    }

    public event Action<Product, int>? onItemSelect;

    public ProductListController productList { get; }

    /// <summary>Off, the user comes back from a product to the place where they left the list.</summary>
    public bool scrollToTopOnBack { get; init; }

    public void DisplayData(List<Product> products, int selectedIndex)
    {
        // Movement left from the previous group is stopped before the jump to the top, so that it
        // cannot carry the new list away from there.
        productList.StopMovement();
        productList.ScrollToTop(smooth: false);
        productList.ClearThumbnailCache();
        productList.DisplayData(products, selectedIndex);
    }

    /// <summary>
    /// The code picks the text: no connection, server not reachable, or the general list failure
    /// for a server that did answer.
    /// </summary>
    public void ShowFailed(long code, Action retry) => productList.ShowFailed(retry, ServerUnreachable.FailedListKey(code));

    public void OnItemSelected(Product product, int index) => onItemSelect?.Invoke(product, index);

    public void OnStateChange(CatalogController.UIState newState)
    {
        // Other state changes leave the list where it is, as does an instance made without the
        // flag.
        if (newState == CatalogController.UIState.SelectingProduct && scrollToTopOnBack)
            productList.ScrollToTop(smooth: false);
    }
}
