using Avalonia.Layout;
using Halvo.Engine.Scenes;

namespace Halvo.UI.Widgets.Layout;

/// <summary>Has a panel laid out anew in each of the next few frames, for content that changes without telling it.</summary>
public sealed class ForceLayoutGroupUpdate(Layoutable layout) : Component
{
    private const int Frames = 4;

    private int layoutRefreshFramesLeft;

    public void ForceUpdateLayout() => (Enabled, layoutRefreshFramesLeft) = (true, Frames);

    protected override void OnEnable() => layoutRefreshFramesLeft = Frames;

    protected override void OnLateUpdate()
    {
        layout.InvalidateMeasure();
        Enabled = --layoutRefreshFramesLeft > 0;
    }
}
