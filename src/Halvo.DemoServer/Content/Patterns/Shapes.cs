using System.Numerics;

namespace Halvo.DemoServer.Content.Patterns;

/// <summary>Outlines as distances (negative inside), and the ways to turn a distance into ink.</summary>
internal static class Shapes
{
    /// <summary>
    /// Ink inside an outline, with an edge one pixel soft. <paramref name="across"/> units of distance span the tile.
    /// </summary>
    public static float Fill(float distance, float across) => Saturate(0.5f - distance * TextureBaker.Size / across / 1.3f);

    /// <summary>Ink along an outline.</summary>
    public static float Stroke(float distance, float width, float across) => Fill(MathF.Abs(distance) - width / 2, across);

    public static float Box(Vector2 p) => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y));

    public static float Diamond(Vector2 p) => MathF.Abs(p.X) + MathF.Abs(p.Y);

    public static float Hexagon(Vector2 p) => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.X) * 0.5f + MathF.Abs(p.Y) * 0.866f);

    /// <summary>A leaf that lies along x about the origin, pointed at both ends.</summary>
    public static float Leaf(Vector2 p, float halfLength, float halfWidth)
    {
        var radius = (halfLength * halfLength + halfWidth * halfWidth) / (2 * halfWidth);
        return new Vector2(p.X, MathF.Abs(p.Y) + radius - halfWidth).Length() - radius;
    }

    /// <summary>Half a ball of radius 1.</summary>
    public static float Dome(float distance) => MathF.Sqrt(MathF.Max(0, 1 - distance * distance));

    public static Vector2 Turn(Vector2 p, float turns)
    {
        var (sin, cos) = MathF.SinCos(turns * MathF.Tau);
        return new(p.X * cos + p.Y * sin, p.Y * cos - p.X * sin);
    }

    /// <summary>Folds the plane like a paper flower, so that what lies along x appears so many times around.</summary>
    public static Vector2 Fold(Vector2 p, int petals) => Turn(p, MathF.Round(Turns(p) * petals) / petals);

    public static float Turns(Vector2 p) => MathF.Atan2(p.Y, p.X) / MathF.Tau;

    public static float Wave(float turns) => MathF.Sin(turns * MathF.Tau);

    /// <summary>How far the nearest whole number is: 0 to 0.5.</summary>
    public static float Zigzag(float x) => MathF.Abs(x - MathF.Round(x));

    public static float Fraction(float x) => x - MathF.Floor(x);

    public static float Saturate(float x) => Math.Clamp(x, 0, 1);

    /// <summary>0 at <paramref name="from"/>, 1 at <paramref name="to"/>, and smooth between them.</summary>
    public static float Ramp(float from, float to, float x)
    {
        var t = Saturate((x - from) / (to - from));
        return t * t * (3 - 2 * t);
    }
}
