using System.Drawing;
using System.Numerics;
using Halvo.Rendering.Rooms.Finishes;

namespace Halvo.Rendering.Rooms.Modelling;

internal readonly partial record struct Kit
{
    private static readonly IReadOnlyList<(Vector3 Right, Vector3 Up)> BoxFaces =
    [
        (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY), (Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY), (Vector3.UnitX, Vector3.UnitZ), (Vector3.UnitX, -Vector3.UnitZ),
    ];

    /// <summary>A box that stands on <paramref name="foot"/>, with its edges rounded to a radius.</summary>
    public void Box(Finish finish, Vector3 foot, Vector3 size, float round = 0)
    {
        var (center, core) = (foot + Vector3.UnitY * size.Y / 2, size / 2 - new Vector3(round));

        // Each face bends half-way round its edges, where it meets the next.
        float[] slopes = round switch { 0 => [0], < 3 => [0, 1], _ => [0, 0.414f, 1] };
        (float Side, float Slope)[] lines =
            [.. slopes.Reverse().Select(slope => (-1f, -slope)), .. slopes.Select(slope => (1f, slope))];
        foreach (var (right, up) in BoxFaces)
        {
            var outward = Vector3.Cross(up, right);
            Grid(finish, lines.Length - 1, lines.Length - 1, (column, row) =>
            {
                var normal = Vector3.Normalize(outward + right * lines[column].Slope + up * lines[row].Slope);
                return (center + (outward + right * lines[column].Side + up * lines[row].Side) * core + normal * round, normal);
            });
        }
    }

    /// <summary>A box between two corners.</summary>
    public void Block(Finish finish, Vector3 from, Vector3 to, float round = 0) =>
        Box(finish, ((from + to) / 2) with { Y = MathF.Min(from.Y, to.Y) }, Vector3.Abs(to - from), round);

    /// <summary>An upright rectangle in the plane z = 0 that faces -z, with holes cut in it.</summary>
    public void Face(Finish finish, RectangleF area, params RectangleF[] holes)
    {
        float[] xs = [.. holes.Append(area).SelectMany(each => new[] { each.X, each.Right }).Distinct().Order()];
        float[] ys = [.. holes.Append(area).SelectMany(each => new[] { each.Y, each.Bottom }).Distinct().Order()];
        Grid(finish, xs.Length - 1, ys.Length - 1, (column, row) => (new Vector3(xs[column], ys[row], 0), -Vector3.UnitZ),
            isSolid: false, isHole: (column, row) => holes.Any(hole => hole.Contains(xs[column], ys[row])));
    }

    /// <summary>A level rectangle, given in x and z, that faces up.</summary>
    public void Ground(Finish finish, RectangleF area, params RectangleF[] holes) => Turned(90, 0, 0).Face(finish, area, holes);

    /// <summary>A free surface over the unit square.</summary>
    public void Sheet(Finish finish, int columns, int rows, Func<float, float, Vector3> point, bool isSolid = false) =>
        Grid(finish, columns, rows, (column, row) =>
        {
            // The slope is taken a little inside, where a surface that ends in a point still has one.
            const float Step = 0.004f;
            var (u, v) = ((float)column / columns, (float)row / rows);
            var (nearU, nearV) = (Math.Clamp(u, 2 * Step, 1 - 2 * Step), Math.Clamp(v, 2 * Step, 1 - 2 * Step));
            var right = point(nearU + Step, nearV) - point(nearU - Step, nearV);
            var up = point(nearU, nearV + Step) - point(nearU, nearV - Step);
            return (point(u, v), Vector3.Normalize(Vector3.Cross(up, right)));
        }, isSolid);

    /// <summary>
    /// Spins an outline about the y axis. It runs up the outside, and on down the inside; sharp corners stay sharp.
    /// </summary>
    public void Lathe(Finish finish, params (float Radius, float Y)[] outline)
    {
        var widest = outline.Max(point => point.Radius);
        var sides = Math.Clamp((int)(MathF.Sqrt(widest) * 2.6f) * 2, 6, 32);
        var normals = outline
            .Zip(outline.Skip(1), (a, b) => Vector2.Normalize(new Vector2(b.Y - a.Y, a.Radius - b.Radius)))
            .ToArray();
        for (int first = 0, last = 0; last < normals.Length; last++)
        {
            if (last + 1 < normals.Length && Vector2.Dot(normals[last], normals[last + 1]) > 0.45f)
                continue;

            Grid(finish, sides, last - first + 1, (column, row) =>
            {
                var (sin, cos) = float.SinCosPi(2f * column / sides);
                var (radius, y) = outline[first + row];
                var normal = Vector2.Normalize(normals[Math.Max(first + row - 1, first)] + normals[Math.Min(first + row, last)]);
                return (new Vector3(cos * radius, y, sin * radius), new Vector3(cos * normal.X, normal.Y, sin * normal.X));
            });
            first = last + 1;
        }
    }

    public void Cylinder(Finish finish, float radius, float height) =>
        Lathe(finish, (0, 0), (radius, 0), (radius, height), (0, height));

    /// <summary>A ball about the origin.</summary>
    public void Ball(Finish finish, float radius)
    {
        var rings = radius < 6 ? 5 : 10;
        Lathe(finish, [.. Enumerable.Range(0, rings + 1).Select(ring => float.SinCosPi((float)ring / rings))
            .Select(angle => (angle.SinPi * radius, -angle.CosPi * radius))]);
    }

    /// <summary>A rod or pipe from the first point to the last, which the points between pull into a curve.</summary>
    public void Rod(Finish finish, float radius, params Vector3[] path)
    {
        var (sides, steps) = (radius < 1 ? 4 : 7, (path.Length - 2) * 4 + 1);
        var chord = Vector3.Normalize(path[^1] - path[0]);
        var bend = Vector3.Cross(chord, path[1] - path[0]);
        var side = bend.LengthSquared() > 1e-3f ? bend : Vector3.Cross(chord, new Vector3(0.8f, 0.1f, 0.6f));
        Grid(finish, sides, steps, (column, row) =>
        {
            var share = (float)row / steps;
            var along = Vector3.Normalize(Curve(path, share + 0.01f) - Curve(path, share - 0.01f));
            var front = Vector3.Normalize(Vector3.Cross(side, along));
            var (sin, cos) = float.SinCosPi(2f * column / sides);
            var normal = Vector3.Cross(along, front) * cos + front * sin;
            return (Curve(path, share) + normal * radius, normal);
        });
    }

    /// <summary>A plump cushion that stands on the origin and faces -z.</summary>
    public void Cushion(Finish finish, float width, float height, float thickness)
    {
        foreach (var side in (Kit[])[this, Turned(0, 180, 0)])
        {
            side.Sheet(finish, 8, 8, (u, v) =>
            {
                var (x, y) = (-float.CosPi(u), -float.CosPi(v));
                var plump = MathF.Pow(MathF.Max((1 - x * x) * (1 - y * y), 0), 0.42f);
                var (pinchX, pinchY) = (0.93f + 0.07f * y * y, 0.93f + 0.07f * x * x);
                return new Vector3(x * pinchX * width, (y * pinchY + 1) * height, -plump * thickness) / 2;
            }, isSolid: true);
        }
    }

    /// <summary>A point of the Bézier curve that the points describe.</summary>
    public static Vector3 Curve(Vector3[] points, float share) =>
        points.Length == 1 ? points[0] : Vector3.Lerp(Curve(points[..^1], share), Curve(points[1..], share), share);
}
