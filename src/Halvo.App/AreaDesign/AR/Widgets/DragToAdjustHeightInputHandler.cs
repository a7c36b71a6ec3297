/*
 * Turns steep drags into height changes by the HeightStep rule of PanelManipulationInputHandler,
 * and reports the end of a drag once. It ignores input until SetEnableInputArea(true) is called.
 */
using System.Numerics;

namespace Halvo.App.AreaDesign.AR.Widgets;

/// <summary>A touch area that changes a height only. Offered for rooms; neither AR room needs it.</summary>
public sealed class DragToAdjustHeightInputHandler
{
    public PanelManipulationInputHandler.OnHeightChanged? onHeightChanged { get; set; }

    public PanelManipulationInputHandler.OnEndDragFirstTime? onEndDragFirstTime { get; set; }

    public bool scaleToScreenSize { get; init; } = true;

    public float angleTreshold { get; init; } = 45;

    public float dragHeightSensitivity { get; init; } = 2.5f;

    /// <summary>
    /// Must be set to the real height and not to 0, as it divides the drag: 100 at height 1000
    /// gives 0.1, times 2.5 is 0.25.
    /// </summary>
    public float screenHeight { get; set; } = 1;

    public bool inputArea { get; private set; }

    public void SetEnableInputArea(bool enable) => inputArea = enable;

    public void OnDrag(Vector2 delta)
    {
        if (inputArea &&
            PanelManipulationInputHandler.HeightStep(delta, angleTreshold, scaleToScreenSize ? screenHeight : 1) is { } dy)
            onHeightChanged?.Invoke(dy * dragHeightSensitivity);
    }

    public void OnEndDrag()
    {
        if (!inputArea || onEndDragFirstTime is not { } once)
            return;

        once();
        // Cleared after the call, so a handler assigned during the callback is dropped too.
        onEndDragFirstTime = null;
    }
}
