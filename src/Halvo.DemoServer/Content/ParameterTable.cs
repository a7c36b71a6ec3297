using System.Globalization;
using System.Text.Json;
using Halvo.DemoServer.Content.Patterns;
using Halvo.DemoServer.Storage;

namespace Halvo.DemoServer.Content;

/// <summary>
/// A product line's parameter table, as its file under Data/Lines describes it: the columns in order, each with its usual
/// value, and for each product what differs. A colour fills four columns, a list one for each item.
/// </summary>
/// <param name="MotifColumn">Names a relief whose print is wanted too, under the code's first four letters.</param>
internal sealed record ParameterTable(
    OrderedDictionary<string, JsonElement> Columns,
    Dictionary<string, JsonElement>[] Products,
    string TextureFolder = TextureShelf.SharedFolder,
    string? MotifColumn = null)
{
    private const string NoTexture = "null";

    /// <summary>By the file name under which each is served.</summary>
    public static IReadOnlyDictionary<string, ParameterTable> All { get; } = EmbeddedFiles.In("Content/Data/Lines")
        .ToDictionary(path => $"{Path.GetFileNameWithoutExtension(path)}Param.txt", EmbeddedFiles.ReadJson<ParameterTable>);

    public string Text => string.Concat(Products.Select(product => string.Join(',', Values(product).SelectMany(Cells)) + "\n"));

    public void AddTexturesTo(TextureShelf shelf)
    {
        foreach (var product in Products)
        {
            foreach (var code in Values(product).Select(TextureCode).OfType<string>())
                shelf.Add(code, TextureFolder);
            if (MotifColumn is not null && TextureCode(product[MotifColumn]) is { } relief)
                shelf.Add(relief[..^TextureShelf.ReliefEnding.Length], fileName: $"{relief[..4]}_1024");
        }
    }

    private IEnumerable<JsonElement> Values(Dictionary<string, JsonElement> product) =>
        product.Keys.FirstOrDefault(name => !Columns.ContainsKey(name)) is { } unknown
            ? throw new InvalidDataException($"The product {product["id"]} sets \"{unknown}\", which is no column.")
            : Columns.Select(column => product.GetValueOrDefault(column.Key, column.Value)).SelectMany(Items);

    private static IEnumerable<JsonElement> Items(JsonElement value) =>
        value.ValueKind == JsonValueKind.Array ? value.EnumerateArray() : [value];

    /// <summary>Texture codes begin with a small letter; material codes are written with "@" in front.</summary>
    private static string? TextureCode(JsonElement value) =>
        value.ValueKind == JsonValueKind.String && value.GetString() is [>= 'a' and <= 'z', ..] code ? code : null;

    private static IEnumerable<string> Cells(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False => [value.GetBoolean() ? "True" : "False"],
        JsonValueKind.Null => [NoTexture],
        JsonValueKind.Number => [value.GetRawText()],
        _ => value.GetString() is ['#', ..] color ? Channels(color) : [value.ToString().TrimStart('@')],
    };

    private static IEnumerable<string> Channels(string color) =>
        Enumerable.Range(0, 4).Select(channel => Rgba.Parse(color)[channel].ToString("0.###", CultureInfo.InvariantCulture));
}
