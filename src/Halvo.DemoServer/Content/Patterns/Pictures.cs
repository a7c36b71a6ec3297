/*
 * Gives full colour to stone, glass, paper and metal. Noise or a paving from Scatter yields a
 * number or a cell for the point, which selects from a palette, and Shade or a lerp adds finer
 * tone. The palettes are shared by all calls and must not be written to, as readonly does not
 * protect the elements of an array.
 */
using System.Numerics;
using static System.MathF;
using static Halvo.DemoServer.Content.Patterns.Shapes;

namespace Halvo.DemoServer.Content.Patterns;

/// <summary>Patterns that bring their own colours.</summary>
internal static class Pictures
{
    private static readonly Vector4[] WhiteStone = Rgba.Palette("#F8F7F4", "#E2E1DF", "#A9AAAE", "#74767D");
    private static readonly Vector4[] BlackStone = Rgba.Palette("#121316", "#26282D", "#8C7B5C", "#F0DDAE");
    private static readonly Vector4[] Chips = Rgba.Palette("#C9714B", "#E0B48C", "#55706B", "#34383F", "#B9B4AA", "#FFFFFF");
    private static readonly Vector4[] Washes = Rgba.Palette("#24579CE0", "#45B3C4B8", "#F4F1E650", "#F7B27AB0", "#DD5B7CD8");
    private static readonly Vector4[] Panes = Rgba.Palette("#4C8BE0", "#FFC445", "#E8545A", "#47BF9F", "#BFE8F7", "#FFF3D4");
    private static readonly Vector4[] Tarnish = Rgba.Palette("#FFFFFF", "#DAD3C4", "#8F8068F0", "#40372CD0");
    private static readonly Vector4[] Paper = Rgba.Palette("#F1E7D078", "#F8F1E0B0", "#FFFDF6F8");

    /// <summary>
    /// Begins and ends with the same colour, because Agate wraps from 1 back to 0 and would
    /// otherwise show a hard line there.
    /// </summary>
    private static readonly Vector4[] Bands = Rgba.Palette(
        "#0E3F55F0", "#1B7C8CD8", "#8AD0CCA0", "#F5F7F0C0", "#3FA3ABC0", "#12566EE8", "#D9B266F0", "#DFF1EC80", "#0E3F55F0");

    private static readonly Vector4 Cement = Rgba.Parse("#EFE9DF");
    private static readonly Vector4 Lead = Rgba.Parse("#24262A");

    public static Vector4 Marble(Vector2 p) => WhiteStone.Blend(Veining(p, 101));

    public static Vector4 BlackMarble(Vector2 p) => BlackStone.Blend(Veining(p with { X = -p.X }, 111));

    public static Vector4 Terrazzo(Vector2 p)
    {
        // Small chips go down first and the large ones over them. The ground shows wherever the
        // joint is nearer than the gap plus the chip's own share, 0.1 to 0.42 for the large.
        return Chip(Chip(Cement, 30, 0.25f, 121), 9, 0.1f, 125);

        Vector4 Chip(Vector4 ground, int count, float gap, int seed)
        {
            var (chip, toJoint) = Scatter.Paving(p, count, seed);
            return Vector4.Lerp(ground, chip.Pick(Chips, 5), Fill(gap + 0.32f * chip.Chance(6) - toJoint, count));
        }
    }

    public static Vector4 Watercolour(Vector2 p)
    {
        var wet = 0.5f + 0.75f * Noise.Clouds(Noise.Stir(p, 3, 0.09f, 131), 2, 5, 132);

        // Pigment gathers where each wash has dried.
        var tide = Pow(Fraction(wet * 6), 5) * Ramp(1, 0.93f, Fraction(wet * 6));
        // The tide is 0.03 halfway through a step and 0.59 at 0.9, then falls back to zero between
        // 0.93 and 1, so a wash darkens by less than 9% near its edge.
        return Washes.Blend(wet).Shade(1 - 0.09f * tide);
    }

    public static Vector4 Agate(Vector2 p)
    {
        var depth = Noise.Hills(Noise.Stir(p, 6, 0.02f, 141), 2, 2, 143) + 0.012f * Noise.Hills(p, 24, 24, 144);
        return Bands.Blend(Fraction(depth * 1.5f)).Shade(0.96f + 0.05f * Wave(depth * 22));
    }

    public static Vector4 Stained(Vector2 p)
    {
        var (pane, toJoint) = Scatter.Paving(p, 6, 151);
        var glass = pane.Pick(Panes, 7).Shade(1 + 0.1f * Noise.Hills(p, 10, 24, 153));
        return Vector4.Lerp(glass, Lead, Fill(toJoint - 0.035f, 6));
    }

    public static Vector4 RicePaper(Vector2 p)
    {
        var fibres = 0f;
        // Steps by 2 because a round uses seed and seed + 1. A thread follows the line where its
        // noise crosses zero, and a second noise breaks it into lengths.
        for (var seed = 161; seed < 167; seed += 2)
        {
            var thread = Ramp(0.035f, 0, Abs(Noise.Hills(Noise.Stir(p, 4, 0.05f, seed), 7, 7, seed + 10)));
            fibres = Max(fibres, thread * Ramp(0, 0.35f, Noise.Hills(p, 8, 8, seed + 1)));
        }
        return Paper.Blend(0.3f + 0.25f * Noise.Clouds(p, 12, 3, 168) + 0.7f * fibres);
    }

    /// <summary>Silvering that age has clouded and spotted.</summary>
    public static Vector4 Antique(Vector2 p)
    {
        var bloom = Noise.Clouds(p, 4, 5, 171);
        // Adding the bloom makes spots gather where the silver is already clouded.
        var spots = Ramp(0.45f, 0.8f, Noise.Clouds(p, 36, 2, 177) + 0.5f * bloom);
        return Tarnish.Blend(0.5f * Ramp(-0.3f, 0.8f, bloom) + 0.55f * spots);
    }

    public static Vector4 Brushed(Vector2 p) =>
        Vector4.One.Shade(0.9f + 0.06f * Noise.Hills(p, 3, 200, 181) + 0.04f * Noise.Hills(p, 2, 50, 182));

    private static float Veining(Vector2 p, int seed)
    {
        // Seeds up to seed + 9 are used in this method, so 101 and 111 do not overlap.
        var swirl = Noise.Clouds(p, 3, 5, seed);
        var bold = Zigzag(p.X + p.Y + 0.33f * swirl);
        var fine = Zigzag(p.X * 3 + p.Y * 2 + 0.8f * Noise.Clouds(p, 4, 4, seed + 6));
        var strength = 0.6f + 0.5f * Noise.Hills(p, 3, 3, seed + 5);
        // Bold veins have a broad halo around a narrow core. Fine ones take 1.2 - strength, so
        // they come forward where the bold ones fade.
        return 0.1f + 0.16f * swirl + strength * (0.32f * Ramp(0.17f, 0, bold) + 0.62f * Ramp(0.022f, 0, bold))
            + 0.42f * (1.2f - strength) * Ramp(0.035f, 0, fine);
    }
}
