using Halvo.Core.API;
using Halvo.Core.API.Search;
using Halvo.Core.DataBean;
using Halvo.Core.JSONParser;
using Halvo.Engine.Scenes;
using static Halvo.App.Home.Products.RecommendProductPageController;

namespace Halvo.App.Home.Products;

/// <summary>The server's three lists, for the recommendation page and the home page's shelves.</summary>
internal static class Recommendations
{
    /// <summary>A failure gives no list, with the code of the request.</summary>
    public static void Fetch(
        RecommendType type, Component page, LatestRequest latest, bool inBackground, Action<List<Product>?, long> onAnswer)
    {
        var key = type.ToString().ToLowerInvariant();
        var request = new SearchProductsByKeyStaticDataRequest(key) { inBackground = inBackground };
        SearchProductsByKeyStaticAPI.Instance.SearchProduct(request, latest.Begin(page, (code, _, payload) =>
        {
            var parser = new ProductJSONParser();
            onAnswer(code == StatusCode.Ok && payload.TryRead(parser.BareJSONListToBareProductList, out var list) ? list : null, code);
        }));
    }
}
