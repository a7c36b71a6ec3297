using Avalonia;
using Avalonia.Controls;
using Halvo.Core.DataBean;
using Halvo.UI.Widgets;
using static Halvo.App.Catalog.Groups.ProductGroupModel;

namespace Halvo.App.Catalog.Groups;

/// <summary>
/// The sub-series of one series, one below the other, each with a header and the cards of its groups. Only the rows near the
/// view hold cards; the others hand theirs on.
/// </summary>
public class CatalogHomeCustomGridAdapter : Decorator
{
    private const int FewestCellsPerRow = 2;
    private const double WidestCell = 260;
    private const float ScrollSeconds = 0.5f;

    private readonly StackPanel rows = new() { Classes = { "rows" } };
    private readonly Stack<CatalogHomeCellViewsHolder> spareCards = [];
    private readonly Glide glide = new();
    private readonly ScrollViewer scroller;
    private List<SubSeriesModel> _Categories = [];

    public CatalogHomeCustomGridAdapter()
    {
        Child = scroller = new ScrollViewer { Content = rows };
        scroller.PropertyChanged += (_, change) =>
        {
            if (change.Property == ScrollViewer.OffsetProperty)
                ReportPosition();
        };
    }

    /// <summary>Raised while scrolling, with the sub-series that the user is looking at.</summary>
    public event Action<SubSeries>? onFirstVisibleItemChanged;

    /// <summary>A change of width has given the rows another number of cells.</summary>
    public event Action? RowsChanged;

    public List<ProductGroupModel> Data { get; private set; } = [];

    public int CellsPerRow { get; private set; } = FewestCellsPerRow;

    public void DisplayData(Series series) => ResetData([.. (series.subSeries ?? []).Select(part => new SubSeriesModel(part))]);

    public void ResetData(List<SubSeriesModel> categories)
    {
        _Categories = categories;
        Data = CatalogHomeGridDataUtil.ConvertCategoriesToListOfItemModels(CellsPerRow, categories);
        Refresh();
    }

    /// <summary>Builds the rows anew from <see cref="Data"/>.</summary>
    public void Refresh()
    {
        foreach (var row in rows.Children.OfType<CatalogHomeCellGroupViewsHolder>())
            Empty(row);
        rows.Children.Clear();
        for (var first = 0; first < Data.Count; first += CellsPerRow)
        {
            var isHeader = Data[first].type == CellType.IN_ROW_SEPARATING_CATEGORIES;
            rows.Children.Add(isHeader ? NewHeaderRow(Data[first].parentSubSeries.data) : NewCardRow(first));
        }
    }

    public void ScrollToTop(bool smooth)
    {
        glide.Stop();
        if (smooth)
            SmoothScrollTo(0);
        else
            scroller.ScrollToHome();
    }

    /// <summary>Brings a row to the top of the view, or as near to it as the list's length allows.</summary>
    public void SmoothScrollTo(int row, Action? onDone = null)
    {
        var from = scroller.Offset.Y;
        var to = Math.Min(rows.Children.ElementAtOrDefault(row)?.Bounds.Top ?? 0, scroller.ScrollBarMaximum.Y);
        glide.Start(ScrollSeconds, progress =>
        {
            scroller.Offset = new Vector(0, double.Lerp(from, to, progress));
            if (progress >= 1)
                onDone?.Invoke();
        });
    }

    public void OnProductGroupCellClicked(int productGroupCellID)
    {
        if (Data[productGroupCellID].data is { } group)
            CatalogController.Instance.OnSelectProductGroup(group);
    }

    protected virtual Control NewHeaderRow(SubSeries subSeries) =>
        new SubSeriesHeaderView { title = { Text = subSeries.name }, description = { Text = subSeries.description } };

    protected override void OnSizeChanged(SizeChangedEventArgs e)
    {
        base.OnSizeChanged(e);
        var fitting = Math.Max(FewestCellsPerRow, (int)Math.Ceiling(e.NewSize.Width / WidestCell));
        if (fitting == CellsPerRow)
            return;

        CellsPerRow = fitting;
        ResetData(_Categories);
        RowsChanged?.Invoke();
    }

    private CatalogHomeCellGroupViewsHolder NewCardRow(int firstCell)
    {
        var row = new CatalogHomeCellGroupViewsHolder(CellsPerRow);
        row.EffectiveViewportChanged += (_, change) =>
        {
            // A row beyond each end of the view has cards too, for the Tab key to find.
            var reach = change.EffectiveViewport.Inflate(new Thickness(0, row.Bounds.Height));
            if (!reach.Intersects(new Rect(row.Bounds.Size)))
                Empty(row);
            else if (row is { Children.Count: 0, Parent: not null })
                Fill(row, firstCell);
        };
        return row;
    }

    private void Fill(CatalogHomeCellGroupViewsHolder row, int firstCell)
    {
        for (var index = firstCell; index < firstCell + CellsPerRow && Data[index].data is { } group; index++)
        {
            if (!spareCards.TryPop(out var card))
            {
                card = new CatalogHomeCellViewsHolder();
                card.onProductGroupClicked += OnProductGroupCellClicked;
            }

            card.productGroupDataIndex = index;
            card.Show(group);
            row.Children.Add(card);
        }
    }

    private void Empty(CatalogHomeCellGroupViewsHolder row) => row.TakeCards().ForEach(spareCards.Push);

    private void ReportPosition()
    {
        // A short last sub-series never reaches the top, so the end of the list counts as its own.
        var top = scroller.Offset.Y;
        var isAtEnd = top > 0 && top >= 0.99 * scroller.ScrollBarMaximum.Y;
        var row = isAtEnd ? rows.Children.Count - 1 : rows.Children.TakeWhile(passed => passed.Bounds.Bottom <= top).Count();
        if (Data.ElementAtOrDefault(row * CellsPerRow) is { } cell)
            onFirstVisibleItemChanged?.Invoke(cell.parentSubSeries.data);
    }
}
