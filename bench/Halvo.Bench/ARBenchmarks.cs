/*
 * Drives the app through its AR room design and measures what repeated visits leave behind, the
 * frame time with a curved glass panel in the room, and the time to take and save a photo. Run is
 * a lazy iterator, so the app stays open until the caller has read the last figure, and the photo
 * is timed only when its figure is asked for. The helpers depend on where the app stands: Visit
 * starts and ends on the page that offers a panel to place, while BuildCurvedPanel leaves the room
 * open for the timings that follow.
 */
using Avalonia;
using Halvo.App;
using Halvo.App.AreaDesign;
using Halvo.App.AreaDesign.AR;
using Halvo.Driver;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.AR;
using Halvo.Testing;
using UIState = Halvo.App.AreaDesign.AR.ARDesignUIController.UIState;

namespace Halvo.Bench;

/// <summary>
/// The measured room with a curved five-layer panel while the device is carried round it, a photo, and what twenty visits leave
/// behind.
/// </summary>
internal sealed class ARBenchmarks : Benchmark
{
    /// <summary>Reeded pane, colour film, green pane, printed film, etched pane.</summary>
    private const string FiveLayers = "1010 0192 1002 n001 1001 s001";

    public override string Family => "ar";

    public override IEnumerable<Figure> Run()
    {
        using var app = new AppDriver().SignIn(TestClient.Designer);
        SimulatedARDevice.Current.CheckSeconds = 0;
        app.Tap("Area design").Tap("Your own room (AR)");
        var leak = GainedOverVisits(app, visits: 20);

        var controller = BuildCurvedPanel(app);
        // The plain passes draw into a picture of the camera's own size, so the ratio compares
        // equal numbers of pixels.
        var target = controller.arMeasurement.arCamera.Target!;
        var plain = PlainPasses.Create(target.Width, target.Height);
        plain.Render();
        var (frame, ratio) = TimeWalk(app, plain, frames: 240);
        yield return new Figure("ar.frame_ms", frame, "ms");
        yield return new Figure("ar.ratio", ratio, "x");
        yield return new Figure("ar.photo_ms", MedianMilliseconds(5, () => PhotoToDisk(controller)), "ms");
        yield return new Figure("ar.leak", leak, "objects");
    }

    private static int GainedOverVisits(AppDriver app, int visits)
    {
        // This visit comes before the first count, so objects that are made once and then kept
        // don't pass for a leak. With visits at 20, the difference covers the 19 that follow.
        Visit(app);
        var before = GraphicsDriver.LiveObjects;
        for (var visit = 1; visit < visits; visit++)
            Visit(app);
        return GraphicsDriver.LiveObjects - before;
    }

    private static void Visit(AppDriver app)
    {
        app.Tap("Measure and place");
        app.WaitUntil(() => ARDesignControllerComplex.Instance.uiController.currentState == UIState.AddingFirstPoint).Settle();
        app.Escape().Shows("Place a panel").Settle();
    }

    private static ARDesignControllerComplex BuildCurvedPanel(AppDriver app)
    {
        app.Tap("Measure and place");
        var controller = ARDesignControllerComplex.Instance;
        app.WaitUntil(() => controller.uiController.currentState == UIState.AddingFirstPoint);
        app.Tap("Add a point").Drag(new Point(216, 432), new Vector(-140, 0)).Tap("Add a point");
        app.Drag(new Point(300, 700), new Vector(0, -320), frames: 12);
        controller.uiController.curveSliderPanel.curveSlider.Value = 0.35;
        controller.panelGlass.Show(Main.Instance.DataManager.Design(FiveLayers));
        app.WaitUntil(() => controller.panelGlass.IsRendered, "the glass").Settle();
        return controller;
    }

    /// <summary>The device turns a little each frame. The room and the yardstick take turns, so that a busy machine slows both alike.</summary>
    private static (double Frame, double Ratio) TimeWalk(AppDriver app, Camera plain, int frames)
    {
        var tracking = SceneManager.FindAll<SimulatedARTracking>().Single();
        // Frames 0 to 59 turn one way and 60 to 119 turn back, so the view swings out and returns.
        // Of 240 frames the first 60 are dropped as warm-up, which leaves 180 for the medians.
        var timings = Enumerable.Range(0, frames).Select(frame =>
        {
            tracking.Look(frame % 120 < 60 ? 0.25f : -0.25f, 0);
            return (Room: Milliseconds(() => app.World.Step()), Plain: Milliseconds(plain.Render));
        }).ToList()[(frames / 4)..];

        var frame = Median(timings.Select(timing => timing.Room));
        return (frame, frame / Median(timings.Select(timing => timing.Plain)));
    }

    /// <summary>From the moment the shutter is black to both pictures written, as saving writes them.</summary>
    private static void PhotoToDisk(ARDesignControllerComplex controller)
    {
        // MedianMilliseconds calls this six times, so each call first clears the photos of the one
        // before. The clearing counts in the time.
        controller.CleanUpTakenPhotos();
        controller.TakePicture();
        AreaDesignActivity.Instance.SaveDesignToDevice("Bench", "", controller.meshGenerator.curveRadius, controller.takenSnapshot);
    }
}
