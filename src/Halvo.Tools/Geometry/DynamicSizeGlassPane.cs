using Halvo.Core.DataBean;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;

namespace Halvo.Tools.Geometry;

/// <summary>A pane whose own scale is its size: the product keeps 100 × 100 and takes the scale as its tiling.</summary>
public sealed class DynamicSizeGlassPane : Component
{
    public required ProductRendererController productRenderer { get; init; }

    public void RenderProduct(Product p)
    {
        (p.Width, p.Height) = (100, 100);
        var scale = Transform.LocalScale;
        productRenderer.RenderProduct(p, scale.X, scale.Y, false, null, 0);
    }

    public void BaseMoved(float newSize) => Transform.LocalScale = Transform.LocalScale with { X = newSize };

    public void HeightChanged(float newSize) => Transform.LocalScale = Transform.LocalScale with { Y = newSize };
}
