/*
 * Bakes the light of each given room, writes it to the source tree and photographs the room under
 * it. One photographer serves the whole run, so the rooms pass through one engine in turn, each
 * removed before the next is built.
 */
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
        using var photographer = new Photographer();
        foreach (var type in rooms)
        {
            var plan = RoomPlan.Of(type);
            var light = new LightBaker(plan, isDraft).Bake();
            var path = Path.Combine(Repository.Root, "src/Halvo.Rendering/Rooms/LightMaps", LightMap.FileName(type));
            light.Write(File.Create(path));
            Console.WriteLine($"{type}: {light.Picture.Width} x {light.Picture.Height}, {new FileInfo(path).Length / 1024} KB");

            // The delegate hands over the light just baked, so the pictures show this bake.
            var room = Room.Build(null, plan, () => light);
            photographer.Visit(room, glass: [], () =>
            {
                for (var i = 0; i < plan.Stations.Count; i++)
                    File.WriteAllBytes(Repository.ScreenPath($"room-{type}-{i}"), room.Still(i, 1000, 500).EncodeToPng());
            });
        }
    }
}
