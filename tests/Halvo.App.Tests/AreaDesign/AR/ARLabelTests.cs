/*
 * Checks two pure calculations of the AR rooms: the text of the size label and the test that tells
 * a height drag from a sideways one. The first needs a world with a text table in it, because the
 * unit names depend on the language; the second needs no app at all.
 */
using System.Numerics;
using Halvo.App.AreaDesign.AR.Widgets;
using Halvo.Core.Enums;
using Halvo.Testing;
using Halvo.UI.Localization;

namespace Halvo.App.Tests.AreaDesign.AR;

public sealed class ARLabelTests
{
    /// <summary>
    /// Sizes go in as metres: 1.2 / 0.0254 gives 47.24 inches. Halves go to the even number, so 2.5
    /// and 3.5 mm print as 2 and 4, and an unknown unit leaves the metres without a name.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 0.8f, LengthUnit.Millimeter, "English", "1200 x 800 mm.")]
    [InlineData(1.2f, 0.8f, LengthUnit.Centimeter, "English", "120 x 80 cm.")]
    [InlineData(1.2f, 0.8f, LengthUnit.Meter, "English", "1.2 x .8 m.")]
    [InlineData(1.2f, 0.8f, LengthUnit.Inch, "English", "47.24 x 31.5 in.")]
    [InlineData(1.2f, 0.8f, LengthUnit.Feet, "English", "3.94 x 2.62 ft.")]
    [InlineData(3.0f, 1.8f, LengthUnit.Feet, "English", "9.84 x 5.91 ft.")]
    [InlineData(0.0025f, 0.0035f, LengthUnit.Millimeter, "English", "2 x 4 mm.")]
    [InlineData(1.5f, 2f, (LengthUnit)9, "English", "1.5 x 2 ")]
    // Before the height is set, only the width has been measured.
    [InlineData(0.791f, 0f, LengthUnit.Centimeter, "English", "79.1 cm.")]
    [InlineData(1.5f, 0f, LengthUnit.Millimeter, "English", "1500 mm.")]
    [InlineData(1.2f, 0.8f, LengthUnit.Millimeter, "Thai", "1200 x 800 มม.")]
    [InlineData(1.2f, 0.8f, LengthUnit.Centimeter, "Thai", "120 x 80 ซม.")]
    [InlineData(1.2f, 0.8f, LengthUnit.Meter, "Thai", "1.2 x .8 ม.")]
    [InlineData(0.791f, 0f, LengthUnit.Inch, "Thai", "31.14 นิ้ว")]
    [InlineData(1.2f, 0.8f, LengthUnit.Feet, "Thai", "3.94 x 2.62 ฟุต")]
    public void The_size_label_prints_each_unit_as_the_rooms_show_it(
        float w, float h, LengthUnit unit, string language, string label)
    {
        using var world = new TestWorld();
        var texts = TextTables.Load();
        texts.Language = language;
        world.World.Provide(texts);

        Assert.Equal(label, DimensionText.Format(w, h, unit));
    }

    /// <summary>
    /// The threshold is 45 degrees: (10, 9) rises at about 42 and is ignored, (10, 11) at about 48
    /// counts, to either side. No movement gives no step.
    /// </summary>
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
