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
