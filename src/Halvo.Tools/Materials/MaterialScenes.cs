/*
 * Builds two separate tool scenes under the given object, each beginning with the ToolPage that
 * the later pieces are given.
 */
using Halvo.Core.Enums;
using Halvo.Engine.Scenes;
using Halvo.Rendering.AR;
using Halvo.Tools.Shared;

namespace Halvo.Tools.Materials;

internal static class MaterialScenes
{
    public static void BuildCameraFeed(SceneObject scene)
    {
        var page = scene.AddChild(new ToolPage("AR camera"));
        page.View.picture.IsVisible = true;
        var tracking = SimulatedARTracking.Build(scene, RoomType.Livingroom);
        // The feed draws the tracking's camera image into the page's picture, so both must exist
        // first.
        scene.AddChild(new ARCameraFeed { cameraBackground = tracking, image = page.View.picture });
        page.Status = "What the AR camera sees, as material pictures are taken against it.";
    }

    public static void BuildCapture(SceneObject scene)
    {
        var page = scene.AddChild(new ToolPage("Material capture"));
        var sample = SampleGlass.Create(scene, page);
        // The controller puts its buttons on the page and renders through the sample.
        scene.AddChild(new MaterialCaptureController(page, sample));
    }
}
