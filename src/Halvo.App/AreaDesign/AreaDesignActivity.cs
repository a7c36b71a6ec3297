/*
 * Keeps the area design menus in step with one state. SetUIState shows the canvas that matches the
 * state and hides the others; for DesignScene it hides all three, which leaves the view to the
 * room's scene. To open a room, its type is turned into a scene name, that scene is loaded on top,
 * and the state becomes DesignScene. BackFromDesignScene then returns to the menu the room belongs
 * to.
 */
using Halvo.App.Navigation;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;

namespace Halvo.App.AreaDesign;

/// <summary>The menus that lead to a room. The room is a scene of its own on top, which unloads itself and calls back.</summary>
public sealed partial class AreaDesignActivity : Activity<AreaDesignActivity>
{
    public enum UIState
    {
        MainSelectMode = 0,
        SelectStandard3D = 1,
        SelectARMode = 2,
        DesignScene = 3,
    }

    public enum DesignMode
    {
        Standard = 0,
        AR = 1,
    }

    public required SceneObject mainCanvas { get; init; }

    public required ViewComponent selectMainModeCanvas { get; init; }

    public required ViewComponent select3DRoomCanvas { get; init; }

    public required ViewComponent arModeSelectionCanvas { get; init; }

    public UIState currentUIState { get; private set; }

    public override string pageName => "Area Design";

    public override void Init()
    {
        // A second call does nothing, so it can't throw the user back from a submenu to the first
        // page.
        if (inited)
            return;

        mainCanvas.SetActive(true);
        SetUIState(UIState.MainSelectMode);
        inited = true;
    }

    public override void ResetToHomePage() => SetUIState(UIState.MainSelectMode);

    public void SetUIState(UIState state)
    {
        selectMainModeCanvas.SetShown(state == UIState.MainSelectMode);
        select3DRoomCanvas.SetShown(state == UIState.SelectStandard3D);
        arModeSelectionCanvas.SetShown(state == UIState.SelectARMode);
        currentUIState = state;
    }

    /// <summary>
    /// Acts only in the two submenus. The first page has none above it, and a room returns through
    /// BackFromDesignScene, so in those states the press changes nothing.
    /// </summary>
    public void OnBackButtonPressed()
    {
        if (currentUIState is UIState.SelectStandard3D or UIState.SelectARMode)
            SetUIState(UIState.MainSelectMode);
    }

    public void BackFromDesignScene(DesignMode fromMode) =>
        SetUIState(fromMode == DesignMode.Standard ? UIState.SelectStandard3D : UIState.SelectARMode);

    public void OpenARRoom(ARRoomType roomType) => OpenRoom(CoreEnumUtil.ARRoomTypeToSceneName(roomType), roomType);

    public void OpenStandard3DRoom(RoomType roomType) => OpenRoom(CoreEnumUtil.RoomTypeToSceneName(roomType), roomType);

    public void LoadDesignScene(string sceneName) => Main.Instance.GameSceneManager.LoadSceneAdditive(sceneName);

    private void OpenRoom(string? sceneName, Enum roomType)
    {
        if (sceneName is null)
            Log.Warning($"Area Design: Trying to open an unknown room {roomType}");
        else
            LoadDesignScene(sceneName);
        SetUIState(UIState.DesignScene);
    }
}
