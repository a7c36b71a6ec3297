/*
 * Wraps a title and a finished HTML fragment in a complete, styled page. The title is plain text
 * and is encoded here, while the body goes in exactly as given, so a caller encodes any plain text
 * in it first.
 */
using System.Net;
using Microsoft.AspNetCore.Http;

namespace Halvo.DemoServer.Http;

/// <summary>The frame of the few HTML pages: posts, and what a mailed link opens.</summary>
internal static class Page
{
    public static IResult Of(string title, string bodyHtml, Language language = Language.English, int status = 200)
    {
        var heading = WebUtility.HtmlEncode(title);
        // With two dollar signs only doubled braces are holes, so the single braces of the CSS
        // stay literal.
        var html = $$"""
            <!DOCTYPE html>
            <html lang="{{language.Code}}">
            <head>
            <meta charset="utf-8">
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <title>{{heading}}</title>
            <style>
            body { max-width: 40em; margin: 2em auto; padding: 0 1em; font: 16px/1.6 sans-serif; }
            body { background: #FAF8F5; color: #1F2328; }
            img { width: 100%; border-radius: 12px; }
            a { color: #B4500F; }
            </style>
            </head>
            <body>
            <h1>{{heading}}</h1>
            {{bodyHtml}}
            </body>
            </html>
            """;
        return Results.Text(html, "text/html; charset=utf-8", statusCode: status);
    }
}
