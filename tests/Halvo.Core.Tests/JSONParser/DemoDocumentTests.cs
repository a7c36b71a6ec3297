/*
 * Walks the demo server's documents as the client would: the series list names the series
 * documents, those name the group documents, and those name the product documents. A second test
 * fetches blog posts through the API. Both need the DataManager that the constructor adds and lets
 * settle first.
 */
using Halvo.Core.API.Blog;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.JSONParser;
using Halvo.Core.Managers;
using Halvo.Engine.Assets;
using Halvo.Testing;

namespace Halvo.Core.Tests.JSONParser;

/// <summary>The demo server shares no code with the codecs, so what it writes is read here with the real ones.</summary>
public sealed class DemoDocumentTests : IDisposable
{
    private readonly TestClient client = new();

    public DemoDocumentTests()
    {
        client.Add(new DataManager());
        client.World.Settle();
    }

    public void Dispose() => client.Dispose();

    [Fact]
    public void TheBuiltInDocumentsLeadFromTheSeriesListToEveryProductsLayers()
    {
        var parser = new SeriesJSONParser();
        var series = parser.ParseSeries(BuiltIn("seriesInfo"));
        // Each code from the list is also the name of the next document, so a code without its
        // document fails here.
        series.ForEach(each => parser.UpdateSeriesInfo(BuiltIn(each.code), each));
        var groups = series.SelectMany(each => each.subSeries!).SelectMany(each => each.productGroups!).ToList();
        groups.ForEach(group => parser.UpdateProductGroupInfo(BuiltIn($"Groups/{group.code}"), group));

        // ToDictionary throws on a repeated key, so a product id may occur only once across the
        // groups.
        var products = groups.SelectMany(group => group.products!).ToDictionary(product => product.id, Detailed);

        // The lower bound matters: with no series, the check over all products below would pass on
        // nothing.
        Assert.InRange(series.Count, 5, 100);
        // A product has no layers exactly when it is a custom prefab.
        Assert.All(products.Values, product => Assert.Equal(product.isCustomPrefab, product.interlayers.Count == 0));
        var satinOnPaint = Assert.IsType<Glass>(Assert.Single(products[1038].interlayers));
        Assert.Equal(("s002", "c009"), (satinOnPaint.GetFrontTechnique()?.code, satinOnPaint.GetBackTechnique()?.code));
        Assert.EndsWith("Light Mist + Extra Clear + Terracotta", products[1038].productDetail);
        Assert.IsType<ColorShaderParam>(products[1140].interlayers[1].GetShaderParam("_Color"));
    }

    [Fact]
    public void PostsComeNewestFirst()
    {
        var answer = client.Call(done => ListBlogByTypeAPI.Instance.GetBlogList(new(BlogType.News, 1), done));

        var dates = new BlogPostJSONParser().ParseBlogPost(answer.Payload).ConvertAll(post => post.createDate);

        Assert.InRange(dates.Count, 2, 100);
        // Posts with equal dates pass in either order, since only the dates are compared.
        Assert.Equal(dates.OrderDescending(), dates);
    }

    private static string BuiltIn(string name) => AssetService.Current.LoadNow<string>($"TestJSON/{name}")!;

    private static Product Detailed(Product product) =>
        new ProductDetailJSONParser().InjectProductDetail(BuiltIn($"Groups/Products/{product.id}"), product);
}
