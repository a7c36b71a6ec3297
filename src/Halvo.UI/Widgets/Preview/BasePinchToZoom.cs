using System.Numerics;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Halvo.Engine;
using Halvo.Engine.Devices;
using Halvo.Engine.Scenes;

namespace Halvo.UI.Widgets.Preview;

/// <summary>
/// Lets the user turn and scale the glass in a preview, which has one control for fingers and one for the mouse.
/// </summary>
public abstract class BasePinchToZoom : Component
{
    /// <summary>The shorter side over the longer, of the screen on which a fitted glass has its nominal size.</summary>
    private const float ReferenceRatio = 720f / 1560;

    private (IPointer Pointer, Point Position)? drag;

    protected BasePinchToZoom(Control preview)
    {
        preview.PointerPressed += (_, e) =>
        {
            if (Follows(e.Pointer.Type) && e.Properties.IsLeftButtonPressed)
                drag = (e.Pointer, e.GetPosition(preview));
        };
        preview.PointerMoved += (_, e) => Follow(e.Pointer, e.GetPosition(preview));
        preview.PointerCaptureLost += (_, _) => drag = null;
        preview.PointerReleased += (_, _) => drag = null;
    }

    public float maxScale { get; init; } = 3;

    public float minScale { get; init; } = 0.1f;

    /// <summary>The change of scale for each pixel between the fingers, or each notch of the wheel.</summary>
    public float zoomSpeed { get; init; } = 0.05f;

    /// <summary>Degrees for each pixel dragged.</summary>
    public float rotateSpeed { get; init; } = 0.5f;

    public required SceneObject objectToZoom { get; init; }

    /// <summary>The glass inside <see cref="objectToZoom"/>; its scale follows the product's size.</summary>
    public required Transform glassChild { get; init; }

    protected float Scale
    {
        get => objectToZoom.Transform.LocalScale.X;
        set => objectToZoom.Transform.LocalScale = FloatToScaleVector3(value);
    }

    public static float Remap(float a, float b, float val) => b * val / a;

    public virtual Vector3 FloatToScaleVector3(float s) => new(s);

    public virtual void ResetToOrigin()
    {
        objectToZoom.Transform.LocalRotation = Quaternion.Identity;
        Scale = 1;
    }

    /// <summary>Fits the glass to the screen, and leaves it turned as it is.</summary>
    public void SetScaleToCamera()
    {
        var screenRatio = (float)Math.Min(Screen.Width, Screen.Height) / Math.Max(Screen.Width, Screen.Height);
        var ratio = Remap(ReferenceRatio, 1, screenRatio);
        var size = glassChild.LocalScale;
        var longest = MathF.Max(size.X, size.Y);
        if (longest <= 0)
            return;

        if (size.X == size.Y)
            ratio *= 1.5f / longest;
        Scale = 1.3f / ratio / longest;
    }

    protected float Limit(float scale) => Math.Clamp(scale, minScale, maxScale);

    /// <summary>Each kind of pointer drives one control only.</summary>
    protected abstract bool Follows(PointerType pointer);

    /// <summary>The pointer moved by so many pixels, y upward.</summary>
    protected abstract void OnDrag(Vector2 delta);

    private void Follow(IPointer pointer, Point position)
    {
        if (drag is not { } last || last.Pointer != pointer)
            return;

        drag = (pointer, position);
        if (IsRunning && !Device.Gyroscope.TakesDrags)
            OnDrag(new Vector2((float)(position.X - last.Position.X), (float)(last.Position.Y - position.Y)));
    }
}
