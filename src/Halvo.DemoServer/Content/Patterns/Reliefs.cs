/*
 * Computes the heights of surfaces pressed into glass, from the point alone. Folded coordinates
 * give regular ridges, noise gives flowing ones, and cells from Scatter or Cell give dents,
 * bubbles and stones. Factors that multiply the point are whole numbers, so opposite edges of the
 * tile agree. Murals also uses Water and Ripples, so a change there shows in the wall art.
 */
using System.Numerics;
using static System.MathF;
using static Halvo.DemoServer.Content.Patterns.Shapes;

namespace Halvo.DemoServer.Content.Patterns;

/// <summary>Surfaces pressed into glass, as heights. Only the shape counts: all are baked to the same steepness.</summary>
internal static class Reliefs
{
    public static float Reeds(Vector2 p) => Dome(Zigzag(p.X * 12) * 1.5f);

    public static float FineReeds(Vector2 p) => Reeds(p * 2);

    public static float Pillows(Vector2 p) => Dome(Zigzag(p.X * 8) * 1.5f) + Dome(Zigzag(p.Y * 8) * 1.5f);

    public static float Pyramids(Vector2 p) => -Max(Zigzag((p.X + p.Y) * 5), Zigzag((p.X - p.Y) * 5));

    public static float Lenses(Vector2 p) => Dome(Min(Cell.Hexagon(p).Distance, 0.47f) * 1.7f);

    /// <summary>Round dents side by side. Where two meet, the hammer leaves a soft crest rather than a crease.</summary>
    public static float Hammered(Vector2 p) => Scatter.Least(p, 10, 0.8f, 201, softness: 0.1f, dent => dent.Local.LengthSquared());

    public static float Rain(Vector2 p)
    {
        var running = Noise.Stir(p, 9, 0.006f, 211);
        return Noise.Hills(running, 30, 4, 212) + 0.5f * Ramp(0, 0.8f, Noise.Hills(running, 44, 14, 213));
    }

    public static float Water(Vector2 p) => Noise.Hills(Noise.Stir(p, 4, 0.04f, 221), 4, 8, 222);

    public static float Bubbles(Vector2 p) => 0.5f * Noise.Hills(p, 5, 5, 231) + Scatter.Highest(p, 12, 0.9f, 233, bubble =>
    {
        // Cubing favours small bubbles: chance 0.5 gives a radius of 0.13, against 0.36 at most.
        var radius = 0.1f + 0.26f * Pow(bubble.Chance(3), 3);
        return radius * Max(0, 1 - bubble.Local.LengthSquared() / (radius * radius));
    });

    public static float Dunes(Vector2 p)
    {
        var drift = p.Y * 7 + p.X + 0.8f * Noise.Hills(p, 2, 2, 241) + 0.22f * Noise.Hills(p, 4, 3, 242);
        // The power flattens the troughs and leaves the crests sharp: 0.5 becomes 0.31.
        return Pow(2 * Zigzag(drift), 1.7f);
    }

    /// <summary>Rings that spread from raindrops and cross each other.</summary>
    public static float Ripples(Vector2 p)
    {
        var home = Cell.At(p, 2);
        var height = 0f;
        // Nine rounds cover the 3 by 3 cells around the point; i = 5 is the cell one to the right.
        // That is enough, because a drop two cells off is at least 1.5 - 0.35 = 1.15 away and a
        // ring has faded out by 0.95.
        for (var i = 0; i < 9; i++)
        {
            var distance = home.Neighbour(i % 3 - 1, i / 3 - 1, 2, 0.7f, 251).Distance;
            height += Wave(distance * 7 + 0.25f) * Ramp(0.95f, 0, distance);
        }
        return height;
    }

    public static float Facets(Vector2 p) => Scatter.Paving(p, 5, 261).ToJoint;

    public static float Ice(Vector2 p) =>
        Ramp(-0.1f, 0.45f, Scatter.Paving(Noise.Stir(p, 6, 0.025f, 263), 4, 265).ToJoint)
            + 0.2f * Abs(Noise.Clouds(p, 7, 2, 267));

    public static float Pebbles(Vector2 p)
    {
        var (pebble, toJoint) = Scatter.Paving(Noise.Stir(p, 5, 0.02f, 271), 7, 273);
        // Rises steeply from the joint and levels off, 0.45 at 0.1 and 0.95 at 0.5, which gives
        // rounded stones rather than cones.
        return (1 - Exp(-6 * toJoint)) * (1.2f - pebble.Local.LengthSquared());
    }

    public static float Bark(Vector2 p)
    {
        var grain = Noise.Stir(p, 5, 0.018f, 281);
        return Abs(Noise.Hills(grain, 12, 2, 282)) + 0.2f * Abs(Noise.Hills(grain, 34, 6, 283));
    }

    public static float Basket(Vector2 p)
    {
        var cell = Cell.At(p, 6);
        // Swapping the axes in every other cell makes the strands change direction. Six cells, an
        // even number, keep the chequer unbroken across the tile's edge.
        var local = (cell.Column + cell.Row) % 2 == 0 ? cell.Local : new(cell.Local.Y, cell.Local.X);
        return (1 - Pow(2 * Zigzag(local.X * 3), 2)) * (1 - Pow(2 * local.Y, 4));
    }

    public static float Folds(Vector2 p) =>
        Wave(p.X * 5 + 0.55f * Wave(p.Y + 0.25f * Wave(p.X)) + 0.3f * Noise.Hills(p, 3, 2, 291));

    public static float Blooms(Vector2 p) => Scatter.Highest(p, 2, 0.35f, 295, cell =>
        cell.Distance < 0.72f ? Flower.At(Turn(cell.Local, cell.Chance(3)) / 0.7f, 10, 3).Height : 0);

    public static float Shells(Vector2 p)
    {
        var shell = Cell.Scale(p, 4, 8);
        var fromFoot = shell.Local + Vector2.UnitY;
        var flutes = Dome(Zigzag((Turns(fromFoot) - 0.25f) * 26) * 1.7f) * fromFoot.Length();
        // The height grows with distance from the foot, then the ramp rounds the rim off to 0 at
        // distance 1.
        return (0.12f * flutes + 0.25f * fromFoot.Length()) * Ramp(1, 0.86f, shell.Distance);
    }
}
