using System.Globalization;
using System.IO.Compression;
using System.Text;
using Halvo.Core.Database;
using Halvo.Core.DataBean;
using Halvo.Core.JSONParser;
using Halvo.Core.Managers;
using Halvo.Engine;
using Halvo.Engine.Storage;

namespace Halvo.App.Library.Sharing;

/// <summary>
/// Packs a room for sharing: its document and the photos that it names as "area", and the pictures of its own glass design
/// that the document names as "glass". The glass design's document travels inside the room's. Nothing else in the folders
/// leaves the device.
/// </summary>
public static class SharedDesignStaging
{
    public static string TempFolder => Path.Combine(Deployment.DataPath, "temp");

    /// <summary>The zip of the room, "temp/00012.zip" for room 12.</summary>
    public static string ZipPathOf(long roomId) =>
        Path.Combine(TempFolder, roomId.ToString("D5", CultureInfo.InvariantCulture) + ".zip");

    /// <returns>The zip's path.</returns>
    /// <exception cref="IOException">The design's document is missing or cannot be read, or the disk is full.</exception>
    /// <exception cref="System.Text.Json.JsonException">The design's document is unreadable.</exception>
    public static string Pack(DesignedRoom room, LibraryManager library)
    {
        var row = library.GetAreaDesignByID(room.id) ?? throw new FileNotFoundException($"The library has no room {room.id}.");
        var document = File.ReadAllBytes(row.ArMetaDataFilePath);
        var area = DesignFolder.OfArea(row.id);
        var glass = room is { selectedProduct: { } product, selectedProductIsCatalog: false } &&
                    library.GetGlassDesignByID(product.id) is not null
            ? DesignFolder.OfGlass(product.id)
            : null;

        var zip = ZipPathOf(room.id);
        var draft = FileUtil.DraftPathIn(FileUtil.CreateDirectory(TempFolder).FullName);
        try
        {
            using (var archive = new ZipArchive(File.Create(draft), ZipArchiveMode.Create))
            {
                Add(archive, $"area/{Path.GetFileName(row.arMetaDataFilePath)}", document);
                foreach (var named in AreaDesignSharingJSONParser.TextsIn(Json.Parse(Encoding.UTF8.GetString(document))).Distinct(StringComparer.Ordinal))
                {
                    var (folder, entry) = area.Holds(named) ? (area, "area") : glass?.Holds(named) == true ? (glass, "glass") : (null, "");
                    if (folder is not null && SafePath.TryResolve(Deployment.DataPath, named, out var path) && File.Exists(path))
                        Add(archive, $"{entry}/{Path.GetRelativePath(folder.FullPath, path).Replace('\\', '/')}", File.ReadAllBytes(path));
                }
            }

            File.Move(draft, zip, overwrite: true);
            return zip;
        }
        finally
        {
            File.Delete(draft);
        }
    }

    public static void DeleteZip(string zipPath)
    {
        if (File.Exists(zipPath))
            File.Delete(zipPath);
    }

    private static void Add(ZipArchive archive, string name, byte[] bytes)
    {
        using var stream = archive.CreateEntry(name, CompressionLevel.Fastest).Open();
        stream.Write(bytes);
    }
}
