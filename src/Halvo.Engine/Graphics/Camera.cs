using System.Numerics;
using Halvo.Engine.Collisions;

namespace Halvo.Engine.Graphics;

/// <summary>
/// Looks along its object's forward direction. While it runs and has a target it draws in every frame in which something that
/// it sees has changed. Viewport points run from (0, 0) at the bottom left to (1, 1).
/// </summary>
public sealed class Camera : StageMember
{
    public const string MainTag = "MainCamera";
    public const int AllLayers = -1;

    private readonly List<(CameraEvent When, CommandBuffer Buffer)> commandBuffers = [];
    private (int Shot, int Target)? drawn;
    private Matrix4x4? drawnFrom;
    private bool isSettled;
    private bool isCurrent;

    /// <summary>Raised before each frame that the camera may draw.</summary>
    public event Action? PreRender;

    /// <summary>The running camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => Stage.Current.Running<Camera>().FirstOrDefault(camera => camera.SceneObject.Tag == MainTag);

    public RenderTexture? Target { get; set; }

    /// <summary>At the camera's last turn its target was left holding what the camera saw: freshly drawn, or unchanged.</summary>
    public bool IsPictureCurrent => isCurrent && Target is { HasPicture: true } target && drawn?.Target == target.Stamp;

    /// <summary>Degrees from the bottom of the picture to its top.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Slides the picture, by shares of its size, without turning the camera: verticals stay upright.</summary>
    public Vector2 LensShift { get; set; }

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 200;

    /// <summary>One bit for each render layer that the camera sees.</summary>
    public int CullingMask { get; set; } = AllLayers;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Whether command buffers should keep light beyond 1 in their targets, as the camera itself does.</summary>
    public bool AllowHDR { get; set; } = true;

    /// <summary>Smooths the edges, with <see cref="Samples"/> samples a pixel.</summary>
    public bool Antialiasing { get; set; } = true;

    /// <summary>Of each pixel of a smoothed picture: 2 or 4.</summary>
    public int Samples { get; set; } = 4;

    /// <summary>
    /// While the camera moves, a smoothed picture takes one sample a pixel, from a place in the pixel that changes from frame to
    /// frame, and is averaged with the last picture where that saw the same point; once the camera stands still, the picture is
    /// drawn once more with all its samples. For a camera that moves through a still scene: that costs little more than one
    /// sample, and is nearly as smooth as all of them.
    /// </summary>
    public bool SmoothsMotion { get; set; }

    /// <summary>Rolls bright light off gently towards white instead of cutting it. Colours up to middle grey stay true.</summary>
    public bool ToneMapping { get; set; }

    /// <summary>How much darker the corners are, from 0 to 1.</summary>
    public float Vignette { get; set; }

    /// <summary>Cameras draw in rising order; one whose picture another shows must come first.</summary>
    public int Order { get; set; }

    /// <summary>Width over height: the target's, or the screen's while there is none.</summary>
    public float Aspect => Target is { } target ? (float)target.Width / target.Height : (float)Screen.Width / Screen.Height;

    public IReadOnlyList<(CameraEvent When, CommandBuffer Buffer)> CommandBuffers => commandBuffers;

    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    public Matrix4x4 Projection => Matrix4x4.Multiply(
        Orthographic
            ? Projections.Orthographic(OrthographicSize, Aspect, NearClip, FarClip)
            : Projections.Perspective(FieldOfView, Aspect, NearClip, FarClip),
        Matrix4x4.CreateTranslation(new Vector3(LensShift * -2, 0)));

    internal override IEnumerable<object?> Holdings => [this, .. commandBuffers.SelectMany(entry => entry.Buffer.Textures)];

    public void AddCommandBuffer(CameraEvent when, CommandBuffer buffer) => commandBuffers.Add((when, buffer));

    public void RemoveCommandBuffer(CameraEvent when, CommandBuffer buffer) => commandBuffers.Remove((when, buffer));

    /// <summary>Draws into the target now, whether or not the camera is running or anything has changed.</summary>
    public void Render() => Render(always: true);

    /// <summary>Draws a picture of its own for the caller, and leaves the target as it is.</summary>
    public Texture2D Capture(int width, int height)
    {
        var usual = Target;
        var picture = Target = new RenderTexture(width, height);
        try
        {
            Render();
        }
        finally
        {
            Target = usual;
        }

        return picture.ToTexture2D();
    }

    /// <summary>Where a point appears; z is its distance in front of the camera, negative behind it.</summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var seen = Vector3.Transform(point, View);
        var clip = Vector4.Transform(seen, Projection);
        return new Vector3(clip.AsVector2() / clip.W / 2 + new Vector2(0.5f), seen.Z);
    }

    public Ray ViewportPointToRay(Vector2 point)
    {
        var halfHeight = Orthographic ? OrthographicSize : MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        var offset = ((point + LensShift) * 2 - Vector2.One) * new Vector2(Aspect, 1) * halfHeight;
        var sideways = Transform.Right * offset.X + Transform.Up * offset.Y;
        return Orthographic
            ? new Ray(Transform.Position + sideways, Transform.Forward)
            : new Ray(Transform.Position, Vector3.Normalize(Transform.Forward + sideways));
    }

    internal void RenderIfChanged() => Render(always: false);

    private void Render(bool always)
    {
        isCurrent = false;
        if (Target is null)
            return;

        PreRender?.Invoke();
        if (Target is not { } target)
            return;

        var eye = Orthographic ? new Vector4(-Transform.Forward, 0) : new Vector4(Transform.Position, 1);
        var shot = new Shot(View, Projection, eye, CullingMask) { Background = BackgroundColor, CommandBuffers = commandBuffers };
        var fingerprint = HashCode.Combine(shot.Fingerprint(), Antialiasing, Samples, ToneMapping, Vignette);
        var isUnchanged = drawn == (fingerprint, target.Stamp);
        if (!always && isUnchanged && isSettled)
        {
            isCurrent = true;
            return;
        }

        // A picture drawn on the move is drawn again with all its samples as soon as the camera stands still.
        var isMoving = SmoothsMotion && !always && !isUnchanged && drawn?.Target == target.Stamp &&
                       drawnFrom is { } from && from != shot.ViewProjection;
        try
        {
            Stage.Current.Draw(shot, this, target, isMoving);
            isCurrent = true;
        }
        finally
        {
            // Also after a failure, which would otherwise be reported in every frame.
            (drawn, drawnFrom, isSettled) = ((fingerprint, target.Stamp), shot.ViewProjection, !isMoving);
        }
    }
}
