/*
 * Asks the server for each level and turns its reply into a filled record. The methods wrap the
 * caller's onFinish with Answer, which logs a failure, records lastFailure and reads the payload
 * through the base class. Series and groups go through RequestByCode first, because their codes
 * are strings while the requests take numbers. Product details also carry a pending flag on the
 * product itself, so that a second request is not sent while one is under way.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Halvo.Core.API;
using Halvo.Core.API.Catalog;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine;

namespace Halvo.App.Catalog.Data;

/// <summary>The catalogue as the server has it.</summary>
public sealed class CatalogDataLoaderRemoteStrategy : CatalogDataLoader
{
    public override void LoadSeriesList(RoomType targetRoom, Action<List<Series>?> onFinish) =>
        GetSeriesAPI.Instance.GetSeries(new(targetRoom), Answer("series list", ReadSeriesList, onFinish));

    public override void FillSeriesInfo(RoomType targetRoom, Series seriesToFill, Action<Series?> onFinish)
    {
        // The reader holds on to seriesToFill, so the answer fills the caller's own object and not
        // a copy.
        var answer = Answer("series", document => ReadSeries(document, seriesToFill), onFinish);
        RequestByCode(seriesToFill.code, answer, id => GetSeriesFilterAPI.Instance.GetSeriesFilter(new(targetRoom, id), answer));
    }

    public override void FillProductList(RoomType targetRoom, ProductGroup groupToFill, Action<ProductGroup?> onFinish)
    {
        var answer = Answer("product list", document => ReadGroup(document, groupToFill), onFinish);
        RequestByCode(groupToFill.code, answer, id =>
            GetProductFilterAPI.Instance.GetProductFilter(new((int)targetRoom, id), answer));
    }

    /// <summary>A product that has its layers completes at once; one being fetched answers only its first caller.</summary>
    public override void FillProductDetail(Product productToFill, Action<Product?> onFinish)
    {
        if (productToFill.interlayers.Count > 0)
        {
            onFinish(productToFill);
            return;
        }

        if (productToFill.pendingDetailInjection)
            return;

        productToFill.pendingDetailInjection = true;
        var answer = Answer("product detail", document => ReadProduct(document, productToFill), onFinish);
        GetProductDetailAPI.Instance.GetProductDetail(new(productToFill.id), (code, message, payload) =>
        {
            // Cleared before the answer is passed on, and on failure too. Otherwise a callback
            // that asks again, or a later try, would stop at the check above and never be
            // answered.
            productToFill.pendingDetailInjection = false;
            answer(code, message, payload);
        });
    }

    /// <summary>
    /// "12" leads to request(12). A code such as "A12" sends nothing: answer runs at once with
    /// ERROR_CODE, so the caller still gets its null and the reason is logged.
    /// </summary>
    private static void RequestByCode(string code, ResultCallback answer, Action<int> request)
    {
        if (int.TryParse(code, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            request(id);
        else
            answer(API_Code.ERROR_CODE, $"\"{code}\" is not a number", null);
    }

    private ResultCallback Answer<T>(string level, Func<JsonNode?, T?> read, Action<T?> onFinish) where T : class =>
        (code, message, payload) =>
        {
            var succeeded = API_Code.CodeIsNormalSuccess(code);
            if (!succeeded)
                Log.Warning($"failed to request {level} [{code}] - {message}");
            // Set before onFinish, which may read it. After a success it becomes ERROR_CODE, so
            // that if the payload then proves unreadable the reason is already right; a failed
            // request leaves its own code.
            lastFailure = succeeded ? API_Code.ERROR_CODE : code;
            onFinish(succeeded ? read(payload) : null);
        };
}
