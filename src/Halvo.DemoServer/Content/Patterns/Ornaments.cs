/*
 * Computes geometric ink from the point alone. Cell or Zigzag folds the tile into repeats, a
 * signed distance describes the shape within one of them, and Fill or Stroke turns that into ink.
 * The last argument of Fill carries the scale of the local units, so it has to change along with
 * the number of repeats. Factors that multiply the point are whole numbers, which lets opposite
 * edges of the tile meet.
 */
using System.Numerics;
using static System.MathF;
using static Halvo.DemoServer.Content.Patterns.Shapes;

namespace Halvo.DemoServer.Content.Patterns;

/// <summary>Geometric stencils: how much ink (0 to 1) lies at a point of the tile.</summary>
internal static class Ornaments
{
    private const int Hexagons = Cell.HexagonsAcross;

    public static float Dots(Vector2 p) => Fill(Cell.Hexagon(p).Distance - 0.29f, Hexagons);

    public static float Stripes(Vector2 p) => Fill(Zigzag(p.X * 8) - 0.3f, 8);

    public static float Pinstripes(Vector2 p) => Fill(Zigzag(p.X * 20) - 0.17f, 20);

    /// <summary>Level bands that swell and thin out again.</summary>
    public static float Bands(Vector2 p)
    {
        var band = Cell.At(p, 12);
        // The row sets the width, not p.Y, so a band is even throughout. Half widths run from 0.1
        // to 0.44, in one wave over the 12 rows.
        return Fill(Abs(band.Local.Y) - 0.27f - 0.17f * Wave((band.Row - 2.5f) / 12), 12);
    }

    public static float Grid(Vector2 p) => Fill(0.42f - Box(Cell.At(p, 10).Local), 10);

    public static float Squares(Vector2 p) => Fill(Box(Cell.At(p, 6).Local) - 0.39f, 6);

    public static float Harlequin(Vector2 p) => Fill(Diamond(Cell.At(p, 5, 3).Local) - 0.49f, 6);

    public static float Chevrons(Vector2 p) => Fill(Zigzag(p.Y * 8 + Zigzag(p.X * 4) * 2) - 0.24f, 11);

    public static float Triangles(Vector2 p)
    {
        var cell = Cell.At(p, 6);
        var local = Turn(cell.Local, Floor(cell.Chance(3) * 4) / 4);
        return Fill(Max(Box(local) - 0.47f, (local.X + local.Y) * 0.707f), 6) * cell.Pick([0.55f, 0.8f, 1], 4);
    }

    public static float HexagonTiles(Vector2 p) => Fill(Hexagon(Cell.Hexagon(p).Local) - 0.42f, Hexagons);

    public static float Honeycomb(Vector2 p) => Fill(0.44f - Hexagon(Cell.Hexagon(p).Local), Hexagons);

    /// <summary>Tumbling blocks: three faces in three strengths of ink.</summary>
    public static float Cubes(Vector2 p)
    {
        var local = Cell.Hexagon(p).Local;
        // 0.577 is the tangent of 30 degrees, so the top face spans the upper third and is tested
        // first; the side then decides between the other two.
        var face = local.Y > Abs(local.X) * 0.577f ? 0.15f : local.X < 0 ? 0.6f : 1;
        var spoke = Abs(Fold(Turn(local, -0.25f), 3).Y);
        return face * Fill(Max(Hexagon(local) - 0.48f, 0.02f - spoke), Hexagons);
    }

    public static float Rings(Vector2 p)
    {
        var local = Cell.At(p, 4).Local;
        var toCorner = (Vector2.Abs(local) - new Vector2(0.5f)).Length();
        var rings = Max(Stroke(local.Length() - 0.5f, 0.055f, 4), Stroke(toCorner - 0.5f, 0.055f, 4));
        return Max(rings, Fill(Min(local.Length(), toCorner) - 0.05f, 4));
    }

    /// <summary>Waving lines that touch their mirror images and so form lanterns.</summary>
    public static float Trellis(Vector2 p)
    {
        var slope = Wave(p.Y * 3 + 0.25f) * 0.94f;
        // 0.235 stays just under 0.25, which brings a line almost to the fold of Zigzag, where it
        // meets its mirror image. Dividing by the root evens out the thickness where the line
        // slants.
        var distance = (Zigzag(p.X * 5) - 0.25f - 0.235f * Wave(p.Y * 3)) / Sqrt(1 + slope * slope);
        return Stroke(Abs(distance) - 0.038f, 0.04f, 5);
    }

    public static float Scales(Vector2 p) => Fill(Zigzag((1 - Cell.Scale(p, 4, 16).Distance) * 4 - 0.25f) - 0.25f, 32);

    public static float Fans(Vector2 p)
    {
        var scale = Cell.Scale(p, 4, 8);
        var fromFoot = scale.Local + Vector2.UnitY;
        // Zigzag counts in ribs, so Tau / 30 times the radius makes it an arc length. Ribs reach
        // 0.022 of the radius to either side: at radius 1, 0.1 ribs is 0.021 and still inked.
        var toRib = Zigzag((Turns(fromFoot) - 0.25f) * 30) * Tau / 30 * fromFoot.Length();
        var ribs = Fill(Max(toRib - 0.022f * fromFoot.Length(), scale.Distance - 0.8f), 8);
        return Max(ribs, Stroke(scale.Distance - 0.93f, 0.11f, 8));
    }

    public static float Stars(Vector2 p)
    {
        return Max(Star(Cell.At(p, 5).Local, 0.4f), Star(Cell.At(p + new Vector2(0.1f), 5).Local, 0.17f));

        static float Star(Vector2 local, float size) =>
            Fill(Max(size - (Vector2.Abs(local) - new Vector2(size)).Length(), Box(local) - size * 0.9f), 5);
    }

    /// <summary>The four-petalled flower of Thai temple borders, in a lattice of beads.</summary>
    public static float Rosettes(Vector2 p)
    {
        return Max(Rosette(Cell.At(p, 3).Local), Rosette(Cell.At(p + new Vector2(1 / 6f), 3).Local));

        static float Rosette(Vector2 local)
        {
            var petal = Leaf(Fold(local, 4) - new Vector2(0.24f, 0), 0.18f, 0.085f);
            var sepal = Leaf(Fold(Turn(local, 0.125f), 4) - new Vector2(0.19f, 0), 0.09f, 0.026f);
            var solid = Min(Min(petal + 0.043f, sepal), local.Length() - 0.04f);
            // Runs from -5 to 5 along a side of the diamond inscribed in the cell, so a bead lies
            // on its corners. Sums and differences of x and y overstate a distance by the root of
            // 2, which 0.707 puts right below.
            var along = (Abs(local.X) - Abs(local.Y)) * 10;
            var bead = new Vector2(Zigzag(along) / 10, Diamond(local) - 0.5f).Length() * 0.707f - 0.014f;
            return Max(Fill(Min(solid, bead), 3), Stroke(petal + 0.008f, 0.018f, 3));
        }
    }

    public static float Dashes(Vector2 p)
    {
        var column = Cell.At(p, 26);
        // Row 0 is fixed, so one chance shifts a whole column and its dashes keep their spacing.
        var dash = Cell.At(p with { Y = p.Y + Noise.Chance(column.Column, 0, 5) }, 26, 5);
        // The overshoot past the dash's end is in cell heights; 26 / 5 makes it cell widths, so
        // that the ends come out round.
        var beyond = Max(0, Abs(dash.Local.Y) - 0.1f - 0.3f * dash.Chance(6)) * 26 / 5;
        return Fill(new Vector2(dash.Local.X, beyond).Length() - 0.19f, 26);
    }

    public static float Mosaic(Vector2 p)
    {
        var cell = Cell.At(p, 18);
        return Fill(Box(cell.Local) - 0.43f, 18) * cell.Pick([0.15f, 0.35f, 0.6f, 0.8f, 1], 8);
    }

    public static float Confetti(Vector2 p) =>
        Scatter.Highest(p, 11, 0.8f, 9, dot => Fill(dot.Distance - 0.1f - 0.24f * dot.Chance(3), 11) * dot.Pick([0.5f, 1], 4));

    public static float HalftoneBands(Vector2 p) => Halftone(p, at => 0.5f - 0.5f * Wave(at.Y + 0.25f));

    public static float HalftoneClouds(Vector2 p) => Halftone(p, at => 0.5f + 0.8f * Noise.Hills(at, 3, 3, 12));

    public static float HalftoneRipples(Vector2 p) => Halftone(p, at => 0.45f + 0.4f * Wave(Cell.At(at, 1).Distance * 4));

    /// <summary>Dots whose size follows a tone that is read at their middles.</summary>
    private static float Halftone(Vector2 p, Func<Vector2, float> tone)
    {
        const int dots = 32;
        var dot = Cell.At(p, dots);
        // Reads the tone at the dot's middle, so that every point of a dot finds the same radius
        // and it stays round. The radius runs from 0.07 to 0.48, just short of touching the next
        // dot.
        return Fill(dot.Distance - 0.07f - 0.41f * Saturate(tone(p - dot.Local / dots)), dots);
    }
}
