/*
 * Walks through the client's API against the demo server: catalogue, search, design, blog,
 * addresses and content download. Most calls go through Payload, which waits for the answer,
 * insists on code 200 and returns the JSON. Parsers turn that into objects whose codes and ids
 * make up the next request, so a wrong field early in a chain breaks the steps after it. Tests
 * that expect another code, or do not care about it, use the client's Call directly.
 */
using System.Text.Json.Nodes;
using Halvo.Core.API;
using Halvo.Core.API.Address;
using Halvo.Core.API.Blog;
using Halvo.Core.API.Catalog;
using Halvo.Core.API.Design;
using Halvo.Core.API.Search;
using Halvo.Core.Enums;
using Halvo.Core.JSONParser;
using Halvo.Core.Managers;
using Halvo.Testing;

namespace Halvo.Core.Tests.API;

/// <summary>The client and the demo server share no wire code. Here each answer supplies the next question.</summary>
public sealed class BrowsingTests : IDisposable
{
    private readonly TestClient client = new();

    public void Dispose() => client.Dispose();

    [Fact]
    public void The_catalogue_leads_from_a_room_to_a_product_that_a_search_finds_again()
    {
        const RoomType Room = RoomType.Bathroom;
        var parser = new SeriesJSONParser();
        // The parsers fill the same objects step by step, so the order counts: the series needs
        // its filter answer before subSeries is read, and the group needs its own before products
        // is read.
        var series = parser.ParseSeries(Payload(done => GetSeriesAPI.Instance.GetSeries(new(Room), done)))[^1];
        parser.UpdateSeriesInfo(
            Payload(done => GetSeriesFilterAPI.Instance.GetSeriesFilter(new(Room, Number(series.code)), done)), series);
        var group = series.subSeries![0].productGroups[0];
        parser.UpdateProductGroupInfo(
            Payload(done => GetProductFilterAPI.Instance.GetProductFilter(new((int)Room, Number(group.code)), done)), group);
        var product = group.products![0];
        new ProductDetailJSONParser().InjectProductDetail(
            Payload(done => GetProductDetailAPI.Instance.GetProductDetail(new(product.id), done)), product);
        Assert.True(product.unitPrice > 0);

        var found = Payload(done => SearchProductByKeywordAPI.Instance.SearchProduct(new(product.name), done));
        // Matched by id, since a search by name may find other products too.
        Assert.Contains(new ProductJSONParser().BareJSONListToBareProductList(found), match => match.id == product.id);
        // Asks about two products, id 1 and the one found above. Only one may come back as active.
        var active = Payload(done => CheckActiveProductsAPI.Instance.CheckActiveProducts(new([new() { id = 1 }, product]), done));
        Assert.Single(active.Items("products_active"));
        Assert.NotEmpty(Payload(done => SearchProductsByKeyStaticAPI.Instance.SearchProduct(new("hot"), done)).Items("products"));
    }

    /// <summary>
    /// The keywords hold what a URL would treat specially: a parent segment, a slash, a question
    /// mark, a percent sequence, a hash, spaces and Thai letters.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData("a/b?c %2F #")]
    [InlineData("กระจก ที่ไม่มี")]
    public void A_keyword_reaches_the_server_as_typed(string keyword)
    {
        client.Call(done => SearchProductByKeywordAPI.Instance.SearchProduct(new(keyword), done));

        // One request with one argument: a keyword split at its slash or cut at its question mark
        // would fail here.
        Assert.Equal([keyword], client.Requests.Single(request => request.Operation == "search.productsbykeyword").Arguments);
    }

    [Fact]
    public void A_designer_gets_techniques_their_layers_and_the_keywords()
    {
        client.SignIn(TestClient.Designer);
        var parser = new InterlayerListJSONParser();
        var next = parser.ValidTechniqueJSONTOEnum(Payload(done => GetValidNextTechniqueAPI.Instance.GetValidTechnique(
            new(RoomType.Kitchen, LayerSubType.Normal, false), done)));

        Assert.NotEmpty(next);
        // Asks once more for each technique offered, as none may lead to an empty choice of
        // layers.
        Assert.All(next, technique => Assert.NotEmpty(
            parser.ParseInterlayer(Payload(done => GetInterlayerListAPI.Instance.GetInterlayerList(new(technique), done)))));
        Assert.NotEmpty(Payload(done => SearchGetCompanyKeywordsAPI.Instance.SearchGetCompany(new(), done)).Items("keys"));
        Assert.NotEmpty(Payload(done => SearchGetProductsKeywordsAPI.Instance.SearchGetProduct(new(), done)).Items("keys"));
    }

    [Fact]
    public void Posts_end_with_a_404()
    {
        var first = Payload(done => ListBlogByTypeAPI.Instance.GetBlogList(new(BlogType.News, 1), done));

        Assert.NotEmpty(new BlogPostJSONParser().ParseBlogPost(first));
        // Page 99 lies past the last post. Payload would fail on the 404, so the code is read from
        // the outcome itself.
        Assert.Equal(404, client.Call(done => ListBlogByTypeAPI.Instance.GetBlogList(new(BlogType.News, 99), done)).Code);
    }

    [Fact]
    public void Locations_lead_from_the_country_to_a_postcode()
    {
        var countries = Payload(done => GetCountryListAPI.Instance.GetConutryListRequestAPI(new(), done))!.AsArray();
        Assert.Contains(countries, country => country.Text("iso2") == "TH");

        // The first entry of each answer narrows the next question, from province to district to
        // subdistrict. The key differs: "province_code" here, "code" further down.
        var province = First("province_code", done => GetProvinceListAPI.Instance.GetProvinceList(
            new() { country_code = "TH", lang = "th" }, done));
        var district = First("code", done => GetDistrictListAPI.Instance.GetDistrictList(
            new() { country_code = "TH", province_code = province, lang = "th" }, done));
        var subdistrict = First("code", done => GetSubDistrictListAPI.Instance.GetSubDistrictList(
            new() { country_code = "TH", district_code = district, lang = "th" }, done));
        var postcode = Payload(done => GetPostalCodeAPI.Instance.GetPostalCode(
            new() { country_code = "TH", subdistrict_code = subdistrict }, done));

        Assert.Matches(@"^\d{5}$", postcode.Text("zipcode"));

        // Takes element 0, so an empty answer at any level fails the test at that level.
        string First(string key, Action<ResultCallback> ask) => Payload(ask)![0].Text(key);
    }

    [Fact]
    public void Downloading_all_content_leaves_nothing_to_update()
    {
        // The label is reported before and after the download; what changes is the size, from
        // above zero to 0.
        Assert.True(CheckForUpdate() is (true, ["Preload"], > 0));

        // The empty list stands for all content here, since nothing is left to load afterwards.
        var download = AssetPackageManager.UpdateAssetPackage([]);
        client.World.StepUntil(() => download.IsDone);

        Assert.Null(download.Error);
        Assert.True(CheckForUpdate() is (true, ["Preload"], 0));
    }

    /// <summary>
    /// Parsed objects hold their codes as text, while the requests take numbers.
    /// </summary>
    private static int Number(string code) => JsonReading.ParseNumber<int>(code, nameof(code));

    /// <summary>
    /// Await hands over a single value, so the three callback arguments are packed into one tuple.
    /// </summary>
    private (bool, List<string>?, long) CheckForUpdate() => client.Await<(bool, List<string>?, long)>(
        report => AssetPackageManager.CheckForAssetUpdate((isKnown, labels, size) => report((isKnown, labels, size))));

    /// <summary>
    /// The result can be null even with code 200, when the answer carries no data.
    /// </summary>
    private JsonNode? Payload(Action<ResultCallback> ask)
    {
        var outcome = client.Call(ask);
        Assert.Equal(200, outcome.Code);
        return outcome.Payload;
    }
}
