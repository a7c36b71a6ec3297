using System.Numerics;
using Halvo.Engine;
using Halvo.Engine.Collisions;
using Halvo.Engine.Graphics;

namespace Halvo.App.AreaDesign.AR.Widgets;

/// <summary>The measured room's touch area: a steep drag changes the panel's height, a drag that begins on an anchor moves it.</summary>
public sealed class PanelManipulationInputHandler
{
    public enum AdjustmentMode
    {
        Height = 0,
        Anchor = 1,
    }

    public delegate void OnHeightChanged(float metres);

    public delegate void OnEndDragFirstTime();

    public delegate void OnAnchorPointChanged(int pointID, Vector2 screenPos);

    public OnHeightChanged? onHeightChanged { get; set; }

    public OnEndDragFirstTime? onEndDragFirstTime { get; set; }

    public OnAnchorPointChanged? onAnchorPointChanged { get; set; }

    public required Camera raycastCamera { get; init; }

    public bool scaleToScreenSize { get; init; } = true;

    /// <summary>Degrees that a drag must be steeper than to change the height.</summary>
    public float angleTreshold { get; init; } = 45;

    public float dragHeightSensitivity { get; init; } = 2.5f;

    /// <summary>Whether the touch area takes touches.</summary>
    public bool inputArea { get; private set; }

    public AdjustmentMode mode { get; private set; }

    public MockupGlassPanelAnchorPoint? anchorPressed { get; private set; }

    public void SetEnableInputArea(bool enable) => inputArea = enable;

    /// <param name="screenPos">Pixels of the camera's target, from its bottom left.</param>
    public void OnBeginDrag(Vector2 screenPos)
    {
        if (!inputArea)
            return;

        var pressed = AnchorUnder(screenPos);
        (mode, anchorPressed) = pressed is null ? (AdjustmentMode.Height, null) : (AdjustmentMode.Anchor, pressed);
    }

    public void OnDrag(Vector2 screenPos, Vector2 delta)
    {
        if (!inputArea)
            return;

        if (mode == AdjustmentMode.Anchor && anchorPressed is not null)
        {
            onAnchorPointChanged?.Invoke(anchorPressed.pointID, screenPos);
            return;
        }

        if (HeightStep(delta, angleTreshold, scaleToScreenSize ? ScreenHeight : 1) is { } dy)
            onHeightChanged?.Invoke(dy * dragHeightSensitivity);
    }

    public void OnEndDrag()
    {
        if (!inputArea || mode != AdjustmentMode.Height || onEndDragFirstTime is not { } once)
            return;

        once();
        onEndDragFirstTime = null;
    }

    /// <summary>
    /// The vertical movement of a step that is steep enough, divided by the given height; none for one that is not. The slope
    /// needed grows in step with the angle: 45 degrees asks for 1, 90 for 2.
    /// </summary>
    public static float? HeightStep(Vector2 delta, float angleTreshold, float screenHeight)
    {
        if (delta.Y == 0)
            return null;

        var steep = delta.X == 0 || MathF.Abs(delta.Y / delta.X) > angleTreshold / 90 * 2;
        return steep ? delta.Y / screenHeight : null;
    }

    private float ScreenHeight => raycastCamera.Target?.Height ?? Screen.Height;

    private MockupGlassPanelAnchorPoint? AnchorUnder(Vector2 screenPos)
    {
        if (raycastCamera.Target is not { } target)
            return null;

        var ray = raycastCamera.ViewportPointToRay(screenPos / new Vector2(target.Width, target.Height));
        return Physics.RaycastAll(ray)
            .FirstOrDefault(hit => hit.Collider.SceneObject.Tag == MockupGlassPanelAnchorPoint.Tag)?
            .Collider.SceneObject.Get<MockupGlassPanelAnchorPoint>();
    }
}
