using Halvo.Core.DataBean;
using Halvo.Core.Enums;

namespace Halvo.Rendering.Layers;

public sealed partial class ProductRendererController
{
    /// <summary>The millimetres of each layer that is built, in the order of <see cref="layers"/>; 0 for an interlayer.</summary>
    private readonly List<float> layerThicknesses = [];

    /// <summary>The panes that the render under way will build, from the back.</summary>
    private List<float> plannedPanes = [];

    /// <summary>
    /// What the longer side of the drawn pane stands for, in millimetres: each pane is drawn as thick as it is at that size. A
    /// catalogue pane is a sample of about 300 mm; the designer sets the size of the sample that the user has chosen. A change
    /// shows at once. With 0 every pane is as deep as the template's.
    /// </summary>
    public float sampleSize
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = 300;

    /// <summary>The thickness, in millimetres, of a pane whose product or name states none.</summary>
    public float defaultPaneThickness
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = PaneThickness.Usual;

    /// <summary>The millimetres of the panes that are built, from the back.</summary>
    public IEnumerable<float> paneThicknesses => layerThicknesses.Where(millimetres => millimetres > 0);

    /// <summary>The depths of the stack's foremost and hindmost surfaces, in the glass parent's space; zeros with nothing built.</summary>
    public (float Front, float Back) StackExtent()
    {
        var panes = layerRenderers.Select(sheet =>
            (sheet.Transform.LocalPosition.Z, sheet is GlassLayerRenderer ? Pane.HalfThickness * sheet.Transform.LocalScale.Z : 0));
        var set = layerObjs.Where(root => root.Get<LayerRenderer>() is null)
            .Select(root => (root.Transform.LocalPosition.Z, Pane.HalfThickness * root.Transform.LocalScale.Z));
        var all = panes.Concat(set).ToList();
        return all.Count == 0 ? (0, 0) : (all.Min(pane => pane.Item1 - pane.Item2), all.Max(pane => pane.Item1 + pane.Item2));
    }

    /// <summary>How much deeper than the template's pane a pane of this thickness is drawn.</summary>
    public float DepthScale(float millimetres)
    {
        var size = glassProductParent.Transform.LocalScale;
        var longest = MathF.Max(MathF.Abs(size.X), MathF.Abs(size.Y));
        return sampleSize > 0 && longest > 0 ? millimetres / sampleSize * longest / (2 * Pane.HalfThickness) : 1;
    }

    private void PlanPanes(string productName, IReadOnlyCollection<Layer> stack) =>
        plannedPanes = PaneThickness.OfPanes(productName, stack, defaultPaneThickness);

    /// <summary>The next pane's planned thickness, or what its own name states.</summary>
    private float ThicknessOf(Layer layer)
    {
        if (layer.type != LayerType.Glass)
            return 0;

        var index = layerThicknesses.Count(millimetres => millimetres > 0);
        return index < plannedPanes.Count ? plannedPanes[index] : PaneThickness.StatedIn(layer.name) ?? defaultPaneThickness;
    }

    /// <summary>Draws what is built at the present size, sample size and thicknesses.</summary>
    private void Reshape()
    {
        if (layers.Count == layerRenderers.Count && layers.Count == layerThicknesses.Count && layers.Count > 0)
            RecalculateOffset();
        var setDepth = DepthScale(PaneThickness.StatedIn(currentProduct?.name ?? "") ?? defaultPaneThickness);
        foreach (var set in layerObjs.Where(root => root.Get<LayerRenderer>() is null))
            set.Transform.LocalScale = set.Transform.LocalScale with { Z = setDepth };
    }

    /// <summary>
    /// A pane keeps its back face where the template's would lie, and the gap before the next layer shrinks with it, so a stack of
    /// template panes lies where it always has.
    /// </summary>
    private void PlacePane(LayerRenderer renderer, float millimetres)
    {
        const float Half = Pane.HalfThickness;
        var scale = DepthScale(millimetres);
        var centre = currentLayerOffset + Half * (scale - 1);
        renderer.SetOffset(centre);
        renderer.Transform.LocalScale = renderer.Transform.LocalScale with { Z = scale };
        (renderer as GlassLayerRenderer)?.SetThickness(millimetres);
        currentLayerOffset = centre + Half * scale + Half + (glassBiasOffset - 2 * Half) * scale;
    }
}
