/*
 * Defines ready-made weaves as shared, immutable records, plus a height function for chain mail.
 * Most cloths start from Cloth, which sets the dyes, and then override thickness, slub or binding.
 * Static initialisers run from top to bottom, so a weave that copies another, as WireBasket copies
 * WireHerringbone, must stay below it. A binding must repeat a whole number of times over the
 * thread counts, or the tile shows a seam.
 */
using System.Numerics;
using static System.MathF;
using static Halvo.DemoServer.Content.Patterns.Shapes;

namespace Halvo.DemoServer.Content.Patterns;

/// <summary>The cloths, which are dyed, and the wire meshes, which take the colour of their metal.</summary>
internal static class Weaves
{
    private static readonly Vector4[] Checks = Rgba.Palette(
        "#C7303A", "#C7303A", "#C7303A", "#FBF3E2", "#22395F", "#22395F", "#22395F", "#FBF3E2");

    private static readonly Vector4[] IkatDyes = Rgba.Palette(
        "#F6EFDD", "#1F3566", "#1F3566", "#7FA6D2", "#F6EFDD", "#1F3566", "#1F3566", "#D3A04A", "#1F3566", "#1F3566");

    public static Weave Linen { get; } = Cloth(64, "#EADBBE", "#D8C39E") with { Thickness = new(0.68f), Slub = 0.45f };

    /// <summary>
    /// Threads this thin leave about 0.66 x 0.66, or 44 percent, of the cloth open, where alpha
    /// falls to 0.
    /// </summary>
    public static Weave Gauze { get; } = Cloth(48, "#FFFFFF", "#FFFFFF") with { Thickness = new(0.34f), Slub = 0.6f };

    public static Weave Voile { get; } = Cloth(80, "#33363C", "#4A4D55") with { Thickness = new(0.4f), Slub = 0.55f };

    public static Weave GoldenSilk { get; } = Silk("#D99A2B", "#F7CF6C");

    public static Weave CrimsonSilk { get; } = Silk("#7D1430", "#D3323F");

    public static Weave Herringbone { get; } = Cloth(64, "#54575F", "#E3E1DC") with
    {
        WarpOnTop = BrokenTwill,
        Thickness = new(0.92f),
        Slub = 0.2f,
    };

    /// <summary>
    /// Each entry of Checks colours four threads, so column 13 takes entry 3. The eight entries
    /// span 32 threads and repeat three times in 96.
    /// </summary>
    public static Weave Check { get; } = new(96, 96)
    {
        WarpDye = cell => Checks[cell.Column / 4 % Checks.Length],
        WeftDye = cell => Checks[cell.Row / 4 % Checks.Length],
        Thickness = new(0.92f),
        Slub = 0.2f,
    };

    /// <summary>The weft is tied and dyed before weaving, so its diamonds never quite line up.</summary>
    public static Weave Ikat { get; } = Cloth(96, "#2A4478", "#2A4478") with
    {
        WeftDye = cell =>
        {
            // The slip depends on the row alone, so a weft thread shifts as a whole. The 96 here
            // must match the thread count given to Cloth.
            var slip = 0.022f * (Noise.Chance(0, cell.Row, 311) - 0.5f);
            return IkatDyes.Blend(Diamond(Cell.At(new(cell.Column / 96f + slip, cell.Row / 96f), 3, 2).Local) * 1.1f);
        },
        WarpOnTop = (column, row) => (column + 2 * row) % 4 == 0,
        Thickness = new(0.6f, 1),
        Slub = 0.15f,
    };

    public static Weave Rattan { get; } = Cloth(20, "#E9C388", "#C8944F") with { WarpOnTop = Twill, Slub = 0.1f };

    public static Weave Mesh { get; } = new(26, 26) { Thickness = new(0.4f) };

    public static Weave WireTwill { get; } = new(32, 32) { WarpOnTop = Twill, Thickness = new(0.72f) };

    public static Weave WireHerringbone { get; } = WireTwill with
    {
        WarpOnTop = BrokenTwill,
        WeftDye = _ => Vector4.One.Shade(0.68f),
        Thickness = new(0.82f),
    };

    /// <summary>
    /// Dividing the column by 4 makes four neighbouring warps rise and sink together, like one flat
    /// cable.
    /// </summary>
    public static Weave Cable { get; } = new(32, 14)
    {
        WarpOnTop = (column, row) => (column / 4 + row) % 2 == 0,
        Thickness = new(0.62f, 0.26f),
    };

    public static Weave WireBasket { get; } =
        WireHerringbone with { WarpOnTop = (column, row) => (column / 4 + row / 4) % 2 == 0 };

    /// <summary>Meant to be laid on the diagonal.</summary>
    public static Weave Lattice { get; } = new(8, 8) { Thickness = new(0.3f) };

    /// <summary>The height of rings that hook into each other; 0 between them.</summary>
    public static float Chain(Vector2 p)
    {
        // The second grid of rings is shifted by 1/16, half a cell of the 8 by 8 grid, in both
        // directions.
        return Max(Ring(Cell.At(p, 8).Local, 1), Ring(Cell.At(p + new Vector2(1 / 16f), 8).Local, -1));

        static float Ring(Vector2 local, int tilt) =>
            Dome((local.Length() - 0.42f) / 0.075f) * (0.8f + 0.2f * tilt * Wave(Turns(local) * 4));
    }

    private static bool Twill(int column, int row) => (column + row) % 4 < 2;

    /// <summary>
    /// The diagonal turns round every eight columns: column 8 is read as 57, column 9 as 56. Keep
    /// to 64 warps at most, because 65 - column turns negative further on and a negative remainder
    /// always passes Twill's test.
    /// </summary>
    private static bool BrokenTwill(int column, int row) => Twill(column / 8 % 2 == 0 ? column : 65 - column, row);

    private static Weave Silk(string warp, string weft) =>
        Cloth(128, warp, weft) with { Thickness = new(0.6f, 0.95f), Slub = 0.5f };

    private static Weave Cloth(int threads, string warp, string weft)
    {
        // Parsed once here rather than for each pixel. A malformed colour therefore fails when the
        // class is initialised, not during baking.
        var (warpDye, weftDye) = (Rgba.Parse(warp), Rgba.Parse(weft));
        return new(threads, threads) { WarpDye = _ => warpDye, WeftDye = _ => weftDye };
    }
}
