using System.Numerics;
using Halvo.Core.DataBean;
using Halvo.Engine;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;

namespace Halvo.Rendering.Meshes;

/// <summary>
/// Draws a chosen glass on the strip of a <see cref="MeshGenerator"/>, every layer as the product renderer shows it elsewhere,
/// and keeps it fitted to the strip after each build. Its object is a child of the strip's, so that both share one space.
/// </summary>
public sealed class PanelGlass : Component
{
    /// <summary>
    /// How often a glass's pattern repeats along a metre of the panel. The library's editor draws the saved photos at this scale
    /// too, so that a photo keeps its look when its glass is drawn again.
    /// </summary>
    public const float TilesPerMetre = 2.5f;

    /// <summary>Makes a pane of the product renderer about a centimetre thick, as in the furnished rooms.</summary>
    private const float Thinning = 0.25f;

    /// <summary>A sheet of no height cannot be turned or lit; this is too low to be seen.</summary>
    private const float Lowest = 0.001f;

    /// <summary>How far the panel's size may stray from that of the render before its pattern is laid out anew.</summary>
    private const float Stray = 0.15f;

    /// <summary>Seconds that the size must stay put first: a drag changes it in every frame.</summary>
    private const float Settle = 0.4f;

    private float bentBy;
    private Vector2 renderedSize;
    private float unchangedFor;
    private Vector2 lastSize;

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

    /// <summary>
    /// Renders the glass anew; none shows the plain clear glass. Its pattern keeps its scale, so that a larger panel shows more
    /// of it.
    /// </summary>
    public void Show(Product? glass)
    {
        product = glass;
        IsRendered = false;
        bentBy = panel.curveRadius;
        renderedSize = PanelSize;
        if (glass is null)
        {
            productRenderer.RenderDefaultClearGlass(WhileAlive(OnRendered), bentBy);
            return;
        }

        var tiling = renderedSize * TilesPerMetre;
        productRenderer.RenderProduct(glass, tiling.X, tiling.Y, hideUntilFinishRender: true, WhileAlive(OnRendered), bentBy);
    }

    private Vector2 PanelSize => new(MathF.Max(panel.Width, 0.1f), MathF.Max(panel.height, 0.1f));

    protected override void OnCreate() => panel.Built += Fit;

    /// <summary>A panel that was resized by much gets its pattern laid out again, once the resizing has stopped.</summary>
    protected override void OnUpdate()
    {
        var size = PanelSize;
        unchangedFor = size == lastSize ? unchangedFor + Time.DeltaTime : 0;
        lastSize = size;
        var strays = Vector2.Abs(size - renderedSize) / renderedSize;
        if (product is { isCustomPrefab: false } && IsRendered && unchangedFor > Settle && MathF.Max(strays.X, strays.Y) > Stray)
            Show(product);
    }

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
        foreach (var part in productRenderer.SceneObject.GetAllInChildren<PanePart>(includeInactive: true))
            SheetFacing.Follow(part);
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
