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

    // Far beyond a document whose texts keep within their bounds, and small enough to read whole.
    private const long MostDocumentBytes = 1 << 20;

    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(CrcOfByte)];

    /// <summary>
    /// Unpacks the design's document, and makes the two folders where the zip has them. Nothing else is unpacked: the
    /// document says which pictures belong to the design.
    /// </summary>
    /// <returns>The unpacked document.</returns>
    /// <exception cref="InvalidDataException">
    /// It is damaged or too large, has no document, or an entry lies outside the two folders.
    /// </exception>
    public static string ExtractDocument(string zipPath, string workFolder)
    {
        using var zip = Open(zipPath, workFolder);
        foreach (var entry in zip.Entries)
            Directory.CreateDirectory(Path.Combine(workFolder, entry.FullName.Split('/', '\\')[0]));

        var document = zip.Entries
            .Where(entry => IsDocumentName(entry.FullName))
            .MinBy(entry => entry.FullName, StringComparer.Ordinal) ?? throw new InvalidDataException("It holds no document.");
        if (document.Length > MostDocumentBytes)
        {
            throw new SharedDesignRefusal(
                SharedDesignOutcome.TextTooLong, $"its document declares {document.Length} bytes, beyond {MostDocumentBytes}.");
        }

        return Unpack(document, workFolder);
    }

    /// <summary>Unpacks those of the named entries that the zip holds.</summary>
    /// <param name="names">Entry names such as "area/img/00.jpg".</param>
    /// <returns>The files unpacked.</returns>
    public static List<string> ExtractNamed(string zipPath, string workFolder, IReadOnlySet<string> names)
    {
        using var zip = Open(zipPath, workFolder);
        return
        [
            .. zip.Entries.Where(entry => names.Contains(entry.FullName.Replace('\\', '/')))
                .Select(entry => Unpack(entry, workFolder)).Where(path => !Path.EndsInDirectorySeparator(path)),
        ];
    }

    /// <summary>Checks every entry's name and the declared sizes, before anything is read.</summary>
    private static ZipArchive Open(string zipPath, string workFolder)
    {
        var zip = ZipFile.OpenRead(zipPath);
        try
        {
            if (zip.Entries.Count > MostEntries || zip.Entries.Sum(entry => (decimal)(ulong)entry.Length) > MostBytes)
                throw new InvalidDataException("The design is too large.");
            foreach (var entry in zip.Entries)
                Destination(entry, workFolder);
            return zip;
        }
        catch
        {
            zip.Dispose();
            throw;
        }
    }

    private static bool IsDocumentName(string name) =>
        name.Split('/', '\\') is [AreaFolder, var file] && file.EndsWith(".json", StringComparison.Ordinal);

    private static string Unpack(ZipArchiveEntry entry, string workFolder)
    {
        var path = Destination(entry, workFolder);
        if (!Path.EndsInDirectorySeparator(path))
            FileUtil.WriteReplaceAllByte(path, Read(entry));
        return path;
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
