using Halvo.Engine.Scenes;
using Halvo.Tools.Shared;

namespace Halvo.Tools.Materials;

internal static class MaterialScenes
{
    public static void BuildCapture(SceneObject scene)
    {
        var page = scene.AddChild(new ToolPage("Material capture"));
        var sample = SampleGlass.Create(scene, page);
        scene.AddChild(new MaterialCaptureController(page, sample));
    }
}
