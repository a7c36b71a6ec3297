/*
 * Turns lists of touches into callbacks: one finger reports its screen position, two fingers
 * report a signed angle. It moves nothing itself, and it ignores touches until
 * SetEnableInputArea(true) is called.
 */
using System.Numerics;
using Halvo.Engine.Graphics;

namespace Halvo.App.AreaDesign.AR.Widgets;

/// <summary>The simple room's touch area: one finger moves the panel, two turn it about the vertical.</summary>
public sealed class PanelManipulationInputHandlerSimple
{
    public delegate void OnDragPanel(Vector2 screenPos);

    public delegate void OnRotatePanel(float degrees);

    public OnDragPanel? onDragPanel { get; set; }

    public OnDragPanel? onBeginDragPanel { get; set; }

    public OnRotatePanel? onRotatePanel { get; set; }

    public required Camera raycastCamera { get; init; }

    /// <summary>Degrees for each pixel that the two fingers move up and down between them.</summary>
    public float rotatePanelSensitivity { get; init; } = 0.25f;

    public bool inputArea { get; private set; }

    public void SetEnableInputArea(bool enable) => inputArea = enable;

    public void OnBeginDrag(IReadOnlyList<(Vector2 Position, Vector2 Delta)> touches)
    {
        if (inputArea && touches.Count == 1)
            onBeginDragPanel?.Invoke(touches[0].Position);
    }

    public void OnDrag(IReadOnlyList<(Vector2 Position, Vector2 Delta)> touches)
    {
        if (!inputArea)
            return;

        if (touches.Count == 1)
        {
            onDragPanel?.Invoke(touches[0].Position);
            return;
        }

        if (touches.Count != 2)
            return;

        // Sorted by x, so the sign of the turn does not depend on which finger comes first in the
        // list.
        var (left, right) = touches[0].Position.X > touches[1].Position.X ? (touches[1], touches[0]) : (touches[0], touches[1]);
        var (dyL, dyR) = (left.Delta.Y, right.Delta.Y);
        // Deltas of 10 on the left and -6 on the right give (10 + 6) * 0.25 = 4 degrees; -10 and 6
        // give -4. Fingers that move the same way, or one that has no vertical movement, turn
        // nothing.
        if (dyL > 0 && dyR < 0)
            onRotatePanel?.Invoke((dyL + MathF.Abs(dyR)) * rotatePanelSensitivity);
        else if (dyL < 0 && dyR > 0)
            onRotatePanel?.Invoke(-(MathF.Abs(dyL) + dyR) * rotatePanelSensitivity);
    }
}
