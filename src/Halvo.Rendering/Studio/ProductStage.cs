using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Cameras;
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

    /// <summary>
    /// A reflection shows best before something dark. The wall behind it is plain, so that the one room in the picture is the one
    /// that the front camera sees.
    /// </summary>
    private static readonly Color DarkWall = new(0.075f, 0.078f, 0.085f);

    private readonly Showroom showroom;
    private readonly Camera tiltingCamera;
    private Vector3 fittedSize;

    private ProductStage(SceneObject root)
    {
        Turntable = root.AddChild("Turntable");
        Pose = Turntable.AddChild("Pose");
        Pose.Transform.LocalEulerAngles = new Vector3(0, RestingDegrees, 0);
        showroom = new Showroom(root);

        Camera = AddCamera(root.AddChild("Camera"));
        var screenshotCamera = AddCamera(root.AddChild("Screenshot camera", active: false));

        // In the two views that use the device's cameras, tilting it swings this camera round the glass.
        var gyro = root.AddChild(new GyroRotate { Enabled = false });
        tiltingCamera = AddCamera(gyro.SceneObject.AddChild("Tilting camera"));
        var rearFeed = PopupCamera.AddTo(tiltingCamera);

        var glass = Pose.AddChild("Glass");
        var faceReflection = glass.AddChild("Face reflection view", active: false);
        AddBackdrop(faceReflection, PlainWall());
        Renderer = root.AddChild(new ProductRendererController
        {
            glassProductParent = glass,
            normalRenderingCamera = Camera,
            screenshotCamera = screenshotCamera,
            productInfoRenderingOverlay = ProductInfoRenderingOverlay.AddTo(screenshotCamera),
            BlurMap = AddBackdrop(root, showroom.Hang(Backdrop, GlassShaders.NewMaterial("Halvo/Backdrop"))),
            gyroControl = gyro,
            cameraFeedPlane = rearFeed.SceneObject,
            backCamera = root.AddChild(new BackCameraControl(rearFeed, tiltingCamera)),
            faceReflectionObjs = faceReflection,
            faceReflectionRenderer = ReflectionControl.AddTo(faceReflection, tiltingCamera),
        });
    }

    public ProductRendererController Renderer { get; }

    /// <summary>Its target receives whichever view is on, and is drawn only when something has changed.</summary>
    public Camera Camera { get; }

    /// <summary>The camera whose picture <see cref="Camera"/>'s target holds: that one, or in the two camera views the tilting one.</summary>
    public Camera ViewCamera => Camera.Enabled ? Camera : tiltingCamera;

    /// <summary>The object to turn and to scale. The stage itself never changes it.</summary>
    public SceneObject Turntable { get; }

    /// <summary>Lies between the turntable and the glass, and holds the resting angle and the scale that fits the view.</summary>
    public SceneObject Pose { get; }

    /// <summary>Paints the showroom ahead and off the frame, for a stage that will have to show a product at once.</summary>
    public static void Prepare()
    {
        Backdrop.Prepare();
        Showroom.Walls.Prepare();
    }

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

    protected override void OnLateUpdate() => tiltingCamera.Target = Camera.Enabled ? null : Camera.Target;

    // Its shader puts it behind everything, so it must never be culled.
    private static SceneObject AddBackdrop(SceneObject parent, Material picture) =>
        parent.AddChild("Backdrop").Add(new MeshRenderer(Primitives.Quad, picture) { BoundsMargin = 1000 }).SceneObject;

    private static Material PlainWall()
    {
        var wall = GlassShaders.NewMaterial("Halvo/Backdrop");
        wall.MainTexture = Texture2D.Solid(DarkWall);
        return wall;
    }

    private Camera AddCamera(SceneObject holder)
    {
        holder.Transform.LocalPosition = new Vector3(0, 0, -CameraDistance);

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
