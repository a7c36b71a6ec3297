using System.Text.Json;
using System.Text.Json.Nodes;

namespace Halvo.Core.JSONParser;

/// <summary>The payload of an answer with status 400.</summary>
public static class FormErrorJSONParser
{
    /// <summary>The first message of each field that the server refused.</summary>
    public static OrderedDictionary<string, string> ParseFormError(JsonNode? json)
    {
        var errors = new OrderedDictionary<string, string>();
        foreach (var (field, messages) in json as JsonObject ?? throw new JsonException("The form errors are no object."))
        {
            errors[field] = messages is JsonArray and [var first, ..]
                ? first.AsText()
                : throw new JsonException($"The key \"{field}\" holds no message.");
        }

        return errors;
    }
}
