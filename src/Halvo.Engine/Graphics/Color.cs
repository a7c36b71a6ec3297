/*
 * Channels stay sRGB-encoded, and the arithmetic works on all four through Vector4 without
 * converting to linear light; ToLinear and ToGamma do that conversion.
 */
using System.Numerics;

namespace Halvo.Engine.Graphics;

/// <summary>An sRGB colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>
    /// Scales alpha along with the colour and does not clamp, so White * 2 holds 2 in every
    /// channel.
    /// </summary>
    public static Color operator *(Color color, float factor) => From(color.ToVector() * factor);

    public static Color From(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    public static Color Lerp(Color from, Color to, float amount) =>
        From(Vector4.Lerp(from.ToVector(), to.ToVector(), Math.Clamp(amount, 0, 1)));

    public static float ToLinear(float value) => value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);

    /// <summary>
    /// Negative input takes the straight-line branch, so MathF.Pow is not handed a negative base,
    /// which would give NaN.
    /// </summary>
    public static float ToGamma(float value) =>
        value <= 0.0031308f ? value * 12.92f : 1.055f * MathF.Pow(value, 1 / 2.4f) - 0.055f;

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>The colour as light, for shaders.</summary>
    public Vector4 ToLinear() => new(ToLinear(R), ToLinear(G), ToLinear(B), A);
}
