/*
 * Checks what the product stage shows when the rear camera fills the room behind the glass, or the
 * front camera feeds the reflection in a mirror. Tests fit simulated cameras through TestCard,
 * render a design, switch a view on with ShowRearCamera or ShowReflection, and judge the pixels of
 * one render texture that the stage camera draws into. Permissions, gyroscope and time are
 * simulated by the test world, so a view is complete only after the world has been stepped or
 * settled.
 */
using System.Numerics;
using Halvo.Engine.Devices;
using Halvo.Engine.Devices.Simulated;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Layers;
using Halvo.Testing;

namespace Halvo.Rendering.Tests.Cameras;

public sealed class CameraViewTests : GlassTest
{
    private readonly RenderTexture screen = new(120, 200);

    /// <summary>
    /// The field initialiser and the base constructor have both run by now, so the texture and the
    /// stage exist.
    /// </summary>
    public CameraViewTests() => Stage.Camera.Target = screen;

    /// <summary>
    /// Evaluated anew at each use. Opened can still hold feeds that have been closed, so only the
    /// open ones are counted.
    /// </summary>
    private static IEnumerable<string> RunningCameras =>
        TestCard.Cameras.Opened.Where(opened => opened.Feed.IsOpen).Select(opened => opened.Device.Name);

    /// <summary>
    /// The last column is the scene as it lies on the sensor, quarters in reading order. At 90 the
    /// sensor sees G W over R B, and a quarter turn clockwise makes that R G over B W. A mirrored
    /// sensor has its rows swapped before the turn: R B over G W becomes G W over R B, and then the
    /// same turn applies.
    /// </summary>
    [Theory]
    [InlineData(0, false, "RGBW")]
    [InlineData(90, false, "GWRB")]
    [InlineData(180, false, "WBGR")]
    [InlineData(270, false, "BRWG")]
    [InlineData(0, true, "BWRG")]
    [InlineData(90, true, "RBGW")]
    public void Both_feeds_stand_upright_however_the_sensor_lies(int angle, bool isMirrored, string sensorSees)
    {
        TestCard.FitCamera(isFront: false, TestCard.Paint(sensorSees), angle, isMirrored);
        Render(Data.Design("1001", 150, 200));
        Assert.Equal(TestCard.Upright, TestCard.Read(ShowRearCamera()));

        // With no front camera the default one stands in, and a mirror swaps left and right.
        Render(Data.Design("2001", 150, 200));
        Assert.Equal("GRWB", TestCard.Read(ShowReflection()));
    }

    [Fact]
    public void Frost_blurs_the_rear_camera()
    {
        TestCard.FitCamera(isFront: false, TestCard.Paint());

        // Finds the largest change in green between pixels two apart, for x from 50 to 71. The
        // screen is 120 wide, so this window straddles the card's vertical edge near x = 60, and
        // row 115 of 200 lies in the upper half, where red meets green.
        double SharpestStep(string codes)
        {
            Render(codes);
            var picture = ShowRearCamera();
            return Enumerable.Range(50, 20).Max(x => Math.Abs(picture.GetPixel(x, 115).G - picture.GetPixel(x + 2, 115).G));
        }

        Assert.True(SharpestStep("1001 s001") < SharpestStep("1001") / 3);
    }

    [Fact]
    public void A_mirror_before_the_rear_camera_shows_no_room_and_no_lamp_that_is_not_there()
    {
        // A plain checkerboard, and nothing else is known of the room: the mirror reflects its light, evenly.
        var board = new Texture2D(160, 90);
        for (var y = 0; y < board.Height; y++)
        {
            // Squares of 10 pixels. By the sRGB curve the two greys are about 0.07 and 0.26 in
            // linear light, a gap of 0.19, so a mirror that showed the squares undimmed would
            // break the limit of 0.1 below.
            for (var x = 0; x < board.Width; x++)
                board.SetPixel(x, y, (x / 10 + y / 10) % 2 == 0 ? new Color(0.3f, 0.3f, 0.3f) : new Color(0.55f, 0.55f, 0.55f));
        }

        TestCard.FitCamera(isFront: false, board);
        Render(Data.Design("2001", 150, 200));
        foreach (var degrees in (float[])[-50, -20, 10, 40])
        {
            Stage.Turntable.Transform.LocalEulerAngles = new Vector3(0, degrees, 0);
            var picture = ShowRearCamera();
            var corners = ((float, float)[])[(-0.4f, -0.3f), (0.4f, 0.4f)];
            // Two opposite points inside the pane are projected to the viewport. Min and Max put
            // them in order for each axis, because Enumerable.Range throws on a negative count.
            var (low, high) = corners.Select(corner => Stage.ViewCamera.WorldToViewportPoint(
                Renderer.glassProductParent.Transform.TransformPoint(new Vector3(corner.Item1, corner.Item2, 0)))).ToList() switch
            {
                [var a, var b] => (Vector3.Min(a, b), Vector3.Max(a, b)),
                _ => throw new InvalidOperationException(),
            };
            var seen = (
                from x in Enumerable.Range((int)(low.X * picture.Width), (int)((high.X - low.X) * picture.Width))
                from y in Enumerable.Range((int)(low.Y * picture.Height), (int)((high.Y - low.Y) * picture.Height))
                select picture.GetPixel(x, y).ToLinear().Y).Order().ToList();
            // Leaves out about two percent at each end, so that a few stray pixels do not decide:
            // of 1000 sorted values it takes those at 20 and 980.
            var (dark, bright) = (seen[seen.Count / 50], seen[^(seen.Count / 50)]);
            Assert.True(seen.Count > 500 && dark > 0.05f, $"At {degrees} degrees the mirror is dark: {dark}.");
            Assert.True(bright - dark < 0.1f, $"At {degrees} degrees the mirror shows things from {dark} to {bright}.");
        }
    }

    [Fact]
    public void A_screenshot_holds_the_feed_the_tilt_and_the_zoom()
    {
        // The product info is written as text, so a painter has to be there before the screenshot
        // with the overlay is taken.
        World.World.Provide<ITextPainter>(new BlockPainter());
        TestCard.FitCamera(isFront: false, TestCard.Paint());
        Render("1003");
        var untilted = ShowRearCamera();

        World.World.Shared<SimulatedGyroscope>().Heading = 40;
        Renderer.SetFullScreenZoomLevel(0.5f);
        World.Advance(0.5f);

        // Proves that heading and zoom have changed the live view. Without this, the equality
        // below would also hold for a view that ignored both.
        Assert.True(Difference(untilted, screen.ToTexture2D()) > 3);
        Assert.Equal(0, Difference(screen.ToTexture2D(), Renderer.GetProductScreenshot(overlayProductInfo: false)));
        // The overlay may cover other rows, so only the middle one of the 200 has to match.
        Assert.Equal(screen.ToTexture2D().Row(100), Renderer.GetProductScreenshot(overlayProductInfo: true).Row(100));
        // A zoom of 0.5 doubles the camera's offset, as 1 / 0.5 = 2.
        Assert.Equal(2 * Stage.Camera.Transform.LocalPosition.Z, Renderer.backCamera!.renderingCamera.Transform.LocalPosition.Z);
    }

    /// <summary>
    /// Codes run from back to front, and a smaller z is nearer the viewer. A mirror in front puts
    /// the reflection at -0.03395, one at the back at 0.01345. With no mirror, or with fabric
    /// before it, the reflection lies at -0.0474 and is not opaque. The patterned mirror p001 needs
    /// a mask as well.
    /// </summary>
    [Theory]
    [InlineData("", 0, false, false)]
    [InlineData("1001 0192 1001", -0.0474f, false, false)]
    [InlineData("1001 0192 2001", -0.03395f, true, false)]
    [InlineData("2001 0192 1001", 0.01345f, true, false)]
    [InlineData("2001 f001 1001", -0.0474f, false, false)]
    [InlineData("1001 p001", 0.01345f, true, true)]
    public void The_reflection_lies_on_the_foremost_mirror_that_no_fabric_hides(
        string codes, float z, bool isOpaque, bool isMasked)
    {
        // Panes as deep as the template's.
        Renderer.sampleSize = 0;
        // Another design shows its reflection first and hides it again, so anything it left
        // behind, such as a mask, would reach the asserts.
        Render("1001 p002");
        ShowReflection();
        Renderer.SetEnableFaceReflection(false, 1, 1);

        Render(codes);
        ShowReflection();

        var reflection = Renderer.faceReflectionRenderer!;
        Assert.Equal(z, reflection.Transform.LocalPosition.Z, 1e-5f);
        Assert.Equal((isOpaque, isMasked), (reflection.targetTexture.Color.A == 1, reflection.maskTexture is not null));
    }

    /// <summary>
    /// The front camera sees nothing but white, so a lead of red over blue in the middle of the
    /// screen has to come from the pane.
    /// </summary>
    [Fact]
    public void A_gold_mirror_stays_gold_in_the_reflection()
    {
        TestCard.FitCamera(isFront: true, TestCard.Paint("WWWW"));
        Render("2004");

        var seen = ShowReflection().GetPixel(60, 100);

        Assert.True(seen.R > 0.8f && seen.R > seen.B + 0.2f, seen.ToString());
    }

    [Fact]
    public void One_camera_runs_at_a_time_and_leaving_brings_the_same_picture_back()
    {
        TestCard.FitCamera(isFront: false, TestCard.Paint());
        TestCard.FitCamera(isFront: true, TestCard.Paint());
        Render("1001 0192 1002");
        World.Step(2);
        var before = screen.ToTexture2D();

        // Neither view is switched off before the other is switched on: the renderer itself has to
        // close the camera that is no longer needed.
        ShowRearCamera();
        Assert.Equal(["rear"], RunningCameras);
        ShowReflection();
        Assert.Equal(["front"], RunningCameras);
        ShowRearCamera();
        Assert.Equal(["rear"], RunningCameras);

        World.World.Shared<SimulatedGyroscope>().Pitch = 30;
        Renderer.SetFullScreenZoomLevel(0.5f);
        World.Advance(3);
        // Three seconds let the tilt come to rest. With nothing moving, five more frames must not
        // draw the screen again.
        var drawn = screen.Version;
        World.Step(5);
        Assert.Equal(drawn, screen.Version);

        Renderer.SetEnableBackCameraFeed(false);
        Renderer.ResetGyro();
        World.Step();
        Assert.Empty(RunningCameras);
        Assert.Equal(Quaternion.Identity, Renderer.gyroControl!.Transform.Rotation);
        Assert.Equal(0, Difference(before, screen.ToTexture2D()));
        // From back to front: the front pane alone has its glossy reflections on.
        Assert.Equal([0, 1], Renderer.layerRenderers.OfType<GlassLayerRenderer>()
            .Select(glass => glass.faceFront.Get<MeshRenderer>()!.Material.GetFloat("_GlossyReflections")));
    }

    [Fact]
    public void No_camera_runs_after_a_refusal_a_late_consent_or_the_end_of_the_stage()
    {
        TestCard.FitCamera(isFront: false, TestCard.Paint());
        var permissions = World.World.Shared<SimulatedPermissions>();
        Render("1001");

        var refusals = 0;
        Stage.CameraRefused += () => refusals++;
        permissions.Refused.Add(Permission.Camera);
        ShowRearCamera();
        ShowReflection();
        Assert.Equal(2, refusals);
        Assert.Empty(RunningCameras);

        permissions.Refused.Clear();
        permissions.Asked.Clear();
        // On and off with no frame between, so the consent arrives during Settle, when the feed is
        // no longer wanted, and must not open the camera.
        Renderer.SetEnableBackCameraFeed(true);
        Renderer.SetEnableBackCameraFeed(false);
        World.Settle();
        Assert.Empty(RunningCameras);

        ShowRearCamera();
        Assert.Single(RunningCameras);
        Stage.SceneObject.Destroy();
        World.Step();
        Assert.Empty(RunningCameras);
        Assert.False(Device.Gyroscope.Enabled);
    }

    private Texture2D ShowRearCamera()
    {
        Renderer.SetEnableBackCameraFeed(true);
        World.Settle();
        return screen.ToTexture2D();
    }

    /// <summary>
    /// Needs a rendered design, as the size comes from the current product.
    /// </summary>
    private Texture2D ShowReflection()
    {
        Renderer.SetEnableFaceReflection(true, Renderer.currentProduct!.Width, Renderer.currentProduct.Height);
        World.Settle();
        return screen.ToTexture2D();
    }
}
