using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Halvo.Core.JSONParser;

/// <summary>Documents from text and back. What cannot be read, here or in a codec, is a <see cref="JsonException"/>.</summary>
public static class Json
{
    // A repeated key would otherwise fail at some later look-up, and with another kind of error.
    private static readonly JsonDocumentOptions Reading = new() { AllowDuplicateProperties = false };

    // The default encoder escapes "+", which would change the password document, and all of Thai.
    private static readonly JsonSerializerOptions Writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static JsonNode Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: Reading) ?? throw new JsonException("The document is null.");
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            throw new JsonException("The document is no valid Unicode.", error);
        }
    }

    /// <summary>The compact text of the value.</summary>
    public static string Write(JsonNode value) => value.ToJsonString(Writing);

    public static JsonArray Array(IEnumerable<JsonNode?> items) => new([.. items]);
}
