using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Halvo.Core.Database;
using Halvo.Core.JSONParser;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Storage;
using Microsoft.Data.Sqlite;
using static Halvo.Core.JSONParser.AreaDesignSharingJSONParser;

namespace Halvo.Core.Library;

/// <summary>How an import of a shared design ended: brought in, or why not.</summary>
public enum SharedDesignOutcome
{
    Imported,

    /// <summary>Damaged, incomplete or hostile: no design that this library could open.</summary>
    NotADesign,

    /// <summary>A name or a note longer than any real design comes near.</summary>
    TextTooLong,

    /// <summary>A photo that is empty or no picture.</summary>
    NotAPicture,

    /// <summary>The disk or the library refused the write, as when space is short.</summary>
    NoSpace,
}

/// <summary>
/// One import of a shared design, all or nothing. The design is unpacked and checked in a work folder, copied into drafts
/// beside the library's folders and put in their place, and only then given its rows.
/// </summary>
internal sealed partial class SharedDesignImport(string zipPath)
{
    public const int MostNameLength = 500;
    public const int MostDescriptionLength = 5_000;

    private readonly List<DesignDraft> drafts = [];
    private readonly List<DesignFolder> placed = [];

    /// <summary>Cleared at every import, and at start-up after an import that a crash cut short.</summary>
    public static string WorkFolder => Path.Combine(Deployment.CachePath, "shared-import", "extracted");

    /// <param name="saveRows">Adds all the rows, or none and throws.</param>
    public SharedDesignOutcome Run(Action<ParsingResult> saveRows)
    {
        var outcome = SharedDesignOutcome.NoSpace;
        try
        {
            var design = UnpackAndCopy();
            drafts.ForEach(draft =>
            {
                draft.PutInPlace();
                placed.Add(draft.Target);
            });
            FileUtil.BeforeWrite($"the rows of the area design {design.areaDesignEntity.id}");
            saveRows(design);
            outcome = SharedDesignOutcome.Imported;
        }
        catch (SharedDesignRefusal refusal)
        {
            Log.Error($"Refused a shared design: {refusal.Message}");
            outcome = refusal.Outcome;
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            Log.Error($"Invalid shared design: {error.Message}");
            outcome = SharedDesignOutcome.NotADesign;
        }
        catch (Exception error) when (error is SqliteException || FileUtil.IsFileError(error))
        {
            Log.Error($"Cannot store a shared design: {error.Message}");
        }
        finally
        {
            if (outcome != SharedDesignOutcome.Imported)
                placed.ForEach(folder => FileUtil.DeleteDirectoryQuietly(folder.FullPath));
            drafts.ForEach(draft => draft.Dispose());
            FileUtil.DeleteDirectoryQuietly(WorkFolder);
        }

        return outcome;
    }

    // A design's document names its pictures as "area-design/00003/img/00.jpg"; the zip holds that one as "area/img/00.jpg".
    private static IEnumerable<string> EntriesNamedIn(JsonNode? node) =>
        from text in TextsIn(node)
        let name = NamedPicture().Match(text)
        where name.Success
        select $"{(name.Groups[1].Value == DesignFolder.AreaRoot ? SharedDesignArchive.AreaFolder : SharedDesignArchive.GlassFolder)}/{name.Groups[2].Value}";

    [GeneratedRegex($"^({DesignFolder.AreaRoot}|{DesignFolder.GlassRoot})/[0-9]+/(.+)$")]
    private static partial Regex NamedPicture();

    private static void CheckLength(string text, int most, string what)
    {
        if (text.Length > most)
            throw new SharedDesignRefusal(SharedDesignOutcome.TextTooLong, $"its {what} has {text.Length} characters.");
    }

    // A photo is decoded small: enough to know that the whole file is a picture, at a fraction of the cost.
    private static void CheckPicture(string path)
    {
        if (new FileInfo(path).Length == 0 || Texture2D.Decode(File.ReadAllBytes(path), width: 64) is null)
            throw new SharedDesignRefusal(SharedDesignOutcome.NotAPicture, $"{Path.GetFileName(path)} is no picture.");
    }

    private ParsingResult UnpackAndCopy()
    {
        FileUtil.DeleteDirectoryQuietly(WorkFolder);
        var document = SharedDesignArchive.ExtractDocument(zipPath, WorkFolder);
        var design = new AreaDesignSharingJSONParser().ParseAndCorrectSharedDesign(document);
        CheckLength(design.areaDesignEntity.saveName, MostNameLength, "name");
        CheckLength(design.areaDesignEntity.description, MostDescriptionLength, "note");
        CheckLength(design.glassDesignEntity?.saveName ?? "", MostNameLength, "glass's name");

        // Whatever else the zip holds stays in it: a stranger's zip may carry anything.
        var named = EntriesNamedIn(Json.Parse(File.ReadAllText(document))).ToHashSet(StringComparer.Ordinal);
        foreach (var picture in SharedDesignArchive.ExtractNamed(zipPath, WorkFolder, named))
            CheckPicture(picture);

        if (design.glassDesignEntity is { } glass)
        {
            var draft = Copy(SharedDesignArchive.GlassFolder, DesignFolder.OfGlass(glass.id));
            FileUtil.WriteFileFromString(draft.PathOf(glass.jsonFilePath), design.glassDesignJSON);
        }

        Copy(SharedDesignArchive.AreaFolder, DesignFolder.OfArea(design.areaDesignEntity.id));
        return design;
    }

    private DesignDraft Copy(string unpackedFolder, DesignFolder destination)
    {
        var source = Path.Combine(WorkFolder, unpackedFolder);
        if (!Directory.Exists(source))
            throw new InvalidDataException($"It holds no folder \"{unpackedFolder}\".");

        var draft = DesignDraft.ForNew(destination);
        drafts.Add(draft);
        FileUtil.DirectoryCopy(source, draft.FullPath, copySubDirs: true, overwrite: true);
        return draft;
    }

}

/// <summary>A design that is readable, but refused for what it holds.</summary>
internal sealed class SharedDesignRefusal(SharedDesignOutcome outcome, string reason) : Exception(reason)
{
    public SharedDesignOutcome Outcome { get; } = outcome;
}
