/*
 * Passes a scene's catalogue requests to the current loader, and its thumbnail and cache requests
 * to the DataManager of Main. The loader follows DataSource: setting that property replaces it
 * through SwitchDataSource. Callbacks go through WhileAlive first, so a caller must not count on
 * being called back once the scene has gone.
 */
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.Managers;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.App.Catalog.Data;

/// <summary>A scene's way to the catalogue and its thumbnails. Answers that come after the scene has gone are dropped.</summary>
public sealed class CatalogModelContainer : Component
{
    /// <summary>
    /// When true, OnCreate overwrites DataSource with the DataManager's layerDataSource, so a value
    /// set earlier lasts only if this is false.
    /// </summary>
    public bool sameAsDataManager { get; init; } = true;

    public CatalogDataLoader dataLoader { get; private set; } = new CatalogDataLoaderRemoteStrategy();

    /// <summary>
    /// The setter stores the value first because SwitchDataSource reads it back. The initial value
    /// does not run the setter, which is why dataLoader has a matching initial value of its own.
    /// </summary>
    public DataManager.DataSource DataSource
    {
        get;
        set
        {
            field = value;
            SwitchDataSource();
        }
    } = DataManager.DataSource.Server;

    private static DataManager Data => Main.Instance.DataManager;

    /// <summary>
    /// A source without a case here keeps the present loader. A new loader starts with its own
    /// lastFailure, and a request begun on the old one still reports there.
    /// </summary>
    public void SwitchDataSource() => dataLoader = DataSource switch
    {
        DataManager.DataSource.Server => new CatalogDataLoaderRemoteStrategy(),
        DataManager.DataSource.MockupDevice => new CatalogDataLoaderLocalStrategy(),
        _ => dataLoader,
    };

    public void LoadSeriesList(RoomType targetRoom, Action<List<Series>?> onFinish) =>
        dataLoader.LoadSeriesList(targetRoom, WhileAlive(onFinish));

    public void LoadSeriesData(RoomType targetRoom, Series seriesToFill, Action<Series?> onFinish) =>
        dataLoader.FillSeriesInfo(targetRoom, seriesToFill, WhileAlive(onFinish));

    public void LoadProductGroupData(RoomType targetRoom, ProductGroup groupToFill, Action<ProductGroup?> onFinish) =>
        dataLoader.FillProductList(targetRoom, groupToFill, WhileAlive(onFinish));

    public void LoadProductDetail(Product productToFill, Action<Product?> onFinish) =>
        dataLoader.FillProductDetail(productToFill, WhileAlive(onFinish));

    public void RequestProductGroupThumbnailAsync(ProductGroup group, Action<Texture2D> onFinish) =>
        Data.RequestProductGroupThumbnail(group, WhileAlive(onFinish));

    public void RequestProductThumbnailAsync(Product product, Action<Texture2D> onFinish) =>
        Data.RequestProductThumbnail(product, WhileAlive(onFinish));

    public void ClearAllTexCache() => Data.ClearAllTexCache();

    public void ClearProductGroupTexCache() => Data.ClearProductGroupTexCache();

    public void ClearProductTexCache() => Data.ClearProductTexCache();

    protected override void OnCreate()
    {
        if (sameAsDataManager)
            DataSource = Data.layerDataSource;
    }
}
