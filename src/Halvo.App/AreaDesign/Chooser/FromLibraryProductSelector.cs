/*
 * Lets the user pick a product from one of two lists and reports each choice through
 * onNewProductSelected. OpenPanel reloads both lists from the library, takes over the caller's
 * selection and shows its tab. ShowTab first sets isOnCatalog through SetInteractable, because the
 * thumbnail source, the empty hint and the scene for adding more all follow from it. A selection
 * is a tab and a row, so it holds only as long as the lists keep their order.
 */
using Halvo.Core.Database;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Products;
using Tab = Halvo.App.AreaDesign.Chooser.FromLibrarySelectionSource;

namespace Halvo.App.AreaDesign.Chooser;

/// <summary>Where the glass for a room is picked: saved catalogue products on one tab, own designs on the other.</summary>
public sealed class FromLibraryProductSelector : Page<ProductChooserView>
{
    private List<Product> savedProduct = [];
    private List<Product> designedGlass = [];
    private bool isOnCatalog;

    public FromLibraryProductSelector() : base(ViewLayer.Popup)
    {
        productList.onItemSelect += OnSelectedProductChanged;
        View.catalogButton.OnClick(OnCatalogButtonClicked);
        View.libraryButton.OnClick(OnLibraryButtonClicked);
        View.closeButton.OnClick(ClosePanel);
    }

    public event Action? onClosePanel;

    /// <summary>Raised at every choice; without a product when the selection is cleared.</summary>
    public event Action<Product?, FromLibrarySelectionDetail>? onNewProductSelected;

    public FromLibrarySelectionDetail currentSelection { get; private set; } = FromLibrarySelectionDetail.None;

    private ProductListController productList => View.productList;

    private Tab OpenTab => isOnCatalog ? Tab.Catalog : Tab.Library;

    private Scene SceneWithMore => isOnCatalog ? Scene.Catalog : Scene.GlassDesign;

    /// <param name="catalogDanglingProduct">A catalogue product that is not saved, to list before those that are.</param>
    public void OpenPanel(FromLibrarySelectionDetail selectionDetail, Product? catalogDanglingProduct)
    {
        // Replaces both lists, so it has to come before the insertion below, which would otherwise
        // be lost. The inserted product takes row 0 and moves the saved ones down by one: what was
        // row 2 becomes row 3, and selectionDetail is read against that longer list.
        GetData();
        Show();
        if (catalogDanglingProduct is not null)
            savedProduct.Insert(0, catalogDanglingProduct);

        // Set before ShowTab, which reads it to mark the chosen row.
        currentSelection = selectionDetail;
        ShowTab(selectionDetail.source);
    }

    public void ClosePanel()
    {
        Hide();
        onClosePanel?.Invoke();
    }

    public void GetData()
    {
        var library = Main.Instance.LibraryManager;
        designedGlass = DatabaseEntityHelper.DesignedGlassEntitiesToProduct(library.DesignedGlass);
        savedProduct = DatabaseEntityHelper.SavedProductEntitiesToProduct(library.SavedProduct);
    }

    public void OnCatalogButtonClicked() => ShowTab(Tab.Catalog);

    public void OnLibraryButtonClicked() => ShowTab(Tab.Library);

    public void OnSelectedProductChanged(Product p, int selectedIndex)
    {
        currentSelection = new FromLibrarySelectionDetail(OpenTab, selectedIndex);
        onNewProductSelected?.Invoke(p, currentSelection);
    }

    public void ClearSelection() => onNewProductSelected?.Invoke(null, FromLibrarySelectionDetail.None);

    /// <summary>
    /// The bar and the orientation are set only once the other scene is there; if ChangeSceneAsync
    /// returns null, neither is touched.
    /// </summary>
    public void GotoAddMoreProduct()
    {
        var scenes = Main.Instance.GameSceneManager;
        scenes.ChangeSceneAsync(SceneWithMore)?.Then(() =>
        {
            scenes.SetEnableNavigatorBar(true);
            scenes.ChangeOrientation(ScreenOrientation.Portrait);
        });
    }

    /// <summary>
    /// Gives null for a row outside the list, and so for None, whose index is -1.
    /// </summary>
    public Product? GetProductFromSelection(FromLibrarySelectionDetail selection) =>
        ListOf(selection.source).ElementAtOrDefault(selection.index);

    /// <summary>
    /// Reloads the lists first, so the row fits what the library holds now, and a product that
    /// OpenPanel had inserted is dropped. Where an id occurs more than once the last row wins: for
    /// the ids 4, 7, 4 a search for 4 gives row 2. An unknown id gives None.
    /// </summary>
    public FromLibrarySelectionDetail FindProductWithID(int productID, bool isCatalog)
    {
        GetData();
        var source = isCatalog ? Tab.Catalog : Tab.Library;
        var row = ListOf(source).FindLastIndex(product => product.id == productID);
        return row < 0 ? FromLibrarySelectionDetail.None : new FromLibrarySelectionDetail(source, row);
    }

    /// <summary>
    /// Records which tab is open and disables its button, so that only the other tab can be
    /// clicked.
    /// </summary>
    public void SetInteractable(bool isCatalog)
    {
        isOnCatalog = isCatalog;
        var (open, other) = isCatalog ? (View.catalogButton, View.libraryButton) : (View.libraryButton, View.catalogButton);
        // Read before the button is disabled, since a disabled control can't keep the focus. The
        // focus then moves to the other button, so that keyboard users don't lose their place.
        var hadFocus = open.IsFocused;
        (open.IsEnabled, other.IsEnabled) = (false, true);
        open.Classes.Add("current");
        other.Classes.Remove("current");
        if (hadFocus)
            other.Focus();
    }

    private List<Product> ListOf(Tab source) => source == Tab.Library ? designedGlass : savedProduct;

    private void ShowTab(Tab source)
    {
        SetInteractable(source != Tab.Library);
        var products = ListOf(source);
        var canAddMore = SceneManager.IsRegistered(SceneWithMore.ToString());
        // The hint belongs to the catalogue tab alone; an empty list of own designs gets the text
        // below, and only if there is no scene to add more.
        View.emptyHint.IsVisible = isOnCatalog && products.Count == 0;
        productList.ThumbnailSource =
            isOnCatalog ? ProductListController.Source.AssetPackage : ProductListController.Source.DeviceDB;
        // An empty list is still displayed when more can be added, because it then carries the way
        // to GotoAddMoreProduct.
        if (products.Count == 0 && !canAddMore)
        {
            productList.ClearAndShowNoDataPanel(Texts.Get("chooser_no_designs"));
            return;
        }

        // A row counts only on its own tab: with row 2 chosen in the catalogue, the library tab
        // gets -1 and marks nothing.
        var selectedRow = currentSelection.source == source ? currentSelection.index : -1;
        productList.DisplayData(products, selectedRow, ClearSelection, onGotoSomething: canAddMore ? GotoAddMoreProduct : null);
    }
}
