/*
 * Validates the form for a new account and passes its values to LoginActivity.SignUp, which
 * returns server errors through ShowError. The mapping joins the server's field names to the input
 * fields and drives validation, error display and emptying. Every showing starts with a clean
 * form. The chosen date lives in pickedDate, shared with the picker methods, and is settled just
 * before the form is validated.
 */
using Halvo.App.Account;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Forms;

namespace Halvo.App.Login;

/// <summary>The form for a new account.</summary>
public sealed partial class SignUpPanelController : Page<SignUpView>
{
    // The server insists on a birth date; the user need not give one.
    private static readonly DateTime UnknownBirthDate = new(1992, 1, 1);

    private readonly FormMapping formMapper;

    public SignUpPanelController()
    {
        // A field added to the view needs an entry here to be validated, marked with server errors
        // and emptied along with the rest.
        formMapper = new()
        {
            Wording = ServerFormErrorTextSimplifier.SimplifyErrorText,
            ["firstname"] = View.firstnameField,
            ["lastname"] = View.lastnameField,
            ["phone"] = View.phoneNumberField,
            ["dob"] = View.dateOfBirthField,
            ["email"] = View.emailField,
            ["password"] = View.passwordField,
            ["confirm_password"] = View.confirmPasswordField,
            ["facebook"] = View.facebookField,
            ["lineid"] = View.lineIDField,
            ["company_name"] = View.companyField.searchField,
            ["career"] = View.careerField,
            ["product_target"] = View.productTargetField,
            ["country"] = View.countryField,
        };

        View.header.backButton.OnClick(() => LoginActivity.Instance.BackToSignInPanel());
        View.userTypeController.radioButton.onToggleChange += OnUserTypeChange;
        View.dateOfBirthField.pickerButton.OnClick(OpenDatePicker);
        View.productTargetField.pickerButton.OnClick(() => OpenSelection(ProductTargetKey));
        View.countryField.pickerButton.OnClick(() => OpenSelection(CountryKey));
        View.signUpButton.OnClick(OnClickSignUp);
        // The field for other product targets is not in the mapping, so it is appended to make
        // Enter submit from there too.
        foreach (var field in formMapper.Values.Append(View.othersProductTargetField))
            field.Submitted += OnClickSignUp;
    }

    /// <summary>
    /// Drops only these four signs: "+1 (23) 4-5" becomes "1 23 45", with its spaces kept.
    /// </summary>
    public static string HandlePhoneInput(string text) => string.Concat(text.Where(sign => !"-+()".Contains(sign)));

    public static string HandleNullableInput(string? text) => text ?? "";

    public void OnUserTypeChange(int index) => View.companyField.IsVisible = index == (int)UserType.Designer;

    public void OnClickSignUp()
    {
        // Decided by the visible text, because pickedDate holds the current time after the form is
        // emptied and that must not be sent as a birth date.
        if (View.dateOfBirthField.GetText() == "")
            pickedDate = UnknownBirthDate;
        if (!ValidateSignUpForm())
            return;

        // The product target joins two fields with a bar: a choice "A" with nothing typed beside
        // it is sent as "A|", and with "B" typed as "A|B".
        LoginActivity.Instance.SignUp(
            View.firstnameField.GetText(),
            View.lastnameField.GetText(),
            HandlePhoneInput(View.phoneNumberField.GetText()),
            View.genderSelectorController.getSelectedGender(),
            pickedDate,
            View.emailField.GetText(),
            View.passwordField.GetText(),
            HandleNullableInput(View.facebookField.GetText()),
            HandleNullableInput(View.lineIDField.GetText()),
            View.userTypeController.GetSelectedUserType(),
            View.companyField.searchField.GetText(),
            View.careerField.GetText(),
            $"{View.productTargetField.GetText()}|{View.othersProductTargetField.GetText()}",
            View.countryField.GetText());
    }

    public bool ValidateSignUpForm()
    {
        var areFieldsValid = InputTextField.ValidateAll(formMapper.Values);
        // Checked only when the field has no error yet, so an earlier message on it is not
        // replaced.
        if (!View.passwordField.HasError && !PasswordInput.CheckSendable(View.passwordField))
        {
            // The cursor moves here only if everything before was valid; otherwise an earlier
            // field is the one to correct first.
            if (areFieldsValid)
                View.passwordField.Selector.SelectInputField();
            areFieldsValid = false;
        }

        // Compared even when other fields failed, so that a mismatch is marked in the same pass.
        if (View.passwordField.GetText() == View.confirmPasswordField.GetText())
            return areFieldsValid;

        View.confirmPasswordField.ShowError(Texts.Get("error_pass_mismatch"));
        if (areFieldsValid)
            View.confirmPasswordField.Selector.SelectInputField();
        return false;
    }

    public void ShowError(string field, string error) => formMapper.ShowError(field, error);

    /// <summary>False when none of the errors is about a field of this page.</summary>
    public bool ShowError(IReadOnlyDictionary<string, string> errors) => formMapper.ShowErrors(errors);

    public void ClearAllError() => formMapper.HideErrors();

    public void ClearAllInput()
    {
        formMapper.EmptyFields();
        // The date picker opens at this date until the user chooses one.
        pickedDate = Time.Now;
    }

    public void SetBusy(bool isBusy) => View.signUpButton.SetBusy(isBusy);

    /// <summary>
    /// Typed input does not outlast leaving the page: coming back to it empties the form.
    /// </summary>
    protected override void OnShown()
    {
        ClearAllError();
        ClearAllInput();
        View.scroller.ScrollToHome();
    }
}
