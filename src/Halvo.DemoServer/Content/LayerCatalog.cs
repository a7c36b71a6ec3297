/*
 * Reads the layers from layers.json once, when the class is first used, and gives them out as a
 * list, by technique or by code.
 */
using Halvo.DemoServer.Storage;

namespace Halvo.DemoServer.Content;

/// <summary>The layers of every technique, in the order in which the designer lists them.</summary>
public static class LayerCatalog
{
    public static IReadOnlyList<CatalogLayer> All { get; } =
    [
        .. from technique in EmbeddedFiles.ReadJson<Dictionary<Technique, Entry[]>>("Content/Data/layers.json")
           from entry in technique.Value
           select new CatalogLayer(technique.Key, entry.Id, entry.Code, entry.Name, entry.NameThai, entry.Look),
    ];

    /// <summary>
    /// Must stay below All, since static initialisers run in textual order. Two layers with the
    /// same code make it throw.
    /// </summary>
    private static readonly Dictionary<string, CatalogLayer> ByCode = All.ToDictionary(layer => layer.Code);

    public static IEnumerable<CatalogLayer> Of(Technique technique) => All.Where(layer => layer.Technique == technique);

    /// <summary>
    /// An unknown code throws KeyNotFoundException.
    /// </summary>
    public static CatalogLayer WithCode(string code) => ByCode[code];

    private sealed record Entry(int Id, string Code, string Name, string NameThai, Look Look);
}
