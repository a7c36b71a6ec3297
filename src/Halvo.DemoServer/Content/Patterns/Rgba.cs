using System.Globalization;
using System.Numerics;

namespace Halvo.DemoServer.Content.Patterns;

/// <summary>Colours as vectors: sRGB red, green and blue, and an alpha that is not multiplied in.</summary>
internal static class Rgba
{
    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Vector4 Parse(string text)
    {
        var bits = uint.Parse(text[1..].PadRight(8, 'F'), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Vector4(bits >> 24, (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits) / 255;
    }

    public static Vector4[] Palette(params string[] colors) => [.. colors.Select(Parse)];

    /// <summary>The colour that lies a share <paramref name="t"/> of the way through a palette.</summary>
    public static Vector4 Blend(this Vector4[] palette, float t)
    {
        var place = Shapes.Saturate(t) * (palette.Length - 1);
        var index = Math.Min((int)place, palette.Length - 2);
        return Vector4.Lerp(palette[index], palette[index + 1], place - index);
    }

    public static Vector4 Shade(this Vector4 color, float brightness) => (color * brightness) with { W = color.W };
}
