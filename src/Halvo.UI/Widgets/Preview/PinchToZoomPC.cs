using System.Numerics;
using Avalonia.Controls;
using Avalonia.Input;
using Halvo.Engine;

namespace Halvo.UI.Widgets.Preview;

/// <summary>Dragging with the mouse turns the glass; the wheel scales it. It is off until its scene enables it.</summary>
public sealed class PinchToZoomPC : BasePinchToZoom
{
    /// <summary>A wheel moves in jumps, so the scale glides: this many seconds cover about two thirds of the way.</summary>
    private const float GlideSeconds = 0.06f;

    private const float CloseEnough = 0.001f;

    private float? wantedScale;

    public PinchToZoomPC(Control preview) : base(preview)
    {
        Enabled = false;
        preview.PointerWheelChanged += OnScroll;
    }

    public override void ResetToOrigin()
    {
        wantedScale = null;
        base.ResetToOrigin();
    }

    protected override bool Follows(PointerType pointer) => pointer != PointerType.Touch;

    protected override void OnDrag(Vector2 delta) =>
        objectToZoom.Transform.EulerAngles += new Vector3(delta.Y, -delta.X, 0) * rotateSpeed;

    protected override void OnUpdate()
    {
        if (wantedScale is not { } wanted)
            return;

        Scale = float.Lerp(wanted, Scale, MathF.Exp(-Time.UnscaledDeltaTime / GlideSeconds));
        if (MathF.Abs(wanted - Scale) < CloseEnough)
            (Scale, wantedScale) = (wanted, null);
    }

    private void OnScroll(object? sender, PointerWheelEventArgs wheel)
    {
        if (!IsRunning)
            return;

        wheel.Handled = true;
        wantedScale = Limit((wantedScale ?? Scale) + (float)wheel.Delta.Y * zoomSpeed);
    }
}
