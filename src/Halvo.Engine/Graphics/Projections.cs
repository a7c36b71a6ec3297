using System.Numerics;

namespace Halvo.Engine.Graphics;

/// <summary>From the left-handed view space to GL's clip space, whose depth runs from -1 to 1.</summary>
internal static class Projections
{
    private static readonly Matrix4x4 ToGlDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    public static Matrix4x4 Perspective(float degrees, float aspect, float near, float far) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(degrees), aspect, near, far) * ToGlDepth;

    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far) =>
        Matrix4x4.CreateOrthographicLeftHanded(2 * halfHeight * aspect, 2 * halfHeight, near, far) * ToGlDepth;
}
