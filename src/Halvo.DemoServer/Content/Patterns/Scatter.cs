using System.Numerics;
using System.Runtime.CompilerServices;

namespace Halvo.DemoServer.Content.Patterns;

/// <summary>Layouts without visible order: one loosely placed seed in every cell of a grid.</summary>
internal static class Scatter
{
    /// <summary>The highest of the shapes drawn about the seeds. A shape may reach about one cell from its seed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Highest(Vector2 p, int count, float jitter, int seed, Func<Cell, float> shape)
    {
        var home = Cell.At(p, count);
        var highest = float.MinValue;
        for (var i = 0; i < 9; i++)
            highest = MathF.Max(highest, shape(home.Neighbour(i % 3 - 1, i / 3 - 1, count, jitter, seed)));
        return highest;
    }

    /// <summary>
    /// The least of the values about the seeds, rounded off where two of them come within about <paramref name="softness"/> of each
    /// other, so that it has no creases.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Least(Vector2 p, int count, float jitter, int seed, float softness, Func<Cell, float> value)
    {
        var home = Cell.At(p, count);
        var sum = 0f;
        for (var i = 0; i < 9; i++)
            sum += MathF.Exp(-value(home.Neighbour(i % 3 - 1, i / 3 - 1, count, jitter, seed)) / softness);
        return -softness * MathF.Log(sum);
    }

    /// <summary>Crazy paving: the stone that the point lies on, and how far it is from the nearest joint.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static (Cell Stone, float ToJoint) Paving(Vector2 p, int count, int seed)
    {
        var home = Cell.At(p, count);
        Span<Cell> near = stackalloc Cell[9];
        var nearest = 0;
        for (var i = 0; i < 9; i++)
        {
            near[i] = home.Neighbour(i % 3 - 1, i / 3 - 1, count, 0.8f, seed);
            if (near[i].Local.LengthSquared() < near[nearest].Local.LengthSquared())
                nearest = i;
        }

        var own = near[nearest].Local;
        var toJoint = float.MaxValue;
        for (var i = 0; i < 9; i++)
        {
            if (i != nearest)
                toJoint = MathF.Min(toJoint, Vector2.Dot((own + near[i].Local) / 2, Vector2.Normalize(near[i].Local - own)));
        }
        return (near[nearest], toJoint);
    }
}
