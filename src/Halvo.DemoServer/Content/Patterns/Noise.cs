using System.Numerics;
using System.Runtime.CompilerServices;

namespace Halvo.DemoServer.Content.Patterns;

/// <summary>Repeatable randomness. Every function of a point repeats from one unit square to the next.</summary>
internal static class Noise
{
    /// <summary>A number from 0 to 1 that depends on nothing but the arguments.</summary>
    public static float Chance(int x, int y, int seed)
    {
        var bits = (uint)x * 0x9E3779B1 + (uint)y * 0x85EBCA77 + (uint)seed * 0xC2B2AE3D + 0x27D4EB2F;
        bits = (bits ^ (bits >> 15)) * 0x2C1B3C6D;
        bits = (bits ^ (bits >> 12)) * 0x297A2D39;
        return ((bits ^ (bits >> 15)) >> 8) / (float)(1 << 24);
    }

    /// <summary>Soft hills from about -1 to 1, so many across and so many up.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Hills(Vector2 p, int columns, int rows, int seed)
    {
        var cell = Cell.At(p, columns, rows);
        var (x, y) = (cell.Local.X + 0.5f, cell.Local.Y + 0.5f);
        var (left, right) = (cell.Column, cell.Column + 1 == columns ? 0 : cell.Column + 1);
        var (below, above) = (cell.Row, cell.Row + 1 == rows ? 0 : cell.Row + 1);
        var lower = float.Lerp(Slope(left, below, x, y), Slope(right, below, x - 1, y), Ease(x));
        var upper = float.Lerp(Slope(left, above, x, y - 1), Slope(right, above, x - 1, y - 1), Ease(x));
        return 3.4f * float.Lerp(lower, upper, Ease(y));

        float Slope(int column, int row, float dx, float dy)
        {
            var chance = Chance(column, row, seed);
            return (chance - 0.5f) * dx + (Shapes.Fraction(chance * 4096) - 0.5f) * dy;
        }

        static float Ease(float t) => t * t * t * (t * (t * 6 - 15) + 10);
    }

    /// <summary>Hills upon hills, each octave half as large as the one before.</summary>
    public static float Clouds(Vector2 p, int size, int octaves, int seed)
    {
        var sum = 0f;
        for (var octave = 0; octave < octaves; octave++)
            sum += Hills(p, size << octave, size << octave, seed + octave) / (1 << octave);
        return sum * 0.7f;
    }

    /// <summary>Pushes a point about, so that straight lines come to flow.</summary>
    public static Vector2 Stir(Vector2 p, int size, float amount, int seed) =>
        p + amount * new Vector2(Hills(p, size, size, seed), Hills(p, size, size, seed + 50));
}
