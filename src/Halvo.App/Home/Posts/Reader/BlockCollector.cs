/*
 * Walks the elements depth first and gathers text into spans, which EndParagraph turns into a
 * paragraph whenever a block element starts or ends or a picture comes. Formatting travels down in
 * an immutable Context, so leaving an element needs no undoing. The open spans and the list marker
 * are fields shared by the whole walk, and the result list is returned as it is, so an instance
 * serves for one Collect.
 */
using System.Text.RegularExpressions;
using AngleSharp.Dom;
using Halvo.Engine.Utilities;

namespace Halvo.App.Home.Posts.Reader;

/// <summary>Flattens a page's tree of elements into paragraphs and pictures.</summary>
internal sealed partial class BlockCollector(Uri address)
{
    // No real page nests this deep, and a hostile one would overflow the stack.
    private const int DeepestNesting = 200;

    private static readonly HashSet<string> Unread =
        ["script", "style", "noscript", "template", "nav", "iframe", "object", "svg", "button", "select", "textarea"];

    /// <summary>
    /// These end the paragraph before them and their own. Other elements, such as "a" or "span",
    /// run on in the same paragraph.
    /// </summary>
    private static readonly HashSet<string> OnLinesOfTheirOwn =
    [
        "p", "div", "h1", "h2", "h3", "h4", "h5", "h6", "ul", "ol", "li", "dt", "dd", "blockquote", "pre", "hr", "tr",
        "figure", "figcaption", "article", "section", "header", "footer", "aside", "address",
    ];

    private readonly List<PostBlock> blocks = [];
    private List<TextSpan> spans = [];
    /// <summary>
    /// The bullet or number waiting for the first paragraph of its list item; empty otherwise.
    /// </summary>
    private string marker = "";

    /// <summary>
    /// Narrower than \s, which would also turn non-breaking spaces into plain ones.
    /// </summary>
    [GeneratedRegex(@"[ \t\r\n\f]+")]
    private static partial Regex Blanks { get; }

    public List<PostBlock> Collect(IElement? root)
    {
        var plain = new Context(TextRole.Body, new TextSpan(""), Indent: 0, Depth: 0);
        if (root is not null)
            Read(root, plain);
        // Text after the last block element, or in a page without any, is still waiting here.
        EndParagraph(plain);
        return blocks;
    }

    private void Read(IElement element, Context outside)
    {
        if (Unread.Contains(element.LocalName) || element.HasAttribute("hidden") || outside.Depth > DeepestNesting)
            return;

        var inside = Enter(element, outside with { Depth = outside.Depth + 1 });
        var isBlock = OnLinesOfTheirOwn.Contains(element.LocalName);
        // Text gathered so far belongs to the parent, so it is closed with the outer role and
        // indent before this element's content begins.
        if (isBlock)
            EndParagraph(outside);

        AddOwnContent(element, inside);
        foreach (var node in element.ChildNodes)
        {
            if (node is IElement child)
                Read(child, inside);
            else if (node is IText text)
                AddText(text.Data, inside);
        }

        if (isBlock)
            EndParagraph(inside);
        // An item without text has not used its marker, which would otherwise land on the next
        // paragraph after the list.
        if (element.LocalName == "li")
            marker = "";
    }

    private Context Enter(IElement element, Context context) => element.LocalName switch
    {
        "h1" => context with { Role = TextRole.Title },
        "h2" or "h3" or "h4" or "h5" or "h6" => context with { Role = TextRole.Heading },
        "figcaption" => context with { Role = TextRole.Caption },
        "blockquote" => context with { Role = TextRole.Quote },
        "li" => context with { Indent = context.Indent + 1 },
        "strong" or "b" or "th" => context with { Style = context.Style with { IsStrong = true } },
        "em" or "i" => context with { Style = context.Style with { IsEmphasised = true } },
        "a" => context with { Style = context.Style with { Link = WebAddress(element.GetAttribute("href")) } },
        _ => context,
    };

    private void AddOwnContent(IElement element, Context context)
    {
        switch (element.LocalName)
        {
            case "br":
                spans.Add(new TextSpan("\n"));
                break;
            case "td" or "th":
                // Cells of a row share one paragraph; the space keeps "A" and "B" from reading
                // "AB".
                AddText(" ", context);
                break;
            case "li":
                // The number is the item's place among its parent's elements, so the third one
                // gets "3.".
                marker = element.ParentElement is { LocalName: "ol" } list ? $"{list.Children.Index(element) + 1}." : "•";
                break;
            case "img" when WebAddress(element.GetAttribute("src")) is { } source:
                EndParagraph(context);
                blocks.Add(new PictureBlock(source, element.GetAttribute("alt") ?? ""));
                break;
        }
    }

    private void AddText(string raw, Context context)
    {
        // Source line breaks and runs of blanks become one space, and that space goes too at a
        // paragraph's start or after another: "one " followed by " two" gives "one two".
        var text = Blanks.Replace(raw, " ");
        if (spans is [] or [.., { Text: [.., ' ' or '\n'] }])
            text = text.TrimStart(' ');
        if (text.Length > 0)
            spans.Add(context.Style with { Text = text });
    }

    private void EndParagraph(Context context)
    {
        // Drops trailing blank spans, line breaks included, so whitespace between blocks makes no
        // empty paragraph.
        while (spans is [.., var last] && string.IsNullOrWhiteSpace(last.Text))
            spans.RemoveAt(spans.Count - 1);
        // The marker is kept here: in an item that holds a "p", the "p" ends an empty paragraph
        // first, and its own text must still get the bullet.
        if (spans.Count == 0)
            return;

        spans[^1] = spans[^1] with { Text = spans[^1].Text.TrimEnd() };
        blocks.Add(new Paragraph(context.Role, spans, context.Indent, marker));
        (spans, marker) = ([], "");
    }

    /// <summary>
    /// Relative references are resolved against the page's address. Empty ones, those starting with
    /// "#" and those that are no web address give null, so such a link is read as plain text and
    /// such a picture is left out.
    /// </summary>
    private Uri? WebAddress(string? reference) =>
        reference is [not '#', ..] && Uri.TryCreate(address, reference, out var whole)
            && NetworkUtil.TryParseWebAddress(whole.AbsoluteUri, out var web) ? web : null;

    /// <summary>What the elements around a text make of it.</summary>
    private sealed record Context(TextRole Role, TextSpan Style, int Indent, int Depth);
}
