/*
 * Connects the settings page with its dialogs and the account's pages, and applies the chosen
 * language and quality. A confirmed choice comes through a dialog's event to ChangeLanguage or
 * ChangeQuality, which puts it into effect and stores it. The dialogs are init properties, which
 * are set only after the constructor has run, so OnCreate subscribes to their events.
 */
using Halvo.App.Home.AddressBook;
using Halvo.Core;
using Halvo.Core.Enums;
using Halvo.Engine.Devices;
using Halvo.Engine.Localization;
using Halvo.Engine.Storage;
using Halvo.UI.Bridge;
using Halvo.UI.Localization;
using Halvo.UI.Widgets.Panels;

namespace Halvo.App.Home.Settings;

/// <summary>The language, the quality, and the ways to the account's pages.</summary>
public sealed partial class SettingPageController : Page<SettingPageView>
{
    public const string QualityKey = "quality_level";

    public SettingPageController()
    {
        headerView.backButton.OnClick(Hide);
        View.changeProfileButton.OnClick(OpenEditProfile);
        View.changePasswordButton.OnClick(OpenChangePasswordPanel);
        View.languageButton.OnClick(DisplayChangeLanguageDialog);
        View.qualityView.OnClick(DisplayChangeQualityDialog);
        View.accountDeletionButton.OnClick(OpenAccountDeletionWebsite);
        View.addressBookButton.OnClick(OpenAddressBook);
    }

    public required AddressBookPageController addressBookPage { get; init; }

    public required LanguageSelectorDialog languageDialog { get; init; }

    public required QualitySelectorDialog qualityDialog { get; init; }

    public HeaderView headerView => View.header;

    public AppQualityLevel currentQaulityLevel { get; private set; }

    public void DisplayChangeLanguageDialog() => languageDialog.OpenDialog([.. Texts.Table.KnownLanguages], Texts.Table.Language);

    public void ChangeLanguage(string name)
    {
        Main.Instance.LocalizationManager.SetLanguage(name);
        PlayerPrefsUtil.SetString(LanguageManager.SettingKey, name);
        PlayerPrefsUtil.Commit();
        // Comes after SetLanguage, so that the names are loaded again with the new language in
        // place.
        Main.Instance.DataManager.ReloadInterlayerNames();
    }

    public void DisplayChangeQualityDialog() => qualityDialog.OpenDialog(currentQaulityLevel);

    /// <summary>Lasts for this run: the splash writes High again.</summary>
    public void ChangeQuality(AppQualityLevel level)
    {
        currentQaulityLevel = level;
        SetQualityView(level.ToString());
        PlayerPrefsUtil.SetInt(QualityKey, (int)level);
        PlayerPrefsUtil.Commit();
    }

    /// <summary>
    /// Takes the name of a level and builds its key as the dialog does, so the page and the options
    /// share their captions.
    /// </summary>
    public void SetQualityView(string name) => View.qualityView.ChoiceKey = QualitySelectorDialog.KeyOf(name);

    public void OpenAddressBook() => addressBookPage.OpenPanel();

    /// <summary>
    /// Trimming leaves exactly one slash before the path, whether or not the constant ends in one.
    /// </summary>
    public void OpenAccountDeletionWebsite() =>
        Device.Browser.Open(VornConstant.HALVO_WEBSITE.TrimEnd('/') + "/request-account-deletion");

    protected override void OnCreate()
    {
        View.accountSection.IsVisible = Accounts.isLoggedIn;
        languageDialog.onSelectLanguage += ChangeLanguage;
        qualityDialog.onChangeQuality += ChangeQuality;
        // Reverses the cast in ChangeQuality. The number is what is stored, so reordering the
        // enum's members would change the meaning of saved settings.
        currentQaulityLevel = (AppQualityLevel)PlayerPrefsUtil.GetInt(QualityKey);
        SetQualityView(currentQaulityLevel.ToString());
    }

    protected override void OnHidden()
    {
        // These run whether or not the pages were opened, so each of them must bear being closed
        // while it is not shown.
        CloseEditProfile();
        CloseChangePasswordPanel();
        addressBookPage.OnBackPress();
    }
}
