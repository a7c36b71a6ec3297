using Avalonia;
using Avalonia.Controls;
using Halvo.Engine;

namespace Halvo.UI.Controls;

/// <summary>A control that follows the engine's frames while it can be seen, and costs nothing while it cannot.</summary>
public abstract class LiveControl : Control
{
    private World? world;

    /// <summary>Called at the end of every frame in which the control is visible.</summary>
    protected abstract void OnFrame();

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        world = World.Current;
        world.FrameEnded += FollowFrame;
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        world?.FrameEnded -= FollowFrame;
    }

    private void FollowFrame()
    {
        if (IsEffectivelyVisible)
            OnFrame();
    }
}
