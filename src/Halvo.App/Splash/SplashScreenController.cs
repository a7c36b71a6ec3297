using System.Text.Json.Nodes;
using Avalonia.Controls;
using Halvo.App.Dialogs;
using Halvo.App.Home.Settings;
using Halvo.App.Login;
using Halvo.Core.Accounts;
using Halvo.Core.API;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Engine.Storage;
using Halvo.Rendering.Rooms;
using Halvo.Rendering.Studio;
using Halvo.UI.Bridge;

namespace Halvo.App.Splash;

/// <summary>
/// Leads from the splash picture, through the tutorial on the first run and the remembered login, to the first page.
/// Start-up enables it once the managers exist.
/// </summary>
public sealed partial class SplashScreenController(SplashView view) : Component
{
    /// <summary>Existing settings files spell it so.</summary>
    public const string TutorialShownKey = "shownTurtorialVideo";

    private TutorialVideoController? videoPanel;
    private bool alreadyShowVideo;

    public float splashScreenDelay { get; set; } = 3;

    public bool IsVideoShown => videoPanel is { IsShown: true };

    /// <summary>Hidden, and not even built until somebody has a download for it.</summary>
    public DownloadStatusPanel downloadStatusPanel =>
        field ??= SceneObject.AddChild(new DownloadStatusPanel(Hosted(new DownloadStatusView())), active: false);

    public void AutoLoginIfPossible()
    {
        var account = Main.Instance.UserAccountManager;
        if (!account.CanAutoLogin(out var email, out var password) || PlayerPrefsUtil.GetBool(AccountKeys.LoggedOut, true))
        {
            GoToHome();
            return;
        }

        var callback = this.WhileAlive(AutoLoginCallback);
        account.Login("Login", email, password, callback, passwordAlreadyHashed: true, rememberMe: true);
    }

    public void AutoLoginCallback(long code, string message, JsonNode? payload)
    {
        if (code == StatusCode.Ok)
        {
            GoToHome();
            return;
        }

        // Any other request's alert may replace this one, and its button with it.
        view.loginButton.IsVisible = true;
        if (ServerUnreachable.Is(code))
            OfferRetryOrGuest(code);
        else
            LoginAlerts.ShowAutoLoginFailure(code, onRefused: WhileAlive(GoToLogin), onOtherFailure: WhileAlive(GoToLogin));
    }

    public void OnVideoFinished() => AutoLoginIfPossible();

    // The sign-in page could do no better without a server; what is kept on the device can still be browsed.
    private void OfferRetryOrGuest(long code) => Main.Instance.AlertDialogManager.DisplayConfirmDialog(
        ServerUnreachable.Text(code),
        Texts.Get("alert_try_again"),
        Texts.Get("alert_continue_as_guest"),
        WhileAlive<bool>(retry =>
        {
            if (retry)
                AutoLoginIfPossible();
            else
                GoToHome();
        }));

    public void GoToHome() => Main.Instance.GameSceneManager.EnterHome();

    public void GoToLogin() => Main.Instance.GameSceneManager.ChangeSceneAsync(Scene.Login);

    protected override void OnStart()
    {
        PlayerPrefsUtil.SetInt(SettingPageController.QualityKey, (int)AppQualityLevel.High);
        PlayerPrefsUtil.Commit();
        alreadyShowVideo = WasTutorialShown();

        ShowPicture();
        view.checkingForUpdatePanel.IsVisible = true;
        view.loginButton.OnClick(GoToLogin);
        ProductStage.Prepare();
        Room.Prepare();
        StartTask(MoveOnAfterDelay());
    }

    private static bool WasTutorialShown()
    {
        try
        {
            return PlayerPrefsUtil.HasKey(TutorialShownKey);
        }
        catch (IOException error)
        {
            Log.Error($"Cannot read player pref\n{error.Message}\n{error.StackTrace}");
            return false;
        }
    }

    private IEnumerable<Wait> MoveOnAfterDelay()
    {
        yield return Wait.Seconds(splashScreenDelay);
        if (alreadyShowVideo)
            AutoLoginIfPossible();
        else
            OpenTutorial();
    }

    private void OpenTutorial()
    {
        videoPanel = new TutorialVideoController(Hosted(new TutorialVideoView())) { splashScreenController = this };
        SceneObject.AddChild(videoPanel);
        videoPanel.DisplaySkipButton();

        // Stored at once: a run that is closed half-way does not show the tutorial again.
        PlayerPrefsUtil.SetBool(TutorialShownKey, true);
        PlayerPrefsUtil.Commit();
        Log.Info("The tutorial is showing.");
    }

    /// <summary>Lays a panel over the picture and under the version.</summary>
    private T Hosted<T>(T panel) where T : Control
    {
        view.panels.Children.Add(panel);
        return panel;
    }
}
