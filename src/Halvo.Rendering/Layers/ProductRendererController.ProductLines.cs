using Halvo.Core.DataBean;
using Halvo.Engine;
using Halvo.Rendering.ProductLines;

namespace Halvo.Rendering.Layers;

public sealed partial class ProductRendererController
{
    public CustomPrefabRendererController customPrefabRenderer { get; init; } = new();

    /// <summary>Nothing of the product is still on its way. A product line's set calls back up to half a second later.</summary>
    public bool IsWhole => unfinishRenderJob == 0 && !Sets.Any(set => set.IsLoading);

    /// <summary>A material, texture or table could not be fetched, so the glass shown is plainer than the product.</summary>
    public bool HasFailedLoad => layerRenderers.Any(layer => layer.HasFailedLoad) || Sets.Any(set => set.HasFailedLoad);

    /// <summary>Raised when a product line's set was asked for a curve, which sets never show.</summary>
    public event Action? CurveRefused;

    private IEnumerable<CustomPrefabRenderer> Sets => glassProductParent.GetAllInChildren<CustomPrefabRenderer>();

    /// <summary>A product of a decorative line has no layers: its line's set draws it, and calls back.</summary>
    private void RenderCustomPrefab(Product p, float customTilingX, float customTilingY, Action? onFinish, float curveRadius)
    {
        var template = customPrefabRenderer.GetCusomPrefab(p);
        Log.Info($"RenderCustomPrefab customPrefab :: {template?.Name}");
        if (template is null)
        {
            onFinish?.Invoke();
            return;
        }

        var set = AddToProduct(template).GetInChildren<CustomPrefabRenderer>(includeInactive: true)!;
        set.CurveRefused += () => CurveRefused?.Invoke();
        Reshape();
        Log.Info($"RenderCustomPrefab isOptimized :: {isOptimized}");
        set.Render(p.id, customTilingX, customTilingY, onFinish, curveRadius, isOptimized, isOptimized ? probeObj : null);
    }
}
