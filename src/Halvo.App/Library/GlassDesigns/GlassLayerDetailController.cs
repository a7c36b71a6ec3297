/*
 * Shows one design in a 3D preview that moves between the detail page and the full window. Init
 * fills the page and starts the render; EnterFullScreen puts the glass over the back camera,
 * SwapCamera alternates the two feeds, and ExitFullScreen turns them off and returns the preview
 * to the page. The touch and PC zoom helpers are reset together at each change of mode.
 */
using Halvo.App.Catalog.Products;
using Halvo.Core.DataBean;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;
using Halvo.UI.Widgets.Layers;
using Halvo.UI.Widgets.Panels;
using Halvo.UI.Widgets.Preview;

namespace Halvo.App.Library.GlassDesigns;

/// <summary>One glass design: the panel in 3D, its layers and its note, and the panel over the device's cameras.</summary>
public sealed class GlassLayerDetailController(GlassDesignSectionView view, ProductPreview preview) : Component
{
    public ProductPreview preview { get; } = preview;

    public HeaderView header => view.detailHeader;

    public ProductRendererController productRendererController => preview.Stage.Renderer;

    public LayerDetailController layerDetailController => view.layerDetail;

    public FullScreenPreviewPanel fullscreenPreviewPanel => view.fullscreenPreviewPanel;

    public PinchToZoom pinchToZoom => preview.pinchToZoom;

    public PinchToZoomPC pinchToZoomPC => preview.pinchToZoomPC;

    public LibraryGlassDesignController? controller { get; private set; }

    public Product? selectedProduct { get; private set; }

    /// <summary>
    /// True while the front camera's reflection is asked for. SwapCamera flips it, and
    /// EnterFullScreen clears it so that the first swap leads to the front.
    /// </summary>
    public bool isFrontFeed { get; private set; }

    /// <summary>The size in millimetres used for the render; a design without one keeps the last.</summary>
    public float width { get; private set; } = 1;

    public float height { get; private set; } = 1;

    /// <summary>
    /// Runs for each design opened. The panel's callbacks are removed first and set again at the
    /// end, so that it does not call back while the page is being filled.
    /// </summary>
    public void Init(Product selected, LibraryGlassDesignController owner)
    {
        fullscreenPreviewPanel.onSwapCamera = null;
        fullscreenPreviewPanel.onZoomLevelChanged = null;
        fullscreenPreviewPanel.IsVisible = false;
        view.normalDetailPanel.IsVisible = true;
        controller = owner;
        header.SetTextByKey("view_glass_layer_header");
        selectedProduct = selected;
        view.designName.Text = selected.name;
        // A zero side keeps its earlier value, each side for itself: after 600 by 900, a design of
        // 0 by 500 is drawn at 600 by 500.
        if (selected.Width != 0)
            width = selected.Width;
        if (selected.Height != 0)
            height = selected.Height;

        // The design is drawn at the sample size it was saved with, so its panes are as thick as they are beside that sample.
        productRendererController.sampleSize = MathF.Max(width, height);
        // The renderer takes the sides in multiples of UnitSize, so the millimetres are divided by
        // it. No curve is passed, as the design is shown without a room.
        productRendererController.RenderProduct(
            selected, width / ProductRendererController.UnitSize, height / ProductRendererController.UnitSize,
            hideUntilFinishRender: false, onFinish: null, curveRadius: 0);
        layerDetailController.Init(selected, selected.customDescription);
        ResetGlassParentToCamera();
        fullscreenPreviewPanel.onSwapCamera = SwapCamera;
        fullscreenPreviewPanel.onZoomLevelChanged = ZoomLevelChanged;
    }

    /// <summary>
    /// Starts on the back camera with the zoom helpers at their origin, so a pinch made on the page
    /// does not carry over.
    /// </summary>
    public void EnterFullScreen()
    {
        isFrontFeed = false;
        ResetGlassParent();
        controller?.EnterFullScreenPreview();
        preview.FillsWindow = true;
        productRendererController.SetEnableBackCameraFeed(true);
        fullscreenPreviewPanel.IsVisible = true;
        view.normalDetailPanel.IsVisible = view.fullScreenButton.IsVisible = false;
    }

    /// <summary>
    /// The flag is flipped before it is read, so from the back feed the first call asks for the
    /// face reflection, at the product's own size. Without a product the back feed is used either
    /// way.
    /// </summary>
    public void SwapCamera()
    {
        isFrontFeed = !isFrontFeed;
        if (isFrontFeed && selectedProduct is { } product)
            productRendererController.SetEnableFaceReflection(true, product.Width, product.Height);
        else
            productRendererController.SetEnableBackCameraFeed(true);
    }

    public void ZoomLevelChanged(float zoom) => productRendererController.SetFullScreenZoomLevel(zoom);

    /// <summary>
    /// Either feed may be on, so both are switched off without looking at isFrontFeed.
    /// </summary>
    public void ExitFullScreen()
    {
        productRendererController.SetEnableFaceReflection(false, 1, 1);
        productRendererController.SetEnableBackCameraFeed(false);
        productRendererController.ResetGyro();
        preview.FillsWindow = false;
        fullscreenPreviewPanel.IsVisible = false;
        view.normalDetailPanel.IsVisible = view.fullScreenButton.IsVisible = true;
        // Comes last, so that the view is fitted after the preview has left the full window.
        ResetGlassParentToCamera();
    }

    public void ResetGlassParentToCamera()
    {
        pinchToZoom.SetScaleToCamera();
        pinchToZoomPC.SetScaleToCamera();
        preview.Stage.FitView();
    }

    /// <summary>
    /// Counterpart of ResetGlassParentToCamera for full screen: it does not fit the stage's view.
    /// </summary>
    public void ResetGlassParent()
    {
        pinchToZoom.ResetToOrigin();
        pinchToZoomPC.ResetToOrigin();
    }
}
