using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Halvo.Core.Database;
using Halvo.Core.JSONParser;
using Halvo.Engine;
using Halvo.Engine.Storage;
using Microsoft.Data.Sqlite;
using static Halvo.Core.JSONParser.AreaDesignSharingJSONParser;

namespace Halvo.Core.Library;

/// <summary>
/// One import of a shared design, all or nothing. The design is unpacked and checked in a work folder beside its zip, then
/// copied into the library's folders, and only then given its rows.
/// </summary>
internal sealed partial class SharedDesignImport(string zipPath)
{
    private readonly string workFolder = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(zipPath))!, "extracted");
    private readonly List<DesignFolder> newFolders = [];

    /// <param name="saveRows">Adds all the rows, or none and throws.</param>
    /// <returns>Whether the design is now in the library.</returns>
    public bool Run(Action<ParsingResult> saveRows)
    {
        var isImported = Attempt("Invalid shared design", () => saveRows(UnpackAndCopy()));
        Attempt("Cannot clean up after an import", () =>
        {
            if (!isImported)
                newFolders.ForEach(folder => folder.Delete());
            DeleteWorkFolder();
        });
        return isImported;
    }

    private static bool Attempt(string failure, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error)
            when (error is JsonException or InvalidDataException or SqliteException || FileUtil.IsFileError(error))
        {
            Log.Error($"{failure}: {error.Message}");
            return false;
        }
    }

    // A design's document names its pictures as "area-design/00003/img/00.jpg"; the zip holds that one as "area/img/00.jpg".
    private static IEnumerable<string> EntriesNamedIn(JsonNode? node) => node switch
    {
        JsonObject members => members.SelectMany(member => EntriesNamedIn(member.Value)),
        JsonArray items => items.SelectMany(EntriesNamedIn),
        JsonValue value when value.TryGetValue<string>(out var text) && NamedPicture().Match(text) is { Success: true } name =>
            [$"{(name.Groups[1].Value == DesignFolder.AreaRoot ? SharedDesignArchive.AreaFolder : SharedDesignArchive.GlassFolder)}/{name.Groups[2].Value}"],
        _ => [],
    };

    [GeneratedRegex($"^({DesignFolder.AreaRoot}|{DesignFolder.GlassRoot})/[0-9]+/(.+)$")]
    private static partial Regex NamedPicture();

    private ParsingResult UnpackAndCopy()
    {
        DeleteWorkFolder();
        var document = SharedDesignArchive.ExtractDocument(zipPath, workFolder);
        var design = new AreaDesignSharingJSONParser().ParseAndCorrectSharedDesign(document);

        // Whatever else the zip holds stays in it: a stranger's zip may carry anything.
        var named = EntriesNamedIn(Json.Parse(File.ReadAllText(document))).ToHashSet(StringComparer.Ordinal);
        SharedDesignArchive.ExtractNamed(zipPath, workFolder, named);

        if (design.glassDesignEntity is { } glass)
        {
            Copy(SharedDesignArchive.GlassFolder, DesignFolder.OfGlass(glass.id));
            FileUtil.WriteFileFromString(glass.JsonFilePath, design.glassDesignJSON);
        }

        Copy(SharedDesignArchive.AreaFolder, DesignFolder.OfArea(design.areaDesignEntity.id));
        return design;
    }

    private void Copy(string unpackedFolder, DesignFolder destination)
    {
        newFolders.Add(destination);
        var source = Path.Combine(workFolder, unpackedFolder);
        FileUtil.DirectoryCopy(source, destination.FullPath, copySubDirs: true, overwrite: true);
    }

    private void DeleteWorkFolder()
    {
        if (Directory.Exists(workFolder))
            Directory.Delete(workFolder, recursive: true);
    }
}
