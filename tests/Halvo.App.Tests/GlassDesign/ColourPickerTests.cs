/*
 * Checks the colour picker's hue wheel, colour square, transparency and pattern switch, partly by
 * calling its handlers and partly by tapping its controls. The constructor adds the picker
 * inactive and subscribes to its two change events, which share one list. Each test calls
 * OpenPanel first, which sets the starting colour and stretch mode.
 */
using System.Numerics;
using Halvo.App.GlassDesign.Colours;
using Halvo.App.Tests.Widgets;
using Halvo.Core.Enums;
using Color = Halvo.Engine.Graphics.Color;

namespace Halvo.App.Tests.GlassDesign;

public sealed class ColourPickerTests : WidgetTest
{
    /// <summary>
    /// Typed as object so that colours and modes stand in one order, and an unexpected event of
    /// either kind fails the comparison.
    /// </summary>
    private readonly List<object> heard = [];
    private readonly ColorPickerController picker;

    public ColourPickerTests()
    {
        picker = Scene.AddChild(new ColorPickerController(), active: false);
        picker.onColorChange += colour => heard.Add(colour);
        picker.onTextureModeChange += mode => heard.Add(mode);
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 0.25)]
    [InlineData(-1, 0, 0.5)]
    [InlineData(0, -1, 0.75)]
    [InlineData(0, 0, 0.5)]
    public void The_wheel_runs_from_red_on_the_right_through_green_above(float x, float y, double hue)
    {
        picker.OpenPanel(Color.White, GraphicStretchMode.Tile);
        picker.ColorWheelHandler(new Vector2(x, y) * 90);
        // A full turn equals none, hence the remainder by 1. The centre has no direction and gives
        // 0.5.
        Assert.Equal(hue, picker.CalculateHFromCurrentAngle() % 1, 4);
    }

    [Fact]
    public void Opening_sets_the_slider_without_a_change_and_the_square_clamps_to_its_corner()
    {
        picker.OpenPanel(Color.White, GraphicStretchMode.Tile);
        // The slider stands at 0.5 while alpha stays 1, so opening must not write the slider's
        // value back into the colour.
        Assert.Equal((0.5, 1f), (picker.transparencySlider.Value, picker.currentColor.A));
        Assert.Empty(heard);

        // Straight above the centre, then far beyond the square's top right corner.
        App.Tap(App.CentreOf(App.Find<ColorWheelView>("Colour wheel")) + new Avalonia.Vector(0, -103));
        picker.ColorRectangleHandler(new Avalonia.Vector(500, 500));
        // A hue of 0.25 is 90 degrees, halfway from yellow to green: red 0.5, green 1, blue 0,
        // hence 80FF00.
        Assert.Equal((1f, 1f, "80FF00"), (picker.currentS, picker.currentV, picker.View.hexText.Text));
        App.Screenshot("colour-picker");

        picker.UpdateTransparency(0.2f);
        Assert.Equal((0.5f, 1f, 0f, 0.2f), (picker.currentColor.R, picker.currentColor.G, picker.currentColor.B, picker.currentColor.A));
        // The hex text leaves alpha out: 0.1 does not show in it.
        Assert.Equal("FF0000", ColorPickerController.ToHex(new Color(1, 0, 0, 0.1f)));
    }

    [Fact]
    public void The_pattern_switch_goes_between_tiled_and_stretched_and_says_so_each_time()
    {
        picker.OpenPanel(Color.White, GraphicStretchMode.Tile);
        Assert.True(picker.textureStretchModeButton.CurrentlyActive);
        App.Tap("Tile or stretch the pattern").Shows("Stretched to fit").Tap("Tile or stretch the pattern").Shows("Tiled");

        Assert.Equal([GraphicStretchMode.StretchKeepRatio, GraphicStretchMode.Tile], heard);
        Assert.True(picker.textureStretchModeButton.CurrentlyActive);
    }
}
