/*
 * Drives PopupCamera through simulated cameras and checks the feed it picks, the photo it takes
 * and the square cut from a picture. Play asks for the camera and settles the world, so the answer
 * is there when it returns. Two tests need no camera: they read a JPEG's orientation and cut a
 * square for a given screen.
 */
using Halvo.Engine;
using Halvo.Engine.Devices;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Cameras;
using Halvo.Testing;

namespace Halvo.Rendering.Tests.Cameras;

public sealed class PopupCameraTests : IDisposable
{
    private readonly TestWorld world = new();
    /// <summary>
    /// Initialisers run from top to bottom, so the world stands before the viewer is made.
    /// </summary>
    private readonly PopupCamera camera = PopupCamera.AddTo(new SceneObject("Viewer").Add(new Camera()));

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The feed has the screen's proportions with the sides swapped: 1920 / 1080 for the tall
    /// phone, and 640 / 480 = 2048 / 1536 = 4 / 3 for the tablet.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1920, 1080)]
    [InlineData(1536, 2048, 640, 480)]
    public void It_takes_the_rear_camera_in_a_size_that_suits_the_screen(int width, int height, int feedWidth, int feedHeight)
    {
        Screen.Resize(width, height);
        Assert.False(Play());
        TestCard.FitCamera(isFront: true, TestCard.Paint());
        Assert.False(Play());

        TestCard.FitCamera(isFront: false, TestCard.Paint());
        Assert.True(Play());

        var (device, format, _) = Assert.Single(TestCard.Cameras.Opened);
        Assert.Equal(("rear", new FeedFormat(feedWidth, feedHeight, 30)), (device.Name, format));
    }

    /// <summary>
    /// The card is 160 x 90, so a quarter turn leaves a photo 90 wide. An angle of -90 counts as
    /// 270.
    /// </summary>
    [Theory]
    [InlineData(0, "RGBW", 160)]
    [InlineData(90, "GWRB", 90)]
    [InlineData(180, "WBGR", 160)]
    [InlineData(270, "BRWG", 90)]
    [InlineData(-90, "BRWG", 90)]
    public void A_photo_stands_upright_and_freezes_the_feed(int angle, string sensorSees, int width)
    {
        TestCard.FitCamera(isFront: false, TestCard.Paint(sensorSees), angle);
        camera.cropToSquare = false;
        Assert.Null(camera.Capture());
        Play();

        var photo = camera.Capture()!;

        Assert.Equal((TestCard.Upright, width), (TestCard.Read(photo), photo.Width));
        Assert.True(camera.IsCameraStop());
        Play();
        Assert.False(camera.IsCameraStop());
    }

    [Theory]
    [InlineData(6, "GWRB")]
    [InlineData(3, "WBGR")]
    [InlineData(8, "BRWG")]
    public void A_phones_photo_file_is_read_upright(int orientation, string stored)
    {
        var exif = Convert.FromHexString(
            $"FFE100224578696600004D4D002A000000080001011200030000000100{orientation:X2}000000000000");
        var jpeg = TestCard.Paint(stored).EncodeToJpg();

        // The orientation segment goes directly behind the two bytes that open a JPEG.
        Assert.Equal(TestCard.Upright, TestCard.Read(Texture2D.Decode([.. jpeg[..2], .. exif, .. jpeg[2..]])!));
    }

    /// <summary>
    /// The sides agree with height x screen width / screen height, capped by the picture's own
    /// sides: 90 x 432 / 864 = 45, while 200 x 432 / 864 = 100 is capped at the width of 21.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 108, 192, 108)]
    [InlineData(432, 864, 121, 90, 45)]
    [InlineData(432, 864, 21, 200, 21)]
    [InlineData(864, 432, 120, 90, 90)]
    public void The_square_comes_from_the_middle_and_never_reaches_past_the_picture(
        int screenWidth, int screenHeight, int width, int height, int side)
    {
        Screen.Resize(screenWidth, screenHeight);

        var square = SquareCut.Of(TestCard.Paint(TestCard.Upright, width, height));

        Assert.Equal((side, side, TestCard.Upright), (square.Width, square.Height, TestCard.Read(square)));
    }

    /// <summary>
    /// Null means that no answer came, which fails both Assert.True and Assert.False.
    /// </summary>
    private bool? Play()
    {
        bool? answer = null;
        camera.PlayCamera(plays => answer = plays);
        world.Settle();
        return answer;
    }
}
