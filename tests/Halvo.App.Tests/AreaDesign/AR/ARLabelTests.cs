using System.Numerics;
using Halvo.App.AreaDesign.AR.Widgets;
using Halvo.Core.Enums;

namespace Halvo.App.Tests.AreaDesign.AR;

public sealed class ARLabelTests
{
    [Theory]
    [InlineData(1.2f, 0.8f, LengthUnit.Millimeter, "1200 x 800 mm.")]
    [InlineData(1.2f, 0.8f, LengthUnit.Centimeter, "120 x 80 cm.")]
    [InlineData(1.2f, 0.8f, LengthUnit.Meter, "1.2 x .8 m.")]
    [InlineData(1.2f, 0.8f, LengthUnit.Inch, "47.24 x 31.5 in.")]
    [InlineData(1.2f, 0.8f, LengthUnit.Feet, "3.94 x 2.62 ft.")]
    [InlineData(3.0f, 1.8f, LengthUnit.Feet, "9.84 x 5.91 ft.")]
    [InlineData(1.5f, 0f, LengthUnit.Centimeter, "150 x  cm.")]
    [InlineData(1.5f, 0f, LengthUnit.Millimeter, "1500 x 0 mm.")]
    [InlineData(0.0025f, 0.0035f, LengthUnit.Millimeter, "2 x 4 mm.")]
    [InlineData(1.5f, 2f, (LengthUnit)9, "1.5 x 2 ")]
    public void The_size_label_prints_each_unit_as_the_rooms_show_it(float w, float h, LengthUnit unit, string label) =>
        Assert.Equal(label, DimensionText.Format(w, h, unit));

    [Theory]
    [InlineData(10, 9, false)]
    [InlineData(10, 11, true)]
    [InlineData(-10, 11, true)]
    [InlineData(0, 5, true)]
    [InlineData(0, 0, false)]
    [InlineData(30, 0, false)]
    public void Only_a_drag_steeper_than_the_threshold_changes_the_height(float dx, float dy, bool counts) =>
        Assert.Equal(counts, PanelManipulationInputHandler.HeightStep(new Vector2(dx, dy), 45, 1) is not null);
}
