/*
 * Sends the sign-up form to the server and handles the answer, then serves the page that waits for
 * the address to be confirmed. SignUp stores the address and marks the form busy; SignUpCallback
 * clears that and either moves to the verification page or reports the failure on a field or in a
 * dialog. The stored address is what ResendEmail and SignInAfterSignUp use later, so they depend
 * on a sign-up having been sent.
 */
using System.Text.Json.Nodes;
using Halvo.App.Account;
using Halvo.App.Dialogs;
using Halvo.Core.API;
using Halvo.Engine;
using Halvo.Engine.Localization;

namespace Halvo.App.Login;

// Making an account, and the mail that confirms its address.
public sealed partial class LoginActivity
{
    /// <summary>The address of the last sign-up.</summary>
    public string email { get; private set; } = "";

    public void SignUp(
        string firstname, string lastname, string phoneNumber, int gender, DateTime birthDate, string email, string password,
        string facebook, string lineID, int userType, string companyName, string career, string productTarget, string country)
    {
        // The parameter hides the property of the same name, hence "this". It is stored before the
        // answer, so a failed sign-up replaces the earlier address too.
        this.email = email;
        signUpPanel.SetBusy(true);
        Accounts.SignUp(
            firstname, lastname, phoneNumber, gender, birthDate, email, password, facebook, lineID, userType, companyName,
            career, productTarget, country, this.WhileAlive(SignUpCallback));
    }

    public void SignUpCallback(long code, string message, JsonNode? payload)
    {
        signUpPanel.SetBusy(false);
        switch (code)
        {
            case StatusCode.Ok:
                SignUpComplete();
                break;
            case StatusCode.BadRequest:
                // Errors that belong to no field of the form would go unseen, so the dialog takes
                // over when ShowError returns false.
                if (!signUpPanel.ShowError(FormMapping.ReadErrors(payload)))
                    ReportSignUpFailure(code, message);
                break;
            case StatusCode.Conflict:
                signUpPanel.ShowError("email", Texts.Get("error_email_taken"));
                break;
            case var _ when ServerUnreachable.Is(code):
                // Goes through the button's handler, so the form is validated and read again and
                // edits made meanwhile are sent.
                ServerUnreachable.OfferRetry(code, WhileAlive(signUpPanel.OnClickSignUp));
                break;
            default:
                ReportSignUpFailure(code, message);
                break;
        }
    }

    public void SignUpComplete() => SetState(UIState.EmailVerification);

    /// <summary>The sign-in page, ready for the account just made: its address, and nothing from before.</summary>
    public void SignInAfterSignUp()
    {
        // Init also marks the sign-in page as initialised, which stops its OnShown from replacing
        // this address with the remembered one.
        signInPanel.Init(email);
        signInPanel.ClearAllError();
        signInPanel.ClearPassword();
        SetState(UIState.SignIn);
    }

    public void ResendEmail() => Accounts.ResendEmail(email, WhileAlive<bool>(OnRequestFinish));

    public void OnRequestFinish(bool success)
    {
        if (success)
            Main.Instance.AlertDialogManager.DisplaySuccess(Texts.Get("notice_email_resent"));
        else
            Main.Instance.AlertDialogManager.DisplayError(Texts.Get("notice_email_not_sent"));
    }

    private static void ReportSignUpFailure(long code, string message)
    {
        Log.Warning($"failed to sign up [{code}] - {message}");
        Main.Instance.AlertDialogManager.DisplayError(Texts.Get("notice_sign_up_failed"));
    }
}
