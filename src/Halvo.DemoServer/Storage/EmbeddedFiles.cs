/*
 * Serves the assembly's manifest resources as bytes, text or JSON; the text and JSON reads both go
 * through ReadBytes, so an unknown path fails in the same way for each.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Halvo.DemoServer.Storage;

/// <summary>The data files built into the server, named by their path in the project.</summary>
internal static class EmbeddedFiles
{
    /// <summary>
    /// A property that the target type lacks, or a required constructor parameter that the JSON
    /// leaves out, throws a JsonException instead of passing silently.
    /// </summary>
    private static readonly JsonSerializerOptions Strict = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The paths of the files under a folder, in a fixed order.</summary>
    public static IEnumerable<string> In(string folder) =>
        typeof(EmbeddedFiles).Assembly.GetManifestResourceNames()
            .Where(path => path.StartsWith($"{folder}/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);

    public static byte[] ReadBytes(string path)
    {
        using var stream = typeof(EmbeddedFiles).Assembly.GetManifestResourceStream(path)
            ?? throw new FileNotFoundException("No such embedded file.", path);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public static string ReadText(string path) => Encoding.UTF8.GetString(ReadBytes(path));

    /// <summary>
    /// The InvalidDataException answers a document that is the JSON literal null; a file of zero
    /// bytes fails earlier, inside Deserialize, with a JsonException.
    /// </summary>
    public static T ReadJson<T>(string path) =>
        JsonSerializer.Deserialize<T>(ReadBytes(path), Strict) ?? throw new InvalidDataException($"{path} is empty.");
}
