using Avalonia;
using Halvo.Engine;
using Halvo.Engine.Devices.Simulated;
using Halvo.Engine.Graphics;

namespace Halvo.App.Tests.Catalog;

public sealed class FullScreenTests : CatalogTest
{
    private static SimulatedCameras Cameras => World.Current.Shared<SimulatedCameras>();

    private static IEnumerable<string> Running =>
        Cameras.Opened.Where(camera => camera.Feed.IsPlaying).Select(camera => camera.Device.IsFrontFacing ? "front" : "rear");

    [Fact]
    public void One_camera_runs_at_a_time_and_back_restores_the_page_as_it_was()
    {
        App.Tap("All products").Tap("Reeded Glass");
        Open("Classic Reed");
        var onPage = PictureOnPage();

        App.Tap("Full screen").Lacks("Estimate price").Settle().Screenshot("catalog-full-screen-rear");
        Assert.Equal(["rear"], Running);
        Assert.Equal((Screen.Width, Screen.Height), (Page.preview.Picture!.Width, Page.preview.Picture.Height));
        var near = PictureOnPage();
        App.Tap("Zoom the reflection").Shows("x0.5").Wait(1);
        Assert.NotEqual(near, PictureOnPage());

        App.Tap("Switch camera").Drag(new Point(216, 400), new Vector(60, 20)).Wait(1).Screenshot("catalog-full-screen-front");
        Assert.Equal(["front"], Running);

        App.Escape().Shows("Estimate price");
        Assert.Empty(Running);
        Assert.Equal(onPage, PictureOnPage());

        App.Tap("Full screen").Shows("x1").Settle();
        Assert.Equal(["rear"], Running);
    }

    [Fact]
    public void In_a_wide_window_the_camera_picture_stands_on_the_page_colour_not_on_black()
    {
        (App.Window.Width, App.Window.Height) = (1280, 800);
        OpenClearFloat();
        Open("Clear 6 mm").Tap("Full screen").Settle().Screenshot("catalog-full-screen-wide");

        // The kitchen that the rear camera sees is narrower than the window: the page shows beside it.
        var picture = Page.preview.Picture!;
        var (row, width) = (picture.Height / 2, picture.Width);
        foreach (var x in new[] { 2, width - 3 })
        {
            var at = (row * width + x) * 4;
            Assert.Equal([250, 248, 245], picture.Pixels.Slice(at, 3).ToArray().Select(channel => (int)channel), new Near(3));
        }
    }

    [Fact]
    public void A_picture_saved_in_full_screen_holds_what_the_camera_sees_through_the_glass()
    {
        var redWall = Texture2D.Solid(new Color(1, 0, 0));
        Cameras.Fitted.Clear();
        Cameras.Fitted.Add(new(new("Rear", IsFrontFacing: false), () => redWall));
        OpenClearFloat();
        Open("Clear 6 mm").Tap("Full screen").Settle().Tap("Save picture").Shows("Saved to your pictures");

        var picture = Assert.Single(World.Current.Shared<SimulatedGallery>().Saved).Picture;
        Assert.True(picture.GetPixel(picture.Width / 2, picture.Height / 2) is { R: > 0.8f, G: < 0.5f });
    }

    [Fact]
    public void Each_camera_shows_one_room_the_veil_lifts_and_the_shutter_saves_what_is_shown()
    {
        var (kitchen, face) = (new Color(0.9f, 0.1f, 0.1f), new Color(0.1f, 0.9f, 0.1f));
        Cameras.Fitted.Clear();
        Cameras.Fitted.Add(new(new("Rear", IsFrontFacing: false), () => Texture2D.Solid(kitchen)));
        Cameras.Fitted.Add(new(new("Front", IsFrontFacing: true), () => Texture2D.Solid(face)));
        OpenClearFloat();

        // Full screen before the glass is whole: the veil must still lift once the camera's picture is up.
        App.Tap("Clear 6 mm").Tap("Full screen").Lacks("Loading").Settle();
        AssertShows(kitchen, seenThrough: true);

        App.Tap("Switch camera").Lacks("Loading").Settle();
        AssertShows(face, seenThrough: false);

        App.Tap("Switch camera").Lacks("Loading").Settle();
        AssertShows(kitchen, seenThrough: true);
    }

    /// <summary>
    /// Through the glass, the rear camera; in it, the front camera before a plain dark wall. Either way the saved picture is the
    /// one on the screen, and holds nothing of the showroom or of the other camera.
    /// </summary>
    private void AssertShows(Color room, bool seenThrough)
    {
        var shown = Page.preview.Picture!.ToTexture2D();
        var gallery = World.Current.Shared<SimulatedGallery>().Saved;
        var count = gallery.Count;
        App.Tap("Save picture").WaitUntil(() => gallery.Count > count, "the saved picture");
        var saved = gallery[^1].Picture;
        Assert.Equal((shown.Width, shown.Height), (saved.Width, saved.Height));

        // Above the product's name, which only the saved picture has, it is the same picture.
        Assert.True(shown.Row(shown.Height / 2).SequenceEqual(saved.Row(saved.Height / 2)), "The saved picture is not the one shown.");

        foreach (var picture in new[] { shown, saved })
        {
            var middle = picture.GetPixel(picture.Width / 2, picture.Height / 2);
            var beside = Enumerable.Range(1, 9).Select(step => picture.GetPixel(picture.Width / 20, picture.Height * step / 10)).ToList();
            if (seenThrough)
            {
                Assert.True(Near(middle, room, 0.15f), $"The glass shows {middle}, not the rear camera's {room}.");
                Assert.All(beside, pixel => Assert.True(Near(pixel, room, 0.05f), $"Beside the glass: {pixel}"));
            }
            else
            {
                // The reflection is the one thing with a colour, and the wall behind is the same everywhere.
                Assert.True(middle.G > middle.R + 0.1f && middle.G > middle.B + 0.1f, $"The glass reflects {middle}.");
                Assert.All(beside, pixel => Assert.True(Near(pixel, beside[0], 0.02f) && pixel.R + pixel.G + pixel.B < 0.6f,
                    $"Beside the glass: {pixel}"));
            }
        }
    }

    private static bool Near(Color a, Color b, float by) =>
        Math.Abs(a.R - b.R) <= by && Math.Abs(a.G - b.G) <= by && Math.Abs(a.B - b.B) <= by;
}

/// <summary>Equal within a few steps of a colour channel.</summary>
internal sealed class Near(int steps) : IEqualityComparer<int>
{
    public bool Equals(int x, int y) => Math.Abs(x - y) <= steps;

    public int GetHashCode(int obj) => 0;
}
