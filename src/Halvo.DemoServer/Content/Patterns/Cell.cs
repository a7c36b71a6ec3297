using System.Numerics;
using System.Runtime.CompilerServices;

namespace Halvo.DemoServer.Content.Patterns;

/// <summary>One place of a repeating layout, and where a point lies from its middle, in cell widths.</summary>
internal readonly record struct Cell(int Column, int Row, Vector2 Local)
{
    /// <summary>A square tile holds 7 hexagons across and 8 rows of them, which is within 1% of regular.</summary>
    public const int HexagonsAcross = 7;

    private const float Root3 = 1.7320508f;

    public float Distance => Local.Length();

    /// <summary>A number from 0 to 1 that is the same all over this cell.</summary>
    public float Chance(int seed) => Noise.Chance(Column, Row, seed);

    public T Pick<T>(T[] choices, int seed) => choices[(int)(Chance(seed) * choices.Length)];

    public static Cell At(Vector2 p, int count) => At(p, count, count);

    public static Cell At(Vector2 p, int columns, int rows)
    {
        var (x, y) = (p.X * columns, p.Y * rows);
        var (column, row) = (MathF.Floor(x), MathF.Floor(y));
        return new(Wrap((int)column, columns), Wrap((int)row, rows), new(x - column - 0.5f, y - row - 0.5f));
    }

    public static Cell Hexagon(Vector2 p)
    {
        var even = Stretched(At(p, HexagonsAcross, 4), 0);
        var odd = Stretched(At(p + new Vector2(0.5f / HexagonsAcross, 0.125f), HexagonsAcross, 4), 4);
        return even.Distance < odd.Distance ? even : odd;

        static Cell Stretched(Cell cell, int firstRow) =>
            new(cell.Column, cell.Row + firstRow, cell.Local * new Vector2(1, Root3));
    }

    /// <summary>Discs of radius 1 laid like roof tiles, each row covering the foot of the row above.</summary>
    public static Cell Scale(Vector2 p, int columns, int rows)
    {
        var rise = 2f * columns / rows;
        for (var row = (int)MathF.Ceiling(p.Y * rows - 1 / rise); ; row++)
        {
            var cell = At(p with { X = p.X + (row & 1) * 0.5f / columns }, columns);
            var local = new Vector2(cell.Local.X * 2, (p.Y * rows - row) * rise);
            if (local.Length() <= 1 || local.Y < 0)
                return new(cell.Column, Wrap(row, rows), local);
        }
    }

    /// <summary>
    /// The cell so many places from this one, with its middle pushed off the grid by up to half of <paramref name="jitter"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Cell Neighbour(int across, int up, int count, float jitter, int seed)
    {
        var (column, row) = (Wrap(Column + across, count), Wrap(Row + up, count));
        var push = new Vector2(Noise.Chance(column, row, seed) - 0.5f, Noise.Chance(column, row, seed + 1) - 0.5f);
        return new(column, row, Local - new Vector2(across, up) - push * jitter);
    }

    private static int Wrap(int index, int count) => (uint)index < (uint)count ? index : (index % count + count) % count;
}
