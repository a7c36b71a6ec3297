namespace Halvo.App.Catalog.Groups;

/// <summary>A card of the grouped grid.</summary>
public sealed class CatalogHomeCellViewsHolder : ProductGroupButtonView
{
    public CatalogHomeCellViewsHolder() => SetProductGroupAction(_ => onProductGroupClicked?.Invoke(productGroupDataIndex));

    public event Action<int>? onProductGroupClicked;

    /// <summary>The place in the grid's data of the group that it shows now.</summary>
    public int productGroupDataIndex { get; set; }
}
