/*
 * Serves the catalogue from text assets under TestJSON. Each override builds a document's name
 * from the record's code or id, gets the parsed JSON from Load, and gives it to the base class's
 * readers, which fill the caller's own record. When Load yields null, the readers are skipped and
 * the callback gets null. Nothing here writes lastFailure, so it keeps its initial ERROR_CODE.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.JSONParser;
using Halvo.Engine;
using Halvo.Engine.Assets;

namespace Halvo.App.Catalog.Data;

/// <summary>The catalogue of the built-in documents, the same for every room. Each call completes before it returns.</summary>
public sealed class CatalogDataLoaderLocalStrategy : CatalogDataLoader
{
    public override void LoadSeriesList(RoomType targetRoom, Action<List<Series>?> onFinish) =>
        onFinish(Load("seriesInfo") is { } document ? ReadSeriesList(document) : null);

    public override void FillSeriesInfo(RoomType targetRoom, Series seriesToFill, Action<Series?> onFinish) =>
        onFinish(Load(seriesToFill.code) is { } document ? ReadSeries(document, seriesToFill) : null);

    /// <summary>
    /// A group with the code "12" is read from TestJSON/Groups/12, and a product with the id 7 from
    /// TestJSON/Groups/Products/7.
    /// </summary>
    public override void FillProductList(RoomType targetRoom, ProductGroup groupToFill, Action<ProductGroup?> onFinish) =>
        onFinish(Load($"Groups/{groupToFill.code}") is { } document ? ReadGroup(document, groupToFill) : null);

    public override void FillProductDetail(Product productToFill, Action<Product?> onFinish) =>
        onFinish(Load($"Groups/Products/{productToFill.id}") is { } document ? ReadProduct(document, productToFill) : null);

    private static JsonNode? Load(string name)
    {
        try
        {
            return AssetService.Current.LoadNow<string>($"TestJSON/{name}") is { } text ? Json.Parse(text) : null;
        }
        catch (JsonException unreadable)
        {
            // Only unreadable JSON ends here as null; any other exception leaves through the
            // caller before onFinish has run.
            Log.Warning($"Cannot read the built-in document {name}: {unreadable.Message}");
            return null;
        }
    }
}
