/*
 * Follows the blog posts and the address lists of the server the way a client would. The first
 * test pages through the posts and then opens their pictures, pages and links, in either language.
 * The others descend from countries to postcodes, with Places fetching one level at a time as a
 * list.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Halvo.DemoServer.Tests;

public sealed class PostAndPlaceTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("en")]
    [InlineData("th")]
    public async Task Posts_come_in_pages_that_end_with_404_and_all_their_links_and_pictures_work(string language)
    {
        var reader = server.Guest with { Language = language };
        var posts = new List<JsonNode>();
        for (var type = 0; type < 3; type++)
        {
            // Only a 404 ends the paging. Another failing status enters the body, where Items
            // throws if the answer holds no data.
            for (var page = 1; await reader.Get($"blog/listbytype/{type}/{page}") is { Status: not 404 } list; page++)
                posts.AddRange(list.Items("blogs"));
        }

        Assert.InRange(posts.Count, 12, 100);
        Assert.Distinct(posts.Select(post => post.Text("id")));
        foreach (var post in posts)
        {
            Assert.Equal("image/jpeg", (await reader.Get(post.Text("image"))).ContentType);
            // Fetched by the plain guest, whose header says English, so a Thai page must get its
            // language from the URL.
            var html = (await server.Guest.Get(post.Text("url"))).Body;
            Assert.Equal(language == "th", Regex.IsMatch(html, @"<h2>\p{IsThai}"));

            // Relative links are resolved against the address of the post, and absolute ones stay
            // as they are.
            var targets = Regex.Matches(html, "(?:href|src)=\"(.+?)\"")
                .Select(link => new Uri(new(post.Text("url")), link.Groups[1].Value));
            Assert.NotEmpty(targets);
            await Assert.AllAsync(targets, async target => Assert.Equal(200, (await reader.Get(target.AbsoluteUri)).Status));
        }
    }

    [Fact]
    public async Task Every_Thai_province_leads_down_to_postcodes()
    {
        var postcodes = new Dictionary<string, string>();
        foreach (var province in await Places("provinces?country_code=TH&lang=th"))
        {
            foreach (var district in await Places($"districts?country_code=TH&province_code={province["province_code"]}&lang=en"))
            {
                // The codes of one level select the next: province_code leads to districts, and
                // the district's code leads to its sub-districts.
                var subDistricts = await Places($"subdistricts?country_code=TH&district_code={district["code"]}&lang=th");
                // The picker asks for a postcode only where there was a choice.
                Assert.InRange(subDistricts.Count, 2, 100);
                foreach (var place in subDistricts)
                {
                    var reply = await server.Guest.Get($"dropdown/postalcode?country_code=TH&subdistrict_code={place["code"]}");
                    // Add throws if two sub-districts share a Thai name, so the names must be
                    // unique across the provinces.
                    postcodes.Add(place.Text("name"), reply.Text("zipcode"));
                }
            }
        }

        Assert.Equal("10500", postcodes["สีลม"]);
        Assert.All(postcodes.Values, postcode => Assert.Matches(@"^\d{5}$", postcode));
    }

    [Fact]
    public async Task A_level_that_a_country_lacks_is_empty_and_an_unknown_place_is_not_found()
    {
        Assert.Equal("Singapore", (await Places("countries")).Single(country => country.Text("iso2") == "SG").Text("name"));
        // The country is known but has no such level, so the answer is an empty list and not a
        // 404.
        Assert.Empty(await Places("provinces?country_code=SG&lang=en"));
        Assert.Empty(await Places("districts?country_code=MY&province_code=14&lang=en"));
        // Forms.Address uses this sub-district code with Thailand; under another country it must
        // not be found.
        Assert.Equal(404, (await server.Guest.Get("dropdown/postalcode?country_code=JP&subdistrict_code=100402")).Status);
    }

    /// <summary>
    /// Data must be an array itself, unlike the answers that keep their list under a key.
    /// </summary>
    private async Task<List<JsonNode>> Places(string list) =>
        [.. (await server.Guest.Get($"dropdown/{list}")).Data.AsArray().OfType<JsonNode>()];
}
