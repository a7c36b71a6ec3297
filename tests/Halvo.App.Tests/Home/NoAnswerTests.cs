/*
 * Points the running app at an address where nothing answers, then back again, to see that pages
 * report this in its own words and recover through "Try again". Down and Up swap the "LocalHost"
 * setting, and each test calls them in pairs around the request that has to fail. The app is
 * launched and signed in while the real address is still set, so that only the page under test
 * meets the silence.
 */
using Avalonia.Controls;
using Halvo.App.Tests.Login;
using Halvo.App.Tests.Requests;
using Halvo.Testing;

namespace Halvo.App.Tests.Home;

/// <summary>The home's pages while the server gives no answer at all, then again once it answers.</summary>
public sealed class NoAnswerTests : IDisposable
{
    /// <summary>
    /// Stands for a server that gives no answer, unlike Faults.Fail, which answers with an error
    /// status. The pages must show a different message for each.
    /// </summary>
    private const string Nowhere = "http://127.0.0.1:9/api/v1/";
    private const string Unreachable = "We cannot reach the server";

    private readonly AppDriver app = new AppDriver().SignIn(TestClient.Customer);
    private readonly string served;

    /// <summary>
    /// Field initialisers run before this body, so the app already exists and the address read here
    /// is the working one that Up puts back.
    /// </summary>
    public NoAnswerTests() => served = app.World.Settings["LocalHost"]!;

    public void Dispose() => app.Dispose();

    [Fact]
    public void Each_page_says_that_the_server_cannot_be_reached_and_loads_at_another_try()
    {
        // The address changes before the page is opened, so its first request fails. Up must come
        // before "Try again", or the second attempt would fail too.
        Down();
        app.Tap("News").Shows(Unreachable, "Try again").Lacks("We could not load the posts");
        app.Screenshot("home-posts-unreachable");
        Up();
        app.Tap("Try again").Shows("Molvaro: our deepest glass yet").Escape();

        Down();
        app.OpenMenu().Tap("Request history").Shows(Unreachable, "Try again").Lacks("We could not load this");
        Up();
        app.Tap("Try again").Shows("You have not asked for a sample yet.").Escape();

        Down();
        app.OpenMenu().Tap("Settings").Tap("Address book").Shows(Unreachable, "Try again");
        Up();
        // Typing into the reloaded form and finding the save button enabled shows that the form is
        // usable after the failure, beyond the message having gone.
        app.Tap("Try again").Lacks(Unreachable).Settle().Type("Phone", "0899999999");
        Assert.True(app.Find<Button>("Save both addresses").IsEffectivelyEnabled);
        Assert.False(app.Sees("Error: 0"));
    }

    [Fact]
    public void An_address_book_that_could_not_be_sent_is_sent_again_as_typed()
    {
        app.OpenMenu().Tap("Settings").Tap("Address book").Settle();
        app.FillBangkokAddress("Nara Wongsawat").Tap("Billing").Tap("Address book").Settle().Tap("Company")
            .Type("Full name", "Lamphu Glass Co., Ltd.").Type("Phone", "021234567")
            .Type("House number, building, street", "1 Rama IV Road").Tap("Country").Tap("Thailand").Tap("Bangkok")
            .Tap("Bang Rak").Tap("Si Lom").Type("Tax ID", "0105551234567").Type("Branch code", "00000");

        // Goes down after both addresses are filled in, so that loading the form succeeds and
        // sending it is what fails.
        Down();
        app.Tap("Save both addresses").Shows(Unreachable, "Try again").Lacks("Your address could not be saved");
        Up();
        // Nothing is typed again before this tap. The name found on reopening must therefore come
        // from what the form kept through the failure.
        app.Tap("Try again").Lacks("Save both addresses");
        app.Tap("Address book").Shows("Nara Wongsawat");
    }

    [Fact]
    public void An_application_that_got_no_answer_is_sent_again_as_typed()
    {
        app.OpenMenu().Tap("Become a designer").Type("Company", "Atelier");

        Down();
        app.Tap("Send application").Shows(Unreachable, "Try again").Lacks("We could not send your application");
        Up();
        app.Tap("Try again").Shows("Thank you for applying");
        // Assert.Single allows one recorded application in all, so the retry must not send it
        // twice, and its company must be the one typed before the failure.
        Assert.Equal("Atelier", Assert.Single(app.Sent("user.becomedesigner")).Fields["company_name"]);
    }

    /// <summary>
    /// Changes a setting of an app that is already running; the tests rely on the next request
    /// reading it afresh.
    /// </summary>
    private void Down() => app.World.Settings["LocalHost"] = Nowhere;

    private void Up() => app.World.Settings["LocalHost"] = served;
}
