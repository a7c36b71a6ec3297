/*
 * Makes one control for each block of a document, in order, replacing what was shown before.
 * Paragraphs become labels, wrapped in a border for quotes or set beside a marker for list items.
 * Pictures are placed at once and filled when their download finishes.
 */
using Avalonia.Automation;
using Avalonia.Controls;
using Halvo.Engine.Scenes;
using Halvo.UI.Controls;

namespace Halvo.App.Home.Posts.Reader;

/// <summary>Lays a document's blocks out one under the other. Their look is in the view that holds this.</summary>
public sealed class PostBody : StackPanel
{
    private const double IndentWidth = 24;

    public void Show(PostDocument document, Component page, Action<Uri> follow)
    {
        Children.Clear();
        foreach (var block in document.Blocks)
            Children.Add(block is Paragraph text ? ControlFor(text, follow) : ControlFor((PictureBlock)block, page));
    }

    private static Control ControlFor(Paragraph paragraph, Action<Uri> follow)
    {
        // The role's name in lower case is the style class, so Heading is styled as "heading".
        var label = new ParagraphLabel(paragraph.Spans, follow) { Classes = { paragraph.Role.ToString().ToLowerInvariant() } };
        if (paragraph.Role == TextRole.Quote)
            return new Border { Classes = { "quote" }, Child = label };
        if (paragraph.Indent == 0)
            return label;

        // The marker's width makes the indent: level 2 gives 48. An item's later paragraphs have
        // an empty marker and so still line up.
        var marker = new TextLabel { Classes = { "marker" }, Text = paragraph.Marker, Width = paragraph.Indent * IndentWidth };
        return new DockPanel { Classes = { "item" }, Children = { marker, label } };
    }

    private static PostPicture ControlFor(PictureBlock block, Component page)
    {
        var picture = new PostPicture();
        AutomationProperties.SetName(picture, block.Description);
        PostDownloads.Picture(block.Source.AbsoluteUri, page, picture.Show);
        return picture;
    }
}
