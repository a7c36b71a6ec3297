/*
 * Compares the distance between two fingers with that of the frame before and zooms MainCam by the
 * difference, through its size or its field of view according to its projection. Any other number
 * of touches does nothing.
 */
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Inputs;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.PreviewPanel;

/// <summary>Zooms a camera while two fingers touch.</summary>
public sealed class PreviewPinchZoom : Component
{
    private const float NarrowestView = 24;
    private const float WidestView = 60;
    private const float SmallestSize = 0.1f;

    public required Camera MainCam { get; init; }

    public float perspectiveZoomSpeed { get; set; } = 0.2f;

    public float orthoZoomSpeed { get; set; } = 0.2f;

    public bool isAllowControl { get; set; } = true;

    public void setMotionActive(bool active) => isAllowControl = active;

    protected override void OnUpdate()
    {
        if (!isAllowControl || Input.Touches is not [var one, var other])
            return;

        // Positive when the fingers close, which widens the view. From 200 apart to 150 gives 50;
        // at speed 0.2 a field of 30 degrees becomes 40.
        var closing = Vector2.Distance(one.Position - one.Delta, other.Position - other.Delta) -
                      Vector2.Distance(one.Position, other.Position);
        // An orthographic size has only a lower limit, which keeps it above zero.
        if (MainCam.Orthographic)
            MainCam.OrthographicSize = MathF.Max(MainCam.OrthographicSize + closing * orthoZoomSpeed, SmallestSize);
        else
            MainCam.FieldOfView = Math.Clamp(MainCam.FieldOfView + closing * perspectiveZoomSpeed, NarrowestView, WidestView);
    }
}
