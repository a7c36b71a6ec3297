/*
 * Computes wall art one point at a time, returning colour and height together as a Dab so that
 * both come from the same shapes. Pattern.Mural runs a mural once for colour and again for height,
 * so a method here must give the same answer for the same point and keep no state. Lotus stacks
 * dabs with Under, from the water up; the others work out a single dab.
 */
using System.Numerics;
using static System.MathF;
using static Halvo.DemoServer.Content.Patterns.Shapes;

namespace Halvo.DemoServer.Content.Patterns;

/// <summary>The paint and the height of the glass at one point of a mural.</summary>
internal readonly record struct Dab(Vector4 Color, float Height)
{
    /// <summary>
    /// This dab is the lower one: cover 0 keeps it and 1 replaces it. Heights 0.2 and 0.6 at cover
    /// 0.25 give 0.3.
    /// </summary>
    public Dab Under(Dab upper, float cover) =>
        new(Vector4.Lerp(Color, upper.Color, cover), float.Lerp(Height, upper.Height, cover));
}

/// <summary>Wall art, in which the relief follows the picture.</summary>
internal static class Murals
{
    private static readonly Vector4[] Pads = Rgba.Palette("#A9CF7F", "#4C9A66", "#1F6650");
    private static readonly Vector4[] Petals = Rgba.Palette("#FFF6E0", "#FFF4F2", "#F7B3C4", "#E0608C");
    private static readonly Vector4[] Ridges = Rgba.Palette("#2F4A66", "#6E8CA6E0", "#C9D6E090", "#FFFFFF00");
    private static readonly Vector4[] Fire = Rgba.Palette("#FFE9A3", "#FFB238F0", "#E8562290", "#B01E1E00");
    private static readonly Vector4 Pollen = Rgba.Parse("#F2C14B");

    private static readonly (Vector2 Place, float Radius)[] Blooms = [(new(0.36f, 0.6f), 0.21f), (new(0.78f, 0.22f), 0.14f)];

    private static readonly (Vector2 Place, float Radius)[] Leaves =
    [
        (new(0.2f, 0.42f), 0.17f), (new(0.78f, 0.74f), 0.18f), (new(0.62f, 0.3f), 0.13f),
        (new(0.14f, 0.88f), 0.1f), (new(0.3f, 0.1f), 0.08f), (new(0.93f, 0.46f), 0.055f),
    ];

    public static Dab Lotus(Vector2 p)
    {
        // The water is fully transparent but keeps a pad's green, so the soft rim of a pad does
        // not fade through another hue.
        var dab = new Dab(Pads[1] with { W = 0 }, 0.22f * Reliefs.Water(p));
        foreach (var (place, radius) in Leaves)
        {
            var local = From(place, p) / radius;
            if (local.Length() > 1.1f)
                continue;

            var (distance, turns) = (local.Length(), Turns(Turn(local, place.X * 3)));
            var vein = Ramp(0.03f, 0, Zigzag(turns * 13) * distance / 2);
            // Positive, and so outside the pad, in a wedge within 0.025 turns of zero and beyond
            // 0.15 from the middle. The 6 is close to 2π, which makes an arc length of the turns.
            var notch = Min(distance - 0.15f, (0.025f - Abs(turns)) * 6 * distance);
            var pad = new Dab(Pads.Blend(0.25f + 0.7f * distance - 0.35f * vein), 0.4f - 0.05f * vein);
            dab = dab.Under(pad, Fill(Max(distance - 1 + 0.025f * Wave(turns * 13), notch), 1 / radius));
        }

        foreach (var (place, radius) in Blooms)
        {
            var local = From(place, p) / radius;
            if (local.Length() > 1)
                continue;

            var flower = Flower.At(local, 8, 3);
            var petal = Petals.Blend(flower.Reach * flower.Reach + 0.35f * Ramp(0.04f, 0, flower.Inside));
            dab = dab.Under(new(petal, 0.4f + 0.6f * flower.Height), Fill(-flower.Inside - 0.005f, 1 / radius));
            dab = dab.Under(new(Pollen, 0.8f), Fill(local.Length() - 0.14f, 1 / radius));
        }
        return dab;
    }

    /// <summary>Ridge behind ridge, each fading downward into its valley.</summary>
    public static Dab Mist(Vector2 p)
    {
        const int ridges = 4;
        // Starts in front and stops at the first ridge whose slope covers the point, so nearer
        // ridges hide farther ones. One row down is early enough, since a crest rises to at most
        // about 1.35 rows above its ridge number.
        for (var ridge = (int)Floor(p.Y * ridges) - 1; ; ridge++)
        {
            var along = new Vector2(p.X, (ridge + 0.37f) / ridges);
            var belowSlope = ridge + 0.75f + 0.6f * Noise.Hills(along, 2, 8, 401) - p.Y * ridges;
            var depth = belowSlope - 0.35f * Abs(Noise.Clouds(along, 4, 4, 403));
            if (depth > 0)
            {
                var color = Ridges.Blend(belowSlope - 0.1f + 0.07f * Noise.Hills(p, 4, 16, 409));
                return new(color with { W = color.W * Fill(0.005f - depth, ridges) }, Exp(-3 * depth));
            }
        }
    }

    public static Dab Flames(Vector2 p)
    {
        var licking = p with { X = p.X + 0.045f * Wave(p.Y * 2 + 0.3f * Wave(p.X)) + 0.03f * Noise.Hills(p, 3, 3, 411) };
        // The local axes are swapped to stand the leaf upright, and its width factor grows with
        // height, from 1 at -0.4 to 1.4 at 0.4, which narrows the tip.
        var heat = Scatter.Highest(licking, 4, 0.6f, 413, tongue =>
            -Leaf(new(tongue.Local.Y, tongue.Local.X * (1.2f + 0.5f * tongue.Local.Y)), 1, 0.34f) / 0.34f);
        return new(Fire.Blend(1 - 1.1f * heat), Max(heat, 0) + 0.06f * Wave(Max(heat, 0) * 3));
    }

    public static Dab Monsoon(Vector2 p)
    {
        var rings = Reliefs.Ripples(p);
        // Cells 90 across and 4 up draw the noise out into upright streaks, which are printed but
        // leave the height alone.
        var rain = Ramp(0.35f, 0.8f, Noise.Hills(p, 90, 4, 421));
        return new(new(1, 1, 1, Max(0.3f * Ramp(0.55f, 1.1f, rings), 0.6f * rain)), rings);
    }

    /// <summary>The shortest way from a place to the point, across the tile's edge if need be.</summary>
    private static Vector2 From(Vector2 place, Vector2 p) => p - place - Vector2.Round(p - place);
}
