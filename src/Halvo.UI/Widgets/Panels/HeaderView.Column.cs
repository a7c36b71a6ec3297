using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.VisualTree;

namespace Halvo.UI.Widgets.Panels;

// On a wide window a page's content stands in a centred column, and the header's arrow, title and buttons line up with its edges.
public sealed partial class HeaderView
{
    /// <summary>A narrower control in the middle, as an empty list's hint, is no column.</summary>
    private const double NarrowestColumn = 400;

    /// <summary>Deep enough for a column inside a scroller, shallow enough never to walk a list's cards.</summary>
    private const int ColumnDepth = 6;

    /// <summary>How far the arrow's and the buttons' faces stand inside the bar's own edges.</summary>
    private const double Inset = 10;

    private static readonly Thickness Usual = new(6, 0);

    /// <summary>The left and right edges of the page's centred column, in the header's own space; none on a narrow window.</summary>
    public (double Left, double Right)? Column { get; private set; }

    private void LineUpWithColumn()
    {
        // A hidden page is lined up when it shows.
        if (!IsEffectivelyVisible)
            return;

        Column = FindColumn();
        var margin = Column is var (left, right) ? new Thickness(left - Inset, 0, Bounds.Width - right - Inset, 0) : Usual;
        if (bar.Margin != margin)
            bar.Margin = margin;
    }

    private (double Left, double Right)? FindColumn()
    {
        if (this.GetVisualParent() is not Visual page || Bounds.Width <= 0)
            return null;

        foreach (var control in Below(page, ColumnDepth))
        {
            if (!double.IsFinite(control.MaxWidth) || control.MaxWidth < NarrowestColumn ||
                control.HorizontalAlignment is HorizontalAlignment.Left or HorizontalAlignment.Right ||
                control.TranslatePoint(default, this) is not { X: var left })
                continue;

            var right = left + control.Bounds.Width;
            var isCentred = Math.Abs((left + right - Bounds.Width) / 2) < 1;
            if (isCentred && left - Inset > Usual.Left)
                return (left, right);
        }

        return null;
    }

    private IEnumerable<Control> Below(Visual visual, int depth)
    {
        if (depth == 0)
            yield break;

        foreach (var child in visual.GetVisualChildren().OfType<Control>().Where(child => child.IsVisible && child != this))
        {
            yield return child;
            foreach (var inner in Below(child, depth - 1))
                yield return inner;
        }
    }
}
