/*
 * Checks where the pane markers fall on the room picture, in a tall window and a wide one. For
 * each room and station it projects the marker's centre and radius through the room's camera into
 * picture coordinates, then compares that circle with the picture's edge and with the boxes of the
 * overlaid controls. The room must have settled after each jump, since camera and layout are read
 * directly.
 */
using Avalonia;
using Avalonia.Controls;
using Halvo.App.AreaDesign.Rooms;
using Halvo.Engine.Localization;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Rooms;
using Halvo.Testing;

namespace Halvo.App.Tests.AreaDesign;

public sealed class RoomMarkerTests : IDisposable
{
    private readonly AppDriver app = new AppDriver().SignIn(TestClient.Designer);

    public void Dispose() => app.Dispose();

    /// <summary>
    /// In every view, each pane whose middle is in the picture has a marker, and no marker touches an arrow, the title, the
    /// quality switch or the hint.
    /// </summary>
    [Theory]
    [InlineData(432, 864)]
    [InlineData(1280, 1000)]
    public void Every_pane_in_sight_has_a_marker_clear_of_the_controls_in_every_view_of_every_room(double width, double height)
    {
        (app.Window.Width, app.Window.Height) = (width, height);
        app.Tap("Area design").Tap("Furnished 3D rooms");
        foreach (var name in new[] { "Bathroom", "Kitchen", "Bedroom", "Living room", "Exterior" })
        {
            app.Tap(name).Shows(Texts.Get("room_next_view")).Settle();
            // Fetched again after each room is entered, because both belong to the room that is
            // open.
            var (room, page) = (SceneManager.FindAll<Room>().Single(), SceneManager.FindAll<RoomPage>().Single());
            var view = page.View;
            Control[] controls = [view.previousButton, view.nextButton, view.qualityPill, view.hintPill, view.titlePill];
            for (var station = 0; station < room.Stations.camPos.Count; station++)
            {
                room.JumpTo(station);
                app.Settle().Screenshot($"room-markers-{width}-{name}-{station}");
                var picture = new Rect(view.picture.Bounds.Size);
                // Panes controlled by another are skipped; only the controlling ones are expected
                // to carry a marker.
                foreach (var pane in SceneManager.FindAll<ChangableGlassPanelController>().Where(pane => !pane.controlledByOtherPane))
                {
                    var where = $"{name}, view {station + 1}, {pane.SceneObject.Name}";
                    var middle = room.Camera.WorldToViewportPoint(pane.Transform.Position);
                    var (centre, radius) = OnPicture(room, pane, picture.Size);
                    if (!pane.IsMarked || !picture.Contains(centre))
                    {
                        // A missing marker is accepted only if the pane's middle is behind the
                        // camera or within 5% of an edge or beyond it. A middle at X 0.97 passes;
                        // one at (0.5, 0.5) in front of the camera fails.
                        Assert.False(middle is { X: > 0.05f and < 0.95f, Y: > 0.05f and < 0.95f, Z: > 0 }, $"{where} has no marker.");
                        continue;
                    }

                    // Shrinking by the radius keeps the whole circle inside: with radius 20 on an
                    // 800 x 400 picture, the centre must lie within 20 to 780 and 20 to 380.
                    Assert.True(picture.Deflate(radius).Contains(centre), $"{where}: the marker at {centre} is cut by the picture's edge.");
                    foreach (var control in controls)
                    {
                        // Moves the control's corner into the picture's coordinates, the ones the
                        // marker's centre uses.
                        var box = new Rect(control.TranslatePoint(default, view.picture)!.Value, control.Bounds.Size);
                        Assert.True(Distance(box, centre) > radius, $"{where}: the marker at {centre} lies under {control.Name} at {box}.");
                    }
                }
            }

            app.Escape().Shows("Furnished 3D rooms");
        }
    }

    private static (Point Centre, double Radius) OnPicture(Room room, ChangableGlassPanelController pane, Size size)
    {
        // Viewport Y grows upward and control Y downward, hence 1 - Y: (0.25, 0.75) on 800 x 400
        // becomes (200, 100).
        Point At(System.Numerics.Vector3 world) =>
            room.Camera.WorldToViewportPoint(world) is var seen ? new Point(seen.X * size.Width, (1 - seen.Y) * size.Height) : default;

        var centre = At(pane.MarkerPosition);
        // Projects a second point one radius to the camera's right, so the pixel radius follows
        // perspective and picture size.
        var edge = At(pane.MarkerPosition + room.Camera.Transform.Right * pane.MarkerRadius);
        return (centre, Point.Distance(centre, edge));
    }

    /// <summary>
    /// Gives 0 for a point inside the box. For a box spanning 10 to 30 by 0 to 20 and the point
    /// (33, 24), dx is 3, dy is 4 and the result 5.
    /// </summary>
    private static double Distance(Rect box, Point point)
    {
        var dx = Math.Max(Math.Max(box.Left - point.X, 0), point.X - box.Right);
        var dy = Math.Max(Math.Max(box.Top - point.Y, 0), point.Y - box.Bottom);
        return Math.Sqrt(dx * dx + dy * dy);
    }
}
