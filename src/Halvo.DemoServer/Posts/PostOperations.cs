/*
 * Serves posts from an embedded JSON file: a paged list through the API, and ordinary routes for
 * the HTML pages and pictures that the list links to. The list takes its language from the request
 * and writes it into each page's address, so the opened page needs no language field. Names from
 * an address are only compared with known posts or files, and no match gives a 404.
 */
using System.Net;
using Halvo.DemoServer.Http;
using Halvo.DemoServer.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Halvo.DemoServer.Posts;

/// <summary>The lists of news, activities and inspiration, and the pages and pictures that they point to.</summary>
internal sealed class PostOperations(TimeProvider clock)
{
    private const int PageSize = 4;

    private static readonly Post[] Posts = EmbeddedFiles.ReadJson<Post[]>("Posts/Posts.json");

    // Posts are dated back from the server's start, so that the demo never looks abandoned.
    private readonly DateTimeOffset started = clock.GetUtcNow();

    private enum PostType
    {
        News,
        Activity,
        Inspiration,
    }

    public void Map(Api api, IEndpointRouteBuilder routes)
    {
        api.Get("blog.listbytype", List);
        routes.MapGet("posts/pictures/{name}", context => Picture(NameIn(context)).ExecuteAsync(context));
        foreach (var language in Enum.GetValues<Language>())
            routes.MapGet($"posts/{language.Code}/{{name}}", context => PageOf(NameIn(context), language).ExecuteAsync(context));
    }

    private static string NameIn(HttpContext context) => $"{context.GetRouteValue("name")}";

    private IResult List(Call call)
    {
        // Takes a member's name in its exact case or its number, so "News" and "0" ask for the
        // same list.
        var type = call.Member<PostType>(0);
        // Youngest first, and pages count from 1: nine posts of a type make pages of 4, 4 and 1,
        // and page 4, like page 0, is refused.
        var pages = Posts.Where(post => post.Type == type).OrderBy(post => post.HoursOld).Chunk(PageSize);
        // 404 is how the application learns that it has reached the end.
        var page = pages.Where((_, index) => index + 1 == call.Number(1)).FirstOrDefault() ?? throw Refusal.NotFound();
        return Answer.Ok(new
        {
            blogs = page.Select(post => new
            {
                id = post.Id,
                title = post.Title[call.Language],
                author = post.Author[call.Language],
                create_time = Answer.Time(started.AddHours(-post.HoursOld)),
                image = $"{call.SiteUrl}posts/pictures/{post.Picture}",
                url = $"{call.SiteUrl}posts/{call.Language.Code}/{post.Name}",
            }),
        });
    }

    private static IResult PageOf(string name, Language language)
    {
        var post = Posts.FirstOrDefault(post => post.Name == name) ?? throw Refusal.NotFound();
        // The picture's address is relative to the page's own, so the two routes must keep their
        // common parent. The stored text goes in as HTML, unlike the author, which is encoded.
        var body = $"""
            <p><em>{WebUtility.HtmlEncode(post.Author[language])}</em></p>
            <img src="../pictures/{post.Picture}" alt="">
            {EmbeddedFiles.ReadText($"Posts/Pages/{language.Code}/{post.Name}.html")}
            """;
        return Page.Of(post.Title[language], body, language);
    }

    private static IResult Picture(string name)
    {
        var path = EmbeddedFiles.In("Posts/Pictures").FirstOrDefault(path => Path.GetFileName(path) == name);
        // Each picture is announced as JPEG, so the folder must hold no other kind.
        return Results.Bytes(EmbeddedFiles.ReadBytes(path ?? throw Refusal.NotFound()), "image/jpeg");
    }

    /// <param name="Name">Names the post's address, and its text under Pages.</param>
    private sealed record Post(
        int Id, string Name, PostType Type, int HoursOld, string Picture, Bilingual Title, Bilingual Author);
}
