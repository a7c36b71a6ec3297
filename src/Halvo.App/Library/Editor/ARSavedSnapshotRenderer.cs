using System.Numerics;
using Halvo.Core.DataBean;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;
using Halvo.Rendering.Meshes;

namespace Halvo.App.Library.Editor;

/// <summary>
/// Draws one photo of a room with glass on its panel, seen from where the photo was taken: the photo fills the view behind
/// everything, and the pane stands where the panel stood.
/// </summary>
public sealed class ARSavedSnapshotRenderer : Component
{
    /// <summary>The editor's objects are seen by its camera alone.</summary>
    public const int Layer = 9;

    /// <summary>How far behind everything the photo hangs, in metres.</summary>
    private const float PhotoDistance = 150;

    /// <summary>Its renderer makes a pane about a centimetre thick, as in the rooms.</summary>
    private const float PaneDepth = 0.2f;

    private MeshRenderer cameraImage = null!;
    private SceneObject photoHolder = null!;
    private float photoAspect = 1;
    private ProductInfoRenderingOverlay overlay = null!;
    private Action? pendingFinish;
    private int renderNumber;

    public Camera renderCam { get; private set; } = null!;

    public SceneObject glassPaneParent { get; private set; } = null!;

    public ProductInfoRenderingOverlay productInfoRendererOverlay => overlay;

    /// <summary>The product last rendered; none for the default glass.</summary>
    public Product? currentProduct { get; private set; }

    public ProductRendererController? productRenderer { get; private set; }

    public RenderTexture? targetTexture { get; private set; }

    /// <summary>The tiling for the current pane: its size at the AR panel's scale.</summary>
    public Vector2 glassPaneScale { get; private set; }

    /// <summary>Raised when the pane's product line was asked to bend with the room, which it does not.</summary>
    public event Action? CurveRefused;

    /// <summary>No render is building on the pane.</summary>
    public bool IsWhole => pendingFinish is null && productRenderer is { IsWhole: true };

    /// <summary>Makes the renderer on an object of its own.</summary>
    public static ARSavedSnapshotRenderer Create(SceneObject parent)
    {
        var root = new SceneObject("Area design renderer", parent, active: false) { Layer = Layer };
        return root.Add(new ARSavedSnapshotRenderer());
    }

    /// <summary>A target as large as the window, in the shape of the photos.</summary>
    public RenderTexture Init(float aspect = 0)
    {
        var height = Math.Max(Screen.Height, 1);
        var width = aspect > 0 ? (int)MathF.Round(height * aspect) : Math.Max(Screen.Width, 1);
        targetTexture = new RenderTexture(Math.Max(width, 1), height) { Name = "Area design" };
        renderCam.Target = targetTexture;
        return targetTexture;
    }

    public RenderTexture? GetRenderTexture() => targetTexture;

    public void LoadSnapshot(
        ARSavedSnapshot snapshot, float roomWideCurveRadius, bool updateUIwhileLoading, Product? productToRender, Action? onFinish)
    {
        // Out of sight at once; destroyed at the end of the frame.
        foreach (var old in glassPaneParent.Children)
        {
            old.SetActive(false);
            old.Destroy();
        }

        productRenderer = null;

        var photo = snapshot.Picture;
        cameraImage.Material.MainTexture = photo;
        cameraImage.Enabled = photo is not null;
        photoAspect = photo is { Height: > 0 } ? (float)photo.Width / photo.Height : 1;

        renderCam.Transform.Position = snapshot.cameraPos;
        renderCam.Transform.Rotation = snapshot.cameraRot;
        renderCam.FieldOfView = snapshot.cameraFov;

        var pane = glassPaneParent.AddChild("Pane");
        pane.Transform.Position = snapshot.basePivot;
        pane.Transform.Rotation = snapshot.rotation;
        pane.Transform.LocalScale = new Vector3(snapshot.size.X, snapshot.size.Y, PaneDepth);

        // The photo's panel stands on its base point.
        var product = pane.AddChild("Product");
        product.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        productRenderer = product.Add(new ProductRendererController { glassProductParent = product.AddChild("Glass") });
        productRenderer.CurveRefused += () => CurveRefused?.Invoke();
        glassPaneScale = snapshot.size * PanelGlass.TilesPerMetre;

        if (productToRender is not null)
            RenderProduct(productToRender, roomWideCurveRadius, updateUIwhileLoading, onFinish);
        else
            RenderDefaultGlass(roomWideCurveRadius, updateUIwhileLoading, onFinish);
    }

    public void RenderProduct(Product p, float curveRadius, bool updateUIwhileLoading, Action? onFinish)
    {
        currentProduct = p;
        Render(updateUIwhileLoading, onFinish, done =>
            productRenderer?.RenderProduct(p, glassPaneScale.X, glassPaneScale.Y, hideUntilFinishRender: false, done, curveRadius));
    }

    public void RenderDefaultGlass(float roomWideCurveRadius, bool updateUIwhileLoading, Action? onFinish)
    {
        currentProduct = null;
        Render(updateUIwhileLoading, onFinish, done => productRenderer?.RenderDefaultClearGlass(done, roomWideCurveRadius));
    }

    /// <summary>The picture as it is now, with the product's name along its foot when asked and there is a product.</summary>
    public Texture2D GetCurrentTexture(bool overlayInfo)
    {
        var target = targetTexture ?? Init();
        var showName = overlayInfo && currentProduct is not null;
        if (showName)
            overlay.DisplayProductInfo(currentProduct!.name);
        overlay.SceneObject.SetActive(showName);
        try
        {
            return renderCam.Capture(target.Width, target.Height);
        }
        finally
        {
            overlay.SceneObject.SetActive(false);
        }
    }

    protected override void OnCreate()
    {
        renderCam = SceneObject.AddChild("Camera").Add(new Camera
        {
            CullingMask = 1 << Layer,
            FarClip = PhotoDistance * 2,
            BackgroundColor = Color.Black,
        });
        overlay = ProductInfoRenderingOverlay.AddTo(renderCam, active: false);

        var material = new Material(Shader.Unlit);
        material.EnableKeyword("TWO_SIDED");
        photoHolder = renderCam.SceneObject.AddChild("Photo");
        cameraImage = photoHolder.Add(new MeshRenderer(Primitives.Quad, material) { Enabled = false });
        renderCam.PreRender += FitPhoto;

        glassPaneParent = SceneObject.AddChild("Panes");
    }

    /// <summary>The photo fills the height of the view at its distance, as it filled the camera that took it.</summary>
    private void FitPhoto()
    {
        var holder = photoHolder.Transform;
        holder.LocalPosition = Vector3.UnitZ * PhotoDistance;
        var height = 2 * PhotoDistance * MathF.Tan(float.DegreesToRadians(renderCam.FieldOfView) / 2);
        holder.LocalScale = new Vector3(height * photoAspect, height, 1);
    }

    private void Render(bool updateUIwhileLoading, Action? onFinish, Action<Action> start)
    {
        // Without updates the window keeps the last picture until the new glass is whole.
        var number = ++renderNumber;
        if (!updateUIwhileLoading)
            renderCam.Target = null;

        pendingFinish = onFinish ?? (() => { });
        start(() =>
        {
            if (number != renderNumber)
                return;

            // The pane's own scale gives the glass its size, not the product's preview size.
            productRenderer?.SetGlassParentScale(ProductRendererController.UnitSize, ProductRendererController.UnitSize);
            renderCam.Target = targetTexture;
            var finish = pendingFinish;
            pendingFinish = null;
            finish?.Invoke();
        });
        productRenderer?.SetGlassParentScale(ProductRendererController.UnitSize, ProductRendererController.UnitSize);
    }
}
