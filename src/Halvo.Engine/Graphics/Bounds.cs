using System.Numerics;

namespace Halvo.Engine.Graphics;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public static Bounds Of(IEnumerable<Vector3> points)
    {
        var (min, max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return min.X <= max.X ? new Bounds(min, max) : default;
    }

    /// <summary>One of the eight corners: the bits of <paramref name="index"/> choose the far side in x, y and z.</summary>
    public Vector3 Corner(int index) =>
        new((index & 1) == 0 ? Min.X : Max.X, (index & 2) == 0 ? Min.Y : Max.Y, (index & 4) == 0 ? Min.Z : Max.Z);

    public bool Contains(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;

    public bool IsBehind(Plane plane) =>
        Plane.DotCoordinate(plane, Center) + Vector3.Dot(Vector3.Abs(plane.Normal), Size) / 2 < 0;

    public Bounds Grown(Vector3 margin) => new(Min - margin, Max + margin);

    /// <summary>The box around this one once it is moved by <paramref name="matrix"/>.</summary>
    public Bounds Transformed(Matrix4x4 matrix)
    {
        var size = Vector3.Abs(matrix.X.AsVector3()) * Size.X + Vector3.Abs(matrix.Y.AsVector3()) * Size.Y +
                   Vector3.Abs(matrix.Z.AsVector3()) * Size.Z;
        return Around(Vector3.Transform(Center, matrix), size);
    }
}
