using Halvo.Core.DataBean;
using Halvo.Core.Managers;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Rendering.Layers;
using Halvo.Rendering.Rooms.Modelling;

namespace Halvo.Rendering.Rooms;

/// <summary>Pictures of the rooms with glass in place.</summary>
public static class RoomShowcase
{
    /// <summary>Puts the glass that the plan suggests on every pane. It ends when the room and all its glass are whole.</summary>
    /// <param name="instead">Other glass for the first panes, each given as its <see cref="PanePlan.Showcase"/> is.</param>
    public static FrameTask Dress(this Room room, DataManager data, params IReadOnlyList<string> instead) =>
        room.StartTask(Dressing(room, data, instead));

    /// <summary>A picture from a station, drawn at twice its size and scaled down.</summary>
    public static Texture2D Still(this Room room, int station, int width, int height, float zoom = 1)
    {
        room.JumpTo(station);

        // The second round shows the glass in each mirror as it now is.
        room.Stations.UpdateProbe();
        room.Camera.FieldOfView /= zoom;
        room.Camera.LensShift *= zoom;
        return room.Camera.Capture(2 * width, 2 * height).Reduced(width, height);
    }

    private static IEnumerable<Wait> Dressing(Room room, DataManager data, IReadOnlyList<string> instead)
    {
        var unfinished = room.Panes.Count;
        foreach (var (index, pane) in room.Panes.Index())
        {
            var codes = instead.ElementAtOrDefault(index) ?? pane.Plan.Showcase;
            var layers = codes.Split(' ').Select(data.GetLayerWithCode).OfType<Layer>();
            var product = new Product([.. layers], ProductRendererController.UnitSize, ProductRendererController.UnitSize);
            var tiling = pane.Plan.Size * pane.Plan.Tiling;
            pane.Placeholder.SetActive(false);
            pane.Renderer.RenderProduct(
                product, tiling.X, tiling.Y, hideUntilFinishRender: false, () => unfinished--, curveRadius: 0);
        }

        yield return Wait.Until(() => unfinished == 0 && room.Furnished.IsDone);
    }
}
