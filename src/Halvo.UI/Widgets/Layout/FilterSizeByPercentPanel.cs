using Avalonia;
using Avalonia.Controls;

namespace Halvo.UI.Widgets.Layout;

/// <summary>Gives its child a share of its own width or height.</summary>
public sealed class FilterSizeByPercentPanel : Decorator
{
    public enum Direction
    {
        Horizontal,
        Vertical,
    }

    public Direction direction { get; set; }

    /// <summary>Where the child begins, in percent from the left or from the top.</summary>
    public double padding { get; set; }

    public double percentSize { get; set; } = 100;

    public Rect CalculateSize(Size room) => direction == Direction.Horizontal
        ? new Rect(room.Width * padding / 100, 0, room.Width * percentSize / 100, room.Height)
        : new Rect(0, room.Height * padding / 100, room.Width, room.Height * percentSize / 100);

    protected override Size MeasureOverride(Size availableSize) => base.MeasureOverride(CalculateSize(availableSize).Size);

    protected override Size ArrangeOverride(Size finalSize)
    {
        Child?.Arrange(CalculateSize(finalSize));
        return finalSize;
    }
}
