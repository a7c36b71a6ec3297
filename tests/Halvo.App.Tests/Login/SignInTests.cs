/*
 * Drives the sign-in, welcome and forgotten-password pages through the real window against the
 * demo server. Each test starts its own app, acts as a user would, and reads the outcome from the
 * screen, the account manager or the mails. Server faults are scoped: inside the using block the
 * named operation fails or hangs, and after it the same action is expected to succeed.
 */
using Avalonia.Input;
using Halvo.App.Account;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Testing;
using Halvo.UI.Controls;

namespace Halvo.App.Tests.Login;

public sealed class SignInTests
{
    private const string Blank = "Please fill in this field.";

    [Fact]
    public void A_user_gets_it_wrong_and_then_signs_in_by_keyboard_alone()
    {
        using var app = new AppDriver().OpenLogin().Settle().Screenshot("login-sign-in");
        Assert.False(app.Sees("Catalog"));

        app.Tap("Sign in");
        // Both fields are empty, yet only the first one complains. The focus goes there too, which
        // is why the next line can type without naming a field.
        Assert.Equal((Blank, ""), (app.ErrorUnder("E-mail"), app.ErrorUnder("Password")));

        // The first Enter moves on to the password, the second one submits.
        app.Type(TestClient.Customer).Press(PhysicalKey.Enter).Type("wrong").Press(PhysicalKey.Enter).Shows("is not correct");
        app.Screenshot("login-sign-in-wrong");
        Assert.Equal("", app.ErrorUnder("E-mail"));

        // Select all, so that the right password replaces the wrong one instead of being added to
        // it.
        app.Press(PhysicalKey.A, RawInputModifiers.Control).Type(app.World.Settings["DemoPassword"]!).Press(PhysicalKey.Enter);
        app.WaitForScene(Scene.Home).Shows("Catalog");
        Assert.True(Main.Instance.UserAccountManager.isLoggedIn);
    }

    /// <summary>
    /// A message for the e-mail field is shown as it came, tags included. One for device_id, which
    /// is no field of the form, is held back, and with nothing else to show the status stands in:
    /// "Error: 400". An empty list of messages counts as none.
    /// </summary>
    [Theory]
    [InlineData(400, """{"data": {"device_id": ["Not ours"], "email": ["<b>As it came</b>"]}}""", "<b>As it came</b>")]
    [InlineData(400, """{"data": {"device_id": ["Not ours"]}}""", "Error: 400")]
    [InlineData(400, """{"data": {"email": []}}""", "Error: 400")]
    [InlineData(400, "{}", "Error: 400")]
    [InlineData(502, "{}", "Error: 502")]
    public void Every_refusal_is_explained_and_the_user_can_try_again(int status, string body, string explanation)
    {
        using var app = new AppDriver().OpenLogin();

        using (app.Server.Faults.Fail("user.login", status, body))
            app.SubmitSignIn(TestClient.Customer).Shows(explanation);
        Assert.False(app.Sees("Not ours"));

        // Not each refusal opens a dialog, so it is dismissed only where there is one.
        if (app.Sees("Dismiss"))
            app.Tap("Dismiss");
        // Nothing is typed again: the form must have kept the address and the password.
        app.Tap("Sign in").WaitForScene(Scene.Home);
    }

    [Fact]
    public void A_silent_server_ends_the_spinner_and_an_answer_to_a_user_who_has_left_does_no_harm()
    {
        using var app = new AppDriver().OpenLogin();
        // Not in a using block, because the answer has to be let go in the middle of the test,
        // after the user has left the page.
        var silence = app.Server.Faults.Hold("user.login");

        app.SubmitSignIn(TestClient.Customer).Screenshot("login-sign-in-busy");
        Assert.Contains(app.VisibleControls, control => control is LoadingSpinner);
        // Moves the world's clock on by 31 instead of waiting, which takes the unanswered request
        // past its time limit.
        app.World.World.Step(31);
        app.Shows("We cannot reach the server").Lacks("Error: 503").Tap("Close");
        Assert.DoesNotContain(app.VisibleControls, control => control is LoadingSpinner);

        // The server is still held, so this second attempt is under way when Escape leads to Home.
        // Its answer arrives only with the Dispose below, and must not disturb the Home scene.
        app.Type("Password", "wrong").Tap("Sign in").Escape().WaitForScene(Scene.Home);
        silence.Dispose();
        app.Settle().Shows("Catalog");
    }

    [Fact]
    public void The_welcome_page_shows_the_last_user_and_never_the_picture_of_the_one_before()
    {
        using var app = new AppDriver().SignIn(TestClient.Designer);
        var accounts = Main.Instance.UserAccountManager;
        accounts.EditProfileImage(Texture2D.Solid(new Color(0.5f, 0.7f, 0.67f)), null);
        // The arguments of Shows are evaluated after the sign-in before them, so the first name is
        // that of the user who has just signed in.
        app.Settle().SignIn(TestClient.Designer).OpenLogin().Shows("Welcome back", accounts.user!.firstname).Settle();
        Assert.NotNull(app.Find<UserProfileIconImage>("Profile picture").Picture);

        app.Tap("Use another account");
        Assert.Equal(TestClient.Designer, app.TextIn("E-mail"));
        app.SubmitSignIn(TestClient.Customer).WaitForScene(Scene.Home).Settle();

        app.OpenLogin().Shows("Welcome back", accounts.user.firstname).Settle().Screenshot("login-welcome-back");
        // The customer has no picture. Null shows that the designer's was cleared, and the log
        // shows that no missing file was looked for in its place.
        Assert.Null(app.Find<UserProfileIconImage>("Profile picture").Picture);
        Assert.DoesNotContain(app.World.Log.Problems, problem => problem.Contains("Cannot find file", StringComparison.Ordinal));

        // A failing server leaves the user on the welcome page to try again, while a 404 sends
        // them to the full sign-in form.
        using (app.Server.Faults.Fail("user.login", 500, "{}"))
            app.Tap("Sign in").Tap("Dismiss").Shows("Welcome back");
        using (app.Server.Faults.Fail("user.login", 404, "{}"))
            app.Tap("Sign in").Tap("Go to sign-in").Shows("Remember me");
        app.OpenLogin().Tap("Sign in").WaitForScene(Scene.Home);
    }

    [Fact]
    public void A_user_who_is_not_to_be_remembered_finds_only_their_address_next_time()
    {
        using var app = new AppDriver().OpenLogin();

        // The box starts ticked, so this tap clears it.
        app.Tap("Remember me").SubmitSignIn(TestClient.Customer).WaitForScene(Scene.Home);
        app.Restart().WaitForScene(Scene.Home).OpenLogin();

        Assert.False(Main.Instance.UserAccountManager.isLoggedIn);
        Assert.Equal((TestClient.Customer, ""), (app.TextIn("E-mail"), app.TextIn("Password")));
        app.Tap("Continue as guest").WaitForScene(Scene.Home).Shows("Catalog");
    }

    [Fact]
    public async Task A_forgotten_password_is_replaced_through_the_mailed_link()
    {
        using var app = new AppDriver().OpenLogin();

        app.Tap("Forgot password?").Type("E-mail", "nobody").Tap("Send link").Shows("Enter a valid e-mail address.");
        // The typing error passes the check of form and reaches the confirmation, from where the
        // user can return with the address still filled in.
        app.Screenshot("login-forgot").Type("E-mail", "typo@halvo.test").Tap("Send link").Tap("Change e-mail address");
        Assert.Equal("typo@halvo.test", app.TextIn("E-mail"));
        app.Type("E-mail", TestClient.Customer).Press(PhysicalKey.Enter).Shows("Check your inbox");
        app.Screenshot("login-forgot-sent");

        using var browser = new HttpClient();
        // Plays the part of the browser that opens the mailed link. Single also proves that the
        // mistyped address was sent no mail.
        using var page = await browser.PostAsync(app.Mails.Single().Link, new FormUrlEncodedContent([new("password", "fresh glass")]));

        app.Tap("Back to sign-in").Tap("Forgot password?");
        Assert.Equal("", app.TextIn("E-mail"));
        using (app.Server.Faults.Fail("user.forgotpassword", 500))
            app.Type("E-mail", TestClient.Customer).Tap("Send link").Shows("We could not send the link").Tap("Dismiss");
        // The new password gets in, so the posted form did replace the old one.
        app.SubmitSignIn(TestClient.Customer, "fresh glass").WaitForScene(Scene.Home);
    }
}
