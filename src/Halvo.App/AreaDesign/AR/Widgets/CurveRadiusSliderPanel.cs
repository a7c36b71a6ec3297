using Avalonia.Controls;

namespace Halvo.App.AreaDesign.AR.Widgets;

/// <summary>Holds the curve slider, whose value is the depth of the panel's bend in metres; 0 is flat.</summary>
public sealed class CurveRadiusSliderPanel(Border panel, Slider curveSlider)
{
    public Border panel { get; } = panel;

    public Slider curveSlider { get; } = curveSlider;

    public void ResetSlider() => curveSlider.Value = 0;
}
