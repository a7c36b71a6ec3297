/*
 * Steps the user through three nested views of their own glass designs: the list, one design in
 * 3D, and its full-screen preview. Init takes the designs and opens the list; picking an entry
 * fills the detail and shows it, and the back buttons climb one level at a time. Every move goes
 * through SetUIState, which sets what is visible and records the state that the back handler reads
 * next. The sample and quotation buttons pass the chosen design on to LibraryActivity.
 */
using Halvo.App.Catalog.Products;
using Halvo.Core.DataBean;
using Halvo.Engine.Localization;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Panels;
using Halvo.UI.Widgets.Products;

namespace Halvo.App.Library.GlassDesigns;

/// <summary>The user's own glass designs: the list, one design in 3D with its layers, and that design over the cameras.</summary>
public sealed class LibraryGlassDesignController : Page<GlassDesignSectionView>
{
    /// <param name="scene">Where the glass of the design shown is staged.</param>
    public LibraryGlassDesignController(SceneObject scene)
    {
        detailController = new GlassLayerDetailController(View, new ProductPreview(View.preview, scene));
        productList.ThumbnailSource = ProductListController.Source.DeviceDB;
        productList.onItemSelect += OnSelectedProductChanged;
        subHeader.backButton.OnClick(OnBackButtonPress);
        View.detailHeader.backButton.OnClick(OnBackButtonPress);
        View.sampleButton.OnClick(OnClickSampleRequest);
        View.quotationButton.OnClick(OnClickQuotationRequest);
        // The class follows the panel's shape at every resize: at 1000 by 900 the limit is 1080,
        // so the panel counts as upright; at 1200 by 900 it does not.
        View.detailPanel.SizeChanged += (_, _) =>
            View.detailPanel.Classes.Set("upright", View.detailPanel.Bounds.Width < 1.2 * View.detailPanel.Bounds.Height);
    }

    public enum UIState
    {
        ProductList = 0,
        ProductDetail = 1,
        FullScreenPreviewing = 2,
    }

    public HeaderView subHeader => View.subHeader;

    public string headerLocal { get; init; } = "library_glass_designs";

    public ProductListController productList => View.productList;

    public GlassLayerDetailController detailController { get; }

    public UIState currentState { get; private set; }

    public List<Product> dataList { get; private set; } = [];

    public Product? currentProduct { get; private set; }

    public void Init(List<Product> designs)
    {
        // The same list is shown and kept, because a selection comes back as an index into it.
        dataList = designs;
        subHeader.SetTextByKey(headerLocal);
        if (designs.Count == 0)
            productList.ClearAndShowNoDataPanel(Texts.Get("library_no_glass_designs"));
        else
            productList.DisplayData(designs);
        SetUIState(UIState.ProductList);
    }

    public void SetUIState(UIState state)
    {
        // Both detail states show the same panel and preview; here full screen differs from detail
        // only in the recorded state.
        View.listPanel.IsVisible = state == UIState.ProductList;
        View.detailPanel.IsVisible = state != UIState.ProductList;
        detailController.preview.SetShown(state != UIState.ProductList);
        Main.Instance.GameSceneManager.SetEnableNavigatorBar(state == UIState.ProductList);
        currentState = state;
    }

    /// <summary>
    /// The design is looked up by index in dataList, not taken from the argument, so the order
    /// shown must match the order of dataList.
    /// </summary>
    public void OnSelectedProductChanged(Product product, int index)
    {
        currentProduct = dataList[index];
        // The confirmation pages of a request read the product from here, so it must be set before
        // a wizard can finish.
        LibraryActivity.Instance.currentViewProduct = currentProduct;
        SetUIState(UIState.ProductDetail);
        detailController.Init(currentProduct, this);
    }

    public void OnBackButtonPress()
    {
        // Each press undoes one level: full screen to detail, detail to list, list to the
        // library's home. The detail controller is reset before the state changes.
        switch (currentState)
        {
            case UIState.FullScreenPreviewing:
                detailController.ExitFullScreen();
                SetUIState(UIState.ProductDetail);
                break;
            case UIState.ProductDetail:
                detailController.ResetGlassParent();
                SetUIState(UIState.ProductList);
                break;
            default:
                LibraryActivity.Instance.BackToHome(needLoadHomeData: false);
                break;
        }
    }

    public void EnterFullScreenPreview() => SetUIState(UIState.FullScreenPreviewing);

    public void OpenPanel() => Show();

    public void ClosePanel() => Hide();

    /// <summary>
    /// A visitor who is not logged in is sent to the login prompt, and the request is not resumed
    /// from here afterwards.
    /// </summary>
    public void OnClickSampleRequest()
    {
        if (!Main.Instance.UserAccountManager.isLoggedIn)
            Main.Instance.GameSceneManager.AskAndKickToLoginPage();
        else if (currentProduct is not null)
            LibraryActivity.Instance.OpenSampleRequestDialog(currentProduct);
    }

    public void OnClickQuotationRequest()
    {
        if (!Main.Instance.UserAccountManager.isLoggedIn)
            Main.Instance.GameSceneManager.AskAndKickToLoginPage();
        else if (currentProduct is not null)
            LibraryActivity.Instance.OpenQuotationRequestDialog(currentProduct);
    }
}
