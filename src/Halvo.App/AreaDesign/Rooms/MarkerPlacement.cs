using System.Numerics;
using Avalonia;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.App.AreaDesign.Rooms;

/// <summary>
/// Where a pane's marker goes in a view: in the pane's middle, or else at the point of the pane nearest to it that lies in the
/// picture and clear of the controls that float over it. Only a pane with no such point goes without a marker.
/// </summary>
internal static class MarkerPlacement
{
    /// <summary>The share of the pane, each way from its middle, that a marker may use: never its frame.</summary>
    private const float Reach = 0.42f;

    private const int StepsEachWay = 12;

    /// <summary>Between a marker's edge and a control's, in the picture's pixels.</summary>
    private const double Gap = 8;

    private static readonly Vector2[] Spots = [.. SpotsByDistance()];

    /// <param name="pane">Its object is scaled to the pane's size, so its local points from -0.5 to 0.5 lie on the pane.</param>
    /// <param name="picture">The size of the camera's picture on the screen.</param>
    /// <param name="covered">The controls over the picture, in its own space, from its top left corner.</param>
    /// <param name="radius">Half the marker's width on the screen.</param>
    /// <returns>The marker's local position on the pane.</returns>
    public static Vector3? Find(Camera camera, Transform pane, Size picture, IReadOnlyList<Rect> covered, double radius)
    {
        foreach (var spot in Spots)
        {
            var local = new Vector3(spot, 0);
            if (IsClear(camera.WorldToViewportPoint(pane.TransformPoint(local)), picture, covered, radius))
                return local;
        }

        return null;
    }

    /// <summary>Where a point of the world appears in the picture, in pixels from its top left corner.</summary>
    public static Point OnPicture(Vector3 viewport, Size picture) => new(viewport.X * picture.Width, (1 - viewport.Y) * picture.Height);

    private static bool IsClear(Vector3 viewport, Size picture, IReadOnlyList<Rect> covered, double radius)
    {
        var point = OnPicture(viewport, picture);
        var inside = new Rect(picture).Deflate(radius);
        return viewport.Z > 0 && inside.Contains(point) && covered.All(rect => Distance(rect, point) >= radius + Gap);
    }

    private static double Distance(Rect rect, Point point)
    {
        var dx = Math.Max(Math.Max(rect.Left - point.X, 0), point.X - rect.Right);
        var dy = Math.Max(Math.Max(rect.Top - point.Y, 0), point.Y - rect.Bottom);
        return Math.Sqrt(dx * dx + dy * dy);
    }

    // The middle first, then ever further out, so that a marker moves no further than it must.
    private static IEnumerable<Vector2> SpotsByDistance()
    {
        var step = Reach / StepsEachWay;
        var range = Enumerable.Range(-StepsEachWay, 2 * StepsEachWay + 1);
        return range.SelectMany(x => range.Select(y => new Vector2(x, y) * step)).OrderBy(spot => spot.LengthSquared());
    }
}
