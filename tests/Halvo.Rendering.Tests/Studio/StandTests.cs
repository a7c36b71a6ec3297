using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Testing;

namespace Halvo.Rendering.Tests.Studio;

public sealed class StandTests : GlassTest
{
    /// <summary>How far down the backdrop the plinth's top lies.</summary>
    private const float PlinthTop = 0.885f;

    [Theory]
    [InlineData(100, 100, 380, 440)]
    [InlineData(200, 100, 380, 440)]
    [InlineData(100, 200, 432, 480)]
    public void The_foot_stays_on_the_plinth_at_every_zoom_and_turn(float width, float height, int pictureWidth, int pictureHeight)
    {
        Render(Data.Design("1001", width, height));
        Stage.Camera.Target = new RenderTexture(pictureWidth, pictureHeight);

        // The page fits the glass to the view once, and the user scales it from there.
        Stage.Camera.Capture(pictureWidth, pictureHeight);
        var stand = Stage.Renderer.glassProductParent.Tree(includeInactive: true).Single(node => node.Name == "Stand");
        var shadow = Stage.Pose.Tree().Single(node => node.Name == "Stand shadow");
        foreach (var (scale, degrees) in ((float, float)[])[(0.2f, 0), (0.5f, 60), (0.8f, 0), (1.2f, 150)])
        {
            Stage.Turntable.Transform.LocalScale = new Vector3(scale);
            Stage.Turntable.Transform.LocalEulerAngles = new Vector3(0, degrees, 0);
            var held = Stage.Camera.Capture(pictureWidth, pictureHeight);

            // The underside of the foot is where the painted plinth's top is, and the glass rises from it.
            var foot = Stage.Camera.WorldToViewportPoint(Stage.Turntable.Transform.Position);
            Assert.Equal(1 - PlinthTop, foot.Y, 0.01);
            var glass = Stage.Camera.WorldToViewportPoint(Stage.Renderer.glassProductParent.Transform.Position);
            Assert.True(glass.Y > foot.Y + 0.03 * scale);

            // Just above the underside the foot hides the plinth's pale stone.
            stand.SetActive(false);
            shadow.SetActive(false);
            var bare = Stage.Camera.Capture(pictureWidth, pictureHeight);
            stand.SetActive(true);
            shadow.SetActive(true);
            var (x, y) = ((int)(foot.X * pictureWidth), (int)(foot.Y * pictureHeight) + 2);
            Assert.True(bare.GetPixel(x, y).ToLinear().Y > 0.6f);
            Assert.True(held.GetPixel(x, y).ToLinear().Y < bare.GetPixel(x, y).ToLinear().Y - 0.1f);
        }
    }

    [Theory]
    [InlineData(100, 100, 380, 440)]
    [InlineData(200, 100, 380, 440)]
    [InlineData(100, 200, 432, 480)]
    [InlineData(100, 200, 640, 360)]
    public void Zooming_in_moves_towards_the_glass_and_the_foot_leaves_the_view_first(
        float width, float height, int pictureWidth, int pictureHeight)
    {
        Render(Data.Design("1003", width, height));
        Stage.Camera.Capture(pictureWidth, pictureHeight);
        var glass = Stage.Renderer.glassProductParent.Transform;
        List<(string, Texture2D)> cells = [];
        foreach (var (zoom, degrees) in ((float, float)[])[(1, 0), (2.3f, 0), (2.3f, 60), (3.3f, 150), (5, 0), (5, 60), (5, 200)])
        {
            Stage.Turntable.Transform.LocalScale = new Vector3(zoom);
            Stage.Turntable.Transform.LocalEulerAngles = new Vector3(0, degrees, 0);
            var held = Stage.Camera.Capture(pictureWidth, pictureHeight);
            cells.Add(($"{zoom} times, {degrees} degrees", held));
            var corners = ((float, float)[])[(-0.5f, 0.5f), (0.5f, 0.5f), (0.5f, -0.5f), (-0.5f, -0.5f)];
            var outline = corners.Select(corner => Stage.Camera.WorldToViewportPoint(glass.TransformPoint(new(corner.Item1, corner.Item2, 0))))
                .Select(point => new Vector2(point.X, point.Y))
                .ToList();
            var case_ = $"{width} x {height} at {zoom} times, turned {degrees} degrees";

            // The top of the glass stays in the view, and once it is larger than fitted, the glass covers the view's middle.
            var top = outline.Max(point => point.Y);
            Assert.True(top is > 0.3f and < 1, $"{case_}: the top is at {top}");
            Assert.True(zoom == 1 || Encloses(outline, new Vector2(0.5f)), $"{case_}: the middle of the view shows no glass");

            // Zoomed in, the foot has gone below the view before the glass's bottom has.
            var foot = Stage.Camera.WorldToViewportPoint(Stage.Turntable.Transform.Position).Y;
            if (zoom >= 3.3f && height >= width)
                Assert.True(foot < 0, $"{case_}: the foot is still in the view, at {foot}");

            // Just below the middle of its top edge the bronze changes the showroom, and just above it the showroom shows bare.
            // Nearly edge-on, the glass is too thin there to tell.
            if (zoom < 5 || degrees == 60)
                continue;
            var front = Stage.Renderer.StackExtent().Front;
            var (x, y) = Pixel(Stage.Camera.WorldToViewportPoint(glass.TransformPoint(new Vector3(0, 0.5f, front))));
            var pane = Stage.Pose.Tree().Single(node => node.Name == "Glass");
            pane.SetActive(false);
            var bare = Stage.Camera.Capture(pictureWidth, pictureHeight);
            pane.SetActive(true);
            Assert.True(Change(held, bare, x, y - 8) > 0.05f, $"{case_}: no glass below its top");
            Assert.True(Change(held, bare, x, y + 8) < 0.02f, $"{case_}: glass above its top");
        }

        ContactSheet.Save($"glass-zoom-{width}x{height}-{pictureWidth}x{pictureHeight}", columns: 7, cells);

        (int, int) Pixel(Vector3 viewport) => ((int)(viewport.X * pictureWidth), (int)(viewport.Y * pictureHeight));
    }

    [Fact]
    public void A_mirror_reflects_the_plinth_it_stands_on_and_no_lamp_that_is_not_there()
    {
        const int Width = 432, Height = 640;
        Render(Data.Design("2001"));
        var glass = Stage.Renderer.glassProductParent.Transform;
        var pane = Stage.Pose.Tree().Single(node => node.Name == "Glass");
        List<(string, Texture2D)> cells = [];

        // The palest thing round the stand is the stone of the plinth, just in front of the foot.
        var shadow = Stage.Pose.Tree().Single(node => node.Name == "Stand shadow");
        pane.SetActive(false);
        shadow.SetActive(false);
        var bare = Stage.Camera.Capture(Width, Height);
        pane.SetActive(true);
        shadow.SetActive(true);
        var foot = Stage.Camera.WorldToViewportPoint(Stage.Turntable.Transform.Position);
        var plinth = Enumerable.Range(4, 16).Max(below => Luminance(bare.GetPixel((int)(foot.X * Width), (int)(foot.Y * Height) - below)));
        Assert.True(plinth > 0.6f, $"The plinth is dark: {plinth}.");

        // Looking down on the mirror, its lower part shows the plinth under it, paler than the floor beyond that its upper part shows.
        Stage.Turntable.Transform.LocalEulerAngles = new Vector3(-40, 0, 0);
        var down = Stage.Camera.Capture(Width, Height);
        cells.Add(("looking down", down));
        var (below, beyond) = (Seen(down, 0, -0.25f), Seen(down, 0, 0.35f));
        Assert.True(below > 1.2f * beyond, $"The lower part of the mirror shows {below}, and its upper part {beyond}.");
        Assert.True(below > 0.7f * plinth, $"The lower part of the mirror shows {below}, and the plinth is {plinth}.");

        // Turned and tilted as a user would, nothing in the mirror outshines the plinth: the room holds no lamp for it to show.
        foreach (var (tilt, degrees) in ((float, float)[])[(0, 0), (0, 30), (0, -25), (20, 0), (20, 30), (-20, 15)])
        {
            Stage.Turntable.Transform.LocalEulerAngles = new Vector3(tilt, degrees, 0);
            var picture = Stage.Camera.Capture(Width, Height);
            cells.Add(($"tilted {tilt}, turned {degrees}", picture));
            var brightest = (
                from x in Enumerable.Range(-8, 17)
                from y in Enumerable.Range(-8, 17)
                select Seen(picture, x / 20f, y / 20f)).Max();
            Assert.True(brightest < plinth, $"Tilted {tilt} and turned {degrees}, the mirror shows a light of {brightest}.");
        }

        ContactSheet.Save("glass-mirror-stand", columns: 7, cells);

        float Seen(Texture2D picture, float x, float y)
        {
            var place = Stage.Camera.WorldToViewportPoint(glass.TransformPoint(new Vector3(x, y, Stage.Renderer.StackExtent().Front)));
            return Luminance(picture.GetPixel((int)(place.X * Width), (int)(place.Y * Height)));
        }
    }

    private static float Luminance(Color pixel)
    {
        var light = pixel.ToLinear();
        return 0.2126f * light.X + 0.7152f * light.Y + 0.0722f * light.Z;
    }

    /// <summary>The largest change of a channel at a pixel, in linear light.</summary>
    private static float Change(Texture2D picture, Texture2D before, int x, int y)
    {
        var change = Vector4.Abs(picture.GetPixel(x, y).ToLinear() - before.GetPixel(x, y).ToLinear());
        return MathF.Max(change.X, MathF.Max(change.Y, change.Z));
    }

    /// <summary>Whether a convex outline, given round its edge, holds a point.</summary>
    private static bool Encloses(List<Vector2> outline, Vector2 point)
    {
        var sides = outline.Zip(outline.Skip(1).Append(outline[0]), (from, to) =>
            MathF.Sign((to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X))).ToList();
        return sides.All(side => side >= 0) || sides.All(side => side <= 0);
    }
}
