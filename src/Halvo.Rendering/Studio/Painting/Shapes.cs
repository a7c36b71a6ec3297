namespace Halvo.Rendering.Studio.Painting;

/// <summary>Outlines for a <see cref="Painter"/>.</summary>
internal static class Shapes
{
    public static FormattableString Box(float left, float top, float right, float bottom) =>
        $"M{left} {top} H{right} V{bottom} H{left} Z";

    public static FormattableString Oval(float x, float y, float radiusX, float radiusY) =>
        $"M{x - radiusX} {y} a{radiusX} {radiusY} 0 1 0 {2 * radiusX} 0 a{radiusX} {radiusY} 0 1 0 {-2 * radiusX} 0 Z";

    public static FormattableString Disc(float x, float y, float radius) => Oval(x, y, radius, radius);

    /// <summary>A box that ends in a half circle at the top.</summary>
    public static FormattableString Arch(float left, float top, float right, float bottom)
    {
        var radius = (right - left) / 2;
        return $"M{left} {bottom} V{top + radius} A{radius} {radius} 0 0 1 {right} {top + radius} V{bottom} Z";
    }

    /// <summary>The side of a cylinder that is seen from a little above.</summary>
    public static FormattableString Drum(float x, float top, float bottom, float radius, float depth) =>
        $"M{x - radius} {top} V{bottom} A{radius} {depth} 0 0 0 {x + radius} {bottom} V{top} Z";
}
