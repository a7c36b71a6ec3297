using System.Text.Json;
using System.Text.Json.Serialization;

namespace Halvo.DemoServer.Storage;

/// <summary>The data files built into the server, named by their path in the project.</summary>
internal static class EmbeddedFiles
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static Stream? Open(string path) => typeof(EmbeddedFiles).Assembly.GetManifestResourceStream(path);

    public static string ReadText(string path)
    {
        using var reader = new StreamReader(Open(path) ?? throw new FileNotFoundException("No such embedded file.", path));
        return reader.ReadToEnd();
    }

    public static T ReadJson<T>(string path) => JsonSerializer.Deserialize<T>(ReadText(path), Format)!;
}
