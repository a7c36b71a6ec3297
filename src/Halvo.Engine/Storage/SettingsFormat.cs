/*
 * Turns the settings table into one line of text and back. Serialize escapes keys and values and
 * writes each value's type beside it; Deserialize splits on the spaced separators, undoes the
 * escapes and converts each value to its named type. Entries that fail are dropped one by one, so
 * the rest survive.
 */
using System.Globalization;

namespace Halvo.Engine.Storage;

/// <summary>The text of the settings file: <c>key : value : System.Type</c> entries, joined by <c> ; </c>.</summary>
internal static class SettingsFormat
{
    private const string PARAMETERS_SEPERATOR = ";";
    private const string KEY_VALUE_SEPERATOR = ":";
    private const string BetweenEntries = $" {PARAMETERS_SEPERATOR} ";
    private const string BetweenParts = $" {KEY_VALUE_SEPERATOR} ";

    private static readonly string[] seperators = [PARAMETERS_SEPERATOR, KEY_VALUE_SEPERATOR];
    private static readonly Type[] ValueTypes = [typeof(string), typeof(int), typeof(bool), typeof(float), typeof(long)];

    public static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public static string Serialize(Dictionary<string, object> table) =>
        string.Join(BetweenEntries, table.Select(entry => string.Join(
            BetweenParts, EscapeNonSeperators(entry.Key), EscapeNonSeperators(TextOf(entry.Value)), entry.Value.GetType())));

    /// <summary>Keeps every entry that can be read. No message quotes an entry, which may hold the login token.</summary>
    public static Dictionary<string, object> Deserialize(string text)
    {
        // A line end left after the last entry would become part of its type name, which would
        // then match no known type.
        if (text.EndsWith('\n'))
            text = text[..^(text.EndsWith("\r\n", StringComparison.Ordinal) ? 2 : 1)];

        Dictionary<string, object> table = [];
        foreach (var entry in text.Split(BetweenEntries, StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(BetweenParts);
            if (parts.Length != 3)
                Log.Warning($"PlayerPrefs::Deserialize() parameterContent has {parts.Length} elements");
            // Fewer than three parts drop the entry; with more, the first three are used. A
            // repeated key keeps its last readable value.
            if (parts.Length >= 3 && GetTypeValue(parts[2], DeEscapeNonSeperators(parts[1])) is { } value)
                table[DeEscapeNonSeperators(parts[0])] = value;
        }

        return table;
    }

    /// <summary>
    /// Backslashes are doubled first, or those added before the separators would be doubled too.
    /// The key a:b with the int 5 becomes a\:b : 5 : System.Int32. Since a mark inside a text
    /// always follows a backslash, it cannot look like a spaced separator.
    /// </summary>
    private static string EscapeNonSeperators(string text) =>
        seperators.Aggregate(text.Replace(@"\", @"\\"), (escaped, mark) => escaped.Replace(mark, @"\" + mark));

    /// <summary>
    /// Runs in the reverse order of the escaping: separators first, doubled backslashes last.
    /// </summary>
    private static string DeEscapeNonSeperators(string text) =>
        seperators.Aggregate(text, (plain, mark) => plain.Replace(@"\" + mark, mark)).Replace(@"\\", @"\");

    private static object? GetTypeValue(string typeName, string text)
    {
        // Only these five types are accepted, so a type name in the file cannot load any other.
        if (Array.Find(ValueTypes, known => known.FullName == typeName) is not { } type)
        {
            Log.Error($"Unsupported type: {typeName}");
            return null;
        }

        try
        {
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            Log.Warning($"PlayerPrefs::Deserialize() dropped a value that is no {typeName}");
            return null;
        }
    }
}
