/*
 * Shows the remembered user's name, email and picture, and signs that user in again with the email
 * and password hash that Init was given. Init has to run first, because the login button sends
 * whatever the two fields hold at the moment of the click. The buttons wired here all hand over to
 * LoginActivity.
 */
using Halvo.Engine.Routines;
using Halvo.Engine.Storage;
using Halvo.UI.Bridge;

namespace Halvo.App.Login;

/// <summary>Lets the remembered user back in with one tap.</summary>
public sealed class WelcomeBackPanelController : Page<WelcomeBackView>
{
    private string lastLoginEmail = "";
    private string lastLoginPassHash = "";

    public WelcomeBackPanelController()
    {
        View.loginButton.OnClick(OnLoginButtonClicked);
        View.signUpButton.OnClick(OnClickSignUp);
        View.otherAccountButton.OnClick(() => LoginActivity.Instance.BackToSignInPanel());
        View.guestButton.OnClick(() => LoginActivity.Instance.GoToHome());
    }

    public void Init(string lastLoginEmail, string lastLoginPassHash, string lastLoginProfilePath, string lastLoginName)
    {
        (this.lastLoginEmail, this.lastLoginPassHash) = (lastLoginEmail, lastLoginPassHash);
        View.nameText.Text = lastLoginName;
        View.emailText.Text = lastLoginEmail;
        Focus(View.loginButton);
        // Clears the picture before the file is read, so that one from an earlier Init is not left
        // beside the new name while loading, or for good when the path is empty.
        View.userImage.UpdateTexture(null);

        // A user who never had a picture kept none, and is shown the plain icon.
        if (lastLoginProfilePath.Length > 0)
            Jobs.Run(() => FileUtil.ReadImageFromFile(lastLoginProfilePath)).Then(this, View.userImage.UpdateTexture);
    }

    public void OnLoginButtonClicked() => LoginActivity.Instance.AutoLogin(lastLoginEmail, lastLoginPassHash);

    public void OnClickSignUp() => LoginActivity.Instance.OnClickSignUpButton();

    public void SetBusy(bool isBusy) => View.loginButton.SetBusy(isBusy);
}
