/*
 * Starts the app in different states and checks where the splash screen leads: tutorial, home page
 * or sign-in. What a start does depends on what was stored before it, so tests prepare preferences
 * in Before or sign in first, then call Restart. Others work on the splash parts directly, with a
 * picture server or a download operation that the test controls.
 */
using Avalonia.Input;
using Halvo.App.Splash;
using Halvo.App.Tests.Login;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Engine.Storage;
using Halvo.Testing;
using Halvo.UI.Controls;
using Halvo.UI.Widgets.Choices;

namespace Halvo.App.Tests.Splash;

public sealed class SplashTests
{
    /// <summary>
    /// Looked up at each use, since a restart or scene change replaces the controller. Single
    /// throws if there is not exactly one.
    /// </summary>
    private static SplashScreenController Splash => SceneManager.FindAll<SplashScreenController>().Single();

    [Fact]
    public void Only_the_first_run_shows_the_tutorial_even_if_it_is_closed_half_way()
    {
        // The quality level is stored as 1 before the start so that the first run can be seen to
        // set it back to 0.
        using var app = new AppDriver(new Launch { FirstRun = true, Before = _ => PlayerPrefsUtil.SetInt("quality_level", 1) });

        app.Shows("Checking for updates", "1.0.0").Screenshot("splash").Wait(2.5f);
        Assert.False(app.Sees("Skip"));
        Assert.Equal(0, PlayerPrefsUtil.GetInt("quality_level"));

        var screen = app.Find<TextureView>("A short tour of Halvo");
        app.Shows("Skip").WaitUntil(() => screen.Texture is not null).Screenshot("splash-tutorial");

        // The tutorial is cut off by the restart, yet counts as shown. Waiting for either label
        // lets the next line fail clearly if it appears again.
        app.Restart().WaitUntil(() => app.Sees("Skip") || app.Sees("Catalog"));
        Assert.False(app.Sees("Skip"));
        Assert.Empty(app.Sent("user.login"));
    }

    [Theory]
    [InlineData(PhysicalKey.Enter)]
    [InlineData(PhysicalKey.Escape)]
    [InlineData(PhysicalKey.None)]
    public void The_tutorial_leads_home_when_it_is_skipped_or_has_ended(PhysicalKey skip)
    {
        using var app = new AppDriver(new Launch { FirstRun = true }).Shows("Skip");

        // None stands for pressing nothing, so the tutorial runs to its own end; the keys must
        // lead home almost at once.
        if (skip == PhysicalKey.None)
            app.WaitForScene(Scene.Home);
        else
            app.Press(skip).Wait(0.1f);

        Assert.True(app.Sees("Catalog"));
        Assert.DoesNotContain(app.World.Log.Problems, line => line.Contains("clip"));
    }

    [Fact]
    public void A_remembered_user_is_signed_in_at_the_next_start_unless_they_logged_out()
    {
        using var app = new AppDriver().SignIn(TestClient.Designer);

        app.Restart().WaitForScene(Scene.Home);
        Assert.Equal(TestClient.Designer, Main.Instance.UserAccountManager.user?.email);

        Main.Instance.UserAccountManager.Logout(null);
        app.Settle().Restart().WaitForScene(Scene.Home);
        Assert.False(Main.Instance.UserAccountManager.isLoggedIn);
        // One login by hand and one automatic; the start after logging out adds none.
        Assert.Equal(2, app.Sent("user.login").Count);
    }

    [Theory]
    [InlineData(404, "Your saved password no longer works", "Go to sign-in")]
    [InlineData(401, "not confirmed yet", "Go to sign-in")]
    [InlineData(429, "Error: 429\nWe could not sign you in", "Dismiss")]
    public void A_failed_automatic_login_says_why_and_leads_to_the_Login_scene(int status, string message, string button)
    {
        using var app = new AppDriver().SignIn(TestClient.Customer);
        // Set after the sign-in by hand, so that only the automatic login at the restart meets the
        // failure.
        app.Server.Faults.Fail("user.login", status, "{}");

        app.Restart().Shows(message).Tap(button).WaitForScene(Scene.Login).Shows("Welcome back");
    }

    [Fact]
    public void A_later_alert_leaves_a_way_on()
    {
        using var app = new AppDriver().SignIn(TestClient.Customer);
        app.Server.Faults.Fail("user.login", 500, "{}");
        app.Restart().Shows("Error: 500");

        // The second alert takes the place of the one that offered the way to sign-in. Once it is
        // dismissed, the splash screen itself has to offer that button, or the user would be stuck
        // there.
        Main.Instance.AlertDialogManager.DisplayAlertDialog("Something else", "alert_dismiss");

        app.Tap("Dismiss").Screenshot("splash-way-on").Tap("Go to sign-in").WaitForScene(Scene.Login);
    }

    [Theory]
    [InlineData(200, true, true)]
    [InlineData(404, true, false)]
    [InlineData(200, false, false)]
    public void Only_a_picture_that_was_really_served_covers_the_logo(int status, bool isPicture, bool isShown)
    {
        // Covers an error status with a real picture and a good status with a web page as its
        // body; neither may be shown.
        var body = isPicture ? new Texture2D(2, 2).EncodeToPng() : [.. "<html>"u8];
        using var site = new ScriptedServer { Answer = _ => new WireAnswer(body, status) };
        using var app = new AppDriver(new Launch { FirstRun = true }).Shows("Checking for updates");
        var view = new SplashView();

        // A controller of its own with a separate view keeps the check apart from the splash
        // screen already running.
        var splash = SceneManager.ActiveScene.AddChild(new SplashScreenController(view));
        splash.imageSource = ImageSource.URL;
        splash.SetImageURL(site.Url);
        app.Settle();

        Assert.Equal(isShown, view.image.Texture is not null);
        // A picture that is not shown must leave a line in the log, and one that is shown must
        // not.
        Assert.Equal(!isShown, app.World.Log.Problems.Any(line => line.Contains("splash picture")));
    }

    [Fact]
    public void The_Main_scene_passes_on_to_the_home_page_with_its_bar()
    {
        using var app = new AppDriver().OpenLogin();

        Main.Instance.GameSceneManager.ChangeSceneAsync(Scene.Main);

        app.WaitForScene(Scene.Home).Shows("Catalog");
    }

    [Fact]
    public void The_download_panel_counts_up_and_says_when_it_has_finished()
    {
        using var app = new AppDriver(new Launch { FirstRun = true }).Shows("Checking for updates");
        // An eighth is 12.5 percent, which the panel shows as a whole number, 12.
        var download = new Operation { Progress = 0.125f };

        Splash.downloadStatusPanel.Show();
        Splash.downloadStatusPanel.Init(download, downloadSize: 1000);
        app.Shows("12 %", "Downloading.").Screenshot("splash-download");

        download.Complete();
        app.Shows("Download finished").Lacks("%");
    }
}
