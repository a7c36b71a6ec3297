/*
 * Shows one of three product lists at a time and keeps the last one that arrived in cacheResult.
 * Init or a tapped tab leads to SelectRecommendCatagory, which fetches the list. A good answer
 * goes to SelectCatagoryAndLoadFromList, which changes currentType and cacheResult together, so
 * the two describe the same list. A failure leaves both untouched.
 */
using System.ComponentModel;
using Halvo.App.Dialogs;
using Halvo.Core.DataBean;
using Halvo.Core.Loaders;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Panels;
using Halvo.UI.Widgets.Products;

namespace Halvo.App.Home.Products;

/// <summary>The hot, the new and the recommended products, a tab each.</summary>
public sealed class RecommendProductPageController : Page<RecommendProductPageView>
{
    private const string textLocalKey = "recommend_title";

    private readonly ProductThumbnailLoader thumbnailLoader = new ProductThumbnailLoaderAssetPackageStrategy();
    private readonly LatestRequest request = new();
    private List<Product> cacheResult = [];

    public RecommendProductPageController()
    {
        headerView.SetTextByKey(textLocalKey);
        headerView.backButton.OnClick(() => HomeActivity.Instance.OnBackPress());
        recommendTypeSelector.onSelectionChange += SelectRecommendCatagory;
        productListController.onItemSelect += OnItemSelect;
    }

    /// <summary>The name in lower case is the server's key; the description is the key of the tab's caption.</summary>
    public enum RecommendType
    {
        [Description("recommend_tab_hot")] Hot,
        [Description("recommend_tab_new")] New,
        [Description("recommend_tab_recommend")] Recommend,
    }

    public HeaderView headerView => View.header;

    /// <summary>The list that the grid shows. Another tab's becomes current when it arrives.</summary>
    public RecommendType currentType { get; private set; }

    private RecommendProductCatagoryScroll recommendTypeSelector => View.tabs;

    private ProductListController productListController => View.grid;

    public void Init(RecommendType type = RecommendType.Hot)
    {
        // With the cache emptied, the fetch below shows the grid's loading state, and a failure
        // offers a retry instead of going back to an earlier tab.
        cacheResult = [];
        // SetSelected raises no event, so the fetch has to be called separately, and it runs once.
        recommendTypeSelector.SetSelected(type, tryToCenter: false);
        SelectRecommendCatagory(type);
    }

    public void SelectRecommendCatagory(RecommendType type)
    {
        // Products already in the grid stay there under the busy mark. With none, the grid itself
        // shows the loading state.
        View.busy.IsVisible = cacheResult.Count > 0;
        if (cacheResult.Count == 0)
            productListController.ShowLoading();

        Recommendations.Fetch(type, this, request, inBackground: false, (products, code) =>
        {
            View.busy.IsVisible = false;
            if (products is not null)
                SelectCatagoryAndLoadFromList(type, products, scrollPosition: 0);
            else if (cacheResult.Count == 0)
                productListController.ShowFailed(() => SelectRecommendCatagory(type), ServerUnreachable.FailedListKey(code));
            else
                StayOnCurrentList();
        });
    }

    /// <summary>
    /// Also fits a return to the page, as it needs no request. The scroll position waits for
    /// onFinish, so that it applies to the new products and not to those they replace.
    /// </summary>
    public void SelectCatagoryAndLoadFromList(RecommendType type, List<Product> results, double scrollPosition)
    {
        (currentType, cacheResult) = (type, results);
        recommendTypeSelector.SetSelected(type, tryToCenter: true);
        productListController.DisplayData(results, onFinish: () => productListController.SetNormalizePosition(scrollPosition));
    }

    /// <summary>
    /// Hands over the list, the scroll position and the tab, which are the values that
    /// SelectCatagoryAndLoadFromList needs to rebuild this state.
    /// </summary>
    public void OnItemSelect(Product product, int index) => HomeActivity.Instance.SelectProductFromRecommend(
        cacheResult, product, productListController.GetNormalizePosition(), currentType);

    public void RequestThumbnail(Product product, Action<Texture2D> onFinish) =>
        thumbnailLoader.GetProductThumbnail(product, onFinish);

    protected override void OnHidden() => request.Abandon();

    // The grid keeps its products, so the mark goes back to their tab and the other can be tapped again.
    private void StayOnCurrentList()
    {
        // currentType changes only when a list arrives: if Hot is shown and New fails, it is still
        // Hot here.
        recommendTypeSelector.SetSelected(currentType, tryToCenter: true);
        Main.Instance.AlertDialogManager.DisplayError(Texts.Get("list_failed"));
    }
}
