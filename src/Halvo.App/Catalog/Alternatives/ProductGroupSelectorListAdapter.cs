/*
 * Lists the sub-series of one series, each as a header above the cards of its product groups.
 * DisplayData turns the series into items, UpdateCell passes an item to its cell, and a click on a
 * card goes from the cell to CatalogController.
 */
using Avalonia;
using Avalonia.Controls;
using Halvo.App.Catalog.Groups;
using Halvo.Core.DataBean;
using Halvo.UI.Widgets.Lists;

namespace Halvo.App.Catalog.Alternatives;

public sealed record SubSeriesData(string header, string description, List<ProductGroup> productGroups);

/// <summary>A series as a plain list, with one item for each sub-series and no side bar.</summary>
public sealed class ProductGroupSelectorListAdapter : ListAdapter<SubserieDataViewHolder, SubSeriesData>
{
    public ProductGroupSelectorListAdapter() : base(CellLayout.Rows) => Inset = new Thickness(16, 0);

    /// <summary>
    /// A series whose sub-series have not been loaded has null here and gives an empty list.
    /// </summary>
    public void DisplayData(Series series) =>
        SetItems((series.subSeries ?? []).Select(part => new SubSeriesData(part.name, part.description, part.productGroups)));

    protected override void UpdateCell(SubserieDataViewHolder cell, int index) => cell.Show(Data[index]);
}

public sealed class SubserieDataViewHolder : StackPanel
{
    private readonly SubSeriesHeaderView header = new();
    private readonly ProductGroupUIController groups = new();

    public SubserieDataViewHolder()
    {
        // Subscribed once in the constructor, because Show can run many times on the same cell and
        // would otherwise add a handler each time.
        groups.onProductGroupSelected += group => CatalogController.Instance.OnSelectProductGroup(group);
        Children.Add(header);
        Children.Add(groups);
    }

    public void Show(SubSeriesData item)
    {
        (header.title.Text, header.description.Text) = (item.header, item.description);
        // Replaces the cards of the item that the cell showed before.
        groups.Init(item.productGroups);
    }
}
