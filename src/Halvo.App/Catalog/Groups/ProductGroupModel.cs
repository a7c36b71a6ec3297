using Halvo.Core.DataBean;

namespace Halvo.App.Catalog.Groups;

/// <summary>One cell of the grouped grid. Only a <see cref="CellType.VALID"/> one has a group.</summary>
public sealed record ProductGroupModel(SubSeriesModel parentSubSeries, ProductGroupModel.CellType type, ProductGroup? data = null)
{
    public enum CellType
    {
        VALID = 0,
        FOR_ROW_COMPLETION = 1,
        IN_ROW_SEPARATING_CATEGORIES = 2,
    }
}

public sealed record SubSeriesModel(SubSeries data)
{
    public IEnumerable<ProductGroupModel> productGroups =>
        data.productGroups.Select(group => new ProductGroupModel(this, ProductGroupModel.CellType.VALID, group));
}
