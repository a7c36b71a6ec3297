/*
 * Connects the page that follows a sign-up to LoginActivity: both ways out lead to the sign-in
 * page, and the link in the text asks for the mail again.
 */
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;

namespace Halvo.App.Login;

/// <summary>Tells a new user to open the link in their mail.</summary>
public sealed class EmailVerificationPanel : Page<EmailVerificationView>
{
    public EmailVerificationPanel()
    {
        View.header.backButton.OnClick(() => LoginActivity.Instance.SignInAfterSignUp());
        View.signInButton.OnClick(() => LoginActivity.Instance.SignInAfterSignUp());
        View.resendText.confirmButtonEvent += () => LoginActivity.Instance.ResendEmail();
    }

    /// <summary>
    /// Read at each showing, since the address changes with every sign-up.
    /// </summary>
    protected override void OnShown() => View.sentText.Text = Texts.Format("verification_sent", LoginActivity.Instance.email);
}
