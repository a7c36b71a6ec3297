using Halvo.App.Dialogs;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;

namespace Halvo.App.Navigation;

/// <summary>Switches scenes, knows the current activity and owns the navigator bar.</summary>
public sealed partial class GameSceneManager : Component
{
    public NavigatorBar navBarView { get; } = new();

    /// <summary>The activity of the scene that was loaded last.</summary>
    public Activity? currentActivity { get; private set; }

    /// <summary>Handlers added to the result find the new activity current. There is no result for an invalid scene.</summary>
    public Operation? ChangeSceneAsync(Scene scene)
    {
        if (CoreEnumUtil.SceneEnumToSceneName(scene) is not { } name)
        {
            Log.Info($"Can't load scene: {scene}");
            return null;
        }

        var load = SceneManager.LoadAsync(name).Then(() => currentActivity = CoreEnumUtil.SceneEnumToActivity<Activity>(scene));
        navBarView.SetSelectedSceneHighlight(scene);
        return load;
    }

    public Scene GetCurrentScene() => CoreEnumUtil.SceneNameToSceneEnum(SceneManager.ActiveScene.Name);

    public void ResetCurrenttActivityToHomePage() => currentActivity?.ResetToHomePage();

    public Operation LoadSceneAdditive(string sceneName) => SceneManager.LoadAsync(sceneName, LoadMode.Additive);

    public Operation UnloadSceneAsync(string sceneName) => SceneManager.UnloadAsync(sceneName);

    public void SetEnableNavigatorBar(bool enable) => navBarView.SetShown(enable);

    public void ChangeOrientation(ScreenOrientation orientation) => Screen.Orientation = orientation;

    public void AskAndKickToLoginPage() => Main.Instance.AlertDialogManager.DisplayConfirmDialog(
        Texts.Get("alert_please_login"), Texts.Get("confirm_yes"), Texts.Get("confirm_no"), yes =>
        {
            if (yes)
                ChangeSceneAsync(Scene.Login);
        });

    /// <summary>False for a signed-in user; anyone else is asked to sign in, and true is returned.</summary>
    public bool AskToLogInUnlessSignedIn()
    {
        if (Main.Instance.UserAccountManager.isLoggedIn)
            return false;

        AskAndKickToLoginPage();
        return true;
    }

    public void DisplayNeedDesignerDialog() => Main.Instance.AlertDialogManager.DisplayAlertDialog(
        Texts.Get("alert_need_to_be_designer"), "alert_register", AlertDialogManager.Position.Bottom, OpenBecomeDesigner);

    protected override void OnCreate()
    {
        SceneObject.AddChild(navBarView, active: false);
        navBarView.Init();
    }
}
