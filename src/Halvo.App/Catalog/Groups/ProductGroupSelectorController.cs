/*
 * Joins three controls that do not know each other. A series goes to the tabs, then to the grid,
 * then to the side bar, whose buttons need the grid's current CellsPerRow. A press in the side bar
 * scrolls the grid, and scrolling the grid moves the mark in the side bar; isGridScrolling breaks
 * that circle while a press is being carried out. The list in shown is kept so that the side bar
 * can be rebuilt when the grid's rows change.
 */
using Halvo.App.Dialogs;
using Halvo.Core.DataBean;
using Halvo.UI.Bridge;

namespace Halvo.App.Catalog.Groups;

/// <summary>A room's first page. It keeps the series bar, the grid of groups and the side bar in step.</summary>
public sealed class ProductGroupSelectorController : Page<ProductGroupSelectorView>
{
    private List<SubSeries> shown = [];
    /// <summary>
    /// True while the grid glides to a pressed button's row. The sub-series passed on the way would
    /// otherwise take the mark from that button.
    /// </summary>
    private bool isGridScrolling;

    public ProductGroupSelectorController(ProductGroupSelectorView view) : base(view)
    {
        sidePanelController.onSideScrollIndexChange += OnSideScrollButtonPressed;
        groupGrid.onFirstVisibleItemChanged += SetSelectedSubSeries;
        // Another number of cells per row moves the headers to other rows, so the side bar's row
        // numbers must be worked out again.
        groupGrid.RowsChanged += ShowFromTop;
    }

    public SeriesSelectorPanel seriesSelector => View.seriesSelector;

    public CatalogHomeCustomGridAdapter groupGrid => View.groupGrid;

    public SideScrollPanelController sidePanelController => View.sidePanelController;

    /// <summary>
    /// For a list that is not empty, defaultSeriesIndex must be a valid index into it.
    /// </summary>
    public void Init(List<Series> seriesList, int defaultSeriesIndex)
    {
        if (seriesList.Count == 0)
        {
            ShowBlank();
            View.status.ShowEmpty("catalog_no_series");
            return;
        }

        // The tabs must exist before DisplaySeriesInfo marks one of them.
        seriesSelector.Init(seriesList);
        DisplaySeriesInfo(seriesList[defaultSeriesIndex]);
    }

    public void DisplaySeriesInfo(Series series)
    {
        shown = series.subSeries ?? [];
        seriesSelector.SetSelectSeries(series);
        groupGrid.DisplayData(series);
        ShowFromTop();
        if (shown.Count == 0)
            View.status.ShowEmpty("catalog_empty_series");
        else
            View.status.Hide();
    }

    public void ShowBlank()
    {
        // Emptied as well, or a later change of width would fill the side bar again from the old
        // series.
        shown = [];
        seriesSelector.ShowBlank();
        groupGrid.ResetData([]);
        sidePanelController.ClearPanel();
        View.status.Hide();
    }

    public void ShowFailed(long code, Action retry) => View.status.ShowFailed(code, retry);

    public void OnSideScrollButtonPressed(int index)
    {
        isGridScrolling = true;
        groupGrid.SmoothScrollTo(index, onDone: () => isGridScrolling = false);
    }

    public void SetSelectedSubSeries(SubSeries subseries)
    {
        if (!isGridScrolling)
            sidePanelController.SetSelectedSubSeries(subseries);
    }

    private void ShowFromTop()
    {
        // Reset by hand, since onDone runs only when a glide reaches its end, and ScrollToTop
        // stops it before that.
        isGridScrolling = false;
        groupGrid.ScrollToTop(smooth: false);
        sidePanelController.InitSidePanel(shown, groupGrid.CellsPerRow);
    }
}
