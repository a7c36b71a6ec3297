using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;
using Halvo.Rendering.Studio.Painting;

namespace Halvo.Rendering.Studio;

/// <summary>
/// All that a page needs to show one product in the showroom. Hand <see cref="Camera"/> to a view, render through
/// <see cref="Renderer"/>, and let the user turn and scale <see cref="Turntable"/>.
/// </summary>
public sealed class ProductStage : Component
{
    public const int DefaultLayer = 8;

    private const float CameraDistance = 3.2f;

    /// <summary>At rest the pane is turned a little, so that its edge and its layers show.</summary>
    private const float RestingDegrees = 22;

    /// <summary>The shares of the view's width and height that a fitted product may fill.</summary>
    private static readonly Vector2 Fill = new(0.8f, 0.62f);

    private static readonly Painted<Texture2D> Backdrop = new(ShowroomPictures.Backdrop);

    private readonly Showroom showroom;
    private Vector3 fittedSize;

    private ProductStage(SceneObject root)
    {
        Turntable = root.AddChild("Turntable");
        Pose = Turntable.AddChild("Pose");
        Pose.Transform.LocalEulerAngles = new Vector3(0, RestingDegrees, 0);
        showroom = new Showroom(root);

        // Its shader puts it behind everything, so it must never be culled.
        var picture = showroom.Hang(Backdrop, GlassShaders.NewMaterial("Halvo/Backdrop"));
        var backdrop = root.AddChild("Backdrop").Add(new MeshRenderer(Primitives.Quad, picture) { BoundsMargin = 1000 });

        Camera = AddCamera(root.AddChild("Camera"));
        var screenshotCamera = AddCamera(Camera.SceneObject.AddChild("Screenshot camera", active: false));
        Camera.Transform.LocalPosition = new Vector3(0, 0, -CameraDistance);
        Renderer = root.AddChild(new ProductRendererController
        {
            glassProductParent = Pose.AddChild("Glass"),
            normalRenderingCamera = Camera,
            screenshotCamera = screenshotCamera,
            productInfoRenderingOverlay = ProductInfoRenderingOverlay.AddTo(screenshotCamera),
            BlurMap = backdrop.SceneObject,
        });
    }

    public ProductRendererController Renderer { get; }

    /// <summary>Draws once it has a target, and then only when something has changed.</summary>
    public Camera Camera { get; }

    /// <summary>The object to turn and to scale. The stage itself never changes it.</summary>
    public SceneObject Turntable { get; }

    /// <summary>Lies between the turntable and the glass, and holds the resting angle and the scale that fits the view.</summary>
    public SceneObject Pose { get; }

    /// <summary>A stage must stay at the world's origin. Stages that are active together need different layers.</summary>
    public static ProductStage Create(SceneObject? parent = null, int layer = DefaultLayer)
    {
        var root = new SceneObject("Product stage", parent) { Layer = layer };
        return root.Add(new ProductStage(root));
    }

    /// <summary>Makes the product fill the view at the turntable's present scale. A new size does this by itself.</summary>
    public void FitView()
    {
        fittedSize = Renderer.glassProductParent.Transform.LocalScale;
        var longest = MathF.Max(fittedSize.X, fittedSize.Y) * Turntable.Transform.LocalScale.X;
        Pose.Transform.LocalScale = new Vector3(longest > 0 ? 1 / longest : 1);
    }

    private Camera AddCamera(SceneObject holder)
    {
        // The stack's shaders smooth their own outlines.
        var camera = holder.Add(new Camera { CullingMask = 1 << holder.Layer, Antialiasing = false });
        camera.PreRender += () => PrepareShot(camera);
        return camera;
    }

    private void PrepareShot(Camera camera)
    {
        showroom.Unveil();
        if (fittedSize != Renderer.glassProductParent.Transform.LocalScale)
            FitView();

        var shape = fittedSize.AsVector2() / MathF.Max(MathF.Max(fittedSize.X, fittedSize.Y), 1e-3f);
        var height = MathF.Max(MathF.Max(shape.X / Fill.X / camera.Aspect, shape.Y / Fill.Y), 1);
        camera.FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(height / 2 / CameraDistance));
    }
}
