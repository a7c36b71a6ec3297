/*
 * Draws one tile of a woven surface. Color and Height both go through Crossing, which finds the
 * cell under the point and describes its warp and weft as strands, so print and relief agree on
 * which thread is on top. Strand.Of turns a thread's offset and lift into cover, height and light.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using static System.MathF;
using static Halvo.DemoServer.Content.Patterns.Shapes;

namespace Halvo.DemoServer.Content.Patterns;

/// <summary>Cloth or wire mesh: upright warp threads and level weft threads that pass over and under each other.</summary>
internal sealed record Weave(int Warps, int Wefts)
{
    /// <summary>Whether the warp lies on top where it meets the weft, by column and row.</summary>
    public Func<int, int, bool> WarpOnTop { get; init; } = (column, row) => (column + row) % 2 == 0;

    public Func<Cell, Vector4> WarpDye { get; init; } = _ => Vector4.One;

    public Func<Cell, Vector4> WeftDye { get; init; } = _ => Vector4.One;

    /// <summary>The share of its place that a thread fills.</summary>
    public Vector2 Thickness { get; init; } = new(0.8f);

    /// <summary>How much hand-spun thread swells, thins and varies in shade; 0 for wire.</summary>
    public float Slub { get; init; }

    public Vector4 Color(Vector2 p)
    {
        var (cell, warp, weft) = Crossing(p);
        // At the soft edge of the upper thread the lower one shows through: a warp cover of 0.7 on
        // top gives 70 percent warp dye.
        var share = warp.Height > weft.Height ? warp.Cover : 1 - weft.Cover;
        var color = Vector4.Lerp(WeftDye(cell).Shade(weft.Light), WarpDye(cell).Shade(warp.Light), share);
        return color with { W = color.W * Max(warp.Cover, weft.Cover) };
    }

    public float Height(Vector2 p)
    {
        var (_, warp, weft) = Crossing(p);
        return Max(warp.Height, weft.Height);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private (Cell Cell, Strand Warp, Strand Weft) Crossing(Vector2 p)
    {
        var cell = Cell.At(p, Warps, Wefts);
        var (x, y) = (cell.Local.X, cell.Local.Y);
        var here = Lift(cell.Column, cell.Row);
        // The warp runs along y, so it rises or sinks towards the next row. At an offset of 0.5
        // Ramp gives 0.5, the mean of both crossings, so cells meet without a step.
        var warpLift = float.Lerp(here, Lift(cell.Column, cell.Row + Sign(y)), Ramp(0, 1, Abs(y)));
        var weftLift = 1 - float.Lerp(here, Lift(cell.Column + Sign(x), cell.Row), Ramp(0, 1, Abs(x)));
        // Sampled on the thread's centre line, so the swelling changes along a thread but not
        // across it.
        var warpSwell = Slub == 0 ? 0 : Slub * Noise.Hills(p with { X = (cell.Column + 0.5f) / Warps }, Warps, 4, 301);
        var weftSwell = Slub == 0 ? 0 : Slub * Noise.Hills(p with { Y = (cell.Row + 0.5f) / Wefts }, 4, Wefts, 302);
        var contrast = Slub == 0 ? 2.2f : 1;
        var warp = Strand.Of(x, Thickness.X, warpSwell, warpLift, Warps, contrast);
        return (cell, warp, Strand.Of(y, Thickness.Y, weftSwell, weftLift, Wefts, contrast));
    }

    /// <summary>
    /// Neighbours of edge cells wrap around: column -1 of 64 becomes 63. Adding the count first
    /// keeps the remainder from going negative.
    /// </summary>
    private float Lift(int column, int row) => WarpOnTop((column + Warps) % Warps, (row + Wefts) % Wefts) ? 1 : 0;

    private readonly record struct Strand(float Cover, float Height, float Light)
    {
        public static Strand Of(float offset, float thickness, float swell, float lift, int count, float contrast)
        {
            var radius = thickness / 2 * (1 + swell);
            var cover = Fill(Abs(offset) - radius, count);
            var roundness = Dome(offset / radius);
            var shadow = (1 - lift) * 0.18f + (1 - roundness) * 0.16f;
            // At full cover, the centre of a thread on top reaches 0.2 + 1 + 0.6 = 1.8, and of one
            // beneath 0.8.
            return new(cover, cover * (0.2f + lift + 0.6f * roundness), 1 - shadow * contrast + 0.25f * swell);
        }
    }
}
