using Avalonia.Automation;
using Avalonia.Controls;

namespace Halvo.App.Pickers;

/// <summary>One entry of a picker. The current choice bears a check mark.</summary>
public abstract class PickerRow : Button
{
    private readonly PickerRowView view = new();

    protected PickerRow()
    {
        Classes.Add("plain");
        Content = view;
        IsChosen = false;
    }

    public bool IsChosen
    {
        get => view.chosenMark.IsVisible;
        set
        {
            view.chosenMark.IsVisible = value;
            view.label.Classes.Set("strong", value);
        }
    }

    protected override Type StyleKeyOverride => typeof(Button);

    protected string Caption
    {
        get => view.label.Text ?? "";
        set
        {
            view.label.Text = value;
            AutomationProperties.SetName(this, value);
        }
    }
}
