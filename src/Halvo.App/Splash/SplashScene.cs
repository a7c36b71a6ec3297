/*
 * Assembles the splash scene from its view, the splash controller, the version texts and Main. The
 * controller is added disabled and handed to Main, so it does not start with the scene.
 */
using System.Globalization;
using Halvo.Engine;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;

namespace Halvo.App.Splash;

public static class SplashScene
{
    public static void Build(SceneObject scene)
    {
        var view = new SplashView();
        scene.AddChild(new ViewComponent(view));

        var splash = scene.AddChild(new SplashScreenController(view) { Enabled = false });
        // Text that does not parse leaves the controller's own delay of 3 seconds.
        if (float.TryParse(Deployment.Text("SplashSeconds"), CultureInfo.InvariantCulture, out var seconds))
            splash.splashScreenDelay = seconds;

        scene.AddChild(new VersionNumbering(view.versionText, view.apiText)
        {
            splashScreenController = splash,
            versionTextAsset = typeof(HalvoApp).Assembly.GetName().Version?.ToString(fieldCount: 3),
        });
        scene.AddChild(new Main { SplashScreenController = splash });
    }
}
