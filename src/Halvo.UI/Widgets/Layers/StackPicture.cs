using Avalonia;
using Avalonia.Media;
using Halvo.UI.Theme;

namespace Halvo.UI.Widgets.Layers;

/// <summary>A small drawing of a stack of sheets seen at a slant, with one position marked in the accent.</summary>
public static class StackPicture
{
    private const double Size = 40;

    public static IReadOnlyList<IImage> All(int count, bool selected) =>
        [.. Enumerable.Range(0, count).Select(position => Draw(position, count, selected))];

    public static IImage Draw(int position, int count, bool selected)
    {
        var group = new DrawingGroup();
        var step = (Size - 16) / Math.Max(1, count - 1);
        for (var sheet = 0; sheet < count; sheet++)
        {
            var left = 4 + sheet * step;
            var outline = new StreamGeometry();
            using (var pen = outline.Open())
            {
                // A sheet leaning back: its far edge rises to the right.
                pen.BeginFigure(new Point(left, 12), true);
                pen.LineTo(new Point(left + 8, 4));
                pen.LineTo(new Point(left + 8, 28));
                pen.LineTo(new Point(left, 36));
                pen.EndFigure(true);
            }

            var marked = sheet == position;
            var fill = marked && selected ? Palette.Brush("Accent") : Palette.Brush(marked ? "AccentWash" : "Card");
            var ring = Palette.Brush(marked ? "Accent" : "Outline");
            group.Children.Add(new GeometryDrawing { Geometry = outline, Brush = fill, Pen = new Pen(ring, marked ? 1.5 : 1) });
        }

        return new DrawingImage(group);
    }
}
