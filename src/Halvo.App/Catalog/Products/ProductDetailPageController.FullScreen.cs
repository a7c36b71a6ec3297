namespace Halvo.App.Catalog.Products;

// The glass over the whole window.
public sealed partial class ProductDetailPageController
{
    private bool isFullscreen => preview.FillsWindow;

    public bool IsFullscreen() => isFullscreen;

    public void OnFullPreviewClicked()
    {
        if (currentViewingProduct is null)
            return;

        ResetBothPinchToZoom();
        ResetGlassParentToCamera();
        preview.FillsWindow = true;
        CatalogController.Instance.EnterFullScreenPreview();
    }

    public void OnBackFromFullscreen()
    {
        preview.FillsWindow = false;
        ResetGlassParentToCamera();
    }
}
