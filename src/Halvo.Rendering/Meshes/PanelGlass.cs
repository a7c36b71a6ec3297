using System.Numerics;
using Halvo.Core.DataBean;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;

namespace Halvo.Rendering.Meshes;

/// <summary>
/// Draws a chosen glass on the strip of a <see cref="MeshGenerator"/>, every layer as the product renderer shows it elsewhere,
/// and keeps it fitted to the strip after each build. Its object is a child of the strip's, so that both share one space.
/// </summary>
public sealed class PanelGlass : Component
{
    /// <summary>Makes a pane of the product renderer about a centimetre thick, as in the furnished rooms.</summary>
    private const float Thinning = 0.25f;

    /// <summary>A sheet of no height cannot be turned or lit; this is too low to be seen.</summary>
    private const float Lowest = 0.001f;

    private float bentBy;

    public required MeshGenerator panel { get; init; }

    public required ProductRendererController productRenderer { get; init; }

    /// <summary>The glass shown; none for the plain clear glass.</summary>
    public Product? product { get; private set; }

    /// <summary>Whether every layer of the glass shown has been built.</summary>
    public bool IsRendered { get; private set; }

    public event Action? Rendered;

    public static PanelGlass AddTo(MeshGenerator panel, SceneObject? probe)
    {
        var root = panel.SceneObject.AddChild("Glass");
        var glass = root.AddChild("Product").AddChild("Glass");
        var renderer = glass.Parent!.Add(new ProductRendererController { glassProductParent = glass, probeObj = probe });
        return root.Add(new PanelGlass { panel = panel, productRenderer = renderer });
    }

    /// <summary>Renders the glass anew; none shows the plain clear glass.</summary>
    public void Show(Product? glass)
    {
        product = glass;
        IsRendered = false;
        bentBy = panel.curveRadius;
        if (glass is null)
            productRenderer.RenderDefaultClearGlass(WhileAlive(OnRendered), bentBy);
        else
            productRenderer.RenderProduct(glass, glass.Width / ProductRendererController.UnitSize,
                glass.Height / ProductRendererController.UnitSize, hideUntilFinishRender: true, WhileAlive(OnRendered), bentBy);
    }

    protected override void OnCreate() => panel.Built += Fit;

    protected override void OnDestroy() => panel.Built -= Fit;

    private void OnRendered()
    {
        // A pane of any size shows the glass at the panel's size.
        productRenderer.SetGlassParentScale(ProductRendererController.UnitSize, ProductRendererController.UnitSize);
        IsRendered = true;
        Fit();
        Rendered?.Invoke();
    }

    /// <summary>Stands the glass on the strip's base, centred, with the strip's width, height and bend.</summary>
    private void Fit()
    {
        var (first, second) = (panel.firstPoint, panel.secondPoint);
        var along = second - first;
        var bulgeSide = new Vector3(-along.Z, 0, along.X);
        var height = MathF.Max(panel.height, Lowest);
        Transform.LocalPosition = (first + second) / 2 + new Vector3(0, height / 2, 0) +
                                  (bulgeSide.LengthSquared() > 1e-10f ? Vector3.Normalize(bulgeSide) * panel.offset : Vector3.Zero);
        Transform.LocalRotation = Rotations.Look(bulgeSide, Vector3.UnitY);
        Transform.LocalScale = new Vector3(MathF.Max(panel.Width, Lowest), height, Thinning);
        if (panel.curveRadius != bentBy)
            Bend(panel.curveRadius);
    }

    private void Bend(float curveRadius)
    {
        bentBy = curveRadius;
        if (product?.isCustomPrefab == true)
        {
            Show(product);
            return;
        }

        foreach (var layer in productRenderer.layerRenderers)
            foreach (var part in layer.SceneObject.GetAllInChildren<PanePart>(includeInactive: true))
                layer.AssignCurveRadius(curveRadius, part);
    }
}
