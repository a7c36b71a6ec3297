using System.Numerics;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using static Halvo.Rendering.Layers.LayerRenderer.RenderMode;

namespace Halvo.Rendering.Layers;

public sealed partial class ProductRendererController
{
    /// <summary>The value of <see cref="layerMask"/> with which the sheets take their parent's render layer.</summary>
    public const int ParentsLayer = -1;

    /// <summary>An interlayer lies against the pane before it, and not where the next pane's centre would be.</summary>
    private const float InterlayerSetback = 0.0225f;

    private readonly List<SceneObject> layerObjs = [];

    public Template glassLayerPrefab { get; init; } = LayerTemplates.Glass;

    public Template InterlayerPrefab { get; init; } = LayerTemplates.Interlayer;

    /// <summary>The render layer of the sheets and of the controller's whole tree.</summary>
    public int layerMask { get; set; } = ParentsLayer;

    public float glassBiasOffset { get; set; } = 0.0469f;

    public float interlayerBiasOffset { get; set; } = 0.0005f;

    /// <summary>The layers that are built, from the back to the front.</summary>
    public List<Layer> layers { get; } = [];

    public List<LayerRenderer> layerRenderers { get; } = [];

    public float currentLayerOffset { get; private set; }

    /// <summary>Removes all that was built. A render under way still completes.</summary>
    public void ResetRenderer()
    {
        layerObjs.ForEach(Discard);
        layerObjs.Clear();
        layerRenderers.Clear();
        layers.Clear();
        layerThicknesses.Clear();
        currentLayerOffset = 0;
    }

    public Template? GetLayerPrefab(Layer layer) => layer.type switch
    {
        LayerType.Glass => glassLayerPrefab,
        LayerType.Interlayer => InterlayerPrefab,
        _ => null,
    };

    /// <summary>An index that names no layer adds one at the front.</summary>
    public void AddOrReplaceLayer(Layer layer, int indexToReplace)
    {
        if (indexToReplace < 0 || indexToReplace >= layers.Count)
            StartLayerJob(layer, Vector2.One, curveRadius: 0);
        else
            ReplaceLayerAtIndex(layer, indexToReplace);
    }

    public void ReplaceLayerAtIndex(Layer layer, int index)
    {
        if (GetLayerPrefab(layer) is not { } template)
            return;

        Discard(layerObjs[index]);
        var root = SceneObjectUtil.Instance.AddChild(glassProductParent, template, changeLayerRecursivly: true);
        var renderer = root.GetInChildren<LayerRenderer>(includeInactive: true)!;
        renderer.Render(layer, 1, 1, curveRadius: 0, isOptimized: false, probeObj: null);

        // Without a mode an interlayer would stay hidden.
        renderer.SetRenderMode(layerRenderers[index].currentRenderMode);
        (layers[index], layerRenderers[index], layerObjs[index]) = (layer, renderer, root);
        var old = layerThicknesses[index];
        layerThicknesses[index] = layer.type != LayerType.Glass ? 0
            : PaneThickness.StatedIn(layer.name) ?? (old > 0 ? old : defaultPaneThickness);
        RecalculateOffset();
    }

    public void RecalculateOffset()
    {
        if (layers.Count != layerRenderers.Count)
        {
            Log.Warning("ProductRenderer.RecalculateOffset : layer's data and layer's renderer object count mismatch");
            return;
        }

        currentLayerOffset = 0;
        foreach (var (index, (layer, renderer)) in layers.Zip(layerRenderers).Index())
            PlaceNext(layer, renderer, layerThicknesses.ElementAtOrDefault(index));
    }

    // Destruction waits for the end of the frame, and the old glass must not be drawn together with the new.
    private static void Discard(SceneObject root)
    {
        root.SetActive(false);
        root.Destroy();
    }

    /// <summary>Builds a template as part of the product; the next reset removes it.</summary>
    private SceneObject AddToProduct(Template template)
    {
        var root = SceneObjectUtil.Instance.AddChild(glassProductParent, template, changeLayerRecursivly: true);
        if (layerMask != ParentsLayer)
        {
            root.SetLayer(layerMask, includeChildren: true);
            SceneObject.SetLayer(layerMask, includeChildren: true);
        }

        layerObjs.Add(root);
        return root;
    }

    /// <summary>Gives the task that loads the new sheet; none for a layer without a template.</summary>
    private FrameTask? AddLayer(Layer layer, Vector2 tiling, float curveRadius)
    {
        if (GetLayerPrefab(layer) is not { } template)
            return null;

        var renderer = AddToProduct(template).GetInChildren<LayerRenderer>(includeInactive: true)!;
        if (hideUntilFinishRender)
            renderer.SetVisible(false);
        var probe = probeObj ?? (IsMirror(layer) ? mirrorProbeObj : null);
        var handle = renderer.Render(layer, tiling.X, tiling.Y, curveRadius, isOptimized, probe);
        var millimetres = ThicknessOf(layer);
        PlaceNext(layer, renderer, millimetres);
        layerThicknesses.Add(millimetres);
        layers.Add(layer);
        layerRenderers.Add(renderer);
        UpdateRenderersMode();
        return handle;
    }

    private void PlaceNext(Layer layer, LayerRenderer renderer, float millimetres)
    {
        if (layer.type == LayerType.Glass)
        {
            PlacePane(renderer, millimetres > 0 ? millimetres : defaultPaneThickness);
            return;
        }

        renderer.SetOffset(currentLayerOffset - InterlayerSetback);
        currentLayerOffset += interlayerBiasOffset;
    }

    private void UpdateRenderersMode()
    {
        foreach (var (index, renderer) in layerRenderers.Index())
        {
            var mode = (IsFirst: index == 0, IsLast: index == layerRenderers.Count - 1) switch
            {
                (true, true) => NoneObstructed,
                (true, false) => FrontObstructed,
                (false, true) => RearObstructed,
                (false, false) => BothObstructed,
            };
            if (mode == BothObstructed && layerRenderers.Count >= 4)
                renderer.SetInterlayerscomplication();
            renderer.SetRenderMode(mode);
        }
    }
}
