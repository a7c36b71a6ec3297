using Halvo.App.Dialogs;
using Halvo.Core.DataBean;
using Halvo.Engine;
using Halvo.Engine.Devices;
using Halvo.Engine.Localization;
using Halvo.Engine.Routines;
using Halvo.Rendering.Layers;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Products;
using static System.FormattableString;
using static Halvo.App.Dialogs.AlertDialogManager;

namespace Halvo.App.Catalog.Products;

/// <summary>The page of one product: its glass in 3D, its price and description, and what the user may do with it.</summary>
public sealed partial class ProductDetailPageController : Page<ProductDetailPageView>
{
    public ProductDetailPageController(ProductDetailPageView view) : base(view)
    {
        productDetailView = new ProductDetailView(this);
        youMayLike.onItemSelect += OnRelatedProductSelect;
        view.estimateButton.OnClick(OpenSizePanel);
        view.historyLink.OnClick(SuccessPanelHistoryLinkClicked);
        view.sampleButton.OnClick(OpenSampleDialog);
        view.quotationButton.OnClick(OpenQuotationDialog);
    }

    public required ProductPreview preview { get; init; }

    public ProductDetailView productDetailView { get; }

    public ProductRendererController productRenderer => preview.Stage.Renderer;

    public ProductListController youMayLike => View.youMayLike;

    /// <summary>None while the page waits for a product's details.</summary>
    public Product? currentViewingProduct { get; private set; }

    /// <summary>Empties the page, so that nothing of one product is shown under the name of the next.</summary>
    public void Clear()
    {
        StopAllTasks();
        currentViewingProduct = null;
        productDetailView.IsShown = false;
        View.status.Hide();
        productRenderer.ResetRenderer();
    }

    /// <summary>Says in the details' place why there is no product, with a button that asks for it again.</summary>
    public void ShowFailed(long code, Action retry)
    {
        Clear();
        View.status.ShowFailed(code, retry, "alert_fail_load_product");
    }

    /// <summary>Shows a product whose details are filled, and notes it in the history.</summary>
    public void DisplayProduct(Product selectedProduct)
    {
        var library = Main.Instance.LibraryManager;
        currentViewingProduct = selectedProduct;
        library.RecordProductToHistory(selectedProduct);

        estimatePanelController.Hide();
        enterSizePanel.Hide();
        View.successPanel.IsVisible = false;
        productDetailView.IsShown = true;
        productDetailView.SetSaved(library.IsProductSaved(selectedProduct.id));
        productDetailView.Init(selectedProduct.unitPrice, selectedProduct.productDetail);
        View.relatedSection.IsVisible = selectedProduct.relatedProduct.Count > 0;
        youMayLike.ClearThumbnailCache();
        youMayLike.DisplayData(selectedProduct.relatedProduct);

        var tiling = selectedProduct.GetSize() / ProductRendererController.UnitSize;
        productRenderer.RenderProduct(selectedProduct, tiling.X, tiling.Y, hideUntilFinishRender: false, onFinish: null, 0);
        ResetBothPinchToZoom();
        ResetGlassParentToCamera();
        StartTask(EndLoadingWhenWhole());
    }

    /// <summary>The description makes room for the summary of a request while that is being confirmed.</summary>
    public void SetDetailAreaUIMode(bool isConfirmingForm)
    {
        productDetailView.IsShown = !isConfirmingForm;
        productRequestController.SetShown(isConfirmingForm);
    }

    /// <summary>Ends the confirmation of a request that the server has accepted.</summary>
    public void OnRequestSent()
    {
        CatalogController.Instance.DoneConfirmingForm();
        productDetailView.ResetScrollViewPos();
        View.successPanel.IsVisible = true;
    }

    public void SuccessPanelHistoryLinkClicked() => Main.Instance.GameSceneManager.GoToHomeAndOpenRequestHistory();

    public void OnRelatedProductSelect(Product selectedItem, int selectedIndex) =>
        CatalogController.Instance.OnSelectProduct(selectedItem, selectedIndex);

    /// <summary>False, after telling the user, when the change could not be written.</summary>
    public bool SaveProductToFavorite(bool saving)
    {
        if (currentViewingProduct is null)
            return false;

        var isDone = saving
            ? CatalogActivity.Instance.SaveProduct(currentViewingProduct)
            : CatalogActivity.Instance.UnsaveProduct(currentViewingProduct);
        if (!isDone)
            Main.Instance.AlertDialogManager.DisplayError(Texts.Get("notice_not_saved"));
        return isDone;
    }

    public void SaveCurrentProductRendererImage()
    {
        if (currentViewingProduct is null)
            return;

        var fileName = Invariant($"{currentViewingProduct.id}_{Time.Now:yyyy_MM_dd_HH_mm_ss}");
        MobileUtilities.SaveToGallery(fileName, productRenderer.GetProductScreenshot(overlayProductInfo: true), (saved, error) =>
        {
            var (text, style) = saved
                ? (Texts.Get("notice_saved_to_gallery"), NoticeToolTipStype.Success)
                : (error, NoticeToolTipStype.Error);
            Main.Instance.AlertDialogManager.DisplayNoticeTooltip(text, style, Position.Center);
        });
    }

    public void ResetBothPinchToZoom()
    {
        preview.pinchToZoom.ResetToOrigin();
        preview.pinchToZoomPC.ResetToOrigin();
    }

    public void ResetGlassParentToCamera()
    {
        preview.pinchToZoom.SetScaleToCamera();
        preview.pinchToZoomPC.SetScaleToCamera();
        preview.Stage.FitView();
    }

    protected override void OnShown() => preview.Show();

    protected override void OnHidden() => preview.SetShown(isFullscreen);

    private IEnumerable<Wait> EndLoadingWhenWhole()
    {
        yield return Wait.Until(() => productRenderer.IsWhole || !preview.IsShown);

        // The glass is whole some frames before it is on the screen, when the page has just been laid out.
        do
            yield return Wait.EndOfFrame;
        while (preview.IsShown && !preview.ShowsCurrentPicture);

        // Once the user has left, the indicator may be turning for something else.
        if (!preview.IsShown)
            yield break;

        CatalogController.Instance.SetLoading(false);
        if (productRenderer.HasFailedLoad)
            Main.Instance.AlertDialogManager.DisplayError(Texts.Get("notice_glass_incomplete"));
    }
}
