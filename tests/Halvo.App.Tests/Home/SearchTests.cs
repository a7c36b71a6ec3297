/*
 * Drives the search page as a signed-in customer and checks its suggestions, keyboard marks,
 * results and the way back from a product. xUnit builds a new instance for each test, so each
 * starts with the search page just opened, and Dispose ends its app. What reached the server is
 * read with app.Asked(Search), which separates submitted keywords from text that was only typed.
 * SearchFor submits a keyword with Enter, while the suggestion tests type and then wait.
 */
using Avalonia.Controls;
using Avalonia.Input;
using Halvo.Core.Enums;
using Halvo.Testing;
using Halvo.UI.Widgets.Forms;
using Halvo.UI.Widgets.Lists;
using static Halvo.App.Tests.Home.HomeSteps;

namespace Halvo.App.Tests.Home;

public sealed class SearchTests : IDisposable
{
    private const string Search = "search.productsbykeyword";

    // The keywords are for signed-in users only.
    private readonly AppDriver app = new AppDriver().SignIn(TestClient.Customer).Tap("Search");

    /// <summary>
    /// Collected anew from the visible controls at each read, so a list taken earlier does not
    /// follow later steps.
    /// </summary>
    private List<SearchResultButtonController> Suggestions => [.. app.VisibleControls.OfType<SearchResultButtonController>()];

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_pause_brings_suggestions_and_choosing_one_searches_at_once()
    {
        app.Screenshot("home-search-empty").Type("br");
        // Nothing may appear straight after typing; only the 0.4 wait below brings the list.
        Assert.Empty(Suggestions);

        app.Wait(0.4f).Screenshot("home-search-suggestions").Tap("Bronze").Shows("Bronze 6 mm").Settle().Wait(1);

        // The extra second before this gives a late list time to reappear, so an empty one shows
        // that the choice closed it for good.
        Assert.Empty(Suggestions);
        Assert.Equal(["Bronze"], app.Asked(Search));
        app.Screenshot("home-search-results").Tap("Cancel").Shows("Bronze 6 mm");
        Assert.Equal("", app.Find<TextBox>("Search").Text);
    }

    [Fact]
    public void The_arrow_keys_mark_a_suggestion_Enter_takes_it_and_Escape_closes_the_list()
    {
        app.Type("b").Wait(0.4f);
        var shown = Suggestions.Select(suggestion => suggestion.Text ?? "").ToList();
        // With a single suggestion the first and the last would be the same, and the marks below
        // would prove nothing.
        Assert.True(shown.Count >= 2, string.Join(", ", shown));
        bool[] Marks() => [.. Suggestions.Select(suggestion => suggestion.IsMarked)];

        // The mark goes to the first, the second and back to the first; one more Up then wraps
        // round to the last.
        app.Press(PhysicalKey.ArrowDown).Press(PhysicalKey.ArrowDown).Press(PhysicalKey.ArrowUp);
        Assert.Equal([true, .. Enumerable.Repeat(false, shown.Count - 1)], Marks());
        app.Press(PhysicalKey.ArrowUp).Screenshot("home-search-marked");
        Assert.Equal([.. Enumerable.Repeat(false, shown.Count - 1), true], Marks());

        app.Press(PhysicalKey.Enter).Shows(shown[^1]).Settle();
        Assert.Equal([shown[^1]], app.Asked(Search));
        Assert.Equal(shown[^1], app.Find<TextBox>("Search").Text);
        Assert.Empty(Suggestions);

        // Escape closes the list only, and the next one leaves the page.
        app.Type("Search", "cl").Wait(0.4f);
        Assert.NotEmpty(Suggestions);
        app.Escape().Settle();
        Assert.Empty(Suggestions);
        Assert.Equal("cl", app.Find<TextBox>("Search").Text);
        app.Escape().WaitUntil(() => !app.VisibleControls.OfType<TextBox>().Any(), "the search page to close");
        // Still only the earlier keyword: typing "cl" brought suggestions but sent no search.
        Assert.Equal([shown[^1]], app.Asked(Search));
    }

    [Fact]
    public void A_product_leads_back_to_the_same_text_list_and_place_without_a_request()
    {
        SearchFor("clear").Settle().Wheel(Middle, -12).Settle();
        // The card is picked after scrolling and well inside the window, so a list that came back
        // at its top would show it at another height or not at all.
        var product = app.VisibleControls.OfType<PictureCard>()
            .Select(card => card.Caption!).First(name => app.HeightOf(name) is > 100 and < 500);
        var place = app.HeightOf(product);

        app.Tap(product).WaitForScene(Scene.Catalog).Settle().Escape().WaitForScene(Scene.Home).Settle().Wait(1);

        Assert.Equal("clear", app.Find<TextBox>("Search").Text);
        Assert.Equal(place, app.HeightOf(product), tolerance: 1);
        Assert.Empty(Suggestions);
        Assert.Equal(["clear"], app.Asked(Search));
    }

    [Fact]
    public void Words_that_find_nothing_say_so_whatever_they_hold()
    {
        foreach (var keyword in new[] { "granite", ".", "..", "../user/logout?x=#" })
        {
            // Fresh results come before each keyword; otherwise "No result" could be left over
            // from the round before.
            SearchFor("bronze").Shows("Bronze 6 mm");
            SearchFor(keyword).Shows("No result").Lacks("Bronze 6 mm");
        }

        using (app.Server.Faults.Fail(Search, 200, """{ "data": { "products": [] } }"""))
            SearchFor("clear").Shows("Nothing here yet");
    }

    [Fact]
    public void Neither_a_late_answer_nor_a_failure_replaces_the_results()
    {
        // The search for lotus starts first but its answer is held until the block ends, so it
        // arrives after the bronze results are shown.
        using (app.HoldAnswerTo(Search, () => SearchFor("lotus")))
            SearchFor("bronze").Shows("Bronze 6 mm");
        Assert.False(app.Settle().Sees("Lotus Pond"));

        using (app.Server.Faults.Fail(Search, 500))
            SearchFor("lotus").Shows("We could not load this", "Bronze 6 mm");
    }

    private AppDriver SearchFor(string text) => app.Type("Search", text).Press(PhysicalKey.Enter);
}
