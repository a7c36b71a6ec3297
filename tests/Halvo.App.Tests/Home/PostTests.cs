/*
 * Follows posts from the list to the reader: opening, links, line breaks in Thai, paging,
 * failures, and what a foreign host receives. List requests are watched through Asked, which gives
 * each one as "type/page", while faults replace or hold back the answers. TapWords reaches links
 * inside a paragraph, since they are pieces of text and not controls. One app serves each test and
 * is disposed after it.
 */
using System.Text.Json;
using Avalonia;
using Halvo.App.Home;
using Halvo.App.Home.Posts;
using Halvo.App.Home.Posts.Reader;
using Halvo.Testing;
using static Halvo.App.Tests.Home.HomeSteps;

namespace Halvo.App.Tests.Home;

public sealed class PostTests : IDisposable
{
    private const string Posts = "blog.listbytype";
    private const string NewestNews = "Molvaro: our deepest glass yet";

    private readonly AppDriver app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_visitor_reads_a_post_follows_its_link_and_goes_back()
    {
        app.Tap("News").Settle().Screenshot("home-posts").Tap(NewestNews);
        app.Shows("Made to be walked past", "Embossed glass beside a bed").Settle().Screenshot("home-post");

        // A tap on words that are no link must leave the reader where it is; the next line taps a
        // link in the same post.
        TapWords("Curious").Settle().Shows("Made to be walked past");
        TapWords("Spend a day").Lacks("Made to be walked past").Settle().Shows("laminating");

        app.Escape().Shows(NewestNews, "Four new panes").Escape().Shows("Live with the light");
        // The link led to another post, which has to open in the reader and not in the browser.
        Assert.Empty(Browsed);
    }

    [Fact]
    public void A_Thai_post_wraps_between_words()
    {
        Main.Instance.LocalizationManager.SetLanguage("Thai");
        app.Tap("ข่าวสาร").Settle().Screenshot("home-posts-thai").Tap("โมลวาโร กระจกที่มีมิติลึกที่สุดของเรา").Settle();
        app.Screenshot("home-post-thai");

        // Takes the character just before the start of each line but the first, which is where the
        // text was broken.
        var wrapped = app.VisibleControls.OfType<ParagraphLabel>()
            .SelectMany(label => label.TextLayout.TextLines.Skip(1)
                .Select(line => label.Inlines!.Text![line.FirstTextSourceIndex - 1]))
            .ToList();
        // Assert.All passes on an empty list, so there must first be a wrapped line to judge.
        Assert.NotEmpty(wrapped);
        Assert.All(wrapped, last => Assert.Contains(last, " \u200B"));
    }

    [Fact]
    public void Pages_come_as_the_list_is_scrolled_until_the_end_and_from_the_first_at_each_opening()
    {
        // With status 200 the fault serves a made-up answer: 25 posts, "Post 0" to "Post 24", as
        // the first page.
        using (app.Server.Faults.Fail(Posts, 200, $$"""{ "data": {{Document(25, "", "")}} }"""))
            app.Tap("Activities").Shows("Post 0").Settle();
        Assert.Equal(["1/1"], app.Asked(Posts));

        // While the answer for page two is held, scrolling away from the end and back must not ask
        // for it again.
        using (app.HoldAnswerTo(Posts, () => app.Wheel(Middle, -500)))
            app.Wheel(Middle, 20).Wheel(Middle, -20).Shows("Post 24");
        // The end is reached again after page two has arrived. The request list below stays at
        // two, so the app must have taken that answer as the end.
        foreach (var notches in new[] { -500, 500, -500 })
            app.Settle().Wheel(Middle, notches);
        Assert.Equal(["1/1", "1/2"], app.Settle().Asked(Posts));

        app.Escape().Tap("Inspiration").Settle().Lacks("Post 24");
        Assert.Equal("2/1", app.Asked(Posts)[2]);
    }

    [Fact]
    public void No_posts_a_failure_and_a_late_answer_each_end_well()
    {
        // A 404 is shown as an empty list, while a 500 brings an alert whose dismissal leads back
        // to the home page.
        using (app.Server.Faults.Fail(Posts, 404))
            app.Tap("News").Shows("No posts yet").Escape();

        using (app.Server.Faults.Fail(Posts, 500))
            app.Tap("News").Shows("We could not load the posts").Tap("Dismiss").Shows("Live with the light");

        // The answer for "News" arrives after "Inspiration" has been opened, and its posts must
        // not be added to that list, not even on scrolling.
        using (app.HoldAnswerTo(Posts, () => app.Tap("News")))
            app.Escape().Tap("Inspiration").Shows("The Halvo");
        app.Settle().Wheel(Middle, -500).Settle();
        Assert.False(app.Sees(NewestNews) || app.Sees("Samples now come"));
    }

    [Fact]
    public void Another_host_gets_no_token_and_only_web_addresses_are_opened()
    {
        const string Links = """<a href="file:///etc/passwd">Local</a><p><a href="https://glass.test/a">Elsewhere</a>""";
        // Plays the foreign host: it serves the links as a page at "post" and answers 404 for the
        // picture.
        using var site = new ScriptedServer
        {
            Answer = request => request.Target.EndsWith("post", StringComparison.Ordinal)
                ? new WireAnswer(Links, type: "text/html")
                : new WireAnswer("", 404),
        };
        var list = HomeActivity.Instance.blogListPage;
        // The list is read from the JSON below and not from the server, which Assert.Empty
        // confirms at the end of the first half.
        list.dataSource = BlogPostListPanelController.DataSource.MockupDevice;
        list.newsMockJSON = Document(1, $"{site.Url}missing.jpg", $"{site.Url}post");

        // Signing in comes first, so that there is a token that could be sent along by mistake.
        app.SignIn(TestClient.Customer).Tap("News").Settle().Tap("Post 0");
        TapWords("Local");
        TapWords("Elsewhere").Escape().Settle();

        Assert.Equal(["https://glass.test/a"], Browsed);
        // Exactly two requests are expected, for the picture and the page, and neither may carry
        // the header.
        Assert.Equal([false, false], site.Requests.Select(request => request.Headers.ContainsKey("Authorization")));
        Assert.Empty(app.Asked(Posts));

        // The list reads the new JSON when "News" is opened again, and the reader must refuse a
        // file address.
        list.newsMockJSON = Document(1, "file:///etc/passwd", "file:///etc/passwd");
        app.Escape().Tap("News").Tap("Post 0").Shows("This page cannot be opened.");
    }

    /// <summary>
    /// Posts are numbered from 0 to count - 1 and share one picture and one address.
    /// </summary>
    private static string Document(int count, string image, string url) => JsonSerializer.Serialize(new
    {
        blogs = Enumerable.Range(0, count)
            .Select(id => new { id, title = $"Post {id}", author = "Ann", create_time = "2024-03-05 10:00:00", image, url }),
    });

    /// <summary>
    /// Finds the paragraph that holds the words, asks its layout where their second character lies,
    /// and taps the middle of it in window coordinates. The words must stand in a single paragraph,
    /// or First throws.
    /// </summary>
    private AppDriver TapWords(string words)
    {
        app.Shows(words);
        var label = app.VisibleControls.OfType<ParagraphLabel>().First(label => label.Inlines!.Text!.Contains(words));
        app.CentreOf(label);
        var place = label.TextLayout.HitTestTextPosition(label.Inlines!.Text!.IndexOf(words, StringComparison.Ordinal) + 1);
        return app.Tap(label.TranslatePoint(place.Center, app.Window)!.Value);
    }
}
