/*
 * Paints the tiling textures that the finishes use. A public method hands Paint a function from a
 * place in the repeat, with both coordinates between 0 and 1, to a colour; Paint calls it once for
 * each pixel and returns a new texture. Tile finds a tile's number and the distance to its joint,
 * and Grouted turns tone and joint into a colour; Board does the like for wood, on top of Grain
 * and Timber. A pattern has to come out alike at 0 and at 1, which is why lines and waves are
 * multiplied by whole numbers.
 */
using System.Numerics;
using Halvo.Engine.Graphics;
using static Halvo.Rendering.Rooms.Finishes.Noise;

namespace Halvo.Rendering.Rooms.Finishes;

/// <summary>Seamless textures. Most are nearly white, and take their colour from the finish.</summary>
internal static class Patterns
{
    public static Texture2D Wood() => Paint(512, at => Timber(Grain(at)));

    /// <summary>Twelve boards, each as long as the repeat.</summary>
    public static Texture2D Boards() => Paint(1024, at =>
    {
        var row = (int)(at.Y * 12);
        // The hash shifts each row by its own amount, so that the end joints do not line up. Where
        // along jumps from 1 back to 0 the margin is 0 too, so the dark joint covers the break in
        // the grain.
        var (along, across) = (Fraction(at.X + Hash(row)), Fraction(at.Y * 12));
        return Board(new Vector2(along, across / 6), row, MathF.Min(Inside(across) / 12, Inside(along)));
    });

    /// <summary>Blocks five times as long as they are wide; the repeat is twenty widths.</summary>
    public static Texture2D Herringbone() => Paint(1024, at =>
    {
        const int Length = 5;
        const int Cells = 20;
        var (x, y) = (at.X * Cells, at.Y * Cells);
        // Counts cells along a diagonal stair that recurs every ten cells: places 0 to 4 belong to
        // a block lying along x, 5 to 9 to one along y. Adding Cells keeps the remainder from
        // going negative, and Cells must stay a multiple of ten or the pattern breaks at the seam.
        var place = ((int)x - (int)y + Cells) % (2 * Length);
        var (along, across, column, row) = place < Length
            ? (place + Fraction(x), Fraction(y), (int)x - place, (int)y)
            : (2 * Length - 1 - place + Fraction(y), Fraction(x), (int)x, (int)y + place + 1 - 2 * Length);
        // The first cell of a block names it, wrapped so that a block across the seam keeps one
        // number. Cell (7, 2) has place 5, so its block starts at row -2, which wraps to 18; cell
        // (7, 18) finds the same start, and both get 7 * 20 + 18 = 158.
        var block = (column + Cells) % Cells * Cells + (row + Cells) % Cells;
        var margin = MathF.Min(Inside(across), Inside(along / Length) * Length) / Cells;
        return Board(new Vector2(along / 12, across / 8), block, margin);
    });

    public static Texture2D Marble() => Paint(768, at =>
    {
        var flow = 0.5f * Smooth(at, 3, 3) + 0.22f * Rough(at, 7, 7, 5, 1);
        // Whole multiples of x and y make the line meet itself at the seam, and the flow bends it.
        // The value is 0 on the vein and grows to 0.5 midway between two.
        var vein = Inside(Fraction(at.X + 2 * at.Y + flow * 0.55f));
        var hair = Inside(Fraction(3 * at.X - 2 * at.Y + flow * 1.1f + 0.3f));
        var strength = Step(-0.7f, 0.6f, Smooth(at, 4, 4, 9));
        var dark = (0.3f * Step(0.022f, 0, vein) + 0.13f * Step(0.16f, 0, vein)) * strength + 0.1f * Step(0.025f, 0, hair);
        return new Color(1 - dark, 1 - dark, 1 - dark * 0.98f);
    });

    /// <summary>Two by four slabs of limestone.</summary>
    public static Texture2D Slabs() => Paint(768, at =>
    {
        var (slab, margin) = Tile(at, 2, 4);
        // Each slab reads the noise from a place of its own, so the stone does not run on across a
        // joint.
        var own = at + new Vector2(Hash(slab), Hash(slab, 1));
        var tone = 0.93f + 0.035f * Hash(slab, 2) + 0.04f * Rough(own, 5, 16, 4) + 0.014f * Smooth(own, 220, 220);
        return Grouted(tone, grout: 0.74f, Step(0.0004f, 0.0018f, margin));
    });

    /// <summary>Hand-glazed tiles that stand upright, sixteen by four, no two of one shade.</summary>
    public static Texture2D GlazedTiles() => Paint(512, at =>
    {
        var (tile, margin) = Tile(at, 16, 4);
        var glaze = 0.64f + 0.15f * Hash(tile) + 0.05f * Rough(at + new Vector2(Hash(tile, 1)), 24, 12, 2);
        return Grouted(glaze - 0.07f * Step(0.012f, 0, margin), grout: 1, Step(0.0008f, 0.003f, margin));
    });

    public static Texture2D Plaster() => Paint(256, at => Grey(0.96f + 0.035f * Rough(at, 4, 4, 6)));

    public static Texture2D Linen() => Paint(256, at =>
        Grey(0.92f + 0.04f * Smooth(at, 12, 128) + 0.04f * Smooth(at, 128, 12, 1) + 0.025f * Rough(at, 6, 6, 4, 2)));

    public static Texture2D Stripes() => Paint(256, at =>
        Grey(0.95f + 0.04f * Smooth(at, 16, 128) - 0.45f * Step(0.16f, 0.1f, Inside(Fraction(at.X * 8)))));

    /// <summary>A deep pile with a lattice drawn by hand.</summary>
    public static Texture2D Rug() => Paint(512, at =>
    {
        // Shifting the place by a little noise before the lattice is drawn makes its straight
        // lines waver.
        var knot = at + new Vector2(Rough(at, 12, 12, 3), Rough(at, 12, 12, 3, 5)) * 0.007f;
        var line = MathF.Min(Inside(Fraction(knot.X * 3 + knot.Y * 2)), Inside(Fraction(knot.X * 3 - knot.Y * 2)));
        var pile = Rough(at, 96, 96, 2, 8);
        return Grey(0.93f + 0.06f * pile + 0.02f * Smooth(at, 5, 20) - 0.36f * Step(0.035f, 0.008f, line + pile * 0.015f));
    });

    public static Texture2D Jute() => Paint(256, at =>
        Grey(0.84f + 0.07f * float.SinPi(at.Y * 64) + 0.09f * Smooth(at, 48, 32) + 0.04f * Smooth(at, 3, 32, 1)));

    public static Texture2D Grass() => Paint(512, at =>
    {
        var tone = 0.8f + 0.08f * Rough(at, 4, 4, 3) + 0.17f * Rough(at, 80, 80, 3, 4);
        return new Color(tone * (1 + 0.08f * Rough(at, 7, 7, 2, 9)), tone, tone * 0.95f);
    });

    /// <summary>The net of light on the floor of a pool.</summary>
    public static Texture2D Caustics() => Paint(256, at =>
    {
        // Noise is near 0 along winding curves where it changes sign, so the smaller of two such
        // distances from 0 draws two sets of curves that cross into a net.
        var net = MathF.Min(MathF.Abs(Rough(at, 7, 7, 2)), MathF.Abs(Rough(at, 9, 9, 2, 5)));
        var shine = Step(0.14f, 0, net);
        return new Color(0.72f + 0.28f * shine, 0.88f + 0.12f * shine, 0.9f + 0.1f * shine);
    });

    public static Texture2D Clouds() => Paint(512, at => Grey(Step(0.02f, 0.6f, Rough(at, 5, 5, 6, 3))));

    private static Texture2D Paint(int size, Func<Vector2, Color> colorAt)
    {
        var texture = new Texture2D(size, size);
        // Rows are painted on several threads at once, so colorAt must not change shared state.
        // The half pixel added below keeps both coordinates strictly between 0 and 1, so a cast
        // such as (int)(at.Y * 12) stays within 0 to 11.
        Parallel.For(0, size, y =>
        {
            for (var x = 0; x < size; x++)
                texture.SetPixel(x, y, colorAt(new Vector2(x + 0.5f, y + 0.5f) / size));
        });
        return texture;
    }

    private static Color Grey(float tone) => new(tone, tone, tone);

    /// <summary>How far a share from 0 to 1 is from the nearer end.</summary>
    private static float Inside(float share) => MathF.Min(share, 1 - share);

    /// <summary>
    /// Numbers run down each column, and the margin is in shares of the repeat, so one joint width
    /// suits tiles of any shape. With 2 columns and 4 rows, (0.6, 0.3) is tile 1 * 4 + 1 = 5, and
    /// its margin is the smaller of 0.2 / 2 and 0.2 / 4, which is 0.05.
    /// </summary>
    private static (int Number, float Margin) Tile(Vector2 at, int columns, int rows) => (
        (int)(at.X * columns) * rows + (int)(at.Y * rows),
        MathF.Min(Inside(Fraction(at.X * columns)) / columns, Inside(Fraction(at.Y * rows)) / rows));

    private static Color Grouted(float tone, float grout, float onTile) =>
        Grey(float.Lerp(grout, tone, onTile)) with { A = onTile };

    private static float Grain(Vector2 at)
    {
        var drift = Smooth(at, 2, 6);
        // A fraction climbs slowly and drops at once, and its square stays low for longer, so each
        // ring darkens gradually and ends in a hard edge.
        var rings = Fraction(at.Y * 26 + drift * 2.4f);
        return 0.93f - 0.06f * rings * rings + 0.025f * drift + 0.035f * Smooth(at, 2, 40, 1) + 0.03f * Smooth(at, 9, 230, 2);
    }

    // Darker wood is redder too.
    private static Color Timber(float tone) => new(0.12f + 0.88f * tone, tone, 1.14f * tone - 0.14f);

    /// <summary>
    /// The number must be the same all over one board, as it picks the patch of grain and the
    /// shade. The margin is a share of the repeat: at 0 the tone sinks to 0.66 of itself and alpha
    /// to 0, and both are back in full by 0.0013.
    /// </summary>
    private static Color Board(Vector2 at, int number, float margin)
    {
        var tone = Grain(at + new Vector2(Hash(number, 1), Hash(number, 2))) * (0.9f + 0.13f * Hash(number, 3));
        var onBoard = Step(0, 0.0013f, margin);
        return Timber(tone * (0.66f + 0.34f * onBoard)) with { A = onBoard };
    }
}
