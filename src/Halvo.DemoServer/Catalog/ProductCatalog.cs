using Halvo.DemoServer.Storage;

namespace Halvo.DemoServer.Catalog;

/// <summary>The demo catalogue of the folder Data. It never changes, so all servers of a process share it.</summary>
internal static class ProductCatalog
{
    private const int RelatedCount = 6;

    private static readonly Index Contents = EmbeddedFiles.ReadJson<Index>("Catalog/Data/Catalog.json");

    public static IReadOnlyList<Series> Series { get; } =
        [.. Contents.Series.Select(name => EmbeddedFiles.ReadJson<Series>($"Catalog/Data/{name}.json"))];

    public static IReadOnlyList<Listing> Listings { get; } =
    [
        .. from series in Series
           from subSeries in series.SubSeries
           from @group in subSeries.Groups
           from product in @group.Products
           select new Listing(product, @group, subSeries),
    ];

    private static readonly Dictionary<long, Listing> ById = Listings.ToDictionary(listing => (long)listing.Product.Id);

    public static IEnumerable<Group> Groups => Series.SelectMany(series => series.SubSeries).SelectMany(sub => sub.Groups);

    public static IReadOnlyList<string> Companies => Contents.Companies;

    public static IEnumerable<string> Keywords => Listings.SelectMany(listing => listing.Names).Distinct();

    public static Listing? Find(long id) => ById.GetValueOrDefault(id);

    /// <summary>The products shown as "hot", "new" or "recommend"; none for any other key.</summary>
    public static IEnumerable<Listing> Featured(string key) =>
        Contents.Featured.GetValueOrDefault(key, []).Select(id => ById[id]);

    /// <summary>The products whose names hold every word; first those that are called so themselves.</summary>
    public static IEnumerable<Listing> Search(string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        bool HoldEveryWord(params string[] names) =>
            words.All(word => names.Any(name => name.Contains(word, StringComparison.OrdinalIgnoreCase)));

        return Listings
            .Where(listing => words.Length > 0 && HoldEveryWord(listing.Names))
            .OrderByDescending(listing => HoldEveryWord(listing.Product.Name.English, listing.Product.Name.Thai));
    }

    /// <summary>The product's own group first, then the groups beside it.</summary>
    public static IEnumerable<Listing> RelatedTo(Listing listing) => Listings
        .Where(other => other.SubSeries.Code == listing.SubSeries.Code && other.Product.Id != listing.Product.Id)
        .OrderByDescending(other => other.Group.Code == listing.Group.Code)
        .Take(RelatedCount);

    private sealed record Index(string[] Series, Dictionary<string, int[]> Featured, string[] Companies);
}
