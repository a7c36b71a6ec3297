/*
 * Takes sign-up and password change through the whole app and checks where each refusal comes
 * from. A password with foreign characters is stopped before a request is sent, while one that is
 * too short is sent and its refusal appears on the field. The requests recorded by the driver tell
 * the two cases apart.
 */
using Halvo.App.Tests.Login;
using static Halvo.App.Tests.Home.HomeSteps;
using Halvo.Core.Enums;
using Halvo.Testing;

namespace Halvo.App.Tests.Account;

public sealed class PasswordTests : IDisposable
{
    private const string NotAscii = "Use only English letters, digits and the signs of an English keyboard.";
    private const string TooShort = "Use at least 8 characters.";

    private readonly AppDriver app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Sign_up_refuses_a_Thai_password_before_sending_and_shows_the_servers_minimum_on_the_field()
    {
        app.OpenLogin().Tap("Create an account").Type("First name", "Mali").Type("Last name", "Kaewsai");
        app.Type("Phone", "0812345678").Type("E-mail", "mali@example.test");

        // This password has seven characters and so is too short as well, but the message about
        // its characters comes first.
        app.Type("Password", "กระจก12").Type("Confirm password", "กระจก12").Tap("Sign up").Shows(NotAscii);
        Assert.Equal(NotAscii, app.ErrorUnder("Password"));
        Assert.Empty(app.Sent("user.signup"));
        Assert.Equal(("Kaewsai", "0812345678", "กระจก12"), (app.TextIn("Last name"), app.TextIn("Phone"), app.TextIn("Password")));
        app.Screenshot("login-sign-up-password-thai");

        app.Type("Password", "ab").Type("Confirm password", "ab").Tap("Sign up").Shows(TooShort);
        Assert.Equal(TooShort, app.ErrorUnder("Password"));
        // The single request is the one for "ab"; the Thai attempt added none.
        Assert.Single(app.Sent("user.signup"));
        Assert.Equal("mali@example.test", app.TextIn("E-mail"));
        app.Screenshot("login-sign-up-password-short");
    }

    [Fact]
    public void A_changed_password_is_checked_like_a_new_one_and_the_next_start_signs_in_with_it()
    {
        var current = app.World.Settings["DemoPassword"]!;
        app.SignIn(TestClient.Customer).OpenMenu().Tap("Settings").Tap("Change password").Type("Current password", current);

        app.Type("New password", "แก้วใส99").Type("Confirm new password", "แก้วใส99").Tap("Save password").Shows(NotAscii);
        Assert.Empty(app.Sent("user.changepassword"));
        app.Type("New password", "x").Type("Confirm new password", "x").Tap("Save password").Shows(TooShort);
        // The error sits on the new password, and the current one stays filled in for another try.
        Assert.Equal((TooShort, current), (app.ErrorUnder("New password"), app.TextIn("Current password")));
        app.Screenshot("settings-password-short");

        // Twelve characters, one of them a space, pass both rules.
        app.Type("New password", "frosted pane").Type("Confirm new password", "frosted pane").Tap("Save password");
        app.Shows("Your password has been changed.").Settle();

        app.Restart().WaitForScene(Scene.Home);
        Assert.True(Main.Instance.UserAccountManager.isLoggedIn);
        // One login came from SignIn and the other from the restart, after the password had
        // changed.
        Assert.Equal(2, app.Sent("user.login").Count);
    }
}
