/*
 * Finds products in the demo catalogue's JSON files by shape, at any depth: an object with a price
 * and no layers. The owner sits two parents up, past the array that holds the product, and
 * supplies the group code and glass size.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;

namespace Halvo.Testing;

public static class DemoProductLines
{
    /// <summary>The products of the demo catalogue that have no layers, in the order of their ids.</summary>
    public static List<Product> Products() =>
    [
        .. from file in Directory.GetFiles(Path.Combine(Repository.Root, "src/Halvo.DemoServer/Catalog/Data"))
           let document = JsonNode.Parse(File.ReadAllText(file), null, new() { CommentHandling = JsonCommentHandling.Skip })
           from node in Descendants(document)
           where node.ContainsKey("price") && !node.ContainsKey("layers")
           let owner = node.Parent!.Parent!
           orderby (int)node["id"]!
           select new Product($"{node["name"]}".Split(" | ")[0])
           {
               // The name above keeps only what precedes the first " | ", so "A | B" gives "A".
               id = (int)node["id"]!,
               isCustomPrefab = true,
               glassSize = (PreviewGlassSize)((int?)owner["sampleSize"] ?? 0),
               ownProductGroup = new ProductGroup { code = $"{owner["code"]}" },
           },
    ];

    /// <summary>
    /// Yields an object before the objects nested in it; plain values and nulls yield none.
    /// </summary>
    private static IEnumerable<JsonObject> Descendants(JsonNode? node) => node switch
    {
        JsonObject members => members.SelectMany(member => Descendants(member.Value)).Prepend(members),
        JsonArray items => items.SelectMany(Descendants),
        _ => [],
    };
}
