using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Halvo.Core.JSONParser;

/// <summary>
/// The rules by which every document is read. A key is required unless it is first tested for; numbers may come as texts;
/// flags are the numbers 1 and 0. A failure is a <see cref="JsonException"/> that names the key.
/// </summary>
public static class JsonReading
{
    public const string DateFormat = "yyyy-MM-dd";
    public const string DateAndTimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The value under the key; none when it is absent or null.</summary>
    public static JsonNode? Optional(this JsonNode? json, string key) => (json as JsonObject)?[key];

    public static bool Has(this JsonNode? json, string key) => json.Optional(key) is not null;

    /// <summary>The value under the key, which must be there but may be null.</summary>
    public static JsonNode? Required(this JsonNode? json, string key) =>
        json is JsonObject members && members.TryGetPropertyValue(key, out var value)
            ? value
            : throw new JsonException($"The key \"{key}\" is missing.");

    public static JsonArray Items(this JsonNode? json, string key) => json.Required(key) as JsonArray ?? throw Not(key, "array");

    public static IEnumerable<JsonNode?> OptionalItems(this JsonNode? json, string key) => json.Has(key) ? json.Items(key) : [];

    public static string Text(this JsonNode? json, string key) => json.Required(key).AsText();

    public static int Int(this JsonNode? json, string key) => ParseNumber<int>(json.Text(key), key);

    public static long Long(this JsonNode? json, string key) => ParseNumber<long>(json.Text(key), key);

    public static float Float(this JsonNode? json, string key) => ParseNumber<float>(json.Text(key), key);

    public static bool Flag(this JsonNode? json, string key) => json.Float(key) == 1;

    /// <summary>The enum member with the number under the key. Any other number fails the read.</summary>
    public static T Member<T>(this JsonNode? json, string key) where T : struct, Enum => json.Required(key).AsMember<T>(key);

    /// <summary>The same, for a key whose number may not come as a text.</summary>
    public static T NumericMember<T>(this JsonNode? json, string key) where T : struct, Enum =>
        json.Required(key)?.GetValueKind() == JsonValueKind.Number ? json.Member<T>(key) : throw Not(key, "number");

    public static DateTime Date(this JsonNode? json, string key, string format) =>
        DateTime.TryParseExact(json.Text(key), format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : throw Not(key, "date");

    /// <summary>A string's characters or a number's digits. Anything else, null included, is the empty text.</summary>
    public static string AsText(this JsonNode? value)
    {
        try
        {
            return value?.GetValueKind() switch
            {
                JsonValueKind.String => value.GetValue<string>(),
                JsonValueKind.Number => value.ToJsonString(),
                _ => "",
            };
        }
        catch (InvalidOperationException error)
        {
            throw new JsonException("A text is no valid Unicode.", error);
        }
    }

    /// <summary>An element of the array under <paramref name="key"/>, as an enum member.</summary>
    public static T AsMember<T>(this JsonNode? value, string key) where T : struct, Enum =>
        (T)Enum.ToObject(typeof(T), ParseNumber<int>(value.AsText(), key)) is var member && Enum.IsDefined(member)
            ? member
            : throw Not(key, typeof(T).Name);

    /// <summary>A number that is, or is part of, the text under <paramref name="key"/>.</summary>
    public static T ParseNumber<T>(string text, string key) where T : struct, INumber<T> =>
        T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number)
            ? number
            : throw Not(key, "number");

    private static JsonException Not(string key, string expected) => new($"The key \"{key}\" holds no valid {expected}.");
}
