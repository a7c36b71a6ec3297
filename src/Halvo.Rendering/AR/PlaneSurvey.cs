using System.Numerics;
using Halvo.Engine.Devices.AR;
using Halvo.Engine.Collisions;

namespace Halvo.Rendering.AR;

/// <summary>
/// One flat surface of a room, such as the floor or a wall, cut into cells that become seen as the camera looks at them. Each
/// connected patch of seen cells is a plane; patches that grow into one another merge.
/// </summary>
internal sealed class PlaneSurvey
{
    public const float Cell = 0.25f;

    private readonly bool[,] seen;
    private readonly int[,] owner;

    /// <param name="origin">A corner of the surface.</param>
    /// <param name="across">Runs along the surface's first side, as long as that side.</param>
    /// <param name="along">Runs along its second side, as long as that side.</param>
    /// <param name="normal">Faces into the room.</param>
    public PlaneSurvey(Vector3 origin, Vector3 across, Vector3 along, Vector3 normal, PlaneAlignment alignment)
    {
        (Origin, Across, Along, Normal, Alignment) = (origin, across, along, Vector3.Normalize(normal), alignment);
        Columns = Math.Max(1, (int)MathF.Ceiling(across.Length() / Cell));
        Rows = Math.Max(1, (int)MathF.Ceiling(along.Length() / Cell));
        seen = new bool[Columns, Rows];
        owner = new int[Columns, Rows];
        Rotation = Quaternion.CreateFromRotationMatrix(Basis(Vector3.Normalize(across), Normal));
    }

    public Vector3 Origin { get; }

    public Vector3 Across { get; }

    public Vector3 Along { get; }

    public Vector3 Normal { get; }

    public PlaneAlignment Alignment { get; }

    /// <summary>The turn of a plane on this surface: its y along the normal, its x across.</summary>
    public Quaternion Rotation { get; }

    public int Columns { get; }

    public int Rows { get; }

    /// <summary>The planes that lie on this surface, by id.</summary>
    public Dictionary<int, ARPlane> Planes { get; } = [];

    /// <summary>Where a ray meets the surface, within its sides.</summary>
    public (float Distance, Vector3 Point, int Column, int Row)? Meet(Ray ray)
    {
        var facing = Vector3.Dot(ray.Direction, Normal);
        if (facing >= -1e-4f)
            return null;

        var distance = Vector3.Dot(Origin - ray.Origin, Normal) / facing;
        if (distance <= 0)
            return null;

        var point = ray.GetPoint(distance);
        var (u, v) = Place(point);
        return u is >= 0 and <= 1 && v is >= 0 and <= 1
            ? (distance, point, Math.Min((int)(u * Columns), Columns - 1), Math.Min((int)(v * Rows), Rows - 1))
            : null;
    }

    /// <summary>Where the unbounded plane of the surface meets a ray.</summary>
    public (float Distance, Vector3 Point)? MeetUnbounded(Ray ray)
    {
        var facing = Vector3.Dot(ray.Direction, Normal);
        if (MathF.Abs(facing) < 1e-4f)
            return null;

        var distance = Vector3.Dot(Origin - ray.Origin, Normal) / facing;
        return distance > 0 ? (distance, ray.GetPoint(distance)) : null;
    }

    /// <summary>Marks a cell and those round it within the given radius of cells. Gives whether any was new.</summary>
    public bool See(int column, int row, int radius)
    {
        var changed = false;
        for (var c = Math.Max(0, column - radius); c <= Math.Min(Columns - 1, column + radius); c++)
            for (var r = Math.Max(0, row - radius); r <= Math.Min(Rows - 1, row + radius); r++)
                if (!seen[c, r])
                    changed = seen[c, r] = true;
        return changed;
    }

    /// <summary>The plane under a point of the surface, inside the outline that was seen.</summary>
    public int PlaneAt(Vector3 point)
    {
        var (u, v) = Place(point);
        if (u is < 0 or > 1 || v is < 0 or > 1)
            return 0;

        var (c, r) = (Math.Min((int)(u * Columns), Columns - 1), Math.Min((int)(v * Rows), Rows - 1));
        return seen[c, r] ? owner[c, r] : 0;
    }

    /// <summary>The seen cells of a plane, as corners of quads in the room.</summary>
    public IEnumerable<(Vector3 Corner, Vector3 Across, Vector3 Along)> CellsOf(int planeId)
    {
        var (stepAcross, stepAlong) = (Across / Columns, Along / Rows);
        for (var c = 0; c < Columns; c++)
            for (var r = 0; r < Rows; r++)
                if (seen[c, r] && owner[c, r] == planeId)
                    yield return (Origin + stepAcross * c + stepAlong * r, stepAcross, stepAlong);
    }

    /// <summary>
    /// Finds the patches of seen cells again. A patch keeps the id of the largest plane that it takes in; the other planes in
    /// it were merged and are gone. A patch that takes in none is a new plane.
    /// </summary>
    public (List<ARPlane> Added, List<ARPlane> Updated, List<ARPlane> Removed) Regroup(Func<int> newId)
    {
        var patch = new int[Columns, Rows];
        var patches = new List<List<(int C, int R)>>();
        for (var c = 0; c < Columns; c++)
            for (var r = 0; r < Rows; r++)
                if (seen[c, r] && patch[c, r] == 0)
                    patches.Add(Flood(patch, c, r, patches.Count + 1));

        var (added, updated, removed) = (new List<ARPlane>(), new List<ARPlane>(), new List<ARPlane>());
        var kept = new HashSet<int>();
        foreach (var cells in patches)
        {
            var former = cells.Select(cell => owner[cell.C, cell.R]).Where(id => id != 0 && Planes.ContainsKey(id))
                .GroupBy(id => id).OrderByDescending(group => group.Count()).Select(group => group.Key).ToList();
            var id = former.FirstOrDefault(candidate => !kept.Contains(candidate));
            var isNew = id == 0;
            if (isNew)
                id = newId();
            kept.Add(id);

            var before = Planes.GetValueOrDefault(id);
            foreach (var (c, r) in cells)
                owner[c, r] = id;
            var plane = before ?? new ARPlane(id, Alignment) { Rotation = Rotation };
            var (center, size) = Extent(cells);
            var grew = plane.Size != size || plane.Center != center;
            (plane.Center, plane.Size) = (center, size);
            Planes[id] = plane;
            if (isNew)
                added.Add(plane);
            else if (grew)
                updated.Add(plane);
        }

        foreach (var gone in Planes.Keys.Where(id => !kept.Contains(id)).ToList())
        {
            removed.Add(Planes[gone]);
            Planes.Remove(gone);
        }

        return (added, updated, removed);
    }

    public void Forget()
    {
        Array.Clear(seen);
        Array.Clear(owner);
        Planes.Clear();
    }

    private (float U, float V) Place(Vector3 point)
    {
        var offset = point - Origin;
        return (Vector3.Dot(offset, Across) / Across.LengthSquared(), Vector3.Dot(offset, Along) / Along.LengthSquared());
    }

    private (Vector3 Center, Vector2 Size) Extent(List<(int C, int R)> cells)
    {
        var (minC, maxC) = (cells.Min(cell => cell.C), cells.Max(cell => cell.C) + 1);
        var (minR, maxR) = (cells.Min(cell => cell.R), cells.Max(cell => cell.R) + 1);
        var (stepAcross, stepAlong) = (Across / Columns, Along / Rows);
        var center = Origin + stepAcross * ((minC + maxC) / 2f) + stepAlong * ((minR + maxR) / 2f);
        return (center, new Vector2(stepAcross.Length() * (maxC - minC), stepAlong.Length() * (maxR - minR)));
    }

    private List<(int C, int R)> Flood(int[,] patch, int column, int row, int number)
    {
        var cells = new List<(int C, int R)>();
        var open = new Stack<(int C, int R)>([(column, row)]);
        patch[column, row] = number;
        while (open.TryPop(out var cell))
        {
            cells.Add(cell);
            foreach (var (c, r) in (ReadOnlySpan<(int, int)>)[(cell.C + 1, cell.R), (cell.C - 1, cell.R), (cell.C, cell.R + 1), (cell.C, cell.R - 1)])
            {
                if (c < 0 || r < 0 || c >= Columns || r >= Rows || !seen[c, r] || patch[c, r] != 0)
                    continue;
                patch[c, r] = number;
                open.Push((c, r));
            }
        }

        return cells;
    }

    /// <summary>The turn whose x, y and z are the given x, the normal, and what is left.</summary>
    private static Matrix4x4 Basis(Vector3 x, Vector3 y)
    {
        var z = Vector3.Cross(x, y);
        return new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
    }
}
