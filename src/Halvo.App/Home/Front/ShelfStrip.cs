using Avalonia.Input;
using Halvo.UI.Widgets.Lists;

namespace Halvo.App.Home.Front;

/// <summary>A strip inside a scrolling page. It leaves the wheel to the page, which would stall at every shelf.</summary>
public sealed class ShelfStrip : HorizontalStrip
{
    protected override void OnPointerWheelChanged(PointerWheelEventArgs e) { }
}
