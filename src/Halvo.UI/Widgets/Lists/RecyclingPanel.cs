/*
 * Turns the visible part of the panel into a range of item indexes and keeps a control for each
 * index in it. A viewport change asks for a measure only when that range moves. The measure sizes
 * the cells, releases controls outside the range and fills the rest; the arrange then places them.
 * Reset has to announce each new item count, since the panel knows items only by index.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;

namespace Halvo.UI.Widgets.Lists;

/// <summary>Lays out any number of equal cells in rows, with controls only for those in sight and a row to each side.</summary>
internal sealed class RecyclingPanel : Panel, ICellPanel
{
    private const double Gap = 12;

    private readonly Func<Control> createCell;
    private readonly Action<Control, int> showItem;
    private readonly Dictionary<int, Control> shown = [];
    private readonly Stack<Control> spare = [];
    private Rect viewport;
    private Size cell;
    private int columns = 1;
    private int count;

    public RecyclingPanel(Func<Control> createCell, Action<Control, int> showItem)
    {
        this.createCell = createCell;
        this.showItem = showItem;
        KeyboardNavigation.SetTabNavigation(this, KeyboardNavigationMode.Local);
        EffectiveViewportChanged += (_, change) =>
        {
            var before = ItemsInSight;
            viewport = change.EffectiveViewport;
            if (ItemsInSight != before)
                InvalidateMeasure();
        };
    }

    public int FewestColumns { get; set; } = 2;

    public double WidestCell { get; set; } = 300;

    public double PictureRatio { get; set; } = 1;

    public double CaptionHeight { get; set; } = 52;

    public IReadOnlyDictionary<int, Control> Shown => shown;

    private double RowHeight => cell.Height + Gap;

    /// <summary>
    /// Both ends rest on the last measured cell and columns. With 4 columns, rows 305 high and a
    /// viewport from 700 to 1300, rows 1 up to 6 give items 4 to 23.
    /// </summary>
    private (int First, int End) ItemsInSight => viewport.Height <= 0
        ? (0, 0)
        : (FirstOfRow(Math.Floor(viewport.Top / RowHeight) - 1), FirstOfRow(Math.Ceiling(viewport.Bottom / RowHeight) + 1));

    public double TopOf(int index) => index / columns * RowHeight;

    public void Reset(int itemCount)
    {
        count = itemCount;
        // CellFor does not fill a cell that is already shown, so all must go back to spare for
        // showItem to run again.
        Release(_ => true);
        InvalidateMeasure();
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        var width = double.IsFinite(availableSize.Width) ? availableSize.Width : FewestColumns * WidestCell;
        // With the defaults, a width of 1000 gives ceil(1000 / 312) = 4 columns, each floor((1000
        // - 36) / 4) = 241 wide.
        columns = Math.Max(FewestColumns, (int)Math.Ceiling(width / (WidestCell + Gap)));
        var side = Math.Max(0, Math.Floor((width - Gap * (columns - 1)) / columns));
        cell = new Size(side, Math.Floor(side / PictureRatio) + CaptionHeight);

        var (first, end) = ItemsInSight;
        // Releasing first lets CellFor reuse these controls before it creates more.
        Release(index => index < first || index >= end);
        for (var index = first; index < end; index++)
            CellFor(index).Measure(cell);

        return new Size(width, count == 0 ? 0 : TopOf(count - 1) + cell.Height);
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        foreach (var (index, control) in shown)
            control.Arrange(new Rect(new Point(index % columns * (cell.Width + Gap), TopOf(index)), cell));
        return finalSize;
    }

    private int FirstOfRow(double row) => (int)Math.Clamp(row * columns, 0, count);

    private void Release(Func<int, bool> isGone)
    {
        // Copied to a list because the loop removes entries from shown.
        foreach (var (index, control) in shown.Where(item => isGone(item.Key)).ToList())
        {
            shown.Remove(index);
            control.IsVisible = false;
            spare.Push(control);
        }
    }

    private Control CellFor(int index)
    {
        if (shown.TryGetValue(index, out var control))
            return control;

        if (!spare.TryPop(out control))
            Children.Add(control = createCell());
        shown[index] = control;
        control.IsVisible = true;
        // Children stand in order of creation, not of items, so the tab order has to come from the
        // index.
        control.TabIndex = index;
        showItem(control, index);
        return control;
    }
}
