using System.Numerics;
using Halvo.Engine;
using Halvo.Engine.Devices;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Cameras;

/// <summary>Shows the rear camera behind all else that a scene camera sees, and takes photos with it.</summary>
public sealed class PopupCamera : FeedControl
{
    private const float Distance = 50;

    /// <summary>A screen at least this many times as high as it is wide gets the large picture.</summary>
    private const float TallScreen = 1.5f;

    private readonly Camera viewer;

    private PopupCamera(Camera viewer, SceneObject plane)
    {
        this.viewer = viewer;
        parent = plane.Transform;
        var material = new Material(Shader.Unlit);
        material.EnableKeyword("TWO_SIDED");
        background = plane.AddChild("Feed").Add(new MeshRenderer(Primitives.Quad, material) { Enabled = false });
    }

    public MeshRenderer background { get; }

    /// <summary>The area that the picture is fitted into. Its unit is the height of the viewer's picture.</summary>
    public Transform parent { get; }

    public bool cropToSquare { get; set; } = true;

    /// <summary>The feed is paused on the frame that was captured.</summary>
    public bool isCameraFreeze => backCam is { IsOpen: true, IsPlaying: false };

    private CameraFeed? backCam => Feed;

    /// <summary>Makes the feed's plane, on an object of its own under the camera's.</summary>
    public static PopupCamera AddTo(Camera viewer)
    {
        var plane = viewer.SceneObject.AddChild("Camera feed");
        return plane.Add(new PopupCamera(viewer, plane));
    }

    /// <summary>Calls back with false when the permission is refused or there is no rear camera.</summary>
    public void PlayCamera(Action<bool>? onFinish) => PlayIfPermitted(onFinish);

    /// <summary>Plays without asking for the permission.</summary>
    public void StartCamera() => Play();

    public bool IsCameraStop() => isCameraFreeze;

    /// <summary>Freezes the feed and gives a copy of its frame, upright. One that has no frame yet plays on.</summary>
    public Texture2D? Capture()
    {
        if (backCam is not { Picture: { } frame } feed)
            return null;

        feed.Pause();
        var photo = TextureUtil.Turned(frame, feed.RotationAngle);
        return cropToSquare ? SquareCut.Of(photo) : photo;
    }

    protected override CameraFeed? OpenFeed(ICameras cameras)
    {
        var format = Screen.Height >= TallScreen * Screen.Width ? new FeedFormat(1920, 1080) : new FeedFormat(640, 480);
        return cameras.Devices.FirstOrDefault(device => !device.IsFrontFacing) is { } rear ? cameras.Open(rear, format) : null;
    }

    protected override void Show(CameraFeed feed)
    {
        background.Material.MainTexture = feed.Picture;
        background.Enabled = feed.Picture is not null;
        if (feed.Picture is not { } frame)
            return;

        // Once it is turned, the picture spans the parent's height.
        var size = new Vector2(frame.Width, frame.Height) / (feed.IsSideways ? frame.Width : frame.Height);
        background.Transform.LocalScale = new Vector3(size.X, feed.IsVerticallyMirrored ? -size.Y : size.Y, 1);
        background.Transform.LocalEulerAngles = new Vector3(0, 0, -feed.RotationAngle);
    }

    protected override void OnEnable() => viewer.PreRender += ScreenFitter;

    protected override void OnDisable() => viewer.PreRender -= ScreenFitter;

    private void ScreenFitter()
    {
        parent.LocalPosition = Vector3.UnitZ * Distance;
        parent.LocalScale = new Vector3(2 * Distance * MathF.Tan(float.DegreesToRadians(viewer.FieldOfView) / 2));
    }
}
