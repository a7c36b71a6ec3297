using Avalonia.Automation;
using Avalonia.Controls;
using Halvo.Engine.Graphics;
using Halvo.UI.Bridge;

namespace Halvo.Tools.Shared;

/// <summary>The plain page of a developer tool: a title, what it shows, a line of status, and its buttons.</summary>
public sealed class ToolPage : Page<ToolView>
{
    public ToolPage(string title) => View.header.SetText(title);

    public string Status { get => View.status.Text ?? ""; set => View.status.Text = value; }

    /// <summary>Shows what the camera sees in the middle of the page.</summary>
    public void ShowCamera(Camera camera)
    {
        View.picture.Camera = camera;
        View.picture.IsVisible = true;
    }

    /// <summary>A list of controls in the middle of the page, in place of a picture.</summary>
    public StackPanel ShowRows()
    {
        View.scroller.IsVisible = true;
        return View.rows;
    }

    /// <summary>Without an action, the caller wires the button itself.</summary>
    /// <summary>A labelled slider among the buttons; it reports each new value.</summary>
    public Slider AddSlider(string label, double minimum, double maximum, double value, Action<float> changed)
    {
        var slider = new Slider { Minimum = minimum, Maximum = maximum, Value = value, Width = 160 };
        AutomationProperties.SetName(slider, label);
        slider.ValueChanged += (_, change) => changed((float)change.NewValue);
        var row = new StackPanel { Spacing = 0 };
        row.Children.Add(new TextBlock { Text = label, Classes = { "secondary" } });
        row.Children.Add(slider);
        View.buttons.Children.Add(row);
        return slider;
    }

    public Button AddButton(string text, Action? action = null, bool isPrimary = false)
    {
        var button = new Button { Content = text };
        button.Classes.Add(isPrimary ? "primary" : "chip");
        if (action is not null)
            button.OnClick(action);
        View.buttons.Children.Add(button);
        return button;
    }
}
