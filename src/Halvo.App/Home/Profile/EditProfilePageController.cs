/*
 * Lets the user edit the account's details in form fields, and offers to save them only while they
 * differ from Accounts.user. OpenPanel fills the fields and takes the callbacks, and each edit
 * runs DetectInputChange, which switches btnSave. OnSaveClicked validates the fields and passes
 * their values to onSaveProfile. Errors found after that come back through ShowError.
 */
using Avalonia.Controls;
using Halvo.App.Account;
using Halvo.Core.DataBean;
using Halvo.Core.Managers;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Forms;
using Halvo.UI.Widgets.Panels;

namespace Halvo.App.Home.Profile;

/// <summary>The user's details, which can be saved while they differ from the account's. The settings page sends them.</summary>
public sealed partial class EditProfilePageController : Page<EditProfileView>
{
    private readonly FormMapping formMapper;
    private Action<UserInputs>? onSaveProfile;
    /// <summary>
    /// False while the fields are being filled, when a half-filled form differs from the account
    /// and would enable the save button.
    /// </summary>
    private bool isAlReadyLoadCurrentUserDetail;

    public EditProfilePageController()
    {
        profilePic = new ProfilePicSettingView(View.picture);
        // The keys are matched with those of the errors given to ShowError. The values also serve
        // as the list of fields to listen to and validate, but a new field must be added to
        // Inputs, UserInputs and ShowUserProfileDetails as well.
        formMapper = new FormMapping
        {
            Wording = ServerFormErrorTextSimplifier.SimplifyErrorText,
            ["firstname"] = View.firstnameField,
            ["lastname"] = View.lastnameField,
            ["phone"] = View.phoneField,
            ["company_name"] = View.companyField,
            ["facebook"] = View.facebookField,
            ["lineid"] = View.lineField,
        };

        header.backButton.OnClick(ClosePanel);
        btnSave.OnClick(OnSaveClicked);
        View.picture.cameraButton.OnClick(OnCameraClick);
        // The gender selector is no field of the mapping, so it is connected by itself.
        View.genderSelector.btnSelect += DetectInputChange;
        foreach (var field in formMapper.Values)
        {
            field.ValueChanged += DetectInputChange;
            field.Submitted += SaveIfChanged;
        }
    }

    public HeaderView header => View.header;

    public Button btnSave => View.btnSave;

    private static UserAccountManager Accounts => Main.Instance.UserAccountManager;

    /// <summary>
    /// The order must follow the parameters of UserInputs. Six of them are strings, so the compiler
    /// would accept two that were swapped, such as line and company.
    /// </summary>
    private UserInputs Inputs => new(
        View.firstnameField.GetText(), View.lastnameField.GetText(), View.phoneField.GetText(), View.facebookField.GetText(),
        View.lineField.GetText(), View.companyField.GetText(), View.genderSelector.getSelectedGender());

    public void OpenPanel(Action<UserInputs>? onSaveProfile, Action<Texture2D>? onSavedProfileImage)
    {
        ShowUserProfileDetails();
        (this.onSaveProfile, this.onSavedProfileImage) = (onSaveProfile, onSavedProfileImage);
        Show();
        View.scroller.ScrollToHome();
    }

    public void ClosePanel()
    {
        Hide();
        DeActivateSaveButton();
    }

    public void ShowUserProfileDetails()
    {
        // Without a user the fields keep what they hold.
        if (Accounts.user is not { } user)
            return;

        isAlReadyLoadCurrentUserDetail = false;
        View.genderSelector.OnSelectGender((int)user.gender);
        View.firstnameField.SetText(user.firstname);
        View.lastnameField.SetText(user.lastname);
        View.phoneField.SetText(user.phone);
        View.facebookField.SetText(user.facebook);
        View.lineField.SetText(user.line);
        View.companyField.SetText(user.company);
        isAlReadyLoadCurrentUserDetail = true;
        ShowAccountPicture();
    }

    /// <summary>
    /// The text is not used, so callers may pass an empty one to have the button checked again.
    /// Records compare by value: turning Ann into Anna enables the button, and turning it back
    /// disables it.
    /// </summary>
    public void DetectInputChange(string text)
    {
        if (Accounts.user is { } user && Inputs != UserInputs.Of(user))
            ActivateSaveButton();
        else
            DeActivateSaveButton();
    }

    /// <summary>
    /// Disables the button instead while the fields are being filled.
    /// </summary>
    public void ActivateSaveButton() => btnSave.IsEnabled = isAlReadyLoadCurrentUserDetail;

    public void DeActivateSaveButton() => btnSave.IsEnabled = false;

    public void OnSaveClicked()
    {
        var inputs = Inputs;
        if (ValidateEditProfileForm(inputs.firstname, inputs.lastname, inputs.phone))
            onSaveProfile?.Invoke(inputs);
        // Turned off whether or not the form was valid. This prevents a second press during the
        // request, and after an error the next edit turns it on again through DetectInputChange.
        DeActivateSaveButton();
    }

    public bool ValidateEditProfileForm(string firstname, string lastname, string phone)
    {
        // Old errors go first, since the result counts whatever error a field still shows,
        // including those from an earlier answer.
        formMapper.HideErrors();
        InputTextField.ValidateAll(formMapper.Values);
        if (!ValidationUtil.IsName(firstname))
            View.firstnameField.ShowError(Texts.Get("error_first_invalid"));
        if (!ValidationUtil.IsName(lastname))
            View.lastnameField.ShowError(Texts.Get("error_last_invalid"));
        if (!ValidationUtil.IsMatchPhoneFormat(phone))
            View.phoneField.ShowError(Texts.Get("error_phone_invalid"));
        // Read from the fields, so errors set by ValidateAll count as well. No check stops the
        // others, and the user sees the faults together.
        return !formMapper.Values.Any(field => field.HasError);
    }

    /// <summary>False when none of the errors is about a field of this page.</summary>
    public bool ShowError(IEnumerable<KeyValuePair<string, string>> errors) => formMapper.ShowErrors(errors);

    private void SaveIfChanged()
    {
        // A submitted field obeys the button's state, so an unchanged form is not sent.
        if (btnSave.IsEnabled)
            OnSaveClicked();
    }

    /// <param name="gender">The server's code.</param>
    public readonly record struct UserInputs(
        string firstname, string lastname, string phone, string facebook, string line, string company, int gender)
    {
        /// <summary>
        /// Must fill the same places as Inputs does, or an untouched form would look changed.
        /// </summary>
        public static UserInputs Of(User user) =>
            new(user.firstname, user.lastname, user.phone, user.facebook, user.line, user.company, (int)user.gender);
    }
}
