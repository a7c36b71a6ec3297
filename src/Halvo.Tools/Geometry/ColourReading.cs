/*
 * Copies the test's current RGB and HSV values into a swatch and a line of text at each late
 * update.
 */
using System.Globalization;
using Avalonia.Controls;
using Avalonia.Media;
using Halvo.Engine.Scenes;

namespace Halvo.Tools.Geometry;

/// <summary>Shows the colour of the conversion test and what it converted it to.</summary>
public sealed class ColourReading(RandomTestScript test, Border swatch, TextBlock reading) : Component
{
    protected override void OnLateUpdate()
    {
        var (rgb, hsv) = (test.rgb, test.hsv);
        swatch.Background = new SolidColorBrush(Color.FromRgb(Byte(rgb.R), Byte(rgb.G), Byte(rgb.B)));
        reading.Text = string.Create(CultureInfo.InvariantCulture, $"hue {hsv.X:0.000}  saturation {hsv.Y:0.000}  value {hsv.Z:0.000}");
    }

    /// <summary>
    /// Rounding turns 0.49 (124.95) into 125, where a bare cast would give 124; the clamp keeps
    /// channels outside 0 to 1 from wrapping.
    /// </summary>
    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255), 0, 255);
}
