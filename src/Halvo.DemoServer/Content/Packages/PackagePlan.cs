using System.IO.Compression;
using System.Security.Cryptography;

namespace Halvo.DemoServer.Content.Packages;

internal sealed record Asset(string Address, byte[] Bytes);

/// <summary>A package's line in the catalogue.</summary>
internal sealed record Package(string Name, string File, string[] Labels, long Size, string Sha256, string[] Addresses);

/// <summary>A package that is yet to be made. Its assets may take long, and are made on any thread.</summary>
internal sealed record PackagePlan(string Name, Func<IEnumerable<Asset>> MakeAssets)
{
    // With a fixed date, the same assets always give the same file, and nobody downloads it twice.
    private static readonly DateTimeOffset EntryDate = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public Package WriteTo(string folder)
    {
        var assets = MakeAssets().ToList();
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (address, content) in assets)
            {
                var isPicture = Path.GetExtension(address) is ".png" or ".jpg";
                var entry = zip.CreateEntry(address, isPicture ? CompressionLevel.NoCompression : CompressionLevel.Fastest);
                entry.LastWriteTime = EntryDate;
                using var stream = entry.Open();
                stream.Write(content);
            }
        }

        var (file, bytes) = ($"{Name}.zip", buffer.ToArray());
        File.WriteAllBytes(Path.Combine(folder, file), bytes);
        var hash = Convert.ToHexStringLower(SHA256.HashData(bytes));
        return new(Name, file, ["Preload"], bytes.Length, hash, [.. assets.Select(asset => asset.Address)]);
    }
}
