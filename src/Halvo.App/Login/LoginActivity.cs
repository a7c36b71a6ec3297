/*
 * Coordinates the login pages: the panels collect input and call this activity, which sends it
 * through UserAccountManager and decides which page or message follows. Init picks the first page
 * by whether a login is remembered, and SetState is the one place that switches pages. Login and
 * AutoLogin both go through Send, and their callbacks clear the busy state before they act on the
 * code. Success leads to the home scene.
 */
using System.Text.Json.Nodes;
using Halvo.App.Account;
using Halvo.App.Navigation;
using Halvo.Core.Accounts;
using Halvo.Core.API;
using Halvo.Core.Managers;
using Halvo.Engine.Localization;
using Halvo.Engine.Storage;

namespace Halvo.App.Login;

/// <summary>Shows one of the Login scene's five pages at a time, and owns the logins and their answers.</summary>
public sealed partial class LoginActivity : Activity<LoginActivity>
{
    public enum UIState
    {
        WelcomeBack = 0,
        SignIn = 1,
        SignUp = 2,
        ForgotPassword = 3,
        EmailVerification = 4,
    }

    public required WelcomeBackPanelController welcomeBackPanel { get; init; }

    public required LoginPanelController signInPanel { get; init; }

    public required SignUpPanelController signUpPanel { get; init; }

    public required ForgotPasswordPanelController forgotPasswordPanel { get; init; }

    public required EmailVerificationPanel emailVerificationPanel { get; init; }

    public UIState currentState { get; private set; }

    public override string pageName => "Login";

    private static UserAccountManager Accounts => Main.Instance.UserAccountManager;

    public override void Init()
    {
        // A second call would throw the user back to the first page.
        if (inited)
            return;

        // A user who logged out is welcomed back too, for as long as they wish to be remembered.
        if (Accounts.CanAutoLogin(out var lastEmail, out var lastPassword))
        {
            // The remembered password goes to the page rather than to the server: the login is
            // sent only when that page calls AutoLogin.
            SetState(UIState.WelcomeBack);
            welcomeBackPanel.Init(
                lastEmail,
                lastPassword,
                PlayerPrefsUtil.GetString(AccountKeys.ProfileIcon, ""),
                PlayerPrefsUtil.GetString(AccountKeys.LastUserName, ""));
        }
        else
        {
            SetState(UIState.SignIn);
            // CanAutoLogin sets lastEmail even when it returns false, so the address can still be
            // filled in.
            signInPanel.Init(lastEmail);
        }

        base.Init();
        Main.Instance.GameSceneManager.SetEnableNavigatorBar(false);
        inited = true;
    }

    /// <summary>
    /// Exactly one page matches the state and is shown; the others are told to hide. A new UIState
    /// value needs its own line here, or choosing it would leave every page hidden.
    /// </summary>
    public void SetState(UIState state)
    {
        currentState = state;
        welcomeBackPanel.SetShown(state == UIState.WelcomeBack);
        signInPanel.SetShown(state == UIState.SignIn);
        signUpPanel.SetShown(state == UIState.SignUp);
        forgotPasswordPanel.SetShown(state == UIState.ForgotPassword);
        emailVerificationPanel.SetShown(state == UIState.EmailVerification);
    }

    public void BackToSignInPanel() => SetState(UIState.SignIn);

    public void OnClickSignUpButton() => SetState(UIState.SignUp);

    public void OnClickForgotPasswordButton() => SetState(UIState.ForgotPassword);

    public void GoToHome() => Main.Instance.GameSceneManager.EnterHome();

    public void Login(string user, string password, bool rememberMe)
    {
        signInPanel.SetBusy(true);
        // The password is as typed, hence isPrepared: false; AutoLogin passes the remembered one
        // with true.
        Send(user, password, LoginCallback, isPrepared: false, rememberMe);
    }

    public void LoginCallback(long code, string message, JsonNode? payload)
    {
        signInPanel.SetBusy(false);
        switch (code)
        {
            case StatusCode.Ok:
                GoToHome();
                break;
            case StatusCode.BadRequest:
                // When no error names a field of the page, the failure is told in a dialog
                // instead.
                if (!signInPanel.ShowError(FormMapping.ReadErrors(payload)))
                    LoginAlerts.ShowUnknownFailure(code);
                break;
            case StatusCode.Unauthorized:
                // This code is read as an address not yet confirmed; a wrong user or password
                // comes as NotFound.
                signInPanel.ShowError("password", Texts.Get("error_verify_email"));
                break;
            case StatusCode.NotFound:
                signInPanel.ShowError("password", Texts.Get("error_incorrect_user_pass"));
                break;
            default:
                // LoginAlerts offers the retry only when the server is unreachable. It repeats the
                // button click, so the fields are checked and read again.
                LoginAlerts.ShowUnknownFailure(code, onRetry: WhileAlive(signInPanel.OnLoginButtonClicked));
                break;
        }
    }

    public void AutoLogin(string user, string preparedPassword)
    {
        welcomeBackPanel.SetBusy(true);
        Send(user, preparedPassword, AutoLoginCallback, isPrepared: true, rememberMe: true);
    }

    public void AutoLoginCallback(long code, string message, JsonNode? payload)
    {
        welcomeBackPanel.SetBusy(false);
        // BadRequest, NotFound and Unauthorized lead to the sign-in page at the dialog's button,
        // an unreachable server offers a retry, and any other code is only told, leaving this page
        // open.
        if (code == StatusCode.Ok)
            GoToHome();
        else
            LoginAlerts.ShowAutoLoginFailure(
                code, onRefused: WhileAlive(AutoLoginFailed), onRetry: WhileAlive(welcomeBackPanel.OnLoginButtonClicked));
    }

    public void AutoLoginFailed() => SetState(UIState.SignIn);

    private void Send(string user, string password, ResultCallback callback, bool isPrepared, bool rememberMe)
    {
        // With ignoreLogin set no request is made: the user goes straight home and the callback
        // does not run.
        if (Accounts.ignoreLogin)
            GoToHome();
        else
            Accounts.Login(pageName, user, password, this.WhileAlive(callback), isPrepared, rememberMe);
    }
}
