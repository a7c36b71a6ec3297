using Halvo.Engine;
using Halvo.Engine.Graphics;

namespace Halvo.Rendering.Layers;

// A pane in a room has none of these: the room's camera sees it.
public sealed partial class ProductRendererController
{
    public Camera? normalRenderingCamera { get; set; }

    /// <summary>Sees the name overlay too. Its object is inactive except while a screenshot is taken.</summary>
    public Camera? screenshotCamera { get; set; }

    public ProductInfoRenderingOverlay? productInfoRenderingOverlay { get; set; }

    /// <summary>A new picture of the current view, as large as the camera's target.</summary>
    public Texture2D GetProductScreenshot(bool overlayProductInfo)
    {
        var camera = CameraOfView ?? throw new InvalidOperationException($"{this} has no camera.");
        if (overlayProductInfo && currentProduct is not null && screenshotCamera is not null)
        {
            screenshotCamera.Transform.Position = camera.Transform.Position;
            screenshotCamera.Transform.Rotation = camera.Transform.Rotation;
            camera = screenshotCamera;
            camera.SceneObject.SetActive(true);
            productInfoRenderingOverlay?.DisplayProductInfo(currentProduct.name);
        }

        try
        {
            var target = camera.Target ?? normalRenderingCamera?.Target;
            return camera.Capture(target?.Width ?? Screen.Width, target?.Height ?? Screen.Height);
        }
        finally
        {
            screenshotCamera?.SceneObject.SetActive(false);
        }
    }
}
