/*
 * Checks the home page itself: its shelves for a guest, their language, their state when offline,
 * the sign-in question of a closed catalogue, and the bar's "Home" button. Each test launches its
 * own app, with the starting conditions set in Launch where they must hold from the beginning.
 * World.Current and Main.Instance reach into the running app, so they are used while the test's
 * driver is alive.
 */
using Avalonia.Controls;
using Halvo.App.Home;
using Halvo.App.Tests.Login;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Devices.Simulated;
using Halvo.Testing;
using static Halvo.App.Tests.Home.HomeSteps;

namespace Halvo.App.Tests.Home;

public sealed class HomePageTests
{
    [Fact]
    public void A_guest_sees_glass_at_once_and_comes_back_from_a_product_to_the_same_place()
    {
        using var app = new AppDriver().Shows("Sign in", "Classic Reed", "Crystal Bloom").Settle().Screenshot("home");

        app.Wheel(Middle, -30).Screenshot("home-lower");
        // The height in the window stands for the scroll position. It is taken after scrolling and
        // compared after the trip to the catalogue.
        var place = app.HeightOf("Crystal Bloom");
        app.Tap("Crystal Bloom").WaitForScene(Scene.Catalog).Settle().Escape().WaitForScene(Scene.Home);
        // The button must lie within the visible part of the page, or equal heights would say
        // little about what the user sees again.
        Assert.InRange(place, 56, 800);
        Assert.Equal(place, app.HeightOf("Crystal Bloom"), tolerance: 1);

        app.Tap("Visit our website");
        Assert.Equal([app.World.Settings["Website"]!], Browsed);

        app.Escape().Tap("Sign in").WaitForScene(Scene.Login).SubmitSignIn(TestClient.Customer).WaitForScene(Scene.Home);
        app.Shows("Live with the light", "Catalog").Lacks("Sign in");
    }

    [Fact]
    public void The_shelves_follow_the_language()
    {
        using var app = new AppDriver().Shows("Clear 6 mm");

        // The language changes while the page is on show, so the shelves have to replace the texts
        // they have already loaded.
        Main.Instance.LocalizationManager.SetLanguage("Thai");

        app.Shows("กระจกยอดนิยม", "6 มม.").Lacks("Clear 6 mm").Settle().Screenshot("home-thai");
        app.Wheel(Middle, -30).Screenshot("home-lower-thai");
    }

    [Fact]
    public void Offline_the_shelves_say_so_without_an_alert_and_fill_at_another_try()
    {
        // Reachability is switched off in Before so that the first load of the shelves already
        // meets it.
        using var app = new AppDriver(new Launch
        {
            Before = _ => World.Current.Shared<SimulatedReachability>().IsReachable = false,
        });

        app.Shows("You are offline.").Settle().Screenshot("home-offline");
        Assert.False(app.Sees("Dismiss"));

        World.Current.Shared<SimulatedReachability>().IsReachable = true;
        app.Tap("Try again").Shows("Classic Reed");
    }

    [Fact]
    public void A_closed_catalogue_asks_a_guest_to_sign_in_at_every_way_to_a_product()
    {
        using var app = new AppDriver(new Launch { Server = options => options with { AuthStatus = true } }).Settle();

        // Answering "No" has to bring back the home page each time, because the next way in starts
        // from there.
        foreach (var way in new[] { "Search", "Explore our favourite glass", "See all", "Classic Reed" })
            app.Tap(way).Shows("Please sign in").Tap("No").Shows("Live with the light");

        // Finding the search box shows that the same tap now opens the search in place of the
        // question.
        app.SignIn(TestClient.Customer).Tap("Search").Find<TextBox>("Search");
    }

    [Fact]
    public void The_bar_closes_every_page_that_lies_over_the_home_page()
    {
        using var app = new AppDriver().Tap("News").Tap("Molvaro: our deepest glass yet").Shows("After two years");
        // The policy and then the help are opened over a post that is still open, so that one tap
        // on "Home" has several layers to close.
        HomeActivity.Instance.SetActivePolicy(true);
        app.Shows("What stays on this device").Screenshot("home-policy");
        HomeActivity.Instance.SetActiveHelp(true);
        app.Shows("Find your glass").Screenshot("home-help");

        app.Tap("Home").Shows("Live with the light");
    }
}
