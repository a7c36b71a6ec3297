/*
 * Collects an address and password and hands them to LoginActivity, which sends them and reports
 * errors back through ShowError. The form mapping ties the server's field names to the view's
 * fields, and the blank check, the errors and their clearing all work through it. The address is
 * filled in by Init, called by the activity or, failing that, by OnShown from the stored
 * preferences.
 */
using Halvo.App.Account;
using Halvo.Core.Accounts;
using Halvo.Engine.Localization;
using Halvo.Engine.Storage;
using Halvo.UI.Bridge;

namespace Halvo.App.Login;

/// <summary>The sign-in page.</summary>
public sealed class LoginPanelController : Page<SignInView>
{
    private readonly FormMapping formMapping;
    /// <summary>
    /// Set by the first Init. Later showings then keep what is in the address field.
    /// </summary>
    private bool isInited;

    public LoginPanelController()
    {
        // The keys are the names used in the server's errors and in LoginActivity's ShowError
        // calls, so they must agree with both.
        formMapping = new() { ["email"] = View.usernameField, ["password"] = View.passwordField };

        View.usernameField.Submitted += View.passwordField.Selector.SelectInputField;
        View.passwordField.Submitted += OnLoginButtonClicked;
        View.loginButton.OnClick(OnLoginButtonClicked);
        View.signUpButton.OnClick(OnClickSignUp);
        View.forgotPasswordButton.OnClick(OnClickForgotPassword);
        View.guestButton.OnClick(() => LoginActivity.Instance.GoToHome());
    }

    public void Init(string lastLoginUser)
    {
        View.usernameField.SetText(lastLoginUser);
        isInited = true;
    }

    public void OnLoginButtonClicked()
    {
        // Old marks go first, so that a field corrected since the last try does not keep its
        // error.
        ClearAllError();
        if (ValidateLoginForm())
            LoginActivity.Instance.Login(View.usernameField.GetText(), View.passwordField.GetText(), View.rememberMe.IsChecked == true);
    }

    public void OnClickSignUp() => LoginActivity.Instance.OnClickSignUpButton();

    public void OnClickForgotPassword() => LoginActivity.Instance.OnClickForgotPasswordButton();

    /// <summary>Marks only the first blank field. Whether the address is one is for the server to say.</summary>
    public bool ValidateLoginForm()
    {
        // FirstOrDefault gives null when no field is empty, and the form passes. With both fields
        // empty only one is marked. A text of spaces is not equal to "" here.
        if (formMapping.Keys.FirstOrDefault(name => formMapping[name].GetText() == "") is not { } blank)
            return true;

        ShowError(blank, Texts.Get("error_field_blank"));
        return false;
    }

    public void ShowError(string fieldName, string errorText) => formMapping.ShowError(fieldName, errorText);

    /// <summary>False when none of the errors is about a field of this page.</summary>
    public bool ShowError(IReadOnlyDictionary<string, string> errors) => formMapping.ShowErrors(errors);

    public void ClearAllError() => formMapping.HideErrors();

    public void ClearPassword() => View.passwordField.SetTextWithoutNotify("");

    public void SetBusy(bool isBusy) => View.loginButton.SetBusy(isBusy);

    protected override void OnShown()
    {
        // Covers a showing before the activity has called Init; an address set earlier is left
        // alone.
        if (!isInited)
            Init(PlayerPrefsUtil.GetString(AccountKeys.LastLoginEmail, ""));
    }
}
