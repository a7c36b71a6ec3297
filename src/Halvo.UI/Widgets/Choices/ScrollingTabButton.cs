using Avalonia.Controls;
using Halvo.UI.Localization;

namespace Halvo.UI.Widgets.Choices;

/// <summary>One tab. The current one ignores taps but stays enabled, so that it keeps the keyboard's focus.</summary>
public sealed class ScrollingTabButton : Button
{
    private ScrollingTabUI? controller;
    private int selfIndex;

    public bool IsCurrent => Classes.Contains("current");

    protected override Type StyleKeyOverride => typeof(Button);

    public void SetUp(int index, string captionKey, ScrollingTabUI controller)
    {
        (selfIndex, this.controller) = (index, controller);
        Classes.Set("tab", true);
        Bind(ContentProperty, TrExtension.Of(captionKey));
    }

    public void UpdateSelf(int selectedIndex) => Classes.Set("current", selectedIndex == selfIndex);

    protected override void OnClick()
    {
        if (!IsCurrent)
            controller?.OnScrollingTabButtonClicked(selfIndex);
    }
}
