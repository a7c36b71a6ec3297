/*
 * Keeps one folder of built packages for each content version under the cache path. OpenAsync
 * names the folder by a hash, takes the lock file in it, and builds only if the catalogue and the
 * package sizes do not agree. BuildAsync writes the catalogue after all packages, so a build that
 * breaks off leaves a folder that IsComplete turns down and the next caller builds again. Old
 * versions are cleared only after a build, while the lock is still held.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Halvo.DemoServer.Content.Packages;

/// <summary>
/// The packages on disk. They are built once for each version of the content, however many servers ask at once.
/// </summary>
internal static class PackageFolder
{
    public const string CatalogFile = "catalog.json";

    private const string LockFile = "lock";
    /// <summary>
    /// At 25 ms a try this allows 3200 waits. Only the planned delays are counted, so the real time
    /// can be somewhat longer.
    /// </summary>
    private static readonly TimeSpan LockPatience = TimeSpan.FromSeconds(80);
    private static readonly TimeSpan LockInterval = TimeSpan.FromMilliseconds(25);
    private static readonly TimeSpan KeepUnusedFor = TimeSpan.FromDays(7);

    /// <summary>Gives the folder once it is complete.</summary>
    public static async Task<string> OpenAsync(string cachePath, IReadOnlyDictionary<string, string> documents)
    {
        var folder = Directory.CreateDirectory(Path.Combine(cachePath, $"content-{VersionOf(documents)}")).FullName;
        await using var turn = await LockAsync(folder);
        // Opening the file does not change its time, so the use is stamped by hand. It must come
        // before the clean-up, which looks at this folder too.
        File.SetLastWriteTimeUtc(turn.SafeFileHandle, TimeProvider.System.GetUtcNow().UtcDateTime);
        if (!IsComplete(folder))
        {
            await BuildAsync(folder, PackagePlans.For(documents));
            DeleteUnusedVersions(cachePath);
        }
        return folder;
    }

    /// <summary>The project file puts a hash of the generator's sources and data into the assembly.</summary>
    private static string VersionOf(IReadOnlyDictionary<string, string> documents)
    {
        var sources = typeof(PackageFolder).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(metadata => metadata.Key == "ContentHash").Value;
        // Sorted, so that the order of the dictionary cannot change the version. A changed text or
        // address gives a new folder.
        var everything = sources + string.Join('\n', documents.OrderBy(document => document.Key, StringComparer.Ordinal));
        // The first 8 bytes of the hash give 16 hex digits.
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(everything)), 0, 8);
    }

    private static async Task<FileStream> LockAsync(string folder)
    {
        // FileShare.None makes a second open fail with an IOException, in this process or another,
        // until the holder disposes its stream. A missing folder is thrown at once, since waiting
        // would not bring it back; when patience runs out, the last failure goes to the caller.
        for (var waited = TimeSpan.Zero; ; waited += LockInterval)
        {
            try
            {
                return new FileStream(
                    Path.Combine(folder, LockFile), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException failure) when (failure is not DirectoryNotFoundException && waited < LockPatience)
            {
                await Task.Delay(LockInterval);
            }
        }
    }

    private static bool IsComplete(string folder)
    {
        try
        {
            // The names are matched by exact case and must fit what BuildAsync writes. A missing
            // package throws at Length and so counts as incomplete; hashes are not compared.
            using var catalog = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, CatalogFile)));
            return catalog.RootElement.GetProperty("packages").EnumerateArray().All(package =>
                new FileInfo(Path.Combine(folder, $"{package.GetProperty("file")}")).Length
                    == package.GetProperty("size").GetInt64());
        }
        catch (Exception failure) when (failure is FileNotFoundException or JsonException)
        {
            return false;
        }
    }

    private static async Task BuildAsync(string folder, List<PackagePlan> plans)
    {
        var waiting = new ConcurrentQueue<PackagePlan>(plans);
        var built = new ConcurrentBag<Package>();

        // Threads of their own: the pool's must stay free to answer requests, and one core to draw the window.
        await Task.WhenAll(Enumerable.Range(0, Math.Max(1, Environment.ProcessorCount - 1))
            .Select(_ => Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning)));

        // The bag has no order, so sorting keeps the catalogue the same from build to build.
        var catalog = new { packages = built.OrderBy(package => package.Name, StringComparer.Ordinal) };
        // Must stay last: if a worker fails, the await above throws and no new catalogue is
        // written.
        File.WriteAllText(Path.Combine(folder, CatalogFile), JsonSerializer.Serialize(catalog, JsonSerializerOptions.Web));

        void Work()
        {
            while (waiting.TryDequeue(out var plan))
                built.Add(plan.WriteTo(folder));
        }
    }

    private static void DeleteUnusedVersions(string cachePath)
    {
        var limit = TimeProvider.System.GetUtcNow() - KeepUnusedFor;
        foreach (var folder in Directory.GetDirectories(cachePath, "content-*"))
        {
            try
            {
                // A folder without a lock file is left alone, as another server may have only just
                // created it.
                if (new FileInfo(Path.Combine(folder, LockFile)) is { Exists: true } lastUse && lastUse.LastWriteTimeUtc < limit)
                    Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // Another server is clearing it away at the same moment.
            }
        }
    }
}
