using Avalonia.Controls;
using Halvo.Engine;
using Halvo.Engine.Scenes;

namespace Halvo.UI.Widgets.Back;

/// <summary>On a pop-up's object: keeps back input from the page behind it for as long as the pop-up is open.</summary>
public sealed class PopupPanalCloseArea : Component
{
    private GoBackInputHandler? gobackInputHandlerer;

    /// <summary>What Escape presses while this is the pop-up on top; with none, Escape does nothing.</summary>
    public Button? closeButton { get; init; }

    protected override void OnCreate() => gobackInputHandlerer = SceneManager.FindAll<GoBackInputHandler>().FirstOrDefault();

    protected override void OnEnable() => HandlerOrWarn()?.PopupOpened(this);

    protected override void OnDisable() => HandlerOrWarn()?.PopupClosed(this);

    private GoBackInputHandler? HandlerOrWarn()
    {
        if (gobackInputHandlerer is null)
            Log.Warning("GoBackInputHandler null");
        return gobackInputHandlerer;
    }
}
