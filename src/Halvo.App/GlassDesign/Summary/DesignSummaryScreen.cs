/*
 * Presents a finished design with its preview and layer details, in a normal and a full-screen
 * look. Init must be given the product first; it renders the glass and connects the full-screen
 * panel's camera and zoom callbacks to the renderer. OnClickFullscreen and OnBackFromFullscreen
 * are a pair: the one starts the camera feed, the other stops it and fits the glass to the page
 * again. The saved mark is only shown here, as the activity reports a successful save through
 * OnSaveSuccess.
 */
using Halvo.App.Catalog.Products;
using Halvo.Core.DataBean;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Layers;
using Halvo.UI.Widgets.Panels;
using Halvo.UI.Widgets.Preview;

namespace Halvo.App.GlassDesign.Summary;

/// <summary>
/// A finished design: its glass, its layers one dot each, and saving it. Full screen, the glass stands before the rear
/// camera's picture or reflects the front camera's.
/// </summary>
public sealed class DesignSummaryScreen : Page<DesignSummaryView>
{
    private const double SideWidth = 400;

    /// <param name="scene">Where the glass of the summary is staged.</param>
    public DesignSummaryScreen(SceneObject scene)
    {
        WideLayout.Follow(View, View.layout, SideWidth);
        View.fullScreenButton.OnClick(OnClickFullscreen);
        View.historyLink.OnClick(() => Main.Instance.GameSceneManager.GoToHomeAndOpenRequestHistory());
        preview = new ProductPreview(View.preview, scene);
    }

    public HeaderView header => View.header;

    public HeaderView headerFullScreen => View.headerFullScreen;

    public string textLocal { get; init; } = "design_summary_title";

    /// <summary>Opens the save panel; its look tells whether the design shown is saved.</summary>
    public Avalonia.Controls.Button saveButton => View.saveLibraryButton;

    public ProductPreview preview { get; }

    public ProductRendererController productRendererController => preview.Stage.Renderer;

    public LayerDetailController layerDetailController => View.layerDetail;

    public FullScreenPreviewPanel summaryFullscreenPanel => View.summaryFullscreenPanel;

    /// <summary>
    /// Null until Init; the front camera's reflection takes its width and height from it.
    /// </summary>
    public Product? productToDisplay { get; private set; }

    /// <summary>Whether the design shown is the one in the library.</summary>
    public bool isSaved { get; private set; }

    public bool isFullscreen { get; private set; }

    /// <summary>
    /// Means something only in full screen: leaving does not clear it, but entering sets it back to
    /// the rear camera.
    /// </summary>
    public bool isFrontFeed { get; private set; }

    public void Init(Product productToDisplay)
    {
        // Both callbacks stay off while the new design is set up, so that a zoom or camera change
        // raised meanwhile does not reach the renderer. They are connected again at the end.
        summaryFullscreenPanel.onSwapCamera = null;
        summaryFullscreenPanel.onZoomLevelChanged = null;
        this.productToDisplay = productToDisplay;
        // The notice belongs to a request for the design shown before.
        SetRequestSent(false);
        layerDetailController.Init(productToDisplay, productToDisplay.customDescription);
        // The size counted in units of UnitSize: a design twice as wide as the unit gets 2 for X.
        var tiling = productToDisplay.GetSize() / ProductRendererController.UnitSize;
        productRendererController.RenderProduct(productToDisplay, tiling.X, tiling.Y, hideUntilFinishRender: false, null, 0);
        FitToScreen();
        summaryFullscreenPanel.onSwapCamera = SwapCameraFeed;
        summaryFullscreenPanel.onZoomLevelChanged = ZoomLevelChanged;
    }

    /// <summary>The save button back in its unsaved look.</summary>
    public void ResetPanel() => ShowSaved(false);

    /// <summary>
    /// Changes the flag and the button only; the design has been written by then.
    /// </summary>
    public void OnSaveSuccess() => ShowSaved(true);

    /// <summary>Whether the summary says that the maker has the last request, with the way to the history.</summary>
    public void SetRequestSent(bool sent) => View.successPanel.IsVisible = sent;

    public void OnClickFullscreen()
    {
        (isFullscreen, isFrontFeed) = (true, false);
        SetFullscreenLook(true);
        productRendererController.SetEnableBackCameraFeed(true);
        // The touch and the PC zoom are separate objects, so both are reset or scaled together,
        // here and in FitToScreen.
        preview.pinchToZoom.ResetToOrigin();
        preview.pinchToZoomPC.ResetToOrigin();
    }

    /// <summary>
    /// The flag is flipped first and then read. Full screen starts with false, so the first swap
    /// gives the front camera and the second the rear one again.
    /// </summary>
    public void SwapCameraFeed()
    {
        isFrontFeed = !isFrontFeed;
        if (isFrontFeed && productToDisplay is { } shown)
            productRendererController.SetEnableFaceReflection(true, shown.Width, shown.Height);
        else
            productRendererController.SetEnableBackCameraFeed(true);
    }

    public void ZoomLevelChanged(float zoom) => productRendererController.SetFullScreenZoomLevel(zoom);

    /// <summary>
    /// Switches both feeds off without asking which was on, so it works after any number of swaps.
    /// The fit comes last, when the preview no longer fills the window.
    /// </summary>
    public void OnBackFromFullscreen()
    {
        isFullscreen = false;
        SetFullscreenLook(false);
        productRendererController.ResetGyro();
        productRendererController.SetEnableFaceReflection(false, 1, 1);
        productRendererController.SetEnableBackCameraFeed(false);
        FitToScreen();
    }

    public bool IsFullscreen() => isFullscreen;

    protected override void OnCreate()
    {
        header.SetTextByKey(textLocal);
        headerFullScreen.SetTextByKey(textLocal);
        // Applies the flag as it stands, so that a saved state set before the view was created is
        // kept.
        ShowSaved(isSaved);
    }

    protected override void OnShown() => preview.Show();

    protected override void OnHidden()
    {
        // The page can be hidden without the Back button, as when the activity changes state.
        // Leaving full screen here keeps the camera feed from running on behind another page.
        if (isFullscreen)
            OnBackFromFullscreen();
        preview.Hide();
    }

    /// <summary>
    /// The two sets of controls swap places: with fills true, the details and the normal header go
    /// and the full-screen header and panel come.
    /// </summary>
    private void SetFullscreenLook(bool fills)
    {
        preview.FillsWindow = fills;
        (View.details.IsVisible, header.IsVisible) = (!fills, !fills);
        (headerFullScreen.IsVisible, summaryFullscreenPanel.IsVisible) = (fills, fills);
    }

    /// <summary>
    /// Keeps flag, icon and text in step. A null brush leaves the icon unfilled for an unsaved
    /// design.
    /// </summary>
    private void ShowSaved(bool saved)
    {
        isSaved = saved;
        View.saveIcon.Fill = saved ? UI.Theme.Palette.Brush("Ink") : null;
        View.saveText.Text = Engine.Localization.Texts.Get(saved ? "design_saved" : "design_save");
    }

    private void FitToScreen()
    {
        preview.pinchToZoom.SetScaleToCamera();
        preview.pinchToZoomPC.SetScaleToCamera();
        preview.Stage.FitView();
    }
}
