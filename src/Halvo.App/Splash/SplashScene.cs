using Halvo.Core.Managers;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;

namespace Halvo.App.Splash;

public static class SplashScene
{
    public static void Build(SceneObject scene)
    {
        scene.AddChild(new ViewComponent(new SplashView()));
        var splash = scene.AddChild(new SplashScreenController { Enabled = false });
        scene.AddChild(new Main { SplashScreenController = splash });
        scene.AddChild(new WebRequestOverride());
    }
}
