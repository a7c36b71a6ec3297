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
}
