/*
 * Runs the forgotten-password page in two steps that share one view: entering the address, then
 * the notice that the mail was sent. SendEmail makes the request, and its answer either offers a
 * retry or goes to OnRequestFinish, which moves to the second step or shows an alert. ShowStep
 * switches between the panels, and each showing starts again at the first with an empty field.
 */
using Halvo.App.Dialogs;
using Halvo.Core.API;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;

namespace Halvo.App.Login;

/// <summary>Asks for an address, has a reset link mailed to it, and says that it is on its way.</summary>
public sealed class ForgotPasswordPanelController : Page<ForgotPasswordView>
{
    public ForgotPasswordPanelController()
    {
        View.header.backButton.OnClick(OnBackPressed);
        View.emailField.Submitted += OnClickSendEmail;
        View.sendButton.OnClick(OnClickSendEmail);
        View.changeEmailButton.OnClick(OnChangeEmailClicked);
        View.submitButton.OnClick(OnClickSubmitButton);
    }

    public void OnClickSendEmail()
    {
        if (View.emailField.ValidateInputAndShowError())
            SendEmail();
    }

    public void SendEmail()
    {
        var address = View.emailField.GetText();
        // Filled in before the answer, while the address is known to be the one sent; the panel
        // holding it stays hidden until success.
        View.sentText.Text = Texts.Format("forgot_password_sent", address);
        View.sendButton.SetBusy(true);
        ResultCallback answer = (code, _, _) =>
        {
            if (ServerUnreachable.Is(code))
            {
                View.sendButton.SetBusy(false);
                // The retry calls SendEmail directly, past the validation, and reads the field
                // afresh.
                ServerUnreachable.OfferRetry(code, WhileAlive(SendEmail));
            }
            else
            {
                OnRequestFinish(code == StatusCode.Ok);
            }
        };
        // An unreachable server is handled in the callback itself, so OnRequestFinish only sees
        // answers that the server gave.
        Main.Instance.UserAccountManager.ForgotPassword(address, this.WhileAlive(answer));
    }

    public void OnRequestFinish(bool success)
    {
        View.sendButton.SetBusy(false);
        if (success)
        {
            ShowStep(isSent: true);
            Focus(View.submitButton);
        }
        else
        {
            Main.Instance.AlertDialogManager.DisplayAlertDialog(
                Texts.Get("sent_forgot_password_fail"), "alert_dismiss", onConfirm: WhileAlive(LeaveIfStillShown));
        }
    }

    public void OnChangeEmailClicked()
    {
        // The address is kept, so the user can correct it rather than type it again.
        ShowStep(isSent: false);
        View.emailField.Selector.SelectInputField();
    }

    public void OnClickSubmitButton() => LoginActivity.Instance.BackToSignInPanel();

    public void OnBackPressed() => LoginActivity.Instance.BackToSignInPanel();

    protected override void OnShown()
    {
        View.emailField.SetText("");
        ShowStep(isSent: false);
    }

    // A slow failure may find the user half-way through the sign-up form, which leaving would empty.
    private void LeaveIfStillShown()
    {
        // The alert's button can be pressed after the page has changed, and OnBackPressed would
        // then switch away from whichever page is showing.
        if (IsShown)
            OnBackPressed();
    }

    private void ShowStep(bool isSent)
    {
        View.enterEmailPanel.IsVisible = !isSent;
        View.confirmPanel.IsVisible = isSent;
    }
}
