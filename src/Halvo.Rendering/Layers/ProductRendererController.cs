using System.Numerics;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.Managers;
using Halvo.Engine;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Layers;

/// <summary>
/// Shows one glass product as a stack of sheets. Each render calls back once, when its glass is whole; a newer render supersedes
/// an older one, whose callback never runs.
/// </summary>
public sealed partial class ProductRendererController : Component
{
    /// <summary>The width and height, in millimetres, of a pane of unit size.</summary>
    public const float UnitSize = 100;

    private bool hideUntilFinishRender;

    /// <summary>Holds the layers; its scale is the product's size. The renderer gives it the group that sorts them.</summary>
    public required SceneObject glassProductParent { get; init; }

    /// <summary>The anchor whose reflection probe the panes use.</summary>
    public SceneObject? probeObj { get; set; }

    /// <summary>Where there is none for all panes, the anchor whose probe a mirror uses: it shows what stands round it.</summary>
    public SceneObject? mirrorProbeObj { get; init; }

    /// <summary>The clear glass that is shown without a product, and under a technique's thumbnail.</summary>
    public string defaultNormalGlassCode { get; set; } = "1001";

    /// <summary>The glass under a Spout thumbnail.</summary>
    public string defaultSpecialGlassCode { get; set; } = "1005";

    /// <summary>Low quality, for the renders that follow.</summary>
    public bool isOptimized { get; set; }

    public Product? currentProduct { get; private set; }

    public int unfinishRenderJob { get; private set; }

    /// <summary>The tiling is usually the product's size over <see cref="UnitSize"/>; a curve radius of 0 is flat.</summary>
    public void RenderProduct(
        Product p, float customTilingX, float customTilingY, bool hideUntilFinishRender, Action? onFinish, float curveRadius)
    {
        currentProduct = p;
        ResetRenderer();
        BeginRender(p.Width, p.Height, hideUntilFinishRender && !p.isCustomPrefab);
        PlanPanes(p.name, p.interlayers);
        if (p.isCustomPrefab)
            RenderCustomPrefab(p, customTilingX, customTilingY, onFinish, curveRadius);
        else
            RenderLayers(p.interlayers, new Vector2(customTilingX, customTilingY), curveRadius, onFinish);
    }

    public void RenderDefaultClearGlass(Action? onFinish, float curveRadius)
    {
        ResetRenderer();
        BeginRender(UnitSize, UnitSize, isHidden: false);
        RenderLayers([FindGlass(defaultNormalGlassCode)], Vector2.One, curveRadius, onFinish);
    }

    /// <summary>Shows a glass alone, or a technique on the default glass. The caller resets the renderer first.</summary>
    public void RenderLayerOnDefaultGlass(Layer layer, Action? onFinish, float curveRadius)
    {
        currentProduct = null;
        BeginRender(UnitSize, UnitSize, isHidden: false);
        RenderLayers(layer.type == LayerType.Glass ? [layer] : OnDefaultGlass(layer), Vector2.One, curveRadius, onFinish);
    }

    /// <summary>Applies the changed values of a product that has the same layers, without rebuilding the stack.</summary>
    public void RefreshShaderParam(Product newProduct)
    {
        if (layerRenderers.Count != newProduct.interlayers.Count)
        {
            Log.Warning("Product interlayer data count and layer renderer count mismatch. Cannot refrest ShaderParam");
            return;
        }

        currentProduct = newProduct;
        foreach (var (renderer, layer) in layerRenderers.Zip(newProduct.interlayers))
            renderer.RefreshShaderParam(layer);
    }

    /// <summary>The size in millimetres.</summary>
    public void SetGlassParentScale(float w, float h)
    {
        glassProductParent.Transform.LocalScale = new Vector3(w / UnitSize, h / UnitSize, 1);
        Reshape();
    }

    public void SetVisibleProduct(bool visible) => layerRenderers.ForEach(renderer => renderer.SetVisible(visible));

    private static Glass? FindGlass(string code) => code.Length > 0 ? ManagerHub.Get<DataManager>().GetGlassWithCode(code) : null;

    private Layer?[] OnDefaultGlass(Layer technique)
    {
        var glass = FindGlass(technique.subType == LayerSubType.Spout ? defaultSpecialGlassCode : defaultNormalGlassCode);
        if (HalvoTechniqueHelper.IsLaminateJob(technique.subType) || HalvoTechniqueHelper.IsFaceLaminateJob(technique.subType))
            return [glass, technique];

        glass?.TryAddTechnique(technique, true);
        return [glass];
    }

    private void BeginRender(float width, float height, bool isHidden)
    {
        StopAllTasks();
        unfinishRenderJob = 0;
        hideUntilFinishRender = isHidden;
        plannedPanes = [];
        SetGlassParentScale(width, height);
    }

    private void RenderLayers(IEnumerable<Layer?> stack, Vector2 tiling, float curveRadius, Action? onFinish)
    {
        foreach (var layer in stack.OfType<Layer>())
            StartLayerJob(layer, tiling, curveRadius);
        StartTask(Complete(onFinish));
    }

    private void StartLayerJob(Layer layer, Vector2 tiling, float curveRadius)
    {
        if (AddLayer(layer, tiling, curveRadius) is not { } handle)
            return;

        unfinishRenderJob++;
        StartTask(CountDown(handle));
    }

    private IEnumerable<Wait> CountDown(FrameTask handle)
    {
        yield return handle;
        unfinishRenderJob--;
    }

    private IEnumerable<Wait> Complete(Action? onFinish)
    {
        while (unfinishRenderJob > 0)
            yield return Wait.EndOfFrame;

        if (hideUntilFinishRender)
            SetVisibleProduct(true);

        // Nothing would ever show a layer that is added to the finished stack.
        hideUntilFinishRender = false;
        onFinish?.Invoke();
    }
}
