namespace Halvo.Engine.Localization;

/// <summary>Every language's texts by key. The first language stands in where another lacks a text.</summary>
public sealed class LocalizationTable
{
    private readonly OrderedDictionary<string, IReadOnlyDictionary<string, string>> languages = [];
    private readonly HashSet<string> missingKeys = [];

    public IReadOnlyList<string> KnownLanguages => languages.Keys;

    public string Language { get; set; } = "";

    /// <summary>The keys that were asked for and that the language of the moment lacked.</summary>
    public IReadOnlyCollection<string> MissingKeys => missingKeys;

    public void AddLanguage(string name, IReadOnlyDictionary<string, string> texts)
    {
        languages[name] = texts;
        if (Language.Length == 0)
            Language = name;
    }

    public string Get(string key)
    {
        if (languages.TryGetValue(Language, out var texts) && texts.TryGetValue(key, out var text))
            return text;

        missingKeys.Add(key);
        return languages.Count > 0 ? languages.GetAt(0).Value.GetValueOrDefault(key, key) : key;
    }
}
