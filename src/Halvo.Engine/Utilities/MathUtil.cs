/*
 * Stateless float helpers for ratios and plane rotation.
 */
using System.Numerics;

namespace Halvo.Engine.Utilities;

public static class MathUtil
{
    /// <summary>
    /// The result isn't clamped: 5 of 4 gives 1.25.
    /// </summary>
    public static float Normalize(float val, float maxVal) => val / maxVal;

    /// <summary>Turns anticlockwise.</summary>
    public static Vector2 Vector2Rotate(Vector2 v, float degrees) =>
        Vector2.Transform(v, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));
}
