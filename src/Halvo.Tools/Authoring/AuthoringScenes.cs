/*
 * Builds the authoring scene: a page, a sample pane made with it, and the controller that receives
 * both.
 */
using Halvo.Engine.Scenes;
using Halvo.Tools.Shared;

namespace Halvo.Tools.Authoring;

internal static class AuthoringScenes
{
    public static void Build(SceneObject scene)
    {
        var page = scene.AddChild(new ToolPage("Authoring"));
        scene.AddChild(new AuthoringController(page, SampleGlass.Create(scene, page)));
    }
}
