/*
 * Offers languages by index and reports the confirmed one by name, for which it keeps the list in
 * the order of its options.
 */
namespace Halvo.App.Home.Settings;

/// <summary>Each language stands under its own name, for whoever cannot read the present one.</summary>
public sealed class LanguageSelectorDialog() : SelectorDialog("setting_language")
{
    private List<string> languageList = [];

    public event Action<string>? onSelectLanguage;

    public string currentSelectLanguage { get; private set; } = "";

    public void OpenDialog(List<string> languages, string current)
    {
        (languageList, currentSelectLanguage) = (languages, current);
        // The fields are set before this call, because setting up the options may already report a
        // selection, which OnSelectionChanged looks up in languageList.
        Offer(languages.Select(name => $"language_{name.ToLowerInvariant()}"), languages.IndexOf(current));
    }

    public override void OnSelectionChanged(int index) => currentSelectLanguage = languageList[index];

    protected override void Announce() => onSelectLanguage?.Invoke(currentSelectLanguage);
}
