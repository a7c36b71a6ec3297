using Avalonia.Controls;
using Halvo.UI.Localization;

namespace Halvo.UI.Widgets.Choices;

/// <summary>One option of a <see cref="RadioButtonGroup"/>: a round mark and a label.</summary>
public class ToggleView : RadioButton
{
    public ToggleView() => Content = label;

    public TextLocalization label { get; } = new();

    protected override Type StyleKeyOverride => typeof(RadioButton);

    public virtual void Setup(string labelText, bool showDivider)
    {
        label.Text = labelText;
        Classes.Set("divided", showDivider);
    }
}

/// <summary>An option without the mark: a segment that is raised while it is on.</summary>
public sealed class ToggleViewNoButton : ToggleView
{
    public override void Setup(string labelText, bool showDivider)
    {
        base.Setup(labelText, showDivider);
        Classes.Set("segment", true);
    }
}
