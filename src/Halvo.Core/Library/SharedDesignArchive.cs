using System.IO.Compression;
using Halvo.Engine.Storage;

namespace Halvo.Core.Library;

/// <summary>The zip of a shared design. It comes from a stranger, so nothing in it is taken on trust.</summary>
internal static class SharedDesignArchive
{
    public const string AreaFolder = "area";
    public const string GlassFolder = "glass";

    private const int MostEntries = 2_000;
    private const long MostBytes = 256 << 20;

    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(CrcOfByte)];

    /// <exception cref="InvalidDataException">It is damaged or too large, or an entry lies outside the two folders.</exception>
    public static void Extract(string zipPath, string workFolder)
    {
        using var zip = ZipFile.OpenRead(zipPath);
        if (zip.Entries.Count > MostEntries || zip.Entries.Sum(entry => (decimal)(ulong)entry.Length) > MostBytes)
            throw new InvalidDataException("The design is too large.");

        foreach (var (entry, path) in zip.Entries.Select(entry => (entry, Destination(entry, workFolder))).ToList())
        {
            if (!Path.EndsInDirectorySeparator(path))
                FileUtil.WriteReplaceAllByte(path, Read(entry));
        }
    }

    private static string Destination(ZipArchiveEntry entry, string workFolder) =>
        SafePath.TryResolve(workFolder, entry.FullName, out var path) &&
        Path.GetRelativePath(workFolder, path).Split(Path.DirectorySeparatorChar)[0] is AreaFolder or GlassFolder
            ? path
            : throw new InvalidDataException($"The entry \"{entry.FullName}\" lies outside the design's folders.");

    /// <summary>No more than the entry declares, which is what the size limit was checked against.</summary>
    private static byte[] Read(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);

        // The platform's reader leaves the checksum unchecked.
        return Crc32(bytes) == entry.Crc32
            ? bytes
            : throw new InvalidDataException($"The entry \"{entry.FullName}\" is damaged.");
    }

    private static uint Crc32(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
            crc = CrcTable[(byte)(crc ^ value)] ^ (crc >> 8);
        return ~crc;
    }

    private static uint CrcOfByte(int value)
    {
        var crc = (uint)value;
        for (var bit = 0; bit < 8; bit++)
            crc = (crc & 1) == 0 ? crc >> 1 : (crc >> 1) ^ 0xEDB88320;
        return crc;
    }
}
