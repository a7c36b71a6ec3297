/*
 * Maps scenes to buttons and decides what a tap does. A tap on the highlighted scene resets its
 * activity; any other goes by the answer of UserAccountManager and either changes the scene or
 * opens a dialog. The highlight is moved by GameSceneManager.ChangeSceneAsync, right after it
 * requests the load and without waiting for it to finish.
 */
using Halvo.Core.Enums;
using Halvo.Core.Managers;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;

namespace Halvo.App.Navigation;

/// <summary>The row of scene buttons at the bottom of the window, behind the access rule.</summary>
public sealed class NavigatorBar() : Page<NavigatorBarView>(ViewLayer.Bar)
{
    private Dictionary<Scene, NavigatorButton> buttonMapper = [];
    private bool isInited;

    /// <summary>The highlighted scene.</summary>
    public Scene currentScene { get; private set; } = Scene.Home;

    public void Init()
    {
        if (isInited)
            return;

        buttonMapper = new()
        {
            [Scene.Home] = View.homeButton,
            [Scene.Catalog] = View.catalogButton,
            [Scene.GlassDesign] = View.glassDesignButton,
            [Scene.AreaDesign] = View.areaDesignButton,
            [Scene.Library] = View.libraryButton,
        };
        foreach (var (scene, button) in buttonMapper)
            button.OnClick(() => OnNavagationButtonClicked(scene));
        // Needs no field: its handler on the view's LayoutUpdated event keeps it alive.
        _ = new NavigatorLabels(View);

        SetSelectedSceneHighlight(Scene.Home);
        isInited = true;
    }

    public void SetSelectedSceneHighlight(Scene scene)
    {
        // A scene without a button, such as Login, leaves the highlight where it was, so
        // currentScene can still be used as a key below. Before Init the map is empty and nothing
        // happens.
        if (!buttonMapper.TryGetValue(scene, out var button))
            return;

        // Deselecting comes first, so that a scene that is already current ends up selected, as in
        // Init, where both are Home.
        buttonMapper[currentScene].SetSelected(false);
        button.SetSelected(true);
        currentScene = scene;
    }

    public void OnNavagationButtonClicked(Scene scene)
    {
        var scenes = Main.Instance.GameSceneManager;
        if (scene == currentScene)
        {
            scenes.ResetCurrenttActivityToHomePage();
            return;
        }

        switch (Main.Instance.UserAccountManager.CanAccess(scene))
        {
            case UserAccountManager.CanAccessStatus.Able:
                scenes.ChangeSceneAsync(scene);
                break;
            case UserAccountManager.CanAccessStatus.NeedToBeDesigner:
                scenes.DisplayNeedDesignerDialog();
                break;
            default:
                scenes.AskAndKickToLoginPage();
                break;
        }
    }

    protected override void OnShown()
    {
        // The enum member's own name must match the registered scene name, or the button is
        // disabled.
        foreach (var (scene, button) in buttonMapper)
            button.IsEnabled = SceneManager.IsRegistered(scene.ToString());
    }
}
