/*
 * Binds the catalogue, search and design operations to handlers that read their arguments by
 * position. Map registers them, and where a document depends on the language, For makes a
 * CatalogDocuments for the call. A series, group, product or search that finds nothing ends in
 * Refusal.NotFound, while the check for active products just leaves out what it does not know.
 */
using System.Globalization;
using Halvo.DemoServer.Content;
using Halvo.DemoServer.Http;

namespace Halvo.DemoServer.Catalog;

/// <summary>Browsing, searching, and what the glass designer may pick.</summary>
internal static class CatalogOperations
{
    public static void Map(Api api, bool authStatus)
    {
        // The flag picks the form of handler for all browsing operations at once; the search and
        // design ones below keep a fixed form.
        void Browse(string operation, Func<Call, object> document)
        {
            if (authStatus)
                api.Get(operation, (call, _) => Answer.Ok(document(call)));
            else
                api.Get(operation, call => Answer.Ok(document(call)));
        }

        api.Get("catalog.authStatus", _ => Answer.Ok(new { status = authStatus }));
        Browse("catalog.getseries", SeriesList);
        Browse("catalog.getseriefilter", SeriesContents);
        Browse("catalog.getproductfilter", GroupContents);
        Browse("catalog.getproductdetails", Details);
        Browse("catalog.checkactiveproducts", ActiveProducts);

        api.Get("search.productsbykeyword", call => Answer.Ok(Found(call, ProductCatalog.Search(call.Argument(0)))));
        api.Get("search.productsbykeystatic", call => Answer.Ok(Found(call, ProductCatalog.Featured(call.Argument(0)))));
        api.Get("search.getproductskeywords", (_, _) => Answer.Ok(new { keys = ProductCatalog.Keywords }));
        api.Get("search.getcompanykeywords", (_, _) => Answer.Ok(new { keys = ProductCatalog.Companies }));

        api.Get("design.getinterlayerlist", (call, _) => Answer.Ok(For(call).TechniqueList(call.Member<Technique>(0))));
        // Only 1 as the third argument means that the opposite face is free; any other number
        // counts as taken.
        api.Get("design.getvalidnexttechnique", (call, _) => Answer.Ok(new
        {
            valid_tech = TechniqueRules.After(call.Member<Technique>(0), call.Member<Room>(1), call.Number(2) == 1),
        }));
    }

    private static CatalogDocuments For(Call call) => new(call.Language);

    private static object SeriesList(Call call) =>
        For(call).SeriesList(call.Request.Arguments.Count == 0 ? Room.All : call.Member<Room>(0));

    private static object SeriesContents(Call call)
    {
        // The code alone picks the series. The room only goes on to the document, so a series with
        // nothing for that room is not refused here.
        var series = ProductCatalog.Series.FirstOrDefault(series => series.Code == call.Number(1));
        return For(call).SeriesContents(series ?? throw Refusal.NotFound(), call.Member<Room>(0));
    }

    private static object GroupContents(Call call)
    {
        // Code and room must both match: a known group that does not suit the room is refused like
        // an unknown one. Room.All suits every group.
        var group = ProductCatalog.Groups
            .FirstOrDefault(group => group.Code == call.Number(1) && group.Suits(call.Member<Room>(0)));
        return For(call).GroupContents(group ?? throw Refusal.NotFound());
    }

    private static object Details(Call call) =>
        For(call).Details(ProductCatalog.Find(call.Number(0)) ?? throw Refusal.NotFound());

    /// <summary>
    /// Keeps the order and repeats of the ids: if only 12 is known, "12,x,99,12" gives 12 and 12.
    /// Without an argument the text is empty, parses as no number and gives an empty list.
    /// </summary>
    private static object ActiveProducts(Call call) => new
    {
        products_active =
            from text in call.Request.Arguments.FirstOrDefault("").Split(',')
            let listing = long.TryParse(text, CultureInfo.InvariantCulture, out var id) ? ProductCatalog.Find(id) : null
            where listing is not null
            select listing.Product.Id,
    };

    /// <summary>
    /// Making the list first runs the lazy search once for both the count and the document.
    /// </summary>
    private static object Found(Call call, IEnumerable<Listing> listings) =>
        listings.ToList() is { Count: > 0 } found ? For(call).Products(found) : throw Refusal.NotFound();
}
