using System.Text.Json;
using System.Text.Json.Nodes;
using Halvo.Core.Database;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.Managers;
using Halvo.Engine.Storage;
using static Halvo.Core.JSONParser.ARDesignSnapshotJSONParser;

namespace Halvo.Core.JSONParser;

/// <summary>Fits the document of a shared design to this device: its next free numbers, and their folders.</summary>
public sealed class AreaDesignSharingJSONParser
{
    /// <summary>The rows to add. A room shows a glass design, or a catalogue product, or neither.</summary>
    /// <param name="glassDesignJSON">The document of the glass design; empty when there is none.</param>
    public readonly record struct ParsingResult(
        DesignedAreaEntity areaDesignEntity, DesignedGlassEntity? glassDesignEntity, Product? catalogProduct,
        string glassDesignJSON);

    /// <summary>Rewrites the file in place.</summary>
    /// <exception cref="JsonException">It is unreadable, or a path in it leads out of the new design's folders.</exception>
    public ParsingResult ParseAndCorrectSharedDesign(string arMetaJSONFilePath)
    {
        var library = ManagerHub.Get<LibraryManager>();
        var document = Json.Parse(File.ReadAllText(arMetaJSONFilePath));

        // Reading it whole first keeps out a design that the library could never open.
        var room = new ARDesignSnapshotJSONParser().JSONToDesignedRoom(document, loadImage: false);
        var result = new ParsingResult
        {
            areaDesignEntity = CorrectArea(document, DesignFolder.OfArea(library.GetAreaDesignedCount()), arMetaJSONFilePath),
            catalogProduct = room.selectedProductIsCatalog ? room.selectedProduct : null,
            glassDesignJSON = "",
        };

        if (!room.selectedProductIsCatalog && document.Optional(SelectionKey).Optional("product") is { } design)
        {
            var entity = CorrectGlass(design, DesignFolder.OfGlass(library.GetGlassDesignedCount()));
            result = result with { glassDesignEntity = entity, glassDesignJSON = Json.Write(design) };
        }

        FileUtil.WriteFileFromString(arMetaJSONFilePath, Json.Write(document));
        return result;
    }

    /// <summary>Every text in a document, however deep, such as the paths of the pictures that it names.</summary>
    public static IEnumerable<string> TextsIn(JsonNode? node) => node switch
    {
        JsonObject members => members.SelectMany(member => TextsIn(member.Value)),
        JsonArray items => items.SelectMany(TextsIn),
        JsonValue value when value.TryGetValue<string>(out var text) => [text],
        _ => [],
    };

    private static DesignedAreaEntity CorrectArea(JsonNode document, DesignFolder folder, string documentPath)
    {
        document["id"] = folder.Number;
        foreach (var station in document.Items(SnapshotsKey))
        {
            CorrectPath(station, "imgPath", folder);
            CorrectPath(station, "imgPathWithAR", folder);
        }

        return new DesignedAreaEntity(
            folder.Number, document.Text("name"), document.Text("desc"),
            $"{folder.RelativePath}/{Path.GetFileName(documentPath)}", $"{folder.RelativePath}/img");
    }

    private static DesignedGlassEntity CorrectGlass(JsonNode design, DesignFolder folder)
    {
        design["id"] = folder.Number;
        CorrectPath(design, "thumbURL", folder);
        foreach (var layer in design.Optional("interlayers").OptionalItems("interlayers"))
            CorrectPhotos(layer, folder);

        return new DesignedGlassEntity(
            folder.Number, design.Text("name"), "Imported Design", $"{folder.RelativePath}/{folder.Word}.json");
    }

    private static void CorrectPhotos(JsonNode? layer, DesignFolder folder)
    {
        foreach (var param in layer.OptionalItems("shaderParams"))
        {
            if (param.Member<ShaderParamType>("type") == ShaderParamType.Texture)
                CorrectPath(param, "value", folder);
        }

        foreach (var technique in layer.OptionalItems("technique"))
            CorrectPhotos(technique, folder);
    }

    private static void CorrectPath(JsonNode? owner, string key, DesignFolder folder)
    {
        var path = folder.Renumber(owner.Text(key));
        if (path.Length > 0 && !folder.Holds(path))
            throw new JsonException($"The key \"{key}\" holds a path outside {folder.RelativePath}.");

        owner![key] = path;
    }
}
