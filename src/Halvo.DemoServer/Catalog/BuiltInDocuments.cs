using Halvo.DemoServer.Content;
using Halvo.DemoServer.Http;

namespace Halvo.DemoServer.Catalog;

/// <summary>The catalogue's answers in English, as assets, for an application that is set to browse without the API.</summary>
internal static class BuiltInDocuments
{
    /// <summary>Each document's address and JSON text.</summary>
    public static IEnumerable<(string Address, string Json)> All
    {
        get
        {
            var documents = new CatalogDocuments(Language.English);
            yield return ("TestJSON/seriesInfo", Answer.ToJson(documents.SeriesList(Room.All)));
            foreach (var series in ProductCatalog.Series)
                yield return ($"TestJSON/{series.Code}", Answer.ToJson(documents.SeriesContents(series, Room.All)));
            foreach (var group in ProductCatalog.Groups)
                yield return ($"TestJSON/Groups/{group.Code}", Answer.ToJson(documents.GroupContents(group)));
            foreach (var listing in ProductCatalog.Listings)
                yield return ($"TestJSON/Groups/Products/{listing.Product.Id}", Answer.ToJson(documents.Details(listing)));
            foreach (var technique in Enum.GetValues<Technique>())
                yield return ($"TestJSON/Techniques/{technique}", Answer.ToJson(documents.TechniqueList(technique)));
        }
    }
}
