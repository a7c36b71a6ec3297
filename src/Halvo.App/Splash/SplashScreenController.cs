using Halvo.Core.Enums;
using Halvo.Engine.Scenes;

namespace Halvo.App.Splash;

/// <summary>Leads from the splash picture to the first page. Start-up enables it once the managers exist.</summary>
public sealed class SplashScreenController : Component
{
    public void GoToHome()
    {
        var scenes = Main.Instance.GameSceneManager;
        scenes.ChangeSceneAsync(Scene.Home)?.Then(() => scenes.SetEnableNavigatorBar(true));
    }

    protected override void OnStart() => GoToHome();
}
