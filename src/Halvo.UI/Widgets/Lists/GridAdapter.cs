using Avalonia;
using Avalonia.Controls;
using Avalonia.Interactivity;

namespace Halvo.UI.Widgets.Lists;

/// <summary>
/// A scrolling grid, or a column of rows, that costs the same however long its list is: cells that leave the view are used
/// again.
/// </summary>
public abstract class GridAdapter<TCell> : Decorator where TCell : Control, new()
{
    private readonly ICellPanel cells;
    private readonly ScrollViewer scroller;
    private readonly Glide glide = new();
    private readonly AfterLayout afterLayout;

    protected GridAdapter(CellLayout layout = CellLayout.Grid)
    {
        Func<Control> create = () => new TCell();
        Action<Control, int> show = (cell, index) => UpdateCell((TCell)cell, index);
        cells = layout == CellLayout.Grid ? new RecyclingPanel(create, show) : new StackedCells(create, show);
        ((Control)cells).Classes.Add("cells");
        Child = scroller = new ScrollViewer { Content = cells };
        afterLayout = new AfterLayout(this);
        AddHandler(PointerWheelChangedEvent, (_, _) => StopMovement(), RoutingStrategies.Tunnel);
    }

    /// <summary>A window wide enough gets more.</summary>
    public int Columns { get => Grid.FewestColumns; set => Grid.FewestColumns = value; }

    /// <summary>Where cells would be wider, there is a column more; rows grow no wider, and stand in the middle.</summary>
    public double WidestCell
    {
        get => cells is RecyclingPanel grid ? grid.WidestCell : ((Control)cells).MaxWidth;
        set
        {
            if (cells is RecyclingPanel grid)
                grid.WidestCell = value;
            else
                ((Control)cells).MaxWidth = value;
        }
    }

    /// <summary>The width of a cell's picture over its height.</summary>
    public double PictureRatio { get => Grid.PictureRatio; set => Grid.PictureRatio = value; }

    /// <summary>What a cell's height adds to its picture's.</summary>
    public double CaptionHeight { get => Grid.CaptionHeight; set => Grid.CaptionHeight = value; }

    /// <summary>The room around the cards, which scrolls with them; the theme gives the usual one.</summary>
    public Thickness Inset { get => cells.Margin; set => cells.Margin = value; }

    protected IEnumerable<TCell> ShownCells => cells.Shown.Values.Cast<TCell>();

    private double ScrollRange => scroller.ScrollBarMaximum.Y;

    // Rows take the heights of their cells, so only a grid has these measures.
    private RecyclingPanel Grid => cells as RecyclingPanel ?? throw new InvalidOperationException("A list of rows has no columns.");

    /// <summary>0 at the top, 1 at the end.</summary>
    public double GetNormalizedPosition()
    {
        UpdateLayout();
        return ScrollRange > 0 ? scroller.Offset.Y / ScrollRange : 0;
    }

    public void SetNormalizedPosition(double position) => JumpTo(() => position * ScrollRange);

    /// <summary>Jumps until the item's top edge lies that far down the view: 0 at its top, 1 at its bottom.</summary>
    public void ScrollTo(int index, double viewportShare = 0) =>
        JumpTo(() => cells.TopOf(index) - viewportShare * scroller.Viewport.Height);

    public void SmoothScrollTo(int index, float seconds)
    {
        var from = scroller.Offset.Y;
        glide.Start(seconds, progress => scroller.Offset = new Vector(0, double.Lerp(from, cells.TopOf(index), progress)));
    }

    public void StopMovement() => glide.Stop();

    /// <summary>Makes a cell, new or used, show an item.</summary>
    protected abstract void UpdateCell(TCell cell, int index);

    protected void ResetItems(int count) => cells.Reset(count);

    /// <summary>Shows the same items again, after a change in them.</summary>
    protected void RefreshCells()
    {
        foreach (var (index, cell) in cells.Shown)
            UpdateCell((TCell)cell, index);
    }

    private void JumpTo(Func<double> offset)
    {
        StopMovement();
        afterLayout.Run(() => scroller.Offset = new Vector(0, offset()));
    }
}
