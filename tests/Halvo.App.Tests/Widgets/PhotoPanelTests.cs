/*
 * Drives the add-photo panel and its camera by tapping visible captions, and checks which textures
 * come out. The panel and its camera panel report into one list, so a test can tell a delivered
 * picture from a dropped one. Whether the camera runs is read from the simulated devices of the
 * world. Gallery tests go through Pick, which sets the path to be picked before it opens the
 * panel.
 */
using Halvo.App.Dialogs;
using Halvo.Engine.Devices;
using Halvo.Engine.Devices.Simulated;
using Halvo.Engine.Graphics;
using Halvo.UI.Widgets.Back;
using Halvo.UI.Widgets.Photos;

namespace Halvo.App.Tests.Widgets;

public sealed class PhotoPanelTests : WidgetTest
{
    private readonly List<Texture2D> photos = [];
    private readonly AddPhotoController panel;

    public PhotoPanelTests()
    {
        Scene.AddChild(new GoBackInputHandler());
        panel = PhotoPanels.AddTo(Scene);
        panel.onTextureChange = panel.cameraPanel.onTextureChange = photos.Add;
    }

    /// <summary>
    /// A camera counts only while its feed is open, so having been opened once is not enough.
    /// </summary>
    private bool IsCameraOn => App.World.World.Shared<SimulatedCameras>().Opened.Any(opened => opened.Feed.IsOpen);

    [Theory]
    [InlineData("English", true, "Take a photo", "Shutter", "Retake", "Use photo")]
    [InlineData("Thai", false, "ถ่ายรูป", "ชัตเตอร์", "ถ่ายใหม่", "ใช้รูปนี้")]
    public void A_photo_is_taken_retaken_and_used(
        string language, bool isSquare, string take, string shutter, string retake, string use)
    {
        Speak(language);
        panel.OpenPanel(isSquare);
        App.Screenshot($"photo-add-{language}").Tap(take).Settle().Screenshot($"photo-camera-{language}");

        // The retake must throw the first shot away: nothing is delivered until "Use photo" is
        // tapped, and then one texture.
        App.Tap(shutter).Tap(retake).Lacks(use);
        Assert.Empty(photos);
        App.Tap(shutter).Shows(use).Screenshot($"photo-taken-{language}").Tap(use).Lacks(retake);

        var photo = Assert.Single(photos);
        // This works both ways: when isSquare is false, a square photo fails too.
        Assert.Equal(isSquare, photo.Width == photo.Height);
        Assert.False(IsCameraOn);
    }

    [Fact]
    public void Back_first_drops_the_photo_and_then_closes_the_camera()
    {
        panel.OpenPanel(cropToSquare: true);
        App.Tap("Take a photo").Settle().Tap("Shutter").Shows("Use photo");

        App.Escape().Lacks("Use photo").Shows("Shutter");
        Assert.True(IsCameraOn);
        App.Escape().Lacks("Shutter");

        Assert.False(IsCameraOn);
        Assert.Empty(photos);
    }

    [Fact]
    public void A_gallery_picture_is_always_square_and_what_is_no_picture_delivers_nothing()
    {
        var (picture, text) = (Path.Combine(App.World.Folder, "wide.png"), Path.Combine(App.World.Folder, "text.jpg"));
        File.WriteAllBytes(picture, new Texture2D(300, 200).EncodeToPng());
        File.WriteAllText(text, "no picture");

        // The null path and the text file go first, so the single 200 by 200 entry shows that
        // neither added anything. The 300 by 200 picture loses 50 pixels on each side, although
        // Pick passes false for cropToSquare.
        foreach (var path in (string?[])[null, text, picture])
            Pick(path);

        // The middle square of the file itself, not of what the window's shape would frame.
        Assert.Equal([(200, 200)], photos.Select(photo => (photo.Width, photo.Height)));
    }

    [Fact]
    public void A_refusal_opens_neither_the_picker_nor_the_camera()
    {
        var permissions = App.World.World.Shared<SimulatedPermissions>();
        permissions.Refused.UnionWith([Permission.Gallery, Permission.Camera]);
        var picture = Path.Combine(App.World.Folder, "picture.png");
        File.WriteAllBytes(picture, new Texture2D(8, 8).EncodeToPng());

        Pick(picture);
        panel.OpenPanel(cropToSquare: true);
        App.Tap("Take a photo").Shows("does not have permission");

        // The two refusals together lead to the settings once.
        Assert.Equal(1, permissions.TimesSettingsOpened);
        Assert.Empty(photos);
        Assert.False(panel.cameraPanel.IsShown || IsCameraOn);
    }

    private void Pick(string? path)
    {
        // Must be set before the tap that starts the pick.
        App.World.World.Shared<SimulatedGallery>().PathToPick = path;
        panel.OpenPanel(cropToSquare: false);
        App.Tap("Choose a picture").Settle();
    }
}
