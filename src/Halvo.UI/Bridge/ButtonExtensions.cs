using Avalonia.Controls;
using Avalonia.Interactivity;

namespace Halvo.UI.Bridge;

public static class ButtonExtensions
{
    /// <summary>Runs <paramref name="action"/> at each click, which then goes no further: a button on a card does not press the card.</summary>
    public static void OnClick(this Button button, Action action) => button.Click += (_, click) =>
    {
        click.Handled = true;
        action();
    };

    /// <summary>Runs the button's click handlers, as a tap would.</summary>
    public static void Press(this Button button) => button.RaiseEvent(new RoutedEventArgs(Button.ClickEvent));
}
