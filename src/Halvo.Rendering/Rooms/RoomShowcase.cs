using Halvo.Core.DataBean;
using Halvo.Core.Managers;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Rendering.Layers;
using SkiaSharp;

namespace Halvo.Rendering.Rooms;

/// <summary>Pictures of the rooms with glass in place.</summary>
public static class RoomShowcase
{
    /// <summary>Puts the glass that the plan suggests on every pane. It ends when the room and all its glass are whole.</summary>
    public static FrameTask Dress(this Room room, DataManager data) => room.StartTask(Dressing(room, data));

    /// <summary>A picture from a station, drawn at twice its size and scaled down.</summary>
    public static Texture2D Still(this Room room, int station, int width, int height)
    {
        room.JumpTo(station);

        // The second round shows the glass in each mirror as it now is.
        room.Stations.UpdateProbe();
        using var large = room.Camera.Capture(2 * width, 2 * height).ToBitmap();
        using var small = large.Resize(new SKSizeI(width, height), new SKSamplingOptions(SKFilterMode.Linear));
        return Texture2D.FromBitmap(small);
    }

    private static IEnumerable<Wait> Dressing(Room room, DataManager data)
    {
        var unfinished = room.Panes.Count;
        foreach (var pane in room.Panes)
        {
            var layers = pane.Plan.Showcase.Split(' ').Select(data.GetLayerWithCode).OfType<Layer>();
            var product = new Product([.. layers], ProductRendererController.UnitSize, ProductRendererController.UnitSize);
            var tiling = pane.Plan.Size * pane.Plan.Tiling;
            pane.Placeholder.SetActive(false);
            pane.Renderer.RenderProduct(product, tiling.X, tiling.Y, hideUntilFinishRender: false, () => unfinished--, curveRadius: 0);
        }

        yield return Wait.Until(() => unfinished == 0 && room.Furnished.IsDone);
    }
}
