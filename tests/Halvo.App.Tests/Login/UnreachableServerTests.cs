/*
 * Points the running app at an address where nothing answers, checks the message, then puts the
 * served address back and taps "Try again". The setting takes effect without a restart, so the
 * repeated action succeeds only if the app kept what the user had typed. Each test saves the
 * served address before overwriting it.
 */
using Halvo.Core.Enums;
using Halvo.Testing;
using static Halvo.App.Tests.Home.HomeSteps;

namespace Halvo.App.Tests.Login;

/// <summary>A server that gives no answer at all, as when it is down or the address is wrong.</summary>
public sealed class UnreachableServerTests
{
    /// <summary>
    /// A port on this machine where no server is expected to listen, so a connection fails without
    /// leaving the computer.
    /// </summary>
    private const string Nowhere = "http://127.0.0.1:9/api/v1/";

    [Theory]
    [InlineData("English", "We cannot reach the server", "Try again", "Continue as guest")]
    [InlineData("Thai", "ไม่สามารถเชื่อมต่อกับเซิร์ฟเวอร์ได้", "ลองอีกครั้ง", "เข้าชมต่อ")]
    public void The_sign_in_says_so_in_the_users_language_and_tries_again(
        string language, string unreachable, string tryAgain, string asGuest)
    {
        // Signed in first, so that the restart has an account to sign in with and meets the dead
        // address on the splash.
        using var app = new AppDriver(new Launch { Language = language }).SignIn(TestClient.Customer);
        var served = app.World.Settings["LocalHost"]!;

        app.World.Settings["LocalHost"] = Nowhere;
        app.Restart().Shows(unreachable, tryAgain, asGuest).Lacks("Error: 0").Screenshot($"splash-unreachable-{language}");
        // Against the same dead address the message must come back, not leave the splash stuck.
        app.Tap(tryAgain).Shows(unreachable);

        app.World.Settings["LocalHost"] = served;
        app.Tap(tryAgain).WaitForScene(Scene.Home);
        Assert.True(Main.Instance.UserAccountManager.isLoggedIn);
    }

    [Fact]
    public void The_sign_in_page_keeps_what_was_typed_and_sends_it_again()
    {
        using var app = new AppDriver().OpenLogin();
        var served = app.World.Settings["LocalHost"]!;

        app.World.Settings["LocalHost"] = Nowhere;
        // No reply means no status, and a bare "Error: 0" would tell the user nothing.
        app.SubmitSignIn(TestClient.Customer).Shows("We cannot reach the server", "Try again").Lacks("Error: 0");
        app.Screenshot("login-unreachable");

        app.World.Settings["LocalHost"] = served;
        app.Tap("Try again").WaitForScene(Scene.Home);
        Assert.Equal(TestClient.Customer, Main.Instance.UserAccountManager.user?.email);
    }

    [Fact]
    public void A_reset_link_that_could_not_be_asked_for_is_asked_for_again()
    {
        using var app = new AppDriver().OpenLogin().Tap("Forgot password?").Type("E-mail", TestClient.Customer);
        var served = app.World.Settings["LocalHost"]!;

        app.World.Settings["LocalHost"] = Nowhere;
        // The general failure text belongs to a server that answered with an error, and must not
        // appear here.
        app.Tap("Send link").Shows("We cannot reach the server", "Try again").Lacks("We could not send the link");

        app.World.Settings["LocalHost"] = served;
        app.Tap("Try again").Shows("Check your inbox");
        // One mail for two attempts: the first never reached the server.
        Assert.Single(app.Mails);
    }

    [Fact]
    public void A_profile_that_could_not_be_sent_is_sent_again_as_typed()
    {
        using var app = new AppDriver().SignIn(TestClient.Customer).OpenMenu().Tap("Settings").Tap("Edit profile").Settle();
        var served = app.World.Settings["LocalHost"]!;

        app.World.Settings["LocalHost"] = Nowhere;
        app.Type("LINE ID", "mali.again").Tap("Save changes").Shows("We cannot reach the server", "Try again");

        app.World.Settings["LocalHost"] = served;
        // Saving leads back to the settings page, so its title marks the success.
        app.Tap("Try again").Shows("Settings").Settle();
        Assert.Equal("mali.again", Main.Instance.UserAccountManager.user?.line);
    }
}
