/*
 * Builds bathroom and kitchen fittings on the Kit it is given. For the pieces on a wall, -z points
 * into the room, so a more negative z lies further forward and covers what is behind it. Lathe and
 * Cylinder work about the y axis; Turned by -90 about x lays that axis along -z, which Knob and
 * RoundMirror need to stand out from the wall. TowelLadder leaves the shape of its towels to
 * Furnishings.Cloth.
 */
using System.Numerics;
using Halvo.Rendering.Rooms.Finishes;
using Halvo.Rendering.Rooms.Modelling;
using static Halvo.Rendering.Rooms.Finishes.Palette;

namespace Halvo.Rendering.Rooms.Furniture;

/// <summary>What the plumber puts in. Whatever hangs on a wall has that wall in its plane z = 0.</summary>
internal static class Fittings
{
    /// <summary>Its length runs along x.</summary>
    public static void Bathtub(this Kit kit) => kit.Scaled(2.1f, 1, 1).Lathe(Porcelain,
        (27, 0), (31, 4), (35, 16), (38.5f, 36), (40.5f, 55), (40.2f, 57.5f), (39, 58),
        (38, 56), (35, 34), (30, 18), (20, 12), (0, 11));

    /// <summary>
    /// The profile climbs the outside to a rim at 13 and comes down inside to 2.5, which makes the
    /// hollow. Scaling x by 1.3 turns the round into an oval 49.4 long and 38 wide.
    /// </summary>
    public static void Basin(this Kit kit) => kit.Scaled(1.3f, 1, 1).Lathe(Porcelain,
        (11, 0), (16, 3), (18.5f, 8), (19, 13), (18, 13), (17, 8), (13, 4), (0, 2.5f));

    public static void Toilet(this Kit wall)
    {
        wall.Box(Porcelain, new(0, 12, -12), new(34, 28, 30), round: 5);
        // Stretched about its own centre, the bowl reaches 18.5 * 1.4 = 25.9 either way, from
        // about -3 to -55, so its back runs into the box behind it.
        var bowl = wall.At(0, 0, -29).Scaled(1, 1, 1.4f);
        bowl.Lathe(Porcelain, (0, 10), (10, 11), (15, 18), (18, 30), (18.5f, 40), (0, 40));
        bowl.Lathe(Porcelain, (18.8f, 40.6f), (19, 43), (17.5f, 44.5f), (0, 45));
        wall.Box(Brass, new(0, 92, -0.5f), new(22, 14, 1));
    }

    public static void WallTap(this Kit wall)
    {
        wall.Rod(Brass, 1.2f, Vector3.Zero, new(0, 1, -19), new(0, 0, -20), new(0, -5, -20));
        wall.Knob(-10, 0);
        wall.Knob(10, 0);
    }

    /// <summary>Stands on the origin, and its spout arches towards -z.</summary>
    public static void Faucet(this Kit kit, float height)
    {
        kit.Cylinder(Brass, 2.4f, height * 0.2f);
        // The column ends where the arch begins, 14 below the given height, so the height has to
        // be more than 14.
        kit.Rod(Brass, 1.4f, Vector3.Zero, new(0, height - 14, 0));
        kit.Rod(Brass, 1.4f, new(0, height - 14, 0), new(0, height + 4, 0), new(0, height + 4, -22), new(0, height - 14, -22));
        kit.Rod(Brass, 0.8f, new(0, height * 0.15f, 0), new(8, height * 0.15f + 3, 0));
    }

    public static void Shower(this Kit wall)
    {
        wall.Rod(Brass, 1.2f, new(0, 105, -5), new(0, 205, -5));
        wall.Rod(Brass, 1.2f, new(0, 205, -5), new(0, 232, -5), new(0, 230, -45), new(0, 218, -42));
        wall.At(0, 216, -42).Cylinder(Brass, 14, 1.6f);
        wall.Rod(Brass, 2.2f, new(-15, 105, -5), new(15, 105, -5));
        wall.Rod(Brass, 0.7f, new(4, 104, -5), new(4, 40, -8), new(24, 40, -8), new(22, 130, -6));
        wall.Rod(Brass, 1.3f, new(22, 128, -6), new(22, 150, -8));
        // Stands 6 out from the wall, just far enough to meet the hand shower and look like its
        // holder.
        wall.Knob(22, 134);
    }

    public static void RoundMirror(this Kit wall, float radius)
    {
        var flat = wall.Turned(-90, 0, 0);
        flat.Lathe(Brass, (radius + 1.4f, 0), (radius + 1.4f, 2.2f), (radius - 1, 2.2f));
        // The glass lies 0.3 in front of the brass ring and covers its inner edge. The plane given
        // to Mirrors below is the same 2.5, so change the two together.
        flat.Lathe(Mirror, (radius, 2.5f), (0, 2.5f));
        wall.At(0, 0, -2.5f).Mirrors(Mirror);
    }

    /// <summary>A ladder that leans on the wall, with towels over its rungs.</summary>
    public static void TowelLadder(this Kit wall, Finish upper, Finish lower)
    {
        foreach (var x in (float[])[-25, 25])
            wall.Rod(Oak, 1.7f, new(x, 0, -36), new(x, 180, -2));
        // The rails come 34 nearer to the wall over a height of 180, about 0.19 for each unit, and
        // the rungs follow that slope. They sit at 36, 78, 120 and 162.
        for (var y = 36f; y < 180; y += 42)
            wall.Rod(Oak, 1.2f, new(-25, y, y * 0.19f - 36), new(25, y, y * 0.19f - 36));
        // Turned by -90, the cloth runs along the rung from x = -19 to 19 and its drops hang
        // before and behind. Height and depth belong to the rung at 162, where 162 * 0.19 - 36 is
        // about -5; the lower towel goes with the rung at 120 in the same way.
        wall.At(-19, 166, -5, -90).Cloth(upper, width: 7, length: 38, drop: 36, fall: 0);
        wall.At(-17, 124, -13, -90).Cloth(lower, width: 7, length: 36, drop: 52, fall: 0);
    }

    public static void FoldedTowels(this Kit kit, params Finish[] towels)
    {
        // A towel is 5.8 high but the next starts at 5.5, so they sink into each other slightly
        // and no gap shows between the rounded edges.
        foreach (var (layer, towel) in towels.Index())
            kit.At(0, layer * 5.5f, 0, layer * 5).Box(towel, Vector3.Zero, new(32, 5.8f, 24), round: 2.8f);
    }

    public static void Oven(this Kit front, float height)
    {
        front.Box(BlackGlass, new(0, 0, -1.5f), new(56, height, 2));
        front.Box(Steel, new(0, height - 12, -4.5f), new(46, 1.6f, 2));
        // The door's face is at -2.5, so the display stands out from it by only 0.1.
        front.Box(Opal with { Glow = 0.6f }, new(0, height - 6.5f, -2.5f), new(8, 2, 0.2f));
    }

    private static void Knob(this Kit wall, float x, float y) => wall.At(x, y, 0).Turned(-90, 0, 0).Cylinder(Brass, 2.2f, 6);
}
