/*
 * Reads the "blogs" array of a document into posts, in array order. The text overload parses first
 * and joins the same path; one missing key, bad id or bad date fails the whole list.
 */
using System.Text.Json.Nodes;
using Halvo.Core.DataBean;

namespace Halvo.Core.JSONParser;

public sealed class BlogPostJSONParser
{
    public List<BlogPost> ParseBlogPost(string jsonText) => ParseBlogPost(Json.Parse(jsonText));

    public List<BlogPost> ParseBlogPost(JsonNode? json) => [.. json.Items("blogs").Select(ReadPost)];

    private static BlogPost ReadPost(JsonNode? entry) => new()
    {
        id = entry.Int("id"),
        title = entry.Text("title"),
        author = entry.Text("author"),
        createDate = entry.Date("create_time", JsonReading.DateAndTimeFormat),
        thumbnailImageURL = entry.Text("image"),
        blogURL = entry.Text("url"),
    };
}
