/*
 * Spreads the glass preview over the window and brings it back. Entry starts on the rear camera,
 * SwapCameraFeed alternates it with the reflection, and leaving turns both feeds off before the
 * preview shrinks.
 */
using Halvo.Engine;
using Halvo.UI.Widgets.Preview;

namespace Halvo.App.Catalog.Products;

// The glass over the whole window, with the rear camera seen through it or the front camera reflected in it.
public sealed partial class ProductDetailPageController
{
    private bool isFrontFeed;

    public required FullScreenPreviewPanel summaryFullscreenPanel { get; init; }

    /// <summary>
    /// Read from the preview's own style class, so there is no second copy to keep in step.
    /// OnHidden uses it to leave the preview shown when the page goes away in full screen.
    /// </summary>
    private bool isFullscreen => preview.FillsWindow;

    public bool IsFullscreen() => isFullscreen;

    public void OnFullPreviewClicked()
    {
        if (currentViewingProduct is null)
            return;

        SetFullscreen(true);
        // Whatever was left from last time, the first swap then leads to the front camera.
        isFrontFeed = false;
        productRenderer.SetEnableBackCameraFeed(true);
        CatalogController.Instance.EnterFullScreenPreview();
    }

    public void SwapCameraFeed()
    {
        isFrontFeed = !isFrontFeed;
        Log.Info($"SwapCameraFeed current isFrontFeed :: {isFrontFeed}");
        if (isFrontFeed && currentViewingProduct is { } product)
            productRenderer.SetEnableFaceReflection(true, product.Width, product.Height);
        else
            productRenderer.SetEnableBackCameraFeed(true);
    }

    public void ZoomLevelChanged(float zoom) => productRenderer.SetFullScreenZoomLevel(zoom);

    public void OnBackFromFullscreen()
    {
        productRenderer.SetEnableFaceReflection(false, 1, 1);
        productRenderer.SetEnableBackCameraFeed(false);
        productRenderer.ResetGyro();
        SetFullscreen(false);
    }

    /// <summary>
    /// Entering and leaving both pass here, so a scale pinched in one mode does not carry over into
    /// the other.
    /// </summary>
    private void SetFullscreen(bool fills)
    {
        preview.FillsWindow = fills;
        ResetBothPinchToZoom();
        ResetGlassParentToCamera();
    }
}
