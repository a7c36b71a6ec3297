using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;

namespace Halvo.Rendering.Rooms;

/// <summary>The quality switch. Glass that is already shown keeps its look until it is rendered again.</summary>
public sealed class SettingController : Component
{
    /// <summary>Whether the switch reaches the product renderers too.</summary>
    public bool isGlassDesign { get; set; } = true;

    public bool isHigh { get; private set; } = true;

    public SceneObject? volume { get; init; }

    public PostProcessLayer? processingLayer { get; init; }

    /// <summary>Objects that each carry a <see cref="ProductRendererController"/>.</summary>
    public IReadOnlyList<SceneObject> productrenderer { get; init; } = [];

    public void SetLow() => Switch(high: false);

    public void SetHigh() => Switch(high: true);

    private void Switch(bool high)
    {
        isHigh = high;
        if (volume is not null)
        {
            volume.SetActive(high);
            processingLayer?.Enabled = high;
        }

        foreach (var holder in isGlassDesign ? productrenderer : [])
            holder.Get<ProductRendererController>()?.isOptimized = !high;
    }
}
