using System.Text.Json.Nodes;
using Halvo.Core.API;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.JSONParser;
using Halvo.Engine;

namespace Halvo.App.Catalog.Data;

/// <summary>
/// Fills the catalogue tree level by level, in place. A level that cannot be fetched or read completes with nothing, and stays
/// as it was for another try.
/// </summary>
public abstract class CatalogDataLoader
{
    private readonly SeriesJSONParser seriesParser = new();
    private readonly ProductDetailJSONParser detailParser = new();

    /// <summary>
    /// Why the level that completed last came with nothing: the request's code, or 500 for an answer that could not be read.
    /// Completions run one at a time, so a callback that finds nothing reads its own reason here.
    /// </summary>
    public long lastFailure { get; protected set; } = API_Code.ERROR_CODE;

    /// <summary>The first series of the list comes filled.</summary>
    public abstract void LoadSeriesList(RoomType targetRoom, Action<List<Series>?> onFinish);

    public abstract void FillSeriesInfo(RoomType targetRoom, Series seriesToFill, Action<Series?> onFinish);

    public abstract void FillProductList(RoomType targetRoom, ProductGroup groupToFill, Action<ProductGroup?> onFinish);

    public abstract void FillProductDetail(Product productToFill, Action<Product?> onFinish);

    protected List<Series>? ReadSeriesList(JsonNode? document)
    {
        if (!document.TryRead(seriesParser.ParseSeries, out var list))
            return null;

        return list is [var first, ..] && ReadSeries(document, first) is null ? null : list;
    }

    protected Series? ReadSeries(JsonNode? document, Series series) => Fill(document, series, seriesParser.UpdateSeriesInfo);

    protected ProductGroup? ReadGroup(JsonNode? document, ProductGroup group) =>
        Fill(document, group, seriesParser.UpdateProductGroupInfo);

    protected Product? ReadProduct(JsonNode? document, Product product)
    {
        if (document.TryRead(json => detailParser.InjectProductDetail(json, product), out _))
            return product;

        Log.Warning("Product data error");
        return null;
    }

    private static T? Fill<T>(JsonNode? document, T record, Action<JsonNode?, T> update) where T : class
    {
        return document.TryRead(Update, out var filled) ? filled : null;

        T Update(JsonNode? json)
        {
            update(json, record);
            return record;
        }
    }
}
