using AngleSharp.Html.Parser;

namespace Halvo.App.Home.Posts.Reader;

/// <summary>What is to be read on a web page, from top to bottom. Its styles, scripts and forms are left behind.</summary>
public sealed record PostDocument(Uri Address, IReadOnlyList<PostBlock> Blocks)
{
    public static PostDocument Parse(string html, Uri address)
    {
        using var page = new HtmlParser().ParseDocument(html);
        return new PostDocument(address, new BlockCollector(address).Collect(page.QuerySelector("main") ?? page.Body));
    }
}

public abstract record PostBlock;

public sealed record PictureBlock(Uri Source, string Description) : PostBlock;

/// <param name="Marker">The bullet or number before the first paragraph of a list's item.</param>
public sealed record Paragraph(TextRole Role, IReadOnlyList<TextSpan> Spans, int Indent = 0, string Marker = "") : PostBlock;

public sealed record TextSpan(string Text, bool IsStrong = false, bool IsEmphasised = false, Uri? Link = null);

public enum TextRole
{
    Body,
    Title,
    Heading,
    Caption,
    Quote,
}
