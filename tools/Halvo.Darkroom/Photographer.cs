using Halvo.Core.Managers;
using Halvo.Rendering.Rooms;
using Halvo.Testing;

namespace Halvo.Darkroom;

/// <summary>A running engine with the demo catalogue, in which rooms are dressed and photographed one after another.</summary>
internal sealed class Photographer : IDisposable
{
    private readonly TestClient client = new();
    private readonly DataManager data;

    public Photographer() => data = client.LoadTechniques();

    public void Visit(Room room, IReadOnlyList<string> glass, Action takePictures)
    {
        var dressing = room.Dress(data, glass);
        client.World.StepUntil(() => dressing.IsDone);
        takePictures();
        room.SceneObject.Destroy();
        client.World.Step();
    }

    public void Dispose() => client.Dispose();
}
