using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Studio;
using Halvo.UI.Bridge;
using Halvo.UI.Theme;
using Halvo.UI.Widgets.Preview;

namespace Halvo.App.Catalog.Products;

/// <summary>The live picture of the glass in the showroom, which the user can turn and scale.</summary>
public sealed class ProductPreview : Page<ProductPreviewView>
{
    private const float SmallestScale = 0.2f;
    private const float LargestScale = 2.4f;

    public ProductPreview(ProductPreviewView view, SceneObject scene) : base(view)
    {
        Stage = ProductStage.Create(scene);
        Stage.SceneObject.SetActive(false);
        var page = Palette.Brush("Page").Color;
        Stage.SetSurround(new Color(page.R / 255f, page.G / 255f, page.B / 255f));
        Stage.CameraRefused += () => Main.Instance.AlertDialogManager.DisplayPermissionRefused();
        view.picture.Camera = Stage.Camera;
        view.picture.PointerPressed += (_, _) => view.hint.IsVisible = false;
        view.picture.PointerWheelChanged += (_, _) => view.hint.IsVisible = false;

        var glass = Stage.Renderer.glassProductParent.Transform;
        pinchToZoom = Stage.SceneObject.Add(new PinchToZoom(view.picture)
        {
            objectToZoom = Stage.Turntable,
            glassChild = glass,
            minScale = SmallestScale,
            maxScale = LargestScale,
            zoomSpeed = 0.004f,
        });
        pinchToZoomPC = Stage.SceneObject.Add(new PinchToZoomPC(view.picture)
        {
            objectToZoom = Stage.Turntable,
            glassChild = glass,
            minScale = SmallestScale,
            maxScale = LargestScale,
            zoomSpeed = 0.08f,
            Enabled = true,
        });
    }

    public ProductStage Stage { get; }

    public PinchToZoom pinchToZoom { get; }

    public PinchToZoomPC pinchToZoomPC { get; }

    /// <summary>What is on the screen; none before the first picture.</summary>
    public RenderTexture? Picture => View.picture.Texture as RenderTexture;

    /// <summary>The view shows the camera's latest picture, in the size that the layout has given it.</summary>
    public bool ShowsCurrentPicture =>
        Picture is { } shown && shown == Stage.Camera.Target && Stage.ViewCamera is { IsPictureCurrent: true } camera &&
        camera.Target == shown;

    public bool FillsWindow
    {
        get => View.Classes.Contains("fullscreen");
        set
        {
            View.Classes.Set("fullscreen", value);
            View.hint.IsVisible &= !value;
        }
    }

    protected override void OnShown() => Stage.SceneObject.SetActive(true);

    protected override void OnHidden()
    {
        Stage.SceneObject.SetActive(false);

        // Or the next product would begin with a glimpse of this one.
        View.picture.Texture = null;
    }
}
