/*
 * Turns an array of codes with x and y factors into vectors by code. A repeated code or an
 * unreadable factor throws, so the table comes back whole or not at all.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Halvo.Core.JSONParser;

/// <summary>The table of tiling factors by material code.</summary>
public sealed class MaterialTilingDataJSONParser
{
    /// <summary>The value last parsed.</summary>
    public JsonNode? json { get; private set; }

    public Dictionary<string, Vector2> ParseTiling(string jsonString)
    {
        // Stored before the entries are read, so it holds the new document even when one of them
        // throws.
        json = Json.Parse(jsonString);
        var tiling = new Dictionary<string, Vector2>();
        foreach (var entry in json as JsonArray ?? throw new JsonException("The tiling table is no array."))
        {
            var code = entry.Text("code");
            if (!tiling.TryAdd(code, new Vector2(entry.Float("tile_x"), entry.Float("tile_y"))))
                throw new JsonException($"The tiling table lists \"{code}\" twice.");
        }

        return tiling;
    }
}
