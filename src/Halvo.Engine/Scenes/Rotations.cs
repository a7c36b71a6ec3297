using System.Numerics;

namespace Halvo.Engine.Scenes;

/// <summary>Rotations in degrees. Euler angles turn about z, then x, then y; stored designs depend on that order.</summary>
public static class Rotations
{
    private const float Radians = MathF.PI / 180;

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Radians, x * Radians, z * Radians);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Radians);

    /// <summary>
    /// The rotation that points z along <paramref name="forward"/> and y as near to <paramref name="up"/> as it can.
    /// </summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        if (forward == Vector3.Zero)
            return Quaternion.Identity;

        if (Vector3.Cross(forward, up).LengthSquared() < 1e-12f)
            up = Vector3.UnitZ;
        return Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -forward, up));
    }

    /// <summary>The Euler angles of a rotation, each from 0 to 360.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var x = MathF.Asin(Math.Clamp(-m.M32, -1, 1));

        // Looking straight up or down, y and z turn about one axis: give it all to y.
        var (y, z) = MathF.Abs(m.M32) < 0.999999f
            ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : (MathF.Atan2(-m.M13, m.M11), 0);
        return new Vector3(Degrees(x), Degrees(y), Degrees(z));
    }

    private static float Degrees(float radians) => (radians / Radians + 360) % 360;
}
