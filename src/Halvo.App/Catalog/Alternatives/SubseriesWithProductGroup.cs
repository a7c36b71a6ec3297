using Avalonia.Controls;
using Halvo.App.Catalog.Groups;
using Halvo.Core.DataBean;

namespace Halvo.App.Catalog.Alternatives;

/// <summary>The grouped grid with headers that show only a name.</summary>
public sealed class SubseriesWithProductGroup : CatalogHomeCustomGridAdapter
{
    protected override Control NewHeaderRow(SubSeries subSeries) => new SubSeriesHeaderView { title = { Text = subSeries.name } };
}
