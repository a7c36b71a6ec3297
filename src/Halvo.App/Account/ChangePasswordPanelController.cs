using Avalonia.Controls;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Forms;

namespace Halvo.App.Account;

/// <summary>Collects the current password and a new one. The page that opens it sends them, and closes it on success.</summary>
public sealed class ChangePasswordPanelController : Page<ChangePasswordView>
{
    private Action<UserInputs>? onChangePassword;

    public ChangePasswordPanelController()
    {
        backButton.OnClick(Hide);
        View.saveButton.OnClick(OnClickChangePassword);
        foreach (var field in Fields)
            field.Submitted += OnClickChangePassword;
    }

    public Button backButton => View.header.backButton;

    private InputTextField[] Fields => [View.currentPasswordField, View.newPasswordField, View.confirmPasswordField];

    public void OpenPanel(Action<UserInputs>? onChangePassword)
    {
        this.onChangePassword = onChangePassword;
        Show();
    }

    public void OnClickChangePassword()
    {
        var inputs = new UserInputs(View.currentPasswordField.GetText(), View.newPasswordField.GetText());
        if (ValidateChangePasswordForm(inputs.currentPassword, inputs.newPassword, View.confirmPasswordField.GetText()))
            onChangePassword?.Invoke(inputs);
    }

    public bool ValidateChangePasswordForm(string current, string @new, string confirm)
    {
        foreach (var field in Fields)
            field.HideError();

        if (current == "")
            View.currentPasswordField.ShowError(Texts.Get("error_curpass_required"));
        if (@new == "")
            View.newPasswordField.ShowError(Texts.Get("error_newpass_required"));
        else
            PasswordInput.CheckSendable(View.newPasswordField);
        if (@new != confirm)
            View.confirmPasswordField.ShowError(Texts.Get("error_pass_mismatch"));
        return !Fields.Any(field => field.HasError);
    }

    /// <summary>False when none of the server's errors is about a field of this panel.</summary>
    public bool ShowError(IReadOnlyDictionary<string, string> errors) => new FormMapping
    {
        Wording = ServerFormErrorTextSimplifier.SimplifyErrorText,
        ["old_password"] = View.currentPasswordField,
        ["new_password"] = View.newPasswordField,
    }.ShowErrors(errors);

    public void ShowWrongPasswordError() => View.currentPasswordField.ShowError(Texts.Get("error_incorrect_password"));

    public void SetBusy(bool isBusy) => View.saveButton.SetBusy(isBusy);

    // Whoever opens the panel next must not find the passwords, hidden or not.
    protected override void OnHidden()
    {
        foreach (var field in Fields)
        {
            field.SetText("");
            field.inputField.RevealPassword = false;
        }
    }

    /// <summary>Both in clear text, which is why this is no record: a record would print them.</summary>
    public readonly struct UserInputs(string currentPassword, string newPassword)
    {
        public string currentPassword { get; } = currentPassword;

        public string newPassword { get; } = newPassword;
    }
}
