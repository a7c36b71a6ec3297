/*
 * Checks two pure steps behind the post pages: PostDocument.Parse, which turns HTML into
 * paragraphs and pictures, and PostAge.Describe, which words a post's age. The two Describe
 * helpers flatten the parsed blocks into a short notation, so that a whole page can be compared
 * with one string.
 */
using System.Globalization;
using Halvo.App.Home.Posts;
using Halvo.App.Home.Posts.Reader;

namespace Halvo.App.Tests.Home;

public sealed class PostReadingTests
{
    /// <summary>
    /// Relative addresses resolve against this one: "../x.jpg" gives /posts/x.jpg and "two" gives
    /// /posts/en/two.
    /// </summary>
    private static readonly Uri Address = new("https://halvo.test/posts/en/one");

    /// <summary>
    /// Expected blocks are separated by "|", each with its role first. In the list row the inner
    /// list does not disturb the outer count, and the second paragraph of an item carries no marker
    /// of its own.
    /// </summary>
    [Theory]
    [InlineData("<h1>A</h1>loose<div><h3>B</h3>\n <p> c \n <b>d </b> <i>e</i> </p></div>",
        "Title A|Body loose|Heading B|Body c *d *_e_")]
    [InlineData("<ol><li>a<ul><li><p>b</p><p>c</p></ul><li>d</ol>e", "Body 1. a|Body • b|Body c|Body 2. d|Body e")]
    [InlineData("<p>a<img src='../x.jpg'>b<br> c</p>", "Body a|https://halvo.test/posts/x.jpg|Body b\nc")]
    [InlineData("<a href=two>a</a> <a href='javascript:x()'>b</a><img src='file:///x'>",
        "Body a(https://halvo.test/posts/en/two) b")]
    [InlineData("<nav>a</nav><script>b</script><style>c</style><p hidden>d</p><blockquote>&lt;e&gt;</blockquote>", "Quote <e>")]
    [InlineData("<header>a</header><main>b</main>", "Body b")]
    public void A_page_becomes_paragraphs_and_pictures(string html, string expected) =>
        Assert.Equal(expected, string.Join('|', PostDocument.Parse(html, Address).Blocks.Select(Describe)));

    [Fact]
    public void Endless_nesting_does_not_overflow_the_stack()
    {
        // The spans are left open, so the tree is 30,000 levels deep, and a parser that called
        // itself for each level could exhaust the stack.
        var html = "<p>top</p>" + string.Concat(Enumerable.Repeat("<span>", 30_000));

        Assert.Equal("Body top", Describe(Assert.Single(PostDocument.Parse(html, Address).Blocks)));
    }

    [Fact]
    public void An_age_counts_the_clock_fields_of_today_and_is_otherwise_the_date()
    {
        using var app = new AppDriver();
        (string Created, string Label)[] ages =
        [
            ("2026-03-05 11:07:20", "10 secs ago"),
            ("2026-03-05 11:06:59", "1 min ago"),
            ("2026-03-05 11:02:00", "5 mins ago"),
            ("2026-03-05 10:59:00", "1 hour ago"),
            ("2026-03-05 08:30:00", "3 hours ago"),
            ("2026-03-04 11:07:30", "04 Mar, 2026"),
            ("2026-02-05 11:07:30", "05 Feb, 2026"),
            ("2026-03-05 11:07:31", "05 Mar, 2026"),
        ];

        // Fields are subtracted, not elapsed time: 11:06:59 is 31 seconds back but "1 min ago",
        // and 10:59:00 is 8 minutes back but "1 hour ago". Yesterday, and even one second ahead of
        // now, gives the date.
        var now = new DateTime(2026, 3, 5, 11, 7, 30);
        foreach (var (created, label) in ages)
            Assert.Equal(label, PostAge.Describe(DateTime.Parse(created, CultureInfo.InvariantCulture), now));
    }

    /// <summary>
    /// TrimStart removes the lone space that is left when a paragraph has no marker.
    /// </summary>
    private static string Describe(PostBlock block) => block is Paragraph text
        ? $"{text.Role} {$"{text.Marker} ".TrimStart()}{string.Concat(text.Spans.Select(Describe))}"
        : ((PictureBlock)block).Source.AbsoluteUri;

    /// <summary>
    /// The first match wins, so a strong span that is also a link is written without its address.
    /// </summary>
    private static string Describe(TextSpan span) => span switch
    {
        { IsStrong: true } => $"*{span.Text}*",
        { IsEmphasised: true } => $"_{span.Text}_",
        { Link: { } link } => $"{span.Text}({link})",
        _ => span.Text,
    };
}
