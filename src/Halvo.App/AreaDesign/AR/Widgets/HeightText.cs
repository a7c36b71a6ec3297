using Halvo.Core.Enums;
using Halvo.UI.Controls;

namespace Halvo.App.AreaDesign.AR.Widgets;

/// <summary>The measured panel's size, as a plain label.</summary>
public sealed class HeightText(TextLabel label)
{
    public TextLabel label { get; } = label;

    public void UpdateDimensionText(float w, float h, LengthUnit unit) => label.Text = DimensionText.Format(w, h, unit);
}
