using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Halvo.App.AreaDesign.Rooms;
using Halvo.Core.Enums;
using Halvo.Core.Managers;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Rooms;
using Halvo.Rendering.Rooms.Modelling;
using Halvo.Driver;
using Halvo.Engine.Scenes;
using Halvo.Testing;
using Halvo.UI.Controls;

namespace Halvo.Bench;

/// <summary>What the furnished rooms cost in high quality, with glass on every pane, in the window's usual size.</summary>
internal sealed class RoomBenchmarks : Benchmark
{
    private const int Width = 864;
    private const int Height = 432;

    public override string Family => "room";

    public override IEnumerable<Figure> Run()
    {
        // Before anything else has drawn a room in this process.
        var (first, blank) = FirstRoom();
        yield return new Figure("room.first_ms", first, "ms");
        yield return new Figure("room.first_blank", blank, "frames");

        using var client = new TestClient();
        var (world, data) = (client.World, client.LoadTechniques());
        var plain = PlainPasses.Create(Width, Height);
        plain.Render();

        var glides = RoomPlan.Types.Select(type => Visit(world, data, type, room => Tour(world, room, plain))).ToList();
        yield return new Figure("room.frame_ms", glides.Max(glide => glide.Frame), "ms");
        yield return new Figure("room.ratio", glides.Max(glide => glide.Frame / glide.Plain), "x");
        yield return new Figure("room.glide_psnr", glides.Min(glide => glide.Smoothness.Shown), "dB");
        yield return new Figure("room.glide_psnr_2x", glides.Min(glide => glide.Smoothness.TwoSamples), "dB");
        yield return new Figure("room.arrive_max_ms", glides.Max(glide => glide.Arrival), "ms");

        var before = GraphicsDriver.LiveObjects;
        var visits = RoomPlan.Types
            .Select(type => Median(
                Enumerable.Range(0, 4).Select(_ => Milliseconds(() => Visit(world, data, type, room => room)))))
            .ToList();
        yield return new Figure("room.enter_ms", visits.Max(), "ms");
        yield return new Figure("room.leak", GraphicsDriver.LiveObjects - before, "objects");
    }

    /// <summary>
    /// From the release of the mouse button on the first room of a run to the window showing the room with all its glass. The
    /// room's picture should never stand empty on the way: the frames in which it does are counted.
    /// </summary>
    private static (double Time, int Blank) FirstRoom()
    {
        using var app = new AppDriver().SignIn(TestClient.Designer);
        app.Tap("Area design").Tap("Furnished 3D rooms").Settle();
        var tile = app.CentreOf(app.Find<Control>("Bathroom"));
        app.Window.MouseDown(tile, MouseButton.Left);
        var blank = 0;
        var time = Milliseconds(() =>
        {
            app.Window.MouseUp(tile, MouseButton.Left);
            for (var frame = Milliseconds(Step); !IsWhole(); frame = Milliseconds(Step))
            {
                blank += IsBlank() ? 1 : 0;
                Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, Math.Ceiling(TestWorld.FrameTime * 1000 - frame))));
            }
        });
        return (time, blank);

        void Step() => app.World.Step();

        CameraView? Picture() => app.VisibleControls.OfType<CameraView>().FirstOrDefault();

        bool IsBlank() => Picture() is { } picture && picture.Texture is not RenderTexture { HasPicture: true } &&
                          !app.VisibleControls.Any(control => control is TextureView { Texture: not null } and not CameraView);

        bool IsWhole() => SceneManager.FindAll<Room>().SingleOrDefault() is { Furnished.IsDone: true } &&
                          Picture()?.Texture is RenderTexture { HasPicture: true } &&
                          !SceneManager.FindAll<ChangableGlassPanelController>().Any(pane => pane.IsLoading);
    }

    private static T Visit<T>(TestWorld world, DataManager data, RoomType type, Func<Room, T> measure)
    {
        var room = Room.Build(null, type);
        room.Camera.Target = new RenderTexture(Width, Height);
        var dressing = room.Dress(data);
        world.StepUntil(() => dressing.IsDone);
        var result = measure(room);
        room.SceneObject.Destroy();
        world.Step(2);
        return result;
    }

    /// <summary>
    /// Glides round all stations. The room and the yardstick take turns, so that a busy machine slows both alike. Each frame of a
    /// glide is held against the same view drawn with four samples a pixel, as is that view drawn with two: the worst frames'
    /// peak signal-to-noise ratios are given. The arrival is the longest frame of the second after each glide's end.
    /// </summary>
    private static Glide Tour(TestWorld world, Room room, Camera plain)
    {
        var (best, two) = (Alike(room.Camera, samples: 4), Alike(room.Camera, samples: 2));
        List<(double Frame, double Plain)> timings = [];
        var (shown, twoSamples) = (double.PositiveInfinity, double.PositiveInfinity);
        var arrival = 0.0;
        foreach (var _ in room.Stations.camPos)
        {
            room.Stations.NextCam();
            do
            {
                timings.Add((Milliseconds(() => world.Step()), Milliseconds(plain.Render)));
                var reference = Drawn(best, room.Camera);
                shown = Math.Min(shown, Psnr(room.Camera.Target!.Pixels, reference));
                twoSamples = Math.Min(twoSamples, Psnr(Drawn(two, room.Camera), reference));
            }
            while (room.Glide.IsMoving);
            for (var frame = 0; frame < 1 / TestWorld.FrameTime; frame++)
                arrival = Math.Max(arrival, Milliseconds(() => world.Step()));
            world.StepUntil(() => !room.Stations.isAnimationLock);
        }

        best.SceneObject.Destroy();
        two.SceneObject.Destroy();
        return new Glide(
            Median(timings.Select(timing => timing.Frame)), Median(timings.Select(timing => timing.Plain)), arrival,
            (shown, twoSamples));
    }

    /// <summary>A camera beside the room's that draws still pictures with as many samples as asked.</summary>
    private static Camera Alike(Camera camera, int samples) => camera.SceneObject.AddChild("Reference").Add(new Camera
    {
        Enabled = false,
        Target = new RenderTexture(Width, Height),
        CullingMask = camera.CullingMask,
        ToneMapping = camera.ToneMapping,
        Samples = samples,
    });

    private static ReadOnlySpan<byte> Drawn(Camera reference, Camera camera)
    {
        (reference.FieldOfView, reference.LensShift, reference.Vignette) = (camera.FieldOfView, camera.LensShift, camera.Vignette);
        reference.Render();
        return reference.Target!.Pixels;
    }

    private static double Psnr(ReadOnlySpan<byte> picture, ReadOnlySpan<byte> reference)
    {
        var squares = 0.0;
        for (var i = 0; i < picture.Length; i++)
        {
            if (i % 4 != 3)
                squares += (picture[i] - reference[i]) * (picture[i] - reference[i]);
        }

        var error = squares / (picture.Length / 4 * 3);
        return error == 0 ? 99 : 10 * Math.Log10(255 * 255 / error);
    }

    private readonly record struct Glide(double Frame, double Plain, double Arrival, (double Shown, double TwoSamples) Smoothness);
}
