/*
 * Scales and turns the previewed glass by touch: a drag reaches OnDrag through the base class,
 * while OnUpdate works out the pinch from the current touches.
 */
using System.Numerics;
using Avalonia.Controls;
using Avalonia.Input;
using Halvo.Engine.Inputs;

namespace Halvo.UI.Widgets.Preview;

/// <summary>One finger turns the glass; two scale it.</summary>
public sealed class PinchToZoom(Control preview) : BasePinchToZoom(preview)
{
    protected override bool Follows(PointerType pointer) => pointer == PointerType.Touch;

    protected override void OnDrag(Vector2 delta)
    {
        if (Input.Touches.Count != 1)
            return;

        objectToZoom.Transform.Rotate(Vector3.UnitX, delta.Y * rotateSpeed);
        objectToZoom.Transform.Rotate(Vector3.UnitY, delta.X * -rotateSpeed);
    }

    protected override void OnUpdate()
    {
        if (Input.Touches is not [var first, var second])
            return;

        // Position minus Delta is where a finger was before, so fingers going from 90 to 100
        // pixels apart add 10 * 0.05 = 0.5 at the default speed.
        var before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
        Scale = Limit(Scale + (Vector2.Distance(first.Position, second.Position) - before) * zoomSpeed);
    }
}
