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

    /// <summary>The share of the view's width that a fitted product may fill.</summary>
    private const float FillWidth = 0.8f;

    /// <summary>How high on the view, from -1 to 1, the top of a fitted product may reach, and its foot at the lowest.</summary>
    private const float Top = 0.66f;
    private const float LowestFoot = -0.84f;

    /// <summary>How high on the view the glass may reach when it is scaled up. Past that, the foot sinks out of the view.</summary>
    private const float HighestTop = 0.97f;

    /// <summary>Where the plinth has left the view, and the showroom comes no closer.</summary>
    private const float PlinthOutOfView = -1.3f;

    private static readonly Painted<Texture2D> Backdrop = new(ShowroomPictures.Backdrop);
    private static readonly Painted<Cubemap> SurroundPicture = new(() => new StandSurround(Backdrop.Picture).ToCubemap());

    /// <summary>
    /// A reflection shows best before something dark. The wall behind it is plain, so that the one room in the picture is the one
    /// that the front camera sees.
    /// </summary>
    private static readonly Color DarkWall = new(0.075f, 0.078f, 0.085f);

    private readonly Showroom showroom;
    private readonly Material backdrop;
    private readonly Camera tiltingCamera;
    private readonly GlassStand stand;
    private readonly PopupCamera rearFeed;
    private readonly ReflectionProbe surround;
    private (Vector3 Mean, Cubemap Cube)? feedLight;
    private Vector3 fittedSize;

    /// <summary>The depths of the glass that the stand was last fitted to. Glass that is still hidden does not count.</summary>
    private (float Front, float Back) held;

    private ProductStage(SceneObject root)
    {
        Turntable = root.AddChild("Turntable");
        Pose = Turntable.AddChild("Pose");
        Pose.Transform.LocalEulerAngles = new Vector3(0, RestingDegrees, 0);
        showroom = new Showroom(root);
        backdrop = showroom.Hang(Backdrop, GlassShaders.NewMaterial("Halvo/Backdrop"));

        Camera = AddCamera(root.AddChild("Camera"));
        var screenshotCamera = AddCamera(root.AddChild("Screenshot camera", active: false));

        // In the two views that use the device's cameras, tilting it swings this camera round the glass.
        var gyro = root.AddChild(new GyroRotate { Enabled = false });
        tiltingCamera = AddCamera(gyro.SceneObject.AddChild("Tilting camera"));
        rearFeed = PopupCamera.AddTo(tiltingCamera);

        var glass = Pose.AddChild("Glass");
        var faceReflection = glass.AddChild("Face reflection view", active: false);
        AddBackdrop(faceReflection, PlainWall());
        var reflection = ReflectionControl.AddTo(faceReflection, tiltingCamera);

        // A mirror shows its surroundings plainly, so it reflects those of the stand; clear glass shows little of the room.
        surround = root.AddChild("Stand surround").Add(new ReflectionProbe { ServesAnchoredOnly = true, BoxProjection = true });
        Renderer = root.AddChild(new ProductRendererController
        {
            mirrorProbeObj = surround.SceneObject,
            glassProductParent = glass,
            normalRenderingCamera = Camera,
            screenshotCamera = screenshotCamera,
            productInfoRenderingOverlay = ProductInfoRenderingOverlay.AddTo(screenshotCamera),
            BlurMap = AddBackdrop(root, backdrop),
            gyroControl = gyro,
            cameraFeedPlane = rearFeed.SceneObject,
            backCamera = root.AddChild(new BackCameraControl(rearFeed, tiltingCamera)),
            faceReflectionObjs = faceReflection,
            faceReflectionRenderer = reflection,
        });
        stand = new GlassStand(Pose, glass, showroom.Hang(StudioPictures.FootShadow, ShadowMaterial()));
        rearFeed.permissionRefused += () => CameraRefused?.Invoke();
        reflection.permissionRefused += () => CameraRefused?.Invoke();
    }

    /// <summary>Raised when the user refused the camera to the view behind the glass or to the reflection in it.</summary>
    public event Action? CameraRefused;

    public ProductRendererController Renderer { get; }

    /// <summary>
    /// Beside a camera's picture that is narrower than the view, the view shows this colour, as a photo viewer frames a picture
    /// on its page.
    /// </summary>
    public void SetSurround(Color colour) => tiltingCamera.BackgroundColor = colour;

    /// <summary>Its target receives whichever view is on, and is drawn only when something has changed.</summary>
    public Camera Camera { get; }

    /// <summary>The camera whose picture <see cref="Camera"/>'s target holds: that one, or in the two camera views the tilting one.</summary>
    public Camera ViewCamera => Camera.Enabled ? Camera : tiltingCamera;

    /// <summary>
    /// The object to turn and to scale: the glass on its stand, about the underside of the foot. The stage only keeps it on the
    /// plinth of the backdrop, wherever the view's shape puts that.
    /// </summary>
    public SceneObject Turntable { get; }

    /// <summary>
    /// Lies between the turntable and the glass, and holds the resting angle, the scale that fits the view and the lift that puts
    /// the foot on the turntable.
    /// </summary>
    public SceneObject Pose { get; }

    /// <summary>
    /// Paints the showroom ahead and off the frame, for a stage that will have to show a product at once, and then draws the
    /// glass's shaders once where nobody sees them, so that the first product need not wait for the driver to build them.
    /// </summary>
    public static void Prepare()
    {
        Backdrop.Prepare();
        SurroundPicture.Prepare();
        Showroom.Walls.Prepare();
        StudioPictures.FootShadow.Prepare();
        ShaderWarmUp.Start(() =>
            Backdrop.IsReady && SurroundPicture.IsReady && Showroom.Walls.IsReady && StudioPictures.FootShadow.IsReady);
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

    // The pane stands at least half a unit high on its foot, and the foot stands on the painted plinth, which the backdrop puts
    // lower on a view that is wider than high.
    private void PrepareShot(Camera camera)
    {
        showroom.Unveil(Renderer.enableBackCameraFeed ? FeedLight() : null);
        if (fittedSize != Renderer.glassProductParent.Transform.LocalScale)
            FitView();

        var longest = MathF.Max(MathF.Max(fittedSize.X, fittedSize.Y), 1e-3f);
        var shape = fittedSize.AsVector2() / longest;
        if (Renderer.IsWhole)
            held = Renderer.StackExtent();
        var lift = -stand.Fit(fittedSize.AsVector2(), longest, held);
        Pose.Transform.LocalPosition = new Vector3(0, lift * Pose.Transform.LocalScale.X, 0);

        var foot = (1 - 2 * ShowroomPictures.PlinthTop) * MathF.Max(camera.Aspect, 1);
        var clamped = MathF.Max(foot, LowestFoot);
        var standing = shape.Y + GlassStand.Height - GlassStand.Inserted;
        var halfHeight = MathF.Max(MathF.Max(standing / (Top - clamped), shape.X / FillWidth / camera.Aspect / 2), 0.5f);
        camera.FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(halfHeight / CameraDistance));
        Turntable.Transform.LocalPosition = new Vector3(0, clamped * halfHeight, 0);

        // The showroom comes closer with the glass, so that the plinth stays under the foot as both sink out of the view.
        var sunk = clamped - Overhang(halfHeight / CameraDistance) / halfHeight;
        Turntable.Transform.LocalPosition = new Vector3(0, sunk * halfHeight, 0);
        var zoom = (1 - MathF.Max(sunk, PlinthOutOfView)) / (1 - clamped);
        backdrop.SetFloat("_Zoom", zoom);
        PlaceSurround(sunk * halfHeight, ShowroomPictures.PlinthRadius * 2 * halfHeight * zoom / MathF.Min(1, 1 / camera.Aspect));
    }

    // The mirror's surroundings stand on the painted plinth, as large as the backdrop shows it. Before a camera's picture the
    // glass stands elsewhere, and reflects what the showroom gives it.
    private void PlaceSurround(float plinthTop, float plinthRadius)
    {
        surround.Enabled = Renderer.HasMirror && !Renderer.enableBackCameraFeed && !Renderer.enableFaceReflection;
        if (!surround.Enabled)
            return;

        var middle = new Vector3(0, plinthTop + StandSurround.Lift * plinthRadius, 0);
        surround.Transform.Position = middle;
        surround.Box = new Bounds(middle + StandSurround.Near * plinthRadius, middle + StandSurround.Far * plinthRadius);
        surround.Hold(SurroundPicture.Picture);
    }

    // Before the rear camera the glass stands in the room that the camera sees, and all that is known of that room's light is the
    // picture: so the glass reflects its mean colour, evenly, and no lamp or window of a room that is not there.
    private Cubemap? FeedLight()
    {
        if (rearFeed.background.Material.MainTexture is not Texture2D { Width: > 0, Height: > 0 } frame)
            return null;

        const int Samples = 16;
        var sum = Vector3.Zero;
        for (var i = 0; i < Samples * Samples; i++)
            sum += frame.GetPixel((i % Samples * 2 + 1) * frame.Width / (2 * Samples), (i / Samples * 2 + 1) * frame.Height / (2 * Samples))
                .ToLinear().AsVector3();

        // Rounded, so that a live picture makes a new cube only when its light has changed.
        var mean = Vector3.Round(sum / (Samples * Samples) * 64) / 64;
        if (feedLight is not { } made || made.Mean != mean)
            feedLight = made = (mean, new Cubemap(4, _ => mean));
        return made.Cube;
    }

    // Scaled up about its foot, the glass would rise out of the view and leave the foot to fill it. So it stays where it is only
    // while its highest corner stays in the view, and is otherwise lowered until that corner is back at the top: the zoom then
    // moves towards the glass, and the foot leaves the view first.
    private float Overhang(float tanHalfAngle)
    {
        var glass = Renderer.glassProductParent.Transform;
        var overhang = 0f;
        foreach (var corner in Corners(held))
        {
            var point = glass.TransformPoint(corner);
            var depth = MathF.Max(point.Z + CameraDistance, 0.1f);
            overhang = MathF.Max(overhang, point.Y - HighestTop * depth * tanHalfAngle);
        }

        return overhang;

        static IEnumerable<Vector3> Corners((float Front, float Back) stack) =>
            from x in (float[])[-0.5f, 0.5f]
            from y in (float[])[-0.5f, 0.5f]
            from z in (float[])[stack.Front, stack.Back]
            select new Vector3(x, y, z);
    }

    // Drawn after the backdrop and before the glass and its foot.
    private static Material ShadowMaterial()
    {
        var material = new Material(Shader.Unlit) { Color = new Color(1, 1, 1, 0.8f) };
        material.EnableKeyword("TRANSPARENT");
        material.RenderQueue = RenderQueues.LastOpaque;
        return material;
    }
}
