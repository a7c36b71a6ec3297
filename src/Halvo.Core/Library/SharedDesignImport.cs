using System.Text.Json;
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
internal sealed class SharedDesignImport(string zipPath)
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

    private ParsingResult UnpackAndCopy()
    {
        DeleteWorkFolder();
        SharedDesignArchive.Extract(zipPath, workFolder);
        var document = Directory.EnumerateFiles(Path.Combine(workFolder, SharedDesignArchive.AreaFolder), "*.json")
                           .Min(StringComparer.Ordinal) ?? throw new InvalidDataException("It holds no document.");
        var design = new AreaDesignSharingJSONParser().ParseAndCorrectSharedDesign(document);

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
