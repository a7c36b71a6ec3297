/*
 * Checks the recommendations page, whose tabs each load a product list from the same operation.
 * Every test begins with the "Hot" list loaded, then switches tabs while answers are in time, late
 * or failing. The tab marked as current and the products below it have to agree in each case.
 */
using Halvo.Core.Enums;
using Halvo.UI.Widgets.Choices;
using static Halvo.App.Tests.Home.HomeSteps;

namespace Halvo.App.Tests.Home;

public sealed class RecommendationTests : IDisposable
{
    private const string Lists = "search.productsbykeystatic";

    private readonly AppDriver app = new AppDriver().Settle().Tap("Explore our favourite glass").Shows("Classic Reed");

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_product_leads_back_to_the_same_tab_and_place_without_a_request()
    {
        app.Settle().Screenshot("home-recommend").Tap("New").Shows("Crystal Bloom").Wheel(Middle, -8).Settle();
        var place = app.HeightOf("Sapphire Flute");
        // Asked builds a new list at each call, so this one stays as it was and can show that
        // coming back sent no request.
        var asked = app.Asked(Lists);

        app.Tap("Sapphire Flute").WaitForScene(Scene.Catalog).Settle().Escape().WaitForScene(Scene.Home).Settle();

        Assert.True(app.Find<ScrollingTabButton>("New").IsCurrent);
        Assert.Equal(place, app.HeightOf("Sapphire Flute"), tolerance: 1);
        Assert.Equal(asked, app.Asked(Lists));
        app.Escape().Shows("Live with the light", "Classic Reed");
    }

    [Fact]
    public void A_late_answer_does_not_land_under_another_tab()
    {
        // The answer for "New" is released after "Recommended" has filled the page, and must then
        // be ignored.
        using (app.HoldAnswerTo(Lists, () => app.Tap("New")))
            app.Tap("Recommended").Shows("Golden Bamboo");

        Assert.False(app.Settle().Sees("Crystal Bloom"));
        Assert.True(app.Find<ScrollingTabButton>("Recommended").IsCurrent);
    }

    [Fact]
    public void A_failure_keeps_the_list_with_its_tab_or_offers_another_try()
    {
        using (app.Server.Faults.Fail(Lists, 500))
        {
            // With a list already on show, a failed switch keeps it and leaves "Hot" current.
            app.Tap("New").Shows("We could not load this", "Classic Reed");
            Assert.True(app.Find<ScrollingTabButton>("Hot").IsCurrent);

            // Opened anew, the page has no list to fall back on, so the same failure must offer
            // another try.
            app.Escape().Tap("See all").Shows("Try again").Lacks("Classic Reed");
        }

        app.Tap("Try again").Shows("Classic Reed");
    }
}
