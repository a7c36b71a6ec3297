/*
 * Checks the catalogue, search and layer rules of the server through its HTTP answers alone. Walk
 * descends from series through groups to product details and feeds the tests that judge the
 * catalogue as a whole, while Next asks which techniques may follow a layer. Each test gets its
 * own server, since xUnit creates a new instance of the class per test and disposes it afterwards.
 * Ids and Codes reduce products to strings that can be compared or shown when an assertion fails.
 */
using System.Text.Json.Nodes;

namespace Halvo.DemoServer.Tests;

public sealed class CatalogTests : IDisposable
{
    private const int Exterior = 7;

    /// <summary>
    /// Techniques that may not be the last layer of a stack.
    /// </summary>
    private static readonly int[] Laminates = [6, 7, 8, 11];
    /// <summary>
    /// Techniques that, when they lie two places below a new layer, leave the opposite face taken;
    /// see Every_stack_could_be_built_in_the_designer.
    /// </summary>
    private static readonly int[] Front = [4, 10, 12, 13, 14];

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task The_whole_catalogue_can_be_walked_in_both_languages_and_no_two_products_are_alike()
    {
        var english = await Walk(server.Guest, room: 0);
        var thai = await Walk(server.Guest with { Language = "th" }, room: 0);

        Assert.InRange(english.Count, 120, 1000);
        Assert.InRange(english.DistinctBy(product => product.Text("groupid")).Count(), 20, 1000);
        Assert.Superset(new HashSet<string> { "1050", "1551", "1552", "1559", "1560", "1561" }, Ids(english).ToHashSet());
        // Both languages go into one list, so a Thai name that merely repeats the English one
        // fails as well.
        Assert.Distinct(english.Concat(thai).Select(product => product.Text("name")));
        // Products without interlayers give an empty string and would count as duplicates of each
        // other, so they are left out.
        Assert.Distinct(english.Select(Codes).Where(codes => codes != ""));
        Assert.All(english, product => Assert.DoesNotMatch(@"\p{IsThai}", product.Text("details")));
        // Capitals and digits may stay in Thai texts, as in a product code; one lower-case Latin
        // letter fails.
        Assert.All(thai, product => Assert.DoesNotMatch("[a-z]", product.Text("name") + product.Text("details")));
        Assert.All(english, product =>
        {
            var related = Ids(product.Items("related_products"));
            Assert.NotEmpty(related);
            // The product itself is taken out of the allowed set, so a product related to itself
            // fails, as does an id that the walk never reached.
            Assert.Subset(Ids(english.Except([product])).ToHashSet(), related.ToHashSet());
        });
    }

    [Theory]
    [InlineData(3, "1050", "1150")]
    [InlineData(4, "1124", "1040")]
    [InlineData(5, "1201", "1154")]
    [InlineData(6, "1040", "1124")]
    [InlineData(Exterior, "1150", "1020")]
    public async Task A_room_shows_only_what_suits_it(int room, string suited, string unsuited)
    {
        var ids = Ids(await Walk(server.Guest, room));

        Assert.Contains(suited, ids);
        Assert.DoesNotContain(unsuited, ids);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(Exterior)]
    public async Task Every_stack_could_be_built_in_the_designer(int room)
    {
        var designer = await server.SignIn(TestServer.Designer);
        foreach (var product in await Walk(designer, room))
        {
            var layers = product.Items("interlayers");
            // Technique numbers from the bottom layer up, the order in which the loop below
            // replays them.
            var stack = layers.Select(layer => (int)layer["subType"]!).ToList();
            Assert.Equal(stack.Count == 0 ? "1" : "0", product.Text("isCustomPrefab"));
            // An empty stack passes, because LastOrDefault gives 0, which is not in Laminates. Any
            // other stack must start with 0 or 1, hold at most five layers and not end in a
            // laminate.
            Assert.True(
                stack is [] or [<= 1, ..] && stack.Count <= 5 && !Laminates.Contains(stack.LastOrDefault()), Codes(product));

            for (var i = 1; i < stack.Count; i++)
            {
                // Above a layer numbered 0 or 1 the opposite face is free only at the first step.
                // Above other layers it is free at the second step, and later only if the layer
                // two places down is not in Front. For the stack 0, 4, 7, 1 the flags are true,
                // true and then false, because 4 lies below 7.
                var isOppositeFree = stack[i - 1] <= 1 ? i == 1 : i == 2 || !Front.Contains(stack[Math.Max(0, i - 2)]);
                Assert.True((await Next(designer, stack[i - 1], room, isOppositeFree)).Contains(stack[i]), Codes(product));
            }

            foreach (var layer in layers)
            {
                // A layer named in a product must also be on offer in the designer's own list for
                // its technique, under the same type and code.
                var list = await designer.Get($"design/getinterlayerlist/{layer["subType"]}");
                Assert.Equal(layer.Text("type"), list.Text("type"));
                Assert.Contains(layer.Text("code"), list.Items("interlayers").Select(entry => entry.Text("code")));
            }
        }
    }

    /// <summary>
    /// Expected numbers stand in ascending order because the answer is sorted before it is
    /// compared. An empty array means that nothing may follow the layer below.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true, new[] { 2, 3, 4, 5, 6, 7, 8, 10, 11, 12, 13, 14 })]
    [InlineData(1, 3, false, new[] { 4, 6, 7, 8, 10, 11, 12, 13, 14 })]
    [InlineData(0, Exterior, true, new[] { 3, 4, 5, 6, 8, 10, 11, 12, 13 })]
    [InlineData(7, 3, false, new[] { 0, 1, 6, 7, 8, 11 })]
    [InlineData(4, 3, true, new[] { 2, 3, 5 })]
    [InlineData(13, 3, false, new int[0])]
    [InlineData(5, 3, true, new[] { 4, 6, 7, 8, 10, 11, 12, 13, 14 })]
    [InlineData(3, 3, false, new int[0])]
    public async Task A_face_takes_one_technique(int below, int room, bool isOppositeFree, int[] next) =>
        Assert.Equal(next, (await Next(await server.SignIn(), below, room, isOppositeFree)).Order());

    [Theory]
    [InlineData("clear%206", "1050")]
    [InlineData("%E0%B8%AA%E0%B8%A3%E0%B8%B0%E0%B8%9A%E0%B8%B1%E0%B8%A7", "1101")]
    [InlineData("sapphire%20flute", "1603")]
    [InlineData("corvane", "1201")]
    public async Task A_search_finds_names_in_either_language(string keyword, string first) =>
        Assert.Equal(first, Ids((await server.Guest.Get($"search/productsbykeyword/{keyword}")).Items("products"))[0]);

    /// <summary>
    /// Decoding "%252F" once gives "%2F"; a second pass would give "/". A decoded slash must not
    /// split the keyword into two arguments either.
    /// </summary>
    [Theory]
    [InlineData("6%2F8%3F", "6/8?")]
    [InlineData("%252F", "%2F")]
    [InlineData("%2E%2E", "..")]
    public async Task A_keyword_stays_one_argument_and_is_decoded_once(string sent, string seen)
    {
        var reply = await server.Guest.Get($"search/productsbykeyword/{sent}");

        Assert.Equal((404, true), (reply.Status, reply.Body.Contains("message")));
        // Single also proves that exactly one request was recorded, and the comparison that it
        // carried exactly one argument.
        Assert.Equal([seen], Assert.Single(server.Requests).Arguments);
    }

    [Fact]
    public async Task Every_suggested_keyword_and_every_featured_list_finds_products()
    {
        var customer = await server.SignIn();
        // Suggestions come back as plain text, so they are escaped here to stay a single path
        // segment even with spaces or slashes.
        var searches = (await customer.Get("search/getproductskeywords")).Items("keys")
            .Select(keyword => $"productsbykeyword/{Uri.EscapeDataString($"{keyword}")}")
            .Concat(["productsbykeystatic/hot", "productsbykeystatic/new", "productsbykeystatic/recommend"]);

        await Assert.AllAsync(
            searches, async search => Assert.NotEmpty((await customer.Get($"search/{search}")).Items("products")));
    }

    [Fact]
    public async Task Products_that_are_not_in_the_catalogue_are_not_active()
    {
        var reply = await server.Guest.Get("catalog/checkactiveproducts/1050%2C%207%2C%201551");

        // Sent were 1050, 7 and 1551, with blanks after the commas. The unknown 7 drops out
        // without an error, and the others keep their order.
        Assert.Equal([1050, 1551], reply.Items("products_active").Select(id => (int)id));
    }

    [Theory]
    [InlineData("catalog/getseries/2", 404)]
    [InlineData("catalog/getseriefilter/3/999", 404)]
    [InlineData("catalog/getproductfilter/3", 404)]
    [InlineData("catalog/getproductdetails/abc", 404)]
    [InlineData("search/productsbykeystatic/cold", 404)]
    [InlineData("search/getcompanykeywords", 401)]
    [InlineData("design/getinterlayerlist/0", 401)]
    public async Task A_guest_is_refused_what_is_unknown_or_needs_an_account(string path, int status) =>
        Assert.Equal(status, (await server.Guest.Get(path)).Status);

    [Fact]
    public async Task The_access_switch_closes_the_catalogue_to_guests()
    {
        // The switch is an option set at construction, so a second server is needed; the one in
        // the field shows the default.
        using var closed = new TestServer(options => options with { AuthStatus = true });

        Assert.Equal("false", (await server.Guest.Get("catalog/authStatus")).Text("status"));
        Assert.Equal("true", (await closed.Guest.Get("catalog/authStatus")).Text("status"));
        Assert.Equal(401, (await closed.Guest.Get("catalog/getseries")).Status);
        Assert.Equal(200, (await (await closed.SignIn()).Get("catalog/getseries")).Status);
    }

    private static List<string> Ids(IEnumerable<JsonNode> products) => [.. products.Select(product => product.Text("id"))];

    private static string Codes(JsonNode product) =>
        string.Join(' ', product.Items("interlayers").Select(layer => layer.Text("code")));

    /// <summary>
    /// Returns the techniques in the server's order, so a caller that compares whole lists has to
    /// sort them.
    /// </summary>
    private static async Task<IEnumerable<int>> Next(Caller caller, int below, int room, bool isOppositeFree) =>
        (await caller.Get($"design/getvalidnexttechnique/{below}/{room}/{(isOppositeFree ? 1 : 0)}"))
        .Items("valid_tech").Select(technique => (int)technique);

    /// <summary>The details of every product of a room, reached level by level as a customer would.</summary>
    private static async Task<List<JsonNode>> Walk(Caller caller, int room)
    {
        // Room 0 stands for the catalogue without a room and is left out of this first path,
        // though the deeper paths do carry it.
        var list = await caller.Get(room == 0 ? "catalog/getseries" : $"catalog/getseries/{room}");
        var details = new List<JsonNode>();
        foreach (var (index, series) in list.Items("series").Index())
        {
            // The list of series already brings the contents of the first one, so only the later
            // ones need a request of their own.
            var contents = index == 0 ? list : await caller.Get($"catalog/getseriefilter/{room}/{series["code"]}");
            var subSeries = Assert.Single(contents.Items("series_information")).Items("sub_series");
            Assert.All(subSeries, entry => Assert.NotEmpty(entry.Items("groups")));

            foreach (var group in subSeries.SelectMany(entry => entry.Items("groups")))
            {
                // A product listed in two groups is added twice, which the checks for distinct
                // names then catch.
                foreach (var id in Ids((await caller.Get($"catalog/getproductfilter/{room}/{group["code"]}")).Items("products")))
                    details.Add((await caller.Get($"catalog/getproductdetails/{id}")).Data);
            }
        }

        return details;
    }
}
