using Halvo.Engine.Storage;

namespace Halvo.Desktop;

/// <summary>The private data folder, and the folders that the entry point keeps inside it.</summary>
internal static class DataFolder
{
    /// <summary>Creates the folder and makes sure that it can be written to.</summary>
    public static string Prepare(string? chosen)
    {
        var home = Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(chosen ?? Path.Combine(home, "Halvo")));
        try
        {
            Directory.CreateDirectory(CacheIn(path));
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            FileUtil.RemoveDrafts(path);
            return path;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"cannot write to the data folder {path}: {problem.Message}", showsWindow: true);
        }
    }

    public static string CacheIn(string dataPath) => Path.Combine(dataPath, "cache");

    public static string DemoServerIn(string dataPath) => Path.Combine(dataPath, "demo-server");
}
