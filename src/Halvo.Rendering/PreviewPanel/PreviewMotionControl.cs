/*
 * Each frame, OnUpdate starts, ends or continues a drag and adds the pointer's movement since the
 * last frame to the object's angles. A drag starts only if a ray from the main camera through the
 * pointer hits this object first, but may then leave it.
 */
using System.Numerics;
using Halvo.Engine;
using Halvo.Engine.Collisions;
using Halvo.Engine.Graphics;
using Halvo.Engine.Inputs;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.PreviewPanel;

/// <summary>
/// Turns its object by a drag that began on the object's collider, as the main camera shows it over the whole screen.
/// </summary>
public sealed class PreviewMotionControl : Component
{
    /// <summary>Degrees for a pixel.</summary>
    private const float _sensitivity = 0.1f;

    private Vector3 _mouseReference;
    private bool _isRotating;

    public bool isAllowControl { get; set; } = true;

    public void SetMotionActive(bool active) => isAllowControl = active;

    protected override void OnUpdate()
    {
        if (InputUtil.GetMouseButtonDown(0) && IsUnderPointer())
            (_isRotating, _mouseReference) = (true, InputUtil.MousePosition);
        else if (Input.Touches is [] or [{ IsOver: true }, ..])
            _isRotating = false;
        if (!_isRotating)
            return;

        var _mouseOffset = InputUtil.MousePosition - _mouseReference;
        // Moves on even while control is off, so that allowing it again in mid-drag does not make
        // the object jump by the distance missed.
        _mouseReference = InputUtil.MousePosition;
        // Sideways movement turns about Y and vertical movement about X: 50 pixels to the right
        // give -5 degrees about Y.
        if (isAllowControl)
            Transform.EulerAngles += new Vector3(_mouseOffset.Y, -_mouseOffset.X, 0) * _sensitivity;
    }

    private bool IsUnderPointer()
    {
        // Pixels become shares of the screen, the form that ViewportPointToRay takes.
        var point = InputUtil.MousePosition.AsVector2() / new Vector2(Screen.Width, Screen.Height);
        return Camera.Main is { } camera &&
               Physics.Raycast(camera.ViewportPointToRay(point))?.Collider.SceneObject == SceneObject;
    }
}
