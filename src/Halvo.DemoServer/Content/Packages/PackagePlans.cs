/*
 * Lists the packages of a content version as plans, whose assets are produced when a plan is
 * written. For lets the materials and parameter tables fill one shared shelf before it asks that
 * shelf for its packages.
 */
using System.Text;
using Halvo.DemoServer.Storage;

namespace Halvo.DemoServer.Content.Packages;

/// <summary>Decides what goes into which package.</summary>
internal static class PackagePlans
{
    private const string ThumbnailRoot = "Assets/Data/Product";
    private const int ThumbnailsInPackage = 16;

    /// <param name="documents">Texts by address.</param>
    public static List<PackagePlan> For(IReadOnlyDictionary<string, string> documents)
    {
        var shelf = new TextureShelf();
        // The list forces the lazy query to run now. Left lazy, it would add its textures only
        // after shelf.Packages had been read.
        List<PackagePlan> materials = [.. Materials(shelf)];
        foreach (var table in ParameterTable.All.Values)
            table.AddTexturesTo(shelf);

        return [.. shelf.Packages, .. materials, .. Thumbnails("catalog"), .. Thumbnails("products"), Documents(documents)];
    }

    private static IEnumerable<PackagePlan> Materials(TextureShelf shelf) =>
        from layer in LayerCatalog.All.Concat(LayerMaterials.PhotoLayers)
        from file in new LayerMaterials(layer, shelf).Files()
        group file by LayerMaterials.FolderOf(layer.Technique) into files
        select new PackagePlan($"materials-{files.Key}", () => files);

    /// <summary>
    /// 35 pictures give packages 1 to 3 with 16, 16 and 3 of them. Their bytes are read only when
    /// the package is written.
    /// </summary>
    private static IEnumerable<PackagePlan> Thumbnails(string kind) =>
        EmbeddedFiles.In($"Content/Thumbnails/{kind}").Chunk(ThumbnailsInPackage).Select((paths, index) => new PackagePlan(
            $"thumbnails-{kind}-{index + 1}",
            () => paths.Select(path => new Asset(ThumbnailRoot + path["Content/".Length..], EmbeddedFiles.ReadBytes(path)))));

    /// <summary>
    /// Sorted, so that equal texts give an equal package file.
    /// </summary>
    private static PackagePlan Documents(IReadOnlyDictionary<string, string> documents) => new("documents", () => documents
        .OrderBy(document => document.Key, StringComparer.Ordinal)
        .Select(document => new Asset(document.Key, Encoding.UTF8.GetBytes(document.Value))));
}
