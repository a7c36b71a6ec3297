using Halvo.Engine.Localization;
using Halvo.UI.Bridge;

namespace Halvo.App.Login;

/// <summary>Tells a new user to open the link in their mail.</summary>
public sealed class EmailVerificationPanel : LoginPage<EmailVerificationView>
{
    public EmailVerificationPanel()
    {
        View.header.backButton.OnClick(() => LoginActivity.SignInAfterSignUp());
        View.signInButton.OnClick(() => LoginActivity.SignInAfterSignUp());
        View.resendText.confirmButtonEvent += () => LoginActivity.ResendEmail();
    }

    protected override void OnShown() => View.sentText.Text = Texts.Format("verification_sent", LoginActivity.email);
}
