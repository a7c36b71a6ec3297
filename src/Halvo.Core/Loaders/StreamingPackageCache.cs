using System.IO.Compression;
using Halvo.Engine.Storage;

namespace Halvo.Core.Loaders;

/// <summary>The package files of the application's streaming folder, each opened at its first use and then kept open.</summary>
public sealed class StreamingPackageCache(string streamingFolder) : IDisposable
{
    private readonly Dictionary<string, ZipArchive> packages = [];

    /// <summary>The package whose file is named <paramref name="keyword"/>; none when there is no such file.</summary>
    public ZipArchive? GetPackage(string keyword)
    {
        if (packages.TryGetValue(keyword, out var open))
            return open;

        return SafePath.TryResolve(streamingFolder, keyword, out var path) && File.Exists(path)
            ? packages[keyword] = ZipFile.OpenRead(path)
            : null;
    }

    public void Dispose()
    {
        foreach (var package in packages.Values)
            package.Dispose();
        packages.Clear();
    }
}
