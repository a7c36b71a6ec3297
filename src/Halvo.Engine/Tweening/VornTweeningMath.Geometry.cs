using System.Drawing;
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Engine.Tweening;

// Rectangles, and points on the screen.
public static partial class VornTweeningMath
{
    /// <summary>Moves the element by whole units; a half rounds up.</summary>
    public static void MoveRect(IScreenElement element, float x, float y) =>
        element.AnchoredPosition += new Vector2(MathF.Floor(x + 0.5f), MathF.Floor(y + 0.5f));

    /// <summary>From pixels counted from the top to texture coordinates, which count from the bottom.</summary>
    public static RectangleF ConvertToTexCoords(RectangleF rect, int width, int height) => width == 0 || height == 0
        ? rect
        : RectangleF.FromLTRB(rect.Left / width, 1 - rect.Bottom / height, rect.Right / width, 1 - rect.Top / height);

    public static RectangleF ConvertToPixels(RectangleF rect, int width, int height, bool round)
    {
        var pixels = RectangleF.FromLTRB(
            rect.Left * width, (1 - rect.Bottom) * height, rect.Right * width, (1 - rect.Top) * height);
        return round ? MakePixelPerfect(pixels) : pixels;
    }

    public static RectangleF MakePixelPerfect(RectangleF rect) =>
        RectangleF.FromLTRB(MathF.Round(rect.Left), MathF.Round(rect.Top), MathF.Round(rect.Right), MathF.Round(rect.Bottom));

    /// <summary>Snaps texture coordinates to the pixels of a texture of this size.</summary>
    public static RectangleF MakePixelPerfect(RectangleF rect, int width, int height) =>
        ConvertToTexCoords(ConvertToPixels(rect, width, height, round: true), width, height);

    /// <summary>The move that brings the rectangle into the area, or that makes a larger rectangle cover it.</summary>
    public static Vector2 ConstrainRect(Vector2 minRect, Vector2 maxRect, Vector2 minArea, Vector2 maxArea)
    {
        var excess = Vector2.Max(maxRect - minRect - (maxArea - minArea), Vector2.Zero);
        return Vector2.Max(minArea - excess - minRect, Vector2.Zero) - Vector2.Max(maxRect - (maxArea + excess), Vector2.Zero);
    }

    public static float DistancePointToLineSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = a == b ? 0 : Vector2.Dot(point - a, b - a) / Vector2.DistanceSquared(a, b);
        return Vector2.Distance(point, Vector2.Lerp(a, b, Math.Clamp(along, 0, 1)));
    }

    /// <summary>0 inside the four corners, else the distance to the nearest edge.</summary>
    public static float DistanceToRectangle(Vector2[] screenPoints, Vector2 point)
    {
        var edges = screenPoints.Zip(screenPoints.Skip(1).Append(screenPoints[0])).ToList();
        var isInside = edges.Count(edge => PassesRightOf(point, edge.First, edge.Second)) % 2 == 1;
        return isInside ? 0 : edges.Min(edge => DistancePointToLineSegment(point, edge.First, edge.Second));
    }

    /// <summary>The same for corners in the world, as the camera shows them on its target or else on the screen.</summary>
    public static float DistanceToRectangle(Vector3[] worldPoints, Vector2 point, Camera camera)
    {
        var size = new Vector2(camera.Target?.Width ?? Screen.Width, camera.Target?.Height ?? Screen.Height);
        var corners = Array.ConvertAll(worldPoints, corner => camera.WorldToViewportPoint(corner).AsVector2() * size);
        return DistanceToRectangle(corners, point);
    }

    /// <summary>Where to put <paramref name="relativeTo"/> for one camera to show it where the other shows the point.</summary>
    public static Vector3 WorldToLocalPoint(Vector3 worldPos, Camera worldCam, Camera uiCam, Transform? relativeTo)
    {
        var seen = worldCam.WorldToViewportPoint(worldPos);
        var ray = uiCam.ViewportPointToRay(seen.AsVector2());
        var point = ray.Origin + ray.Direction * seen.Z / Vector3.Dot(ray.Direction, uiCam.Transform.Forward);
        return relativeTo?.Parent?.InverseTransformPoint(point) ?? point;
    }

    public static void OverlayPosition(Transform transform, Vector3 worldPos, Camera worldCam, Camera myCam) =>
        transform.LocalPosition = WorldToLocalPoint(worldPos, worldCam, myCam, transform);

    private static bool PassesRightOf(Vector2 point, Vector2 a, Vector2 b) =>
        a.Y > point.Y != b.Y > point.Y && point.X < Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y));
}
