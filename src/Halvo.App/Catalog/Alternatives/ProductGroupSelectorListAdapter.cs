using Avalonia.Collections;
using Avalonia.Controls;
using Avalonia.Controls.Templates;
using Halvo.App.Catalog.Groups;
using Halvo.Core.DataBean;

namespace Halvo.App.Catalog.Alternatives;

public sealed record SubSeriesData(string header, string description, List<ProductGroup> productGroups);

/// <summary>A series as a plain list, with one item for each sub-series and no side bar.</summary>
public sealed class ProductGroupSelectorListAdapter : Decorator
{
    private readonly AvaloniaList<SubSeriesData> items = [];

    public ProductGroupSelectorListAdapter() => Child = new ScrollViewer
    {
        Content = new ItemsControl
        {
            Classes = { "inset" },
            ItemsSource = items,
            ItemsPanel = new FuncTemplate<Panel?>(() => new VirtualizingStackPanel()),
            ItemTemplate = new FuncDataTemplate<SubSeriesData?>(
                (item, _) => item is null ? null : new SubserieDataViewHolder(item)),
        },
    };

    public void DisplayData(Series series) =>
        SetItems((series.subSeries ?? []).Select(part => new SubSeriesData(part.name, part.description, part.productGroups)));

    public void AddItemsAt(int index, IEnumerable<SubSeriesData> added) => items.InsertRange(index, added);

    public void RemoveItemsFrom(int index, int count) => items.RemoveRange(index, count);

    public void SetItems(IEnumerable<SubSeriesData> replacement)
    {
        items.Clear();
        items.AddRange(replacement);
    }
}

public sealed class SubserieDataViewHolder : StackPanel
{
    public SubserieDataViewHolder(SubSeriesData item)
    {
        var groups = new ProductGroupUIController();
        groups.Init(item.productGroups);
        groups.onProductGroupSelected += CatalogController.Instance.OnSelectProductGroup;
        Children.Add(new SubSeriesHeaderView { title = { Text = item.header }, description = { Text = item.description } });
        Children.Add(groups);
    }
}
