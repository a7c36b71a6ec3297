using Halvo.Engine;
using Halvo.Engine.Storage;

namespace Halvo.Core.Database;

/// <summary>
/// A design written beside its folder under a hidden name, and put in the folder's place only when it is whole: a crash or
/// a full disk leaves the design as it was, and what it leaves behind is cleared at the next start. Dispose it once the
/// design's row is written, too: until then a library opened by another run leaves the new folder alone.
/// </summary>
public sealed class DesignDraft : IDisposable
{
    /// <summary>Starts the hidden name of a folder that is being written.</summary>
    public const string DraftPrefix = ".draft-";

    /// <summary>Starts the hidden name of a design's folder while its revision takes its place.</summary>
    public const string FormerPrefix = ".former-";

    private const string LockName = ".saving.lock";

    private readonly bool revises;
    private readonly FileStream saving;
    private bool isInPlace;

    private DesignDraft(DesignFolder target, bool revises)
    {
        (Target, this.revises) = (target, revises);
        saving = OpenLock(FileShare.ReadWrite);
        FullPath = Path.Combine(Deployment.DataPath, target.Root, $"{DraftPrefix}{target.Word}-{Guid.NewGuid():N}");
        try
        {
            FileUtil.CreateDirectory(FullPath);
        }
        catch
        {
            saving.Dispose();
            throw;
        }
    }

    public DesignFolder Target { get; }

    public string FullPath { get; }

    /// <summary>A new design. A folder of its number that no row names is in the way, and goes when the draft comes.</summary>
    public static DesignDraft ForNew(DesignFolder target) => new(target, revises: false);

    /// <summary>A new revision of a saved design, which starts with copies of those of its files that are kept.</summary>
    /// <param name="kept">Paths relative to the data folder; those outside the design's folder, or missing, are skipped.</param>
    public static DesignDraft Revising(DesignFolder target, IEnumerable<string> kept)
    {
        var draft = new DesignDraft(target, revises: true);
        try
        {
            foreach (var path in kept.Distinct(StringComparer.Ordinal))
            {
                if (!target.Holds(path) || !File.Exists(Path.Combine(Deployment.DataPath, path)))
                    continue;
                var copy = draft.PathOf(path);
                FileUtil.BeforeWrite(copy);
                FileUtil.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(Path.Combine(Deployment.DataPath, path), copy);
            }

            return draft;
        }
        catch
        {
            draft.Dispose();
            throw;
        }
    }

    /// <summary>Where the draft holds a file that will lie at this path once it is in place.</summary>
    /// <param name="path">Relative to the data folder, inside the design's folder.</param>
    /// <exception cref="IOException">The path lies outside the design's folder.</exception>
    public string PathOf(string path) => Target.Holds(path)
        ? Path.Combine(FullPath, Path.GetRelativePath(Target.FullPath, SafePath.Resolve(Deployment.DataPath, path)))
        : throw new IOException($"{path} lies outside {Target.RelativePath}.");

    /// <summary>Puts the draft in the design's place: one rename for a new design, two for a revision.</summary>
    public void PutInPlace()
    {
        if (revises)
        {
            var former = Path.Combine(Deployment.DataPath, Target.Root, $"{FormerPrefix}{Target.Word}-{Guid.NewGuid():N}");
            FileUtil.MoveDirectory(Target.FullPath, former);
            try
            {
                FileUtil.MoveDirectory(FullPath, Target.FullPath);
            }
            catch (Exception failure) when (FileUtil.IsFileError(failure))
            {
                Directory.Move(former, Target.FullPath);
                throw;
            }

            isInPlace = true;
            FileUtil.DeleteDirectoryQuietly(former);
            return;
        }

        if (Directory.Exists(Target.FullPath))
        {
            FileUtil.BeforeWrite(Target.FullPath);
            Directory.Delete(Target.FullPath, recursive: true);
        }

        FileUtil.MoveDirectory(FullPath, Target.FullPath);
        isInPlace = true;
    }

    /// <summary>
    /// Keeps every save out while the library's leftovers are cleared; none while a save, perhaps of another run on the same
    /// data folder, still holds its drafts.
    /// </summary>
    public static IDisposable? TryHoldAlone()
    {
        try
        {
            return OpenLock(FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Removes the draft unless it was put in place, and lets the library's leftovers be cleared again.</summary>
    public void Dispose()
    {
        if (!isInPlace)
            FileUtil.DeleteDirectoryQuietly(FullPath);
        saving.Dispose();
    }

    // Every save holds it shared, for as long as it writes; clearing leftovers holds it alone.
    private static FileStream OpenLock(FileShare share) =>
        new(Path.Combine(Deployment.DataPath, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, share);
}
