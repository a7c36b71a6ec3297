/*
 * Draws a caption band, an accent mark and the product's name in front of a camera, as scene
 * objects under the camera's own. While enabled, it lays them out again before each render of that
 * camera, so a new text, target size or field of view takes effect in the next picture. Layout
 * first scales the root so that one unit is one pixel, then places the pieces in pixels.
 */
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Layers;

/// <summary>The product's name along the foot of a camera's picture. It shows while its object is active.</summary>
public sealed class ProductInfoRenderingOverlay : Component
{
    private static readonly Color Ink = new(0.122f, 0.137f, 0.157f);
    private static readonly Color Paper = new(0.98f, 0.973f, 0.961f, 0.94f);
    private static readonly Color Accent = new(0.933f, 0.49f, 0.216f);

    private readonly Camera camera;
    private readonly Transform band;
    private readonly Transform mark;

    private ProductInfoRenderingOverlay(Camera camera, SceneObject root)
    {
        this.camera = camera;
        band = AddBlock(root, "Band", Paper, order: 0);
        mark = AddBlock(root, "Mark", Accent, order: 1);
        productNameText = root.AddChild(new SceneText());
        productNameText.Material.Color = Ink;
        // Puts the text after the band, which has order 0, so that the band doesn't cover it.
        productNameText.Material.RenderQueue = RenderQueues.Overlay + 1;
    }

    public SceneText productNameText { get; }

    /// <summary>Makes the overlay on an object of its own under the camera's.</summary>
    public static ProductInfoRenderingOverlay AddTo(Camera camera, bool active = true)
    {
        var root = camera.SceneObject.AddChild("Product name", active);
        return root.Add(new ProductInfoRenderingOverlay(camera, root));
    }

    public void DisplayProductInfo(string productName) => productNameText.Text = productName;

    protected override void OnEnable() => camera.PreRender += Layout;

    protected override void OnDisable() => camera.PreRender -= Layout;

    private static Transform AddBlock(SceneObject root, string name, Color color, int order)
    {
        var material = new Material(Shader.Unlit) { Color = color, RenderQueue = RenderQueues.Overlay + order };
        material.EnableKeyword("TRANSPARENT");
        material.EnableKeyword("ON_TOP");
        return root.AddChild(name).Add(new MeshRenderer(Primitives.Quad, material)).Transform;
    }

    /// <summary>
    /// Takes the bottom left corner, but positions go by the centre, hence the half size added.
    /// </summary>
    private static void Place(Transform quad, Vector2 corner, Vector2 size) =>
        (quad.LocalPosition, quad.LocalScale) = (new Vector3(corner + size / 2, 0), new Vector3(size, 1));

    /// <summary>Makes the object's units the picture's pixels, from the bottom left, so that the letters stay crisp.</summary>
    private void Layout()
    {
        if (camera.Target is not { } target)
            return;

        // Twice the near distance keeps the overlay clear of the near clipping plane.
        var distance = camera.NearClip * 2;
        // The height of the view at that distance, divided by the target's rows, gives the size of
        // one pixel.
        var pixel = 2 * distance * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2) / target.Height;
        // Without lens shift this is half the picture left and down from the axis.
        var corner = (camera.LensShift - new Vector2(0.5f)) * new Vector2(target.Width, target.Height) * pixel;
        (Transform.LocalPosition, Transform.LocalScale) = (new Vector3(corner, distance), new Vector3(pixel));

        // For 1920 x 1080 the font size is 45 and the margin 36; the mark spans 36 to 45 across,
        // and the text starts at 72 and may be 1776 wide.
        var fontSize = MathF.Round(Math.Min(target.Width, target.Height) / 24f);
        var margin = MathF.Round(fontSize * 0.8f);
        // Must come before the placing, because the measured height sizes the band and the mark.
        var text = productNameText.Layout(fontSize, target.Width - 4 * margin);
        Place(band, Vector2.Zero, new Vector2(target.Width, text.Y + 2 * margin));
        Place(mark, new Vector2(margin), new Vector2(MathF.Ceiling(fontSize / 5), text.Y));
        Place(productNameText.Transform, new Vector2(2 * margin, margin), text);
    }
}
