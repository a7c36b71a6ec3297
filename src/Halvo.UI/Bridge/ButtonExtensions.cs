using Avalonia.Controls;
using Avalonia.Interactivity;
using Avalonia.LogicalTree;
using Halvo.Engine.Scenes;

namespace Halvo.UI.Bridge;

public static class ButtonExtensions
{
    /// <summary>
    /// Runs <paramref name="action"/> at each click, which then goes no further: a button on a card does not press the card.
    /// </summary>
    public static void OnClick(this Button button, Action action) => button.Click += (_, click) =>
    {
        click.Handled = true;
        action();
    };

    /// <summary>Runs the button's click handlers, as a tap would.</summary>
    public static void Press(this Button button) => button.RaiseEvent(new RoutedEventArgs(Button.ClickEvent));

    /// <summary>
    /// Shows a spinner beside the button's text while its request is under way. The button can still be pressed.
    /// </summary>
    public static void SetBusy(this Button button, bool isBusy) => button.Classes.Set("busy", isBusy);

    /// <summary>Lets the pointer reach, or not, the buttons of every view shown under the parent. Their look stays.</summary>
    public static void ActiveOrDisableButton(this SceneObjectUtil _, SceneObject parent, bool isActive)
    {
        var controls = parent.GetAllInChildren<ViewComponent>().SelectMany(view => view.Control.GetSelfAndLogicalDescendants());
        foreach (var button in controls.OfType<Button>())
            button.IsHitTestVisible = isActive;
    }
}
