using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Inputs;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;

namespace Halvo.Tools.Geometry;

/// <summary>Makes a layer at Space (a clear pane) or Backspace (a colour film); neither is rendered yet.</summary>
public sealed class GlassRendererTestController : Component
{
    public ProductRendererController? glassRenderer { get; init; }

    /// <summary>The layer made last.</summary>
    public Layer? LastLayer { get; private set; }

    public void AddGlassLayer() => LastLayer = new Glass(LayerSubType.Normal);

    public void AddInterlayer() => LastLayer = new Layer(LayerType.Interlayer, LayerSubType.ColorFilm);

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(ConsoleKey.Spacebar))
            AddGlassLayer();
        if (Input.GetKeyDown(ConsoleKey.Backspace))
            AddInterlayer();
    }
}
