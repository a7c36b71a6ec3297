/*
 * Grows plants from seeded random numbers, so equal arguments give an equal picture as long as the
 * order of the draws is kept. PottedTree hangs boughs on a trunk through Painter.At; Bough sets
 * leaves and shorter twigs along itself by calling itself once more, and passes the one generator
 * on. Grove works apart from these, in the caller's own coordinates.
 */
using SkiaSharp;
using static Halvo.Rendering.Studio.Painting.Painter;
using static Halvo.Rendering.Studio.Painting.Shapes;

namespace Halvo.Rendering.Studio.Painting;

/// <summary>Greenery. Leaves run in every direction, so they show the bend of any relief.</summary>
internal static class Plants
{
    private static readonly SKColor Bark = Rgb(0x5A4A3C);
    private static readonly SKColor ShadedLeaf = Rgb(0x23402C);
    private static readonly SKColor SunlitLeaf = Rgb(0x8FAE68);

    /// <summary>A slender tree in a stone pot, standing on the origin and one unit high.</summary>
    public static void PottedTree(this Painter painter, int seed)
    {
        // A second call with the same seed repeats the tree leaf for leaf, which lets a blurred
        // silhouette of it serve as its shadow.
        var random = new Random(seed);
        painter.Stroke($"M0 -0.15 C0.02 -0.3 -0.025 -0.4 0 -0.52", 0.014f, Bark);
        (float Height, float Degrees, float Length)[] boughs =
            [(0.40f, -48, 0.26f), (0.43f, 50, 0.30f), (0.50f, 24, 0.38f), (0.48f, -22, 0.38f), (0.52f, 2, 0.44f)];
        foreach (var (height, degrees, length) in boughs)
            painter.At(-0.005f, -height, 1, () => Bough(painter, random, length, depth: 1), degrees);

        painter.FillAcross(
            $"M-0.085 -0.17 C-0.115 -0.1 -0.09 -0.03 -0.058 -0.004 Q0 0.008 0.058 -0.004 C0.09 -0.03 0.115 -0.1 0.085 -0.17 Z",
            Rgb(0xA39A8D), Rgb(0xC4BCB0), Rgb(0xE4DED4), Rgb(0xF4F0E8), Rgb(0xD9D2C6));
        painter.Fill(Oval(0, -0.17f, 0.085f, 0.011f), Rgb(0xEFEAE1));
        painter.Fill(Oval(0, -0.17f, 0.076f, 0.007f), Rgb(0x4A3F35));
        // The pot, rim and soil have just covered the trunk's foot; this short stroke brings it
        // back in front of the far rim.
        painter.Stroke($"M0.002 -0.172 L0.006 -0.22", 0.014f, Bark);
    }

    /// <summary>A far line of tree crowns between two x, whose feet are at <paramref name="ground"/>.</summary>
    public static void Grove(this Painter painter, float left, float right, float ground, float height, uint shade, uint light)
    {
        var random = new Random((int)shade);
        for (var i = 0; i < 260; i++)
        {
            var x = float.Lerp(left, right, random.NextSingle());
            // A wave between 0.44 and 1 that shapes the skyline, one swell to about 1.46 heights
            // of width. The height must not be zero.
            var crown = 0.72f + 0.28f * MathF.Sin(x / height * 4.3f + shade % 7);
            var rise = random.NextSingle();
            // Rise weighs most, so crowns grow lighter toward the top.
            var color = Mix(Rgb(shade), Rgb(light), rise * 0.7f + random.NextSingle() * 0.3f);
            painter.Fill(Disc(x, ground - rise * crown * height, height * (0.05f + 0.08f * random.NextSingle())), color);
        }
    }

    private static void Bough(Painter painter, Random random, float length, int depth)
    {
        var sway = (random.NextSingle() - 0.5f) * length * 0.4f;
        painter.Stroke($"M0 0 Q0 {-length / 2} {sway} {-length}", 0.003f + 0.003f * depth, Bark);
        var steps = (int)(length / 0.026f);
        // A bough with depth 1 stays bare up to its third step, a twig only up to its first.
        // Length 0.38 gives 14 steps, with twigs at 3, 6 and 9; step 12 is past 0.8 and gets a
        // leaf. The last leaf points straight on.
        for (var i = 1 + 2 * depth; i <= steps; i++)
        {
            var along = (float)i / steps;
            var side = i % 2 * 2 - 1;
            var isTwig = depth > 0 && i % 3 == 0 && along < 0.8f;
            var degrees = i == steps ? 0 : side * (35 + 45 * random.NextSingle());
            // This is the exact point on the curve stroked above: its control point lies straight
            // up at half the length, so x grows with the square of along and y evenly. Change both
            // together.
            painter.At(sway * along * along, -length * along, 1, degrees: isTwig ? degrees * 0.7f : degrees, paint: () =>
            {
                if (isTwig)
                    Bough(painter, random, length * 0.36f, depth - 1);
                else
                    Leaf(painter, 0.055f + 0.03f * random.NextSingle(), random.NextSingle());
            });
        }
    }

    private static void Leaf(Painter painter, float length, float light)
    {
        var width = length * (0.26f + 0.14f * light);
        // Squaring the light keeps most leaves dark: 0.5 mixes in only a quarter of the sunlit
        // colour.
        var color = Mix(ShadedLeaf, SunlitLeaf, light * light);
        painter.Fill($"M0 0 Q{-width} {-length * 0.45f} 0 {-length} Q{width} {-length * 0.45f} 0 0", color);
        // Lightens the half to the right of the midrib in the leaf's own frame, so the lit side
        // turns with the leaf.
        painter.Fill($"M0 0 V{-length} Q{width} {-length * 0.45f} 0 0", Mix(color, SunlitLeaf, 0.3f));
    }
}
