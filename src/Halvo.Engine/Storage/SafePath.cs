using System.Diagnostics.CodeAnalysis;

namespace Halvo.Engine.Storage;

/// <summary>Every path built from outside input (a server's answer, an archive, a stored design) goes through here.</summary>
public static class SafePath
{
    // The strictest platform's list, so that a name made on one system is valid on all.
    private const string NotInFileNames = "/\\:*?\"<>|";

    /// <summary>The full path of <paramref name="relative"/> inside <paramref name="root"/>.</summary>
    /// <exception cref="IOException">The path would be the root itself, or lie outside it.</exception>
    public static string Resolve(string root, string relative) => TryResolve(root, relative, out var path)
        ? path
        : throw new IOException($"\"{relative}\" does not name anything inside its folder.");

    /// <summary>Either slash separates folders. Absolute paths are refused, even those that lead into the root.</summary>
    public static bool TryResolve(string root, string? relative, [NotNullWhen(true)] out string? path)
    {
        path = null;
        relative = relative?.Replace('\\', '/');
        if (string.IsNullOrEmpty(relative) || relative.Contains('\0') || Path.IsPathRooted(relative))
            return false;

        var candidate = Path.GetFullPath(Path.Combine(root, relative));
        if (!IsUnder(root, candidate))
            return false;

        path = candidate;
        return true;
    }

    /// <summary>Whether a full path, such as one read back from storage, lies inside <paramref name="root"/>.</summary>
    public static bool IsUnder(string root, string path)
    {
        if (path.Length == 0 || path.Contains('\0'))
            return false;

        var relative = Path.TrimEndingDirectorySeparator(Path.GetRelativePath(root, path));
        return !Path.IsPathRooted(relative) && relative.Split(Path.DirectorySeparatorChar)[0] is not ("." or "..");
    }

    /// <summary>Makes one plain file name of any text.</summary>
    public static string FileName(string text)
    {
        var name = string.Concat(text.Select(letter => char.IsControl(letter) || NotInFileNames.Contains(letter) ? '_' : letter));
        return name.Trim(' ', '.') is { Length: > 0 } trimmed ? trimmed : "_";
    }
}
