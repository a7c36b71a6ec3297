/*
 * Serves bytes by address from packages on disk, downloading those that are missing. The
 * constructor starts a background task that reads the kept catalogue and then asks the host for a
 * fresh one; Read gives it a short head start, looks the address up, and has the cache fetch the
 * package and read the entry. The catalogue is replaced whole, so readers need no lock, while
 * refreshLock guards the swapping of the refresh task. Dispose cancels the token that catalogue
 * requests and downloads share.
 */
using Halvo.Engine.Storage;

namespace Halvo.Engine.Assets;

/// <summary>The remote packages, as far as the server or the disk can supply them. Safe on any thread.</summary>
internal sealed class PackageStore : IDisposable
{
    // How long after the start a package on disk waits to hear of a newer one.
    private static readonly TimeSpan NewsPatience = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan ProgressInterval = TimeSpan.FromMilliseconds(30);

    private readonly CancellationTokenSource ending = new();
    private readonly Lock refreshLock = new();
    private readonly string folder;
    private readonly PackageHost host;
    private readonly PackageCache cache;
    private readonly Task firstNews;
    private Task<bool> refresh;
    private volatile PackageCatalog? catalog;

    public PackageStore(string folder, PackageHost host)
    {
        this.folder = folder;
        this.host = host;
        cache = new PackageCache(folder, host, ending.Token);
        refresh = Task.Run(() =>
        {
            // Set before the fetch, so addresses resolve from disk while the server is slow or
            // after it has failed.
            catalog = ReadKeptCatalog();
            return FetchCatalog();
        });
        firstNews = Task.WhenAny(refresh, Task.Delay(NewsPatience));
    }

    private string CatalogPath => Path.Combine(folder, "catalog.json");

    /// <summary>The bytes stored at the address; none when no package holds it.</summary>
    public async Task<byte[]?> Read(string address)
    {
        await firstNews;
        // A known package on disk is served without waiting further; an unknown address or an
        // absent package needs the server's answer.
        if (catalog?.Find(address) is not { } known || !cache.Has(known))
            await Refresh();

        // Looked up again, since the refresh may have replaced the catalogue.
        if (catalog?.Find(address) is not { } package)
            return null;

        await cache.Fetch(package);
        try
        {
            return cache.Read(package, address);
        }
        catch (Exception damage) when (damage is InvalidDataException or EndOfStreamException)
        {
            // A damaged zip is downloaded once more; if that copy fails too, the error reaches the
            // caller.
            cache.Discard(package);
            await cache.Fetch(package);
            return cache.Read(package, address);
        }
    }

    public async Task<long> GetDownloadSize(string label) => (await Missing(label)).Sum(package => package.Size);

    public async Task Download(string label, Action<float> onProgress)
    {
        var missing = await Missing(label);
        // At least 1, so that the division below also works when nothing is missing.
        var total = Math.Max(1, missing.Sum(package => package.Size));
        var options = new ParallelOptions { MaxDegreeOfParallelism = 4, CancellationToken = ending.Token };
        var all = Parallel.ForEachAsync(missing, options, async (package, _) => await cache.Fetch(package));
        // With 30,000 of 120,000 bytes received it reports 0.25. The cap is needed because an
        // overlong answer counts more than its Size before it is rejected.
        while (await Task.WhenAny(all, Task.Delay(ProgressInterval)) != all)
            onProgress(Math.Min(1, (float)missing.Sum(cache.BytesReceived) / total));
        // Already completed here; awaiting it passes on a download's failure.
        await all;
    }

    public void Dispose() => ending.Cancel();

    private async Task<List<Package>> Missing(string label)
    {
        await Refresh();
        var packages = catalog?.Packages ?? throw new HttpRequestException("The package catalogue is not available.");
        return [.. packages.Where(package => package.Labels.Contains(label) && !cache.Has(package))];
    }

    /// <summary>The catalogue is fetched once a run; after a failure, again by whoever needs it next.</summary>
    private Task<bool> Refresh()
    {
        // A running attempt is shared. A completed one is wrapped: after success the wrapper gives
        // true without a request, after failure it fetches again.
        lock (refreshLock)
            return refresh = refresh.IsCompleted ? RepeatIfFailed(refresh) : refresh;
    }

    private async Task<bool> RepeatIfFailed(Task<bool> attempt) => await attempt || await FetchCatalog();

    private async Task<bool> FetchCatalog()
    {
        try
        {
            var json = await host.GetCatalog(ending.Token);
            // Parse throws before the assignment, so a bad answer leaves the previous catalogue
            // and its packages in place.
            var fresh = catalog = PackageCatalog.Parse(json);
            FileUtil.WriteReplaceAllByte(CatalogPath, json);
            cache.KeepOnly(fresh.Packages);
            return true;
        }
        catch (Exception failure)
        {
            if (!ending.IsCancellationRequested)
                Log.Info($"Cannot update the package catalogue: {failure.Message}");
            return false;
        }
    }

    private PackageCatalog? ReadKeptCatalog()
    {
        try
        {
            return File.Exists(CatalogPath) ? PackageCatalog.Parse(File.ReadAllBytes(CatalogPath)) : null;
        }
        catch (Exception failure)
        {
            Log.Warning($"Cannot read the kept package catalogue: {failure.Message}");
            return null;
        }
    }
}
