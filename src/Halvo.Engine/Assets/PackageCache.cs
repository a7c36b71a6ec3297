/*
 * Keeps packages as zip files and reads single entries from them. Fetch starts or joins a
 * download, which writes to a partial file and moves it to its final name once the host has
 * accepted the content, so a file under the final name marks a package as ready. Read therefore
 * expects a completed Fetch. The transfers table, locked on itself, shares running downloads and
 * keeps the byte counts for progress.
 */
using System.IO.Compression;

namespace Halvo.Engine.Assets;

/// <summary>The folder of verified packages, each named by its hash. Safe on any thread.</summary>
internal sealed class PackageCache(string folder, PackageHost host, CancellationToken ending)
{
    /// <summary>
    /// 128 × 1,048,576 = 134,217,728 bytes. A larger entry reads as null, just like a missing one.
    /// </summary>
    private const int LargestAsset = 128 << 20;

    private readonly Dictionary<string, Transfer> transfers = [];

    public bool Has(Package package) => File.Exists(PathOf(package));

    /// <summary>Downloads the package unless it is here. Everyone who asks meanwhile shares the one download.</summary>
    public Task Fetch(Package package)
    {
        lock (transfers)
        {
            if (Has(package))
                return Task.CompletedTask;

            // A completed transfer whose file is not there is no use to anyone, so a new one
            // replaces it.
            if (transfers.GetValueOrDefault(package.Sha256) is not { Work.IsCompleted: false } transfer)
            {
                transfer = transfers[package.Sha256] = new Transfer();
                transfer.Work = Task.Run(() => Download(package, transfer));
            }

            return transfer.Work;
        }
    }

    public long BytesReceived(Package package)
    {
        lock (transfers)
            return transfers.GetValueOrDefault(package.Sha256)?.Received ?? 0;
    }

    public byte[]? Read(Package package, string address)
    {
        using var zip = ZipFile.OpenRead(PathOf(package));
        if (zip.GetEntry(address) is not { Length: <= LargestAsset } entry)
            return null;

        var bytes = new byte[entry.Length];
        using var content = entry.Open();
        content.ReadExactly(bytes);
        return bytes;
    }

    public void Discard(Package package) => File.Delete(PathOf(package));

    /// <summary>Deletes the packages that newer ones have replaced.</summary>
    public void KeepOnly(IEnumerable<Package> packages)
    {
        // Except compares plain strings, which works because both sides start with the same folder
        // text. Partial files end in .part and are not matched.
        foreach (var stale in Directory.GetFiles(folder, "*.zip").Except(packages.Select(PathOf)))
            File.Delete(stale);
    }

    private string PathOf(Package package) => Path.Combine(folder, package.Sha256 + ".zip");

    private async Task Download(Package package, Transfer transfer)
    {
        // Another window of the application may be downloading the same package.
        var partial = $"{PathOf(package)}.{Environment.ProcessId}.part";
        Directory.CreateDirectory(folder);
        try
        {
            await using (var file = File.Create(partial))
                await host.Download(package, file, received => transfer.Received = received, ending);
            // The inner block has closed the file by now, and a failed download never gets this
            // far.
            File.Move(partial, PathOf(package), overwrite: true);
        }
        finally
        {
            File.Delete(partial);
        }
    }

    private sealed class Transfer
    {
        public Task Work { get; set; } = Task.CompletedTask;

        public long Received { get; set; }
    }
}
