using System.Numerics;

namespace Halvo.Tools.Geometry;

public static class Turns
{
    /// <summary>The shortest turn that carries one direction onto another; none when either is zero.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-10f || to.LengthSquared() < 1e-10f)
            return Quaternion.Identity;

        (from, to) = (Vector3.Normalize(from), Vector3.Normalize(to));
        var axis = Vector3.Cross(from, to);
        var dot = Vector3.Dot(from, to);
        if (axis.LengthSquared() > 1e-12f)
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Atan2(axis.Length(), dot));
        if (dot > 0)
            return Quaternion.Identity;

        // Opposite directions: half a turn about any axis across them.
        var across = Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(across), MathF.PI);
    }
}
