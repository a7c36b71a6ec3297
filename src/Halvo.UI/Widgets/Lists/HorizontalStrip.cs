using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using Avalonia.Interactivity;

namespace Halvo.UI.Widgets.Lists;

/// <summary>Scrolls sideways without a scroll bar: by the wheel, or by dragging with the mouse as with a finger.</summary>
public class HorizontalStrip : ScrollViewer
{
    private const double DragThreshold = 8;
    private const double WheelStep = 60;

    private readonly Glide glide = new();
    private readonly AfterLayout afterLayout;
    private (double Pointer, double Offset)? grip;
    private bool isDragging;

    public HorizontalStrip()
    {
        afterLayout = new AfterLayout(this);
        HorizontalScrollBarVisibility = ScrollBarVisibility.Hidden;
        VerticalScrollBarVisibility = ScrollBarVisibility.Disabled;
        AddHandler(PointerPressedEvent, Grip, RoutingStrategies.Tunnel);
        AddHandler(PointerMovedEvent, Drag, RoutingStrategies.Tunnel);
        AddHandler(PointerReleasedEvent, (_, _) => grip = null, RoutingStrategies.Tunnel);
    }

    protected override Type StyleKeyOverride => typeof(ScrollViewer);

    /// <summary>Brings one of the strip's controls to the middle, once it has been laid out.</summary>
    public void Centre(Control item) => afterLayout.Run(() =>
    {
        if (item.TranslatePoint(new Rect(item.Bounds.Size).Center, this) is not { } middle)
            return;

        var (from, by) = (Offset.X, middle.X - Bounds.Width / 2);
        glide.Start(0.2f, progress => ScrollTo(from + by * progress));
    });

    protected override void OnPointerWheelChanged(PointerWheelEventArgs e)
    {
        var before = Offset;
        ScrollTo(Offset.X - e.Delta.Y * WheelStep);
        e.Handled = Offset != before;
    }

    private void ScrollTo(double x) => Offset = new Vector(x, 0);

    private void Grip(object? sender, PointerPressedEventArgs e)
    {
        isDragging = false;
        grip = e.Pointer.Type == PointerType.Mouse && ScrollBarMaximum.X > 0 ? (e.GetPosition(this).X, Offset.X) : null;
    }

    private void Drag(object? sender, PointerEventArgs e)
    {
        if (grip is not var (pointer, offset))
            return;

        var moved = e.GetPosition(this).X - pointer;
        isDragging |= Math.Abs(moved) > DragThreshold;
        if (!isDragging)
            return;

        // Taking the pointer from the button under it keeps the drag from ending in a click.
        e.Pointer.Capture(this);
        glide.Stop();
        ScrollTo(offset - moved);
    }
}
