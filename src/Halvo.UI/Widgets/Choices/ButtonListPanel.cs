/*
 * Shows one button for each menu entry, in the order given, inside a scroll viewer; each Init
 * replaces the previous buttons.
 */
using Avalonia.Controls;

namespace Halvo.UI.Widgets.Choices;

/// <summary>A scrolling menu of large picture buttons.</summary>
public sealed class ButtonListPanel : Decorator
{
    private readonly StackPanel parent = new() { Classes = { "choices" } };

    public ButtonListPanel() => Child = new ScrollViewer { Content = parent };

    public enum ButtonStyle
    {
        BigText,
        SmallText,
    }

    /// <summary>
    /// The cast holds because Init adds only ChoiceButtonController children.
    /// </summary>
    public IEnumerable<ChoiceButtonController> Entries => parent.Children.Cast<ChoiceButtonController>();

    public void Init(IEnumerable<ChoiceButton> buttonList, ButtonStyle style)
    {
        parent.Children.Clear();
        foreach (var entry in buttonList)
        {
            var button = new ChoiceButtonController();
            // SmallText has no class of its own; it is the absence of "big".
            button.Classes.Set("big", style == ButtonStyle.BigText);
            button.Init(entry);
            parent.Children.Add(button);
        }
    }
}
