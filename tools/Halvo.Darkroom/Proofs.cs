using Halvo.Core.Enums;
using Halvo.Darkroom.Baking;
using Halvo.Rendering.Rooms;
using Halvo.Rendering.Rooms.LightMaps;
using Halvo.Rendering.Rooms.Modelling;
using Halvo.Testing;

namespace Halvo.Darkroom;

internal static class Proofs
{
    /// <summary>Bakes the rooms into the source tree, and saves the view from each station under artifacts/screens.</summary>
    public static void Bake(IEnumerable<RoomType> rooms, bool isDraft)
    {
        using var client = new TestClient();
        var data = client.LoadTechniques();
        foreach (var type in rooms)
        {
            var plan = RoomPlan.Of(type);
            var light = new LightBaker(plan, isDraft).Bake();
            var path = Path.Combine(Repository.Root, "src/Halvo.Rendering/Rooms/LightMaps", LightMap.FileName(type));
            light.Write(File.Create(path));

            var room = Room.Build(null, plan, () => LightMap.Read(File.OpenRead(path)));
            var dressing = room.Dress(data);
            client.World.StepUntil(() => dressing.IsDone);
            for (var station = 0; station < plan.Stations.Count; station++)
                File.WriteAllBytes(Repository.ScreenPath($"room-{type}-{station}"), room.Still(station, 1000, 500).EncodeToPng());
            room.SceneObject.Destroy();
            client.World.Step();

            var triangles = plan.Patches.Where((_, patch) => !light.Charts[patch].IsEmpty).Sum(patch => patch.Triangles.Count());
            Console.WriteLine($"{type}: {triangles} lit triangles, {light.Picture.Height} rows of light, {new FileInfo(path).Length / 1024} KB");
        }
    }
}
