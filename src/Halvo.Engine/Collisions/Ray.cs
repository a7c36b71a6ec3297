using System.Numerics;
using Halvo.Engine.Graphics;

namespace Halvo.Engine.Collisions;

/// <summary>Half a line. Distances along it count in lengths of its direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public Ray Transformed(Matrix4x4 matrix) =>
        new(Vector3.Transform(Origin, matrix), Vector3.TransformNormal(Direction, matrix));

    /// <summary>The distance to a plane, from either side; none if the ray never gets there.</summary>
    public float? Meets(Plane plane) =>
        -Plane.DotCoordinate(plane, Origin) / Plane.DotNormal(plane, Direction) is >= 0 and < float.MaxValue and var distance
            ? distance
            : null;

    /// <summary>The distance at which the ray enters a box; none if it misses it or starts inside.</summary>
    public float? Meets(Bounds box)
    {
        var (toMin, toMax) = ((box.Min - Origin) / Direction, (box.Max - Origin) / Direction);
        var (near, far) = (Vector3.Min(toMin, toMax), Vector3.Max(toMin, toMax));
        var entry = float.MaxNumber(near.X, float.MaxNumber(near.Y, near.Z));
        var exit = float.MinNumber(far.X, float.MinNumber(far.Y, far.Z));
        return entry >= 0 && entry <= exit ? entry : null;
    }

    /// <summary>The distance to a triangle, from either side.</summary>
    public float? Meets(Vector3 a, Vector3 b, Vector3 c)
    {
        var (edge1, edge2, fromA) = (b - a, c - a, Origin - a);
        var (p, q) = (Vector3.Cross(Direction, edge2), Vector3.Cross(fromA, edge1));
        var solved = new Vector3(Vector3.Dot(fromA, p), Vector3.Dot(Direction, q), Vector3.Dot(edge2, q)) / Vector3.Dot(edge1, p);
        return solved is { X: >= 0, Y: >= 0, Z: >= 0 } && solved.X + solved.Y <= 1 ? solved.Z : null;
    }
}
