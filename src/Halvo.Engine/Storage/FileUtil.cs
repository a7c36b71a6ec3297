using System.Text;
using Halvo.Engine.Graphics;

namespace Halvo.Engine.Storage;

/// <summary>Whole-file reads and writes by full path, on any thread. The file system's errors reach the caller.</summary>
public static class FileUtil
{
    private const int JpegQuality = 75;

    public static bool IsFileExist(string? path) => File.Exists(path);

    public static bool CheckDirectoryExist(string? path) => Directory.Exists(path);

    public static DirectoryInfo CreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <summary>
    /// Writes beside the file, onto the disk itself, and then renames, so a write that fails or is cut short by a crash leaves
    /// the old file whole.
    /// </summary>
    public static void WriteReplaceAllByte(string path, byte[] bytes, bool ownerOnly = false)
    {
        BeforeWrite(path);
        var folder = CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = DraftPathIn(folder.FullName);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        try
        {
            using (var stream = new FileStream(draft, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>Tells the world's <see cref="IWriteObserver"/>, if it has one, of a step that is about to change the disk.</summary>
    public static void BeforeWrite(string what) => World.CurrentOrNone?.Find<IWriteObserver>()?.BeforeWrite(what);

    /// <summary>Renames a folder, which puts a whole design in its place in one step.</summary>
    public static void MoveDirectory(string source, string destination)
    {
        BeforeWrite(destination);
        Directory.Move(source, destination);
    }

    /// <summary>Deletes a folder with everything in it, if it is there; false, with a warning, when the file system refuses.</summary>
    public static bool DeleteDirectoryQuietly(string path)
    {
        try
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Warning($"Cannot delete {path}: {error.Message}");
            return false;
        }
    }

    /// <summary>A new name for a draft in that folder. A draft that a crash left behind is removed at the next start.</summary>
    public static string DraftPathIn(string folder) => Path.Combine(folder, $".{Guid.NewGuid():N}.tmp");

    /// <summary>Deletes the drafts that a crash left in the folder and below it; a draft that cannot be deleted is skipped.</summary>
    /// <returns>How many were deleted.</returns>
    public static int RemoveDrafts(string folder)
    {
        if (!Directory.Exists(folder))
            return 0;

        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = 0 };
        return Directory.EnumerateFiles(folder, ".*.tmp", options).Count(path => IsDraft(path) && DeleteQuietly(path));
    }

    /// <summary>False, with a warning, when the file system refuses.</summary>
    public static bool DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Warning($"Cannot delete {path}: {error.Message}");
            return false;
        }
    }

    /// <summary>Always a JPEG, whatever the path's extension.</summary>
    public static void WriteReplaceTexture(string path, Texture2D texture) =>
        WriteReplaceAllByte(path, texture.EncodeToJpg(JpegQuality));

    public static void WriteFileFromString(string path, string text) => WriteReplaceAllByte(path, Encoding.UTF8.GetBytes(text));

    public static string? ReadStringFromFile(string? path) => File.Exists(path) ? File.ReadAllText(path) : null;

    /// <summary>None, with a warning, when the file is missing or holds no picture.</summary>
    public static Texture2D? ReadImageFromFile(string? path)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"Cannot find file at path {path}");
            return null;
        }

        var texture = Texture2D.Decode(File.ReadAllBytes(path));
        if (texture is null)
            Log.Warning($"Cannot read a picture from the file at path {path}");
        return texture;
    }

    /// <param name="overwrite">Empties the destination first. Without it, a file that is in the way is an error.</param>
    public static void DirectoryCopy(string source, string destination, bool copySubDirs, bool overwrite)
    {
        var from = new DirectoryInfo(source);
        if (!from.Exists)
            throw new DirectoryNotFoundException($"Source directory does not exist or could not be found: {source}");

        if (overwrite && Directory.Exists(destination))
        {
            if (Path.GetRelativePath(destination, source) == "." || SafePath.IsUnder(destination, source))
                throw new IOException($"Emptying {destination} would delete the folder that is to be copied.");
            Directory.Delete(destination, recursive: true);
        }

        var folders = copySubDirs ? from.GetDirectories() : [];
        CreateDirectory(destination);
        foreach (var file in from.GetFiles())
        {
            var copy = Path.Combine(destination, file.Name);
            BeforeWrite(copy);
            file.CopyTo(copy);
        }
        foreach (var folder in folders)
            DirectoryCopy(folder.FullName, Path.Combine(destination, folder.Name), copySubDirs, overwrite);
    }

    // Only names that this class makes: a dot, 32 hexadecimal digits, ".tmp".
    private static bool IsDraft(string path) =>
        Path.GetFileName(path) is { Length: 37 } name && name[1..33].All(char.IsAsciiHexDigitLower);

    /// <summary>For exception filters: the ways in which the file system says no.</summary>
    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
