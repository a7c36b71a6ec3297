using System.Text.Json;
using System.Text.Json.Serialization;

namespace Halvo.DemoServer.Content;

/// <summary>Reads the files of the folders Data and Thumbnails, which are built into the assembly.</summary>
internal static class ContentData
{
    private const string Prefix = "Content/";

    private static readonly JsonSerializerOptions Strict = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The paths of the files under a folder, in a fixed order.</summary>
    public static IEnumerable<string> Files(string folder) =>
        typeof(ContentData).Assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith($"{Prefix}{folder}/", StringComparison.Ordinal))
            .Select(name => name[Prefix.Length..])
            .Order(StringComparer.Ordinal);

    public static T Read<T>(string path) =>
        JsonSerializer.Deserialize<T>(Bytes(path), Strict) ?? throw new InvalidDataException($"{path} is empty.");

    public static byte[] Bytes(string path)
    {
        using var stream = typeof(ContentData).Assembly.GetManifestResourceStream(Prefix + path)
            ?? throw new FileNotFoundException("No such content file.", path);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
