using System.Numerics;
using Halvo.Engine.Devices;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;

namespace Halvo.Rendering.Cameras;

/// <summary>Shows the front camera as the reflection in a pane. Its sheet is sorted into the stack like any other part.</summary>
public sealed class ReflectionControl : FeedControl
{
    private const string Mask = "_MaskTex";
    private const float Unit = ProductRendererController.UnitSize;

    /// <summary>Far more than clear glass reflects: any less, and the viewer would not find themselves in it.</summary>
    private const float originalTransparent = 0.22f;

    private float? originalCamDistance;
    private Vector2 customScale = Vector2.One;
    private Vector2 maskTiling = Vector2.One;

    private ReflectionControl(SceneObject holder, Camera camera)
    {
        reflectionCamera = camera;
        targetCanvas = holder.AddPanePart("Reflection", PaneShape.FrontSheet, GlassShaders.Reflection);
        targetCanvas.Enabled = false;
        ResetToOriginalTransparent();
    }

    public Camera reflectionCamera { get; }

    /// <summary>Carries the picture and its mask. Its size is in millimetres.</summary>
    public MeshRenderer targetCanvas { get; }

    public Texture? maskTexture => targetTexture.GetTexture(Mask);

    /// <summary>The material that shows the feed.</summary>
    public Material targetTexture => targetCanvas.Material;

    /// <param name="parent">An object that is scaled to the product's size, as its layers are.</param>
    public static ReflectionControl AddTo(SceneObject parent, Camera camera)
    {
        var holder = parent.AddChild("Face reflection");
        return holder.Add(new ReflectionControl(holder, camera));
    }

    public void StartCamera() => PlayIfPermitted(onFinish: null);

    public override void StopCamera()
    {
        base.StopCamera();
        SetReflectionMask(null, 1, 1);
    }

    /// <summary>The reflection shows only where the mask is opaque; with none, everywhere.</summary>
    public void SetReflectionMask(Texture? mask, float tiling_x, float tiling_y)
    {
        targetTexture.SetTexture(Mask, mask);
        maskTiling = new Vector2(tiling_x, tiling_y);
    }

    /// <summary>The product's width and height.</summary>
    public void SetCameraImageScale(float scale_x, float scale_y) => customScale = new Vector2(scale_x, scale_y) / Unit;

    public void SetMirrorTransparent() => targetTexture.Color = targetTexture.Color with { A = 1 };

    /// <summary>The picture hides the mirror's coat, and so must take its colour: a gold mirror stays gold.</summary>
    public void SetSilverColor(Color silver) => targetTexture.Color = silver with { A = targetTexture.Color.A };

    public void ResetToOriginalTransparent() => targetTexture.Color = Color.White with { A = originalTransparent };

    public void SetCameraZoom(float zoomMag)
    {
        originalCamDistance ??= reflectionCamera.Transform.LocalPosition.Z;
        reflectionCamera.Transform.SetDepth(originalCamDistance.Value / zoomMag);
    }

    protected override CameraFeed? OpenFeed(ICameras cameras) =>
        cameras.Devices.OrderByDescending(device => device.IsFrontFacing).FirstOrDefault() is { } frontCam
            ? cameras.Open(frontCam, new FeedFormat(1920, 1080))
            : null;

    protected override void Show(CameraFeed feed)
    {
        targetTexture.MainTexture = feed.Picture;
        targetCanvas.Enabled = feed.Picture is not null;
        if (feed.Picture is { } frame)
            FixOrient(feed, (float)frame.Width / frame.Height);
    }

    private void FixOrient(CameraFeed feed, float frameAspect)
    {
        Vector2 Turned(Vector2 pair) => feed.IsSideways ? new Vector2(pair.Y, pair.X) : pair;

        // This object undoes the product's scale, so that the canvas can turn inside it without being stretched.
        var size = Turned(customScale) * Unit;
        Transform.LocalScale = new Vector3(Vector2.One / (customScale * Unit), 1);
        targetCanvas.Transform.LocalScale = new Vector3(size, 1);
        targetCanvas.Transform.LocalEulerAngles = new Vector3(0, 0, -feed.RotationAngle);
        targetTexture.SetTextureScale(Mask, Turned(maskTiling));

        // The middle of the frame covers the canvas, with left and right swapped as in any mirror.
        var excess = frameAspect / (size.X / size.Y);
        var shown = Vector2.Min(new Vector2(1 / excess, excess), Vector2.One);
        shown *= Turned(new Vector2(-1, 1)) * new Vector2(1, feed.IsVerticallyMirrored ? -1 : 1);
        (targetTexture.MainTextureScale, targetTexture.MainTextureOffset) = (shown, (Vector2.One - shown) / 2);
    }
}
