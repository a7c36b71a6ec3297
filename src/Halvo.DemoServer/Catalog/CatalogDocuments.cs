/*
 * Builds the catalogue's answers as anonymous objects, whose property names become the JSON keys
 * the application reads. The public methods choose what to show and leave the shape to shared
 * helpers: Information for a series, Bare for a product in a list, Layer for a sheet in a stack. A
 * change to a helper therefore reaches several answers at once.
 */
using Halvo.DemoServer.Content;

namespace Halvo.DemoServer.Catalog;

/// <summary>The catalogue as the application reads it, in one language. Codes travel as texts.</summary>
internal sealed class CatalogDocuments(Language language)
{
    private const int ColorType = 3;

    private static readonly Bilingual BuildUp = new("Layers, front to back", "ชั้นกระจกจากหน้าไปหลัง");

    /// <summary>
    /// Pads the id to six digits: product 42 has the thumbnail 000042.jpg.
    /// </summary>
    public static string ThumbnailOf(Product product) => $"{product.Id:D6}.jpg";

    /// <summary>The room's series, and the contents of the first, which the application shows at once.</summary>
    public object SeriesList(Room room)
    {
        // Made a list because it is read twice below. If no series suits the room, both parts of
        // the answer are empty, and Take(1) does not fail as First would.
        var suited = ProductCatalog.Series.Where(series => series.Suits(room)).ToList();
        return new
        {
            series = suited.Select(series => new { name = series.Name[language], code = $"{series.Code}" }),
            series_information = suited.Take(1).Select(series => Information(series, room)),
        };
    }

    /// <summary>
    /// An array of one, so that the application finds the same shape as in SeriesList.
    /// </summary>
    public object SeriesContents(Series series, Room room) => new { series_information = new[] { Information(series, room) } };

    public object GroupContents(Group group) =>
        Products(ProductCatalog.Listings.Where(listing => listing.Group.Code == group.Code));

    public object Products(IEnumerable<Listing> listings) => new { products = listings.Select(Bare) };

    public object Details(Listing listing)
    {
        var (product, group, _) = listing;
        var stack = product.Stack;
        List<string> paragraphs = [product.About[language], group.Description[language]];
        // FrontToBack sorts by descending key, since a stack is stored from the back. For a pane,
        // a technique on its back and a second pane, the keys are 0, -0.5 and 2, which gives
        // second pane, first pane, technique. Simply reversing the stack would put the technique
        // in front of its pane. The interlayers below keep the stored order.
        if (stack.Length > 1)
            paragraphs.Add($"{BuildUp[language]}: {string.Join(" + ", FrontToBack(stack).Select(NameOf))}");

        // A product without a stack is marked as a custom prefab and has an empty list of
        // interlayers.
        return new
        {
            id = product.Id,
            name = product.Name[language],
            price = product.Price,
            details = string.Join('\n', paragraphs),
            isCustomPrefab = stack.Length == 0 ? 1 : 0,
            interlayers = stack.Select(Layer),
            groupid = $"{group.Code}",
            groupname = group.Name[language],
            related_products = ProductCatalog.RelatedTo(listing).Select(Bare),
            samplesize = group.SampleSize,
        };
    }

    /// <summary>
    /// The type is taken from the technique's first layer and stands for the whole list. First
    /// throws for a technique without layers, so each one asked for needs at least one.
    /// </summary>
    public object TechniqueList(Technique technique) => new
    {
        type = LayerCatalog.Of(technique).First().Type,
        subType = (int)technique,
        interlayers = LayerCatalog.Of(technique).Select(Layer),
    };

    // A stack names a pane before the technique on its back, which lies behind it.
    private static IEnumerable<CatalogLayer> FrontToBack(CatalogLayer[] stack) =>
        from entry in stack.Index()
        let pane = Array.FindLastIndex(stack, entry.Index, layer => layer.Type == 0)
        orderby TechniqueRules.Back.Contains(entry.Item.Technique) ? pane - 0.5 : entry.Index descending
        select entry.Item;

    private string NameOf(CatalogLayer layer) => Bilingual.NameOf(layer)[language];

    /// <summary>
    /// A layer without a colour has null for shaderParams, not an empty array.
    /// </summary>
    private object Layer(CatalogLayer layer) => new
    {
        type = layer.Type,
        subType = (int)layer.Technique,
        id = layer.Id,
        name = NameOf(layer),
        code = layer.Code,
        shaderParams = layer.ColorParameter is { } value ? new[] { new { name = "_Color", type = ColorType, value } } : null,
    };

    /// <summary>
    /// Filters sub-series and groups by room, but not the series itself, which SeriesList has
    /// filtered already. A sub-series that suits the room stays in the answer even if none of its
    /// groups do. Group 7 goes out with the code "7" and the picture 0007.jpg.
    /// </summary>
    private object Information(Series series, Room room) => new
    {
        series_description = series.Description[language],
        sub_series = series.SubSeries.Where(subSeries => subSeries.Suits(room)).Select(subSeries => new
        {
            name = subSeries.Name[language],
            code = $"{subSeries.Code}",
            description = subSeries.Description[language],
            groups = subSeries.Groups.Where(group => group.Suits(room)).Select(group => new
            {
                group_name = group.Name[language],
                code = $"{group.Code}",
                key_path = $"{group.Code:D4}.jpg",
            }),
        }),
    };

    /// <summary>
    /// The short form for lists and related products; price, texts and layers come only with
    /// Details.
    /// </summary>
    private object Bare(Listing listing) => new
    {
        id = listing.Product.Id,
        name = listing.Product.Name[language],
        key_path = ThumbnailOf(listing.Product),
        groupid = $"{listing.Group.Code}",
        groupname = listing.Group.Name[language],
    };
}
