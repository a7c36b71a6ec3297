using System.Numerics;

namespace Halvo.Rendering.Rooms.Finishes;

/// <summary>Randomness that is the same in every run, and that wraps round the unit square.</summary>
internal static class Noise
{
    /// <summary>From 0 to 1.</summary>
    public static float Hash(int x, int y = 0, int seed = 0)
    {
        var bits = (ulong)(x * 73856093L ^ y * 19349663L ^ seed * 83492791L) * 0x9E3779B97F4A7C15;
        return ((bits ^ bits >> 29) * 0xBF58476D1CE4E5B9 >> 40) / 16777216f;
    }

    /// <summary>From -1 to 1, with so many bumps across and up.</summary>
    public static float Smooth(Vector2 at, int across, int up, int seed = 0)
    {
        var (x, y) = (Fraction(at.X) * across, Fraction(at.Y) * up);
        var (column, row) = ((int)x % across, (int)y % up);
        var (nextColumn, nextRow) = ((column + 1) % across, (row + 1) % up);
        var (right, top) = (Step(0, 1, Fraction(x)), Step(0, 1, Fraction(y)));
        var lower = float.Lerp(Hash(column, row, seed), Hash(nextColumn, row, seed), right);
        var upper = float.Lerp(Hash(column, nextRow, seed), Hash(nextColumn, nextRow, seed), right);
        return float.Lerp(lower, upper, top) * 2 - 1;
    }

    /// <summary>Smooth noise with ever finer and fainter noise on top.</summary>
    public static float Rough(Vector2 at, int across, int up, int octaves, int seed = 0) => octaves == 0
        ? 0
        : Smooth(at, across, up, seed) * 0.6f + Rough(at, across * 2, up * 2, octaves - 1, seed + 1) * 0.55f;

    public static float Fraction(float value) => value - MathF.Floor(value);

    /// <summary>Eases from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>.</summary>
    public static float Step(float from, float to, float value)
    {
        var share = Math.Clamp((value - from) / (to - from), 0, 1);
        return share * share * (3 - 2 * share);
    }

    public static float Between(this Random random, float low, float high) => float.Lerp(low, high, random.NextSingle());
}
