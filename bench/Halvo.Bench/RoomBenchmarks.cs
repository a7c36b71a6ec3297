using Halvo.Core.Enums;
using Halvo.Core.Managers;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Rooms;
using Halvo.Rendering.Rooms.Modelling;
using Halvo.Testing;

namespace Halvo.Bench;

/// <summary>What the furnished rooms cost in high quality, with glass on every pane, in the window's usual size.</summary>
internal sealed class RoomBenchmarks : Benchmark
{
    private const int Width = 864;
    private const int Height = 432;

    public override string Family => "room";

    public override IEnumerable<Figure> Run()
    {
        using var client = new TestClient();
        var (world, data) = (client.World, client.LoadTechniques());
        var plain = PlainPasses.Create(Width, Height);
        plain.Render();

        var glides = RoomPlan.Types.Select(type => Visit(world, data, type, room => Tour(world, room, plain))).ToList();
        yield return new Figure("room.frame_ms", glides.Max(glide => glide.Frame), "ms");
        yield return new Figure("room.ratio", glides.Max(glide => glide.Frame / glide.Plain), "x");

        var before = GraphicsDriver.LiveObjects;
        var visits = RoomPlan.Types
            .Select(type => Median(
                Enumerable.Range(0, 4).Select(_ => Milliseconds(() => Visit(world, data, type, room => room)))))
            .ToList();
        yield return new Figure("room.enter_ms", visits.Max(), "ms");
        yield return new Figure("room.leak", GraphicsDriver.LiveObjects - before, "objects");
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
    /// Glides round all stations. The room and the yardstick take turns, so that a busy machine slows both alike.
    /// </summary>
    private static (double Frame, double Plain) Tour(TestWorld world, Room room, Camera plain)
    {
        List<(double Frame, double Plain)> timings = [];
        foreach (var _ in room.Stations.camPos)
        {
            room.Stations.NextCam();
            do
                timings.Add((Milliseconds(() => world.Step()), Milliseconds(plain.Render)));
            while (room.Glide.IsMoving);
            world.StepUntil(() => !room.Stations.isAnimationLock);
        }

        return (Median(timings.Select(timing => timing.Frame)), Median(timings.Select(timing => timing.Plain)));
    }
}
