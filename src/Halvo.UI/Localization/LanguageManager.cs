/*
 * Switches the text table and the loaded fonts together, then tells subscribers. On creation it
 * applies the stored language, or the table's own if none is stored; the first announcement waits
 * for OnStart, while SetLanguage applies and announces in one call. Subscribers live in an object
 * shared through the current world, so the static events need no instance of the manager.
 */
using Halvo.Core.Managers;
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.Engine.Storage;
using Halvo.UI.Fonts;

namespace Halvo.UI.Localization;

public sealed record LanguageBean(string name, string fontFamily);

/// <summary>Applies the stored language at the start, switches it, and announces each switch.</summary>
public sealed class LanguageManager(Func<string, Font?> getFontByName) : GameManagerBase
{
    public const string SettingKey = "language";

    private readonly FontManager fontManager = new(getFontByName);
    private Dictionary<string, LanguageBean> languageDict = [];

    public enum LanguageType
    {
        English = 0,
        Thai = 1,
    }

    /// <summary>Raised when a language has been applied.</summary>
    public static event Action onLocalize
    {
        add => Listeners.Localize += value;
        remove => Listeners.Localize -= value;
    }

    /// <summary>Raised after <see cref="onLocalize"/>, when every text is new.</summary>
    public static event Action onLocalizeFinish
    {
        add => Listeners.Finish += value;
        remove => Listeners.Finish -= value;
    }

    /// <summary>
    /// Parses the table's language name, so each name must match an enum member: "Thai" gives
    /// LanguageType.Thai.
    /// </summary>
    public LanguageType CurrentLanguage => Enum.Parse<LanguageType>(Texts.Table.Language);

    private static Subscriptions Listeners => World.Current.Shared<Subscriptions>();

    public static Dictionary<string, LanguageBean> LoadData() =>
        new LanguageBean[] { new("English", "Inter"), new("Thai", "Sarabun") }.ToDictionary(language => language.name);

    public void InitSystemLanguage()
    {
        languageDict = LoadData();
        Apply(PlayerPrefsUtil.GetString(SettingKey, Texts.Table.Language));
    }

    public void SetLanguage(LanguageType language) => SetLanguage(language.ToString());

    /// <summary>Switches for this run; storing the choice is the caller's business.</summary>
    public void SetLanguage(string name)
    {
        Apply(name);
        OnLocalization();
    }

    public void OnLocalization()
    {
        // Finish is raised only if onLocalize has a subscriber, and only after its handlers have
        // returned.
        if (Listeners.Localize is not { } localize)
            return;

        localize();
        Listeners.Finish?.Invoke();
    }

    public LanguageBean? GetLanguageObject(string name) => languageDict.GetValueOrDefault(name);

    public LanguageBean GetLanguageObject(LanguageType language) => languageDict[language.ToString()];

    public Font GetCurrentLanguageFont(FontType type, FontStyle style) => fontManager.GetCurrentFont(type, style);

    protected override void OnCreate()
    {
        // Applying comes before Provide, so whoever finds the manager can already ask it for
        // fonts.
        InitSystemLanguage();
        World.Current.Provide(this);
    }

    protected override void OnStart() => OnLocalization();

    private void Apply(string name)
    {
        // An unknown name, such as an outdated stored one, becomes English. The dictionary must be
        // filled first, or the English lookup itself throws.
        var language = GetLanguageObject(name) ?? GetLanguageObject(LanguageType.English);
        Texts.Table.Language = language.name;
        fontManager.LoadFonts(language);
    }

    private sealed class Subscriptions
    {
        public Action? Localize;
        public Action? Finish;
    }
}
