using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Rooms.Finishes;

namespace Halvo.Rendering.Rooms.Modelling;

/// <summary>
/// A grid of vertices in world space. Every shape is made of these, because a grid unfolds onto a rectangle of the light map
/// without more ado: a vertex's second map runs from 0 to 1 over the patch.
/// </summary>
public sealed record Patch(Finish Finish, int Columns, int Rows, Vertex[] Vertices)
{
    /// <summary>Metres along the rows and the columns, unfolded.</summary>
    public required Vector2 Size { get; init; }

    /// <summary>It bounds a body, so whatever sees its back is inside that body.</summary>
    public bool IsSolid { get; init; }

    /// <summary>Tells by its column and row whether a cell is left out, as a wall's window is.</summary>
    public Func<int, int, bool>? IsHole { get; init; }

    public IEnumerable<(int A, int B, int C)> Triangles =>
        from row in Enumerable.Range(0, Rows)
        from column in Enumerable.Range(0, Columns)
        where IsHole?.Invoke(column, row) != true
        let corner = row * (Columns + 1) + column
        let above = corner + Columns + 1
        from triangle in new[] { (corner, above, above + 1), (corner, above + 1, corner + 1) }
        select triangle;

    public Vertex this[int column, int row] => Vertices[row * (Columns + 1) + column];
}
