using static Halvo.App.Catalog.Groups.ProductGroupModel;

namespace Halvo.App.Catalog.Groups;

public static class CatalogHomeGridDataUtil
{
    /// <summary>The cells row by row: each sub-series has a row for its header, then its groups, padded to a whole row.</summary>
    public static List<ProductGroupModel> ConvertCategoriesToListOfItemModels(
        int itemSlotsPerRow, List<SubSeriesModel> categories)
    {
        List<ProductGroupModel> cells = [];
        foreach (var category in categories)
        {
            cells.AddRange(Enumerable.Repeat(CreateItemModelInRowSeparatingCategories(category), itemSlotsPerRow));
            cells.AddRange(category.productGroups);
            while (cells.Count % itemSlotsPerRow != 0)
                cells.Add(CreateItemModelForRowCompletion(category));
        }

        return cells;
    }

    public static ProductGroupModel CreateItemModelInRowSeparatingCategories(SubSeriesModel parent) =>
        new(parent, CellType.IN_ROW_SEPARATING_CATEGORIES);

    public static ProductGroupModel CreateItemModelForRowCompletion(SubSeriesModel parent) =>
        new(parent, CellType.FOR_ROW_COMPLETION);
}
