using System.Globalization;
using System.IO.Compression;
using Halvo.Core.DataBean;
using Halvo.Core.Managers;
using Halvo.Engine;
using Halvo.Engine.Storage;

namespace Halvo.App.Library.Sharing;

/// <summary>
/// Packs a room for sharing: its folder as "area", and its own glass design's folder, without the documents, as "glass". The
/// glass design's document travels inside the room's.
/// </summary>
public static class SharedDesignStaging
{
    public static string TempFolder => Path.Combine(Deployment.DataPath, "temp");

    public static string StagingFolder => Path.Combine(TempFolder, "designToShare");

    /// <summary>The zip of the room, "temp/00012.zip" for room 12.</summary>
    public static string ZipPathOf(long roomId) =>
        Path.Combine(TempFolder, roomId.ToString("D5", CultureInfo.InvariantCulture) + ".zip");

    /// <returns>The zip's path.</returns>
    /// <exception cref="IOException">A folder of the design is missing or cannot be read, or the disk is full.</exception>
    public static string Pack(DesignedRoom room, LibraryManager library)
    {
        var row = library.GetAreaDesignByID(room.id) ?? throw new FileNotFoundException($"The library has no room {room.id}.");
        var source = Path.GetDirectoryName(row.ArMetaDataFilePath)!;
        var glass = Path.Combine(StagingFolder, "glass");
        if (room is { selectedProduct: { } product, selectedProductIsCatalog: false } &&
            library.GetGlassDesignByID(product.id) is { } design)
        {
            FileUtil.DirectoryCopy(Path.GetDirectoryName(design.JsonFilePath)!, glass, copySubDirs: true, overwrite: true);
            foreach (var document in Directory.EnumerateFiles(glass, "*.json"))
                File.Delete(document);
        }
        else if (Directory.Exists(glass))
        {
            Directory.Delete(glass, recursive: true);
        }

        FileUtil.DirectoryCopy(source, Path.Combine(StagingFolder, "area"), copySubDirs: true, overwrite: true);

        var zip = ZipPathOf(room.id);
        if (File.Exists(zip))
            File.Delete(zip);
        FileUtil.CreateDirectory(TempFolder);
        ZipFile.CreateFromDirectory(StagingFolder, zip);
        return zip;
    }

    public static void DeleteZip(string zipPath)
    {
        if (File.Exists(zipPath))
            File.Delete(zipPath);
    }
}
