/*
 * Builds the zip that other tests import as a shared design. The constructor writes the area
 * document with the glass design inside it, and Zip packs that document together with the photos
 * in Entries. A test can change Document or Entries in between to get a different zip.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Halvo.Core.DataBean;
using Halvo.Core.JSONParser;
using Halvo.Core.Tests.DataBean;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Testing;

namespace Halvo.Core.Tests.Library;

/// <summary>What a sender shares: their area design 3, which shows their glass design 8 with a photo on one face.</summary>
internal sealed class SharedDesign
{
    public const string DocumentName = "area/00003.json";

    private static readonly byte[] Photo = Texture2D.Solid(Color.White).EncodeToJpg();

    public SharedDesign()
    {
        var glass = Layers.Design("Normal FritBack");
        glass.name = "Their glass";
        glass.thumbURL = "glass-design/00008/thumb.jpg";
        // The paths name the sender's folder 00008, while the zip keeps the file under "glass/",
        // so the import has to point them to the receiver's own folder.
        glass.AllLayers().Last().AddShaderParam(
            "_MainTex", new TextureShaderParam { name = "_MainTex", texURL = "glass-design/00008/custom-texture/0.jpg" });

        var station = new ARSavedSnapshot(
            null, null, new(0.5f, 0, 2), Rotations.Euler(0, -90, 0), new(1.5f, 2), Vector3.UnitY, Quaternion.Identity, 60);
        var document = Json.Parse(new ARDesignSnapshotJSONParser().ARSnapshotToJSON(
            [station], ["area-design/00003/img/00.jpg"], ["area-design/00003/img/00_ar.jpg"], "Hall", "By the door", 0, 3));
        document["selectedProduct"] = new JsonObject
        {
            ["isCatalog"] = 0,
            ["product"] = Json.Parse(new ProductJSONParser().ProductToJSON(glass)),
        };
        Document = Json.Write(document);
    }

    /// <summary>
    /// Filled before the constructor body runs, which then adds the document. The name ending in a
    /// slash, with no bytes, makes a folder entry.
    /// </summary>
    public Dictionary<string, byte[]> Entries { get; } = new()
    {
        ["area/"] = [],
        ["area/img/00.jpg"] = Photo,
        ["area/img/00_ar.jpg"] = Photo,
        ["glass/thumb.jpg"] = Photo,
        ["glass/custom-texture/0.jpg"] = Photo,
    };

    public string Document
    {
        get => Encoding.UTF8.GetString(Entries[DocumentName]);
        set => Entries[DocumentName] = Encoding.UTF8.GetBytes(value);
    }

    /// <summary>Writes the zip into the world's cache folder.</summary>
    public string Zip(TestWorld world, CompressionLevel level = CompressionLevel.Fastest)
    {
        var path = Path.Combine(world.Folder, "cache", "shared.zip");
        // Closed only when the method returns, which completes the archive before the caller opens
        // it. File.Create replaces an earlier zip, so repeated imports can share the path.
        using var zip = new ZipArchive(File.Create(path), ZipArchiveMode.Create);
        foreach (var (name, bytes) in Entries)
        {
            // Closed at the end of each round, because an archive being created allows only one
            // open entry at a time.
            using var stream = zip.CreateEntry(name, level).Open();
            stream.Write(bytes);
        }

        return path;
    }
}
