using System.Text.Json.Nodes;

namespace Halvo.Core.API;

public static class API_Helper
{
    public static bool CodeIsSuccess(long code) => API_Code.CodeIsSuccess(code);

    public static bool CodeIsErrorCode(long code) => API_Code.CodeIsErrorCode(code);

    public static bool CodeIsNoInternetConnection(long code) => API_Code.CodeIsNoInternetConnection(code);

    public static bool CodeIsTimeOut(long code) => API_Code.CodeIsTimeOut(code);

    /// <summary>The payload of an answer that must have one.</summary>
    public static JsonNode? GetResult(JsonNode? json)
    {
        ValidateHasKey(json, "data");
        return FindResult(json);
    }

    /// <summary>The payload of an answer; none when it has none.</summary>
    public static JsonNode? FindResult(JsonNode? json) => (json as JsonObject)?["data"];

    public static void ValidateHasKey(JsonNode? json, string key)
    {
        if (json is not JsonObject members || !members.ContainsKey(key))
            throw new KeyNotFoundException($"ValidateHasKey not found key \"{key}\" in json");
    }

    /// <summary>A value's own text, or indented JSON. Never fails, whatever the server sent.</summary>
    internal static string ToPlainText(this JsonNode? json)
    {
        try
        {
            return json?.ToString() ?? "";
        }
        catch (InvalidOperationException)
        {
            return "(no valid Unicode)";
        }
    }
}
