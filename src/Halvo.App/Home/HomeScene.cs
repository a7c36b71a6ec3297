using Halvo.Engine.Scenes;

namespace Halvo.App.Home;

public static class HomeScene
{
    public static void Build(SceneObject scene) => scene.AddChild(new HomeActivity());
}
