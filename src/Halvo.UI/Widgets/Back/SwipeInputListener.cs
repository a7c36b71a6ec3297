using Halvo.Engine.Scenes;

namespace Halvo.UI.Widgets.Back;

/// <summary>Switches a page's swipe gestures on and off together.</summary>
public sealed class SwipeInputListener : Component
{
    public required IReadOnlyList<Component> swipeInputs { get; init; }

    public void SetEnableInputPad(bool isEnable)
    {
        foreach (var swipe in swipeInputs)
            swipe.Enabled = isEnable;
    }
}
