using Halvo.Core.Database;
using Halvo.Core.Managers;
using Halvo.Engine;
using Halvo.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Halvo.Core.Library;

/// <summary>
/// Clears what saves and imports that were cut short left in the library's folders, when the library is opened and before
/// any save can start: drafts, folders that no row names, and the work folder of an import. A save that another run on the
/// same data folder is making keeps all of them for a later start. Otherwise a later save of the
/// same number would find them and take them in.
/// </summary>
internal static class Leftovers
{
    public static void Clear(LibraryManager library)
    {
        using var alone = DesignDraft.TryHoldAlone();
        if (alone is null)
        {
            Log.Info("Another run is saving into this library; what saves left behind is cleared at a later start.");
            return;
        }

        try
        {
            Clear(DesignFolder.GlassRoot, library.DesignedGlass.Select(row => (row.id, row.jsonFilePath)));
            Clear(DesignFolder.AreaRoot, library.DesignedArea.Select(row => (row.id, row.arMetaDataFilePath)));
            FileUtil.DeleteDirectoryQuietly(SharedDesignImport.WorkFolder);
        }
        catch (Exception failure) when (failure is SqliteException || FileUtil.IsFileError(failure))
        {
            Log.Warning($"Cannot clear what earlier saves left behind: {failure.Message}");
        }
    }

    private static void Clear(string root, IEnumerable<(long Id, string Document)> rows)
    {
        var parent = new DirectoryInfo(Path.Combine(Deployment.DataPath, root));
        if (!parent.Exists)
            return;

        // A revision cut short between its two renames: the design as it was goes back where its row expects it.
        foreach (var former in parent.GetDirectories(DesignDraft.FormerPrefix + "*"))
        {
            var word = former.Name[DesignDraft.FormerPrefix.Length..].Split('-')[0];
            var place = Path.Combine(parent.FullName, word);
            if (word.Length > 0 && word.All(char.IsAsciiDigit) && !Directory.Exists(place))
                Directory.Move(former.FullName, place);
            else
                FileUtil.DeleteDirectoryQuietly(former.FullName);
        }

        foreach (var draft in parent.GetDirectories(DesignDraft.DraftPrefix + "*"))
            FileUtil.DeleteDirectoryQuietly(draft.FullName);

        var named = rows.ToList();
        foreach (var folder in DesignFolder.AllIn(root))
        {
            if (!named.Exists(row => row.Id == folder.Number || folder.Holds(row.Document)))
                FileUtil.DeleteDirectoryQuietly(folder.FullPath);
        }

        FileUtil.RemoveDrafts(parent.FullName);
    }
}
