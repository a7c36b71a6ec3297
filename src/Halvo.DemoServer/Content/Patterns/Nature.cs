/*
 * Draws plants, water and stone as ink values computed from the point alone. The plants are built
 * as signed distances, negative inside: Min joins two shapes, Max keeps their overlap, and Max
 * with a negated shape cuts that one out. Fill or Stroke then turns the distance into ink, given
 * the scale of the local units. Scatter.Highest hands a drawing its cell, whose Chance and Pick
 * vary it by seed.
 */
using System.Numerics;
using static System.MathF;
using static Halvo.DemoServer.Content.Patterns.Shapes;

namespace Halvo.DemoServer.Content.Patterns;

/// <summary>Stencils drawn from plants, water and stone: how much ink (0 to 1) lies at a point of the tile.</summary>
internal static class Nature
{
    public static float Leaves(Vector2 p) => Scatter.Highest(p, 5, 0.3f, 21, cell =>
    {
        if (cell.Distance > 0.8f)
            return 0;

        // Different seeds keep the turn and the size independent. Dividing by 0.85 to 1.1 scales
        // the leaf, and the next line bends its midrib into a parabola.
        var local = Turn(cell.Local, cell.Chance(1)) / (0.85f + 0.25f * cell.Chance(2));
        local.Y += 0.3f * local.X * local.X;
        var veins = Min(Abs(local.Y) - 0.011f, Zigzag((local.X - Abs(local.Y) * 1.2f) * 6) / 9 - 0.006f);
        var blade = Max(Leaf(local, 0.52f, 0.22f), -veins);
        var stalk = Max(Abs(local.Y) - 0.012f, Abs(local.X + 0.56f) - 0.1f);
        return Fill(Min(blade, stalk), 5) * cell.Pick([0.6f, 0.8f, 1], 3);
    });

    public static float Blossoms(Vector2 p)
    {
        var flowers = Scatter.Highest(p, 4, 0.45f, 31, cell =>
        {
            var size = 0.3f + 0.17f * cell.Chance(2);
            if (cell.Distance > size * 1.1f)
                return 0;

            var local = Fold(Turn(cell.Local, cell.Chance(1)), 5) / size;
            // A diamond around the petal's tip at x = 1, which the petal's own line cuts out to
            // leave a nick.
            var notch = 0.1f - Diamond(local - Vector2.UnitX);
            var stamen = Min((local - new Vector2(0.46f, 0)).Length() - 0.04f, Max(Abs(local.Y) - 0.014f, local.X - 0.46f));
            var petal = Max(Leaf(local - new Vector2(0.57f, 0), 0.47f, 0.32f), Max(notch, -stamen));
            return Fill(Min(petal, local.Length() - 0.08f), 4 / size) * (1.15f - 0.5f * local.X);
        });
        var petals = Scatter.Highest(p, 7, 0.9f, 37, cell =>
            cell.Distance > 0.2f ? 0 : 0.55f * Fill(Leaf(Turn(cell.Local, cell.Chance(1)), 0.15f, 0.075f), 7));
        // Loose petals reach 0.55, so a plain Max would print them over a flower's paler ink: 0.4
        // in a flower stays 0.4, while 0.1 gives way to 0.55.
        return Saturate(flowers > 0.3f ? flowers : Max(flowers, petals));
    }

    public static float Bamboo(Vector2 p)
    {
        var canes = Max(Canes(p, 4, 0.085f, 41), 0.45f * Canes(p + new Vector2(0.125f, 0), 4, 0.05f, 43));
        var sprays = Scatter.Highest(p, 3, 0.6f, 47, cell =>
        {
            var leaves = float.MaxValue;
            var heading = cell.Pick([-0.09f, -0.41f], 1);
            for (var i = -1; i <= 1 && cell.Distance < 0.8f; i++)
            {
                var along = Turn(cell.Local, heading + i * (0.07f + 0.03f * cell.Chance(i + 5)));
                leaves = Min(leaves, Leaf(along - new Vector2(0.36f, 0), 0.34f - 0.05f * Abs(i), 0.048f));
            }
            // Beyond 0.8 the loop does not run and leaves is still float.MaxValue, which Min
            // brings down to a plain 1, well outside a leaf.
            return 0.85f * Fill(Min(leaves, 1), 3);
        });
        return Max(canes, sprays);

        static float Canes(Vector2 p, int count, float thickness, int seed)
        {
            var cane = Cell.At(p, count, 1);
            var toJoint = Zigzag(p.Y * 3 + cane.Chance(seed));
            var x = cane.Local.X + 0.2f * (cane.Chance(seed + 1) - 0.5f) + 0.04f * Wave(p.Y + cane.Chance(seed + 2));
            return Fill(Max(Abs(x) - thickness * (1 + 0.35f * Ramp(0.09f, 0, toJoint)), 0.012f - toJoint), count);
        }
    }

    public static float Ferns(Vector2 p) => Scatter.Highest(p, 3, 0.25f, 49, cell =>
    {
        var local = Turn(cell.Local, 0.14f + 0.2f * cell.Chance(1));
        local.Y += cell.Pick([-0.25f, 0.25f], 2) * local.X * local.X;
        if (Abs(local.X) > 0.8f || Abs(local.Y) > 0.32f)
            return 0;

        const float pitch = 0.085f;
        var swept = local.X - Abs(local.Y) * 0.55f;
        // Snaps to the nearest leaflet: swept 0.2 is 2.35 pitches, which rounds to 2 and puts the
        // root at 0.17. The length there is 0.3 times the root of 0.51, about 0.21.
        var root = Round(swept / pitch) * pitch;
        var length = 0.3f * Ramp(-0.75f, -0.35f, root) * Sqrt(Saturate(0.68f - root));
        var isBare = root < -0.55f || length < 0.05f;
        var leaflet = isBare ? 1 : Leaf(new(Abs(local.Y) - length / 2, swept - root), length / 2, 0.024f);
        var stem = Max(Abs(local.Y) - 0.008f, Abs(local.X) - 0.72f);
        return Fill(Min(leaflet - 0.006f, stem), 3);
    });

    /// <summary>A lotus bud between scrolls, in half-dropped rows.</summary>
    public static float Damask(Vector2 p)
    {
        // The second lattice is moved by 0.25, half of a cell that is 0.5 wide, which drops its
        // sprays into the gaps of the first.
        return Max(Spray(Cell.At(p, 2).Local), Spray(Cell.At(p + new Vector2(0.25f), 2).Local));

        static float Spray(Vector2 local)
        {
            local.X = Abs(local.X);
            var bud = Leaf(new(local.Y - 0.2f, local.X * (1 + 2.5f * (local.Y - 0.2f))), 0.22f, 0.095f);
            var drop = Leaf(new(local.Y + 0.32f, local.X), 0.11f, 0.04f);
            var wing = Leaf(local - new Vector2(0.36f, 0), 0.075f, 0.028f);
            var upper = Scroll(local - new Vector2(0.15f, -0.02f), 0.125f, -0.12f);
            var lower = Scroll(local - new Vector2(0.09f, -0.22f), 0.07f, 0);
            var solid = Min(Min(bud + 0.042f, drop), Min(wing, Min(upper, lower)));
            return Max(Fill(solid, 2), Stroke(bud + 0.01f, 0.02f, 2));
        }

        // A crescent that opens towards a heading.
        static float Scroll(Vector2 local, float radius, float heading)
        {
            // A disc with a smaller one cut out, moved by 0.42 of the radius: at radius 0.125 it
            // is 0.0775 thick opposite the heading and open towards it.
            var fromHollow = (Turn(local, heading) - new Vector2(0.42f * radius, 0)).Length();
            return Max(local.Length() - radius, 0.8f * radius - fromHollow);
        }
    }

    public static float Waves(Vector2 p)
    {
        var line = p.Y * 14 + 0.9f * Wave(p.X * 2 + 0.16f * Wave(p.Y)) + 0.3f * Wave(p.X + p.Y * 2);
        return Fill(Zigzag(line) - 0.22f - 0.13f * Wave(p.X * 2 + p.Y + 0.2f), 19);
    }

    public static float Contours(Vector2 p)
    {
        const float step = 0.001f;
        var level = Level(p);
        var rise = new Vector2(Level(p + new Vector2(step, 0)) - level, Level(p + new Vector2(0, step)) - level);
        // Dividing by the steepness turns a difference in level into a distance on the tile: 0.08
        // levels at steepness 16 is 0.005. The lower limit of 8 keeps the divisor from zero on
        // peaks and in hollows.
        var steepness = rise.Length() / step;
        var width = Round(level) % 3 == 0 ? 0.009f : 0.004f;
        return Stroke(Zigzag(level) / Max(steepness, 8), width, 1);

        static float Level(Vector2 p) => 7 * Noise.Hills(p, 2, 2, 53) + 2.2f * Noise.Hills(p, 4, 4, 54);
    }

    public static float Clouds(Vector2 p) => Ramp(-0.35f, 0.3f, Noise.Clouds(Noise.Stir(p, 3, 0.05f, 61), 3, 4, 62));

    /// <summary>Torn scraps of metal leaf.</summary>
    public static float Flakes(Vector2 p)
    {
        var torn = Noise.Stir(Noise.Stir(p, 14, 0.014f, 71), 48, 0.005f, 72);
        var (scrap, toJoint) = Scatter.Paving(torn, 9, 73);
        // Squaring the chance favours a narrow margin, so larger scraps are commoner: 0.5 gives a
        // margin of 0.11, against 0.38 near 1.
        return Fill(0.02f + 0.36f * Pow(scrap.Chance(4), 2) - toJoint, 9);
    }

    /// <summary>Cracks mended with metal.</summary>
    public static float Veins(Vector2 p)
    {
        var rough = Noise.Stir(Noise.Stir(p, 5, 0.035f, 81), 22, 0.006f, 82);
        var swell = Noise.Hills(p, 7, 7, 83);
        var main = Fill(Scatter.Paving(rough, 3, 84).ToJoint - 0.024f - 0.02f * swell, 3);
        // The finer cracks break off where their noise falls below -0.2, as the width then turns
        // negative.
        return Max(main, Fill(Scatter.Paving(rough, 6, 86).ToJoint - 0.004f - 0.02f * Noise.Hills(p, 3, 3, 88), 6));
    }
}
