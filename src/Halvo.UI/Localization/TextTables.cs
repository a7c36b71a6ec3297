using System.Text.Json;
using Halvo.Engine.Localization;

namespace Halvo.UI.Localization;

/// <summary>Reads the bundled texts: for each area of the application one file a language, such as login.th.json.</summary>
public static class TextTables
{
    public static LocalizationTable Load()
    {
        var table = new LocalizationTable();
        table.AddLanguage(nameof(LanguageManager.LanguageType.English), Read("en"));
        table.AddLanguage(nameof(LanguageManager.LanguageType.Thai), Read("th"));
        return table;
    }

    /// <summary>One language's texts. A key that two files define is an error.</summary>
    public static Dictionary<string, string> Read(string languageCode)
    {
        var assembly = typeof(TextTables).Assembly;
        Dictionary<string, string> texts = [];
        foreach (var name in assembly.GetManifestResourceNames())
        {
            if (!name.StartsWith("Tables/", StringComparison.Ordinal) || Path.GetExtension(name) != $".{languageCode}")
                continue;

            using var stream = assembly.GetManifestResourceStream(name)!;
            using var document = JsonDocument.Parse(stream);
            foreach (var entry in document.RootElement.EnumerateObject())
                texts.Add(entry.Name, entry.Value.GetString()!);
        }

        return texts;
    }
}
