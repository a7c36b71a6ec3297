using Avalonia.Layout;
using Halvo.Engine.Scenes;

namespace Halvo.UI.Localization;

/// <summary>
/// Lays controls out anew in the two frames after a change of language, for those that measure texts themselves.
/// </summary>
public sealed class ForceUpdateLayoutOnLocalize(params Layoutable[] layouts) : Component
{
    private int layoutRefreshFramesLeft;

    public bool alsoActivateOnEnable { get; init; }

    public void ForceUpdateLayout() => layoutRefreshFramesLeft = 2;

    protected override void OnCreate() => LanguageManager.onLocalizeFinish += ForceUpdateLayout;

    protected override void OnEnable()
    {
        if (alsoActivateOnEnable)
            ForceUpdateLayout();
    }

    protected override void OnLateUpdate()
    {
        if (layoutRefreshFramesLeft == 0)
            return;

        layoutRefreshFramesLeft--;
        foreach (var layout in layouts)
            layout.InvalidateMeasure();
    }

    protected override void OnDestroy() => LanguageManager.onLocalizeFinish -= ForceUpdateLayout;
}
