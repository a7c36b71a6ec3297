/*
 * Turns spans into styled runs and remembers where the linked ones lie in the text. Pointer, tap
 * and key handlers look the target up in those ranges and pass it to the callback given at
 * construction.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Input;
using Avalonia.Media;
using Halvo.UI.Controls;
using Halvo.UI.Localization;
using Halvo.UI.Theme;

namespace Halvo.App.Home.Posts.Reader;

/// <summary>A paragraph with bold, italic and linked words. The links are part of the text, so that they wrap with it.</summary>
public sealed class ParagraphLabel : TextLabel
{
    private readonly List<(int Start, int Length, Uri Target)> links = [];
    private readonly Action<Uri> follow;

    public ParagraphLabel(IReadOnlyList<TextSpan> spans, Action<Uri> follow)
    {
        this.follow = follow;
        var start = 0;
        foreach (var span in spans)
        {
            // The marked text is what gets laid out, so link ranges are counted in it and not in
            // the span's own text. If "See " and a linked "this" gain no marks, the link starts at
            // 4 and is 4 long.
            var text = ThaiWords.MarkBreaks(span.Text);
            Inlines!.Add(RunOf(span, text));
            if (span.Link is not null)
                links.Add((start, text.Length, span.Link));
            start += text.Length;
        }

        PseudoClasses.Set(":thai", spans.Any(span => ThaiWords.ContainsThai(span.Text)));
        // Without a background, the pointer would be noticed just where something is drawn, and
        // not in the gaps.
        Background = Brushes.Transparent;
        Focusable = links.Count > 0;
    }

    protected override void OnPointerMoved(PointerEventArgs e)
    {
        base.OnPointerMoved(e);
        Classes.Set("overLink", LinkAt(e.GetPosition(this)) is not null);
    }

    protected override void OnTapped(TappedEventArgs e)
    {
        base.OnTapped(e);
        if (LinkAt(e.GetPosition(this)) is { } target)
            follow(target);
    }

    protected override void OnKeyDown(KeyEventArgs e)
    {
        base.OnKeyDown(e);
        // The label takes the focus as a whole, so Enter follows the first link, whichever others
        // it has.
        if (e.Key == Key.Enter && links is [var first, ..])
            follow(first.Target);
    }

    private static Run RunOf(TextSpan span, string text)
    {
        var run = new Run(text);
        if (span.IsStrong)
            run.FontWeight = FontWeight.SemiBold;
        if (span.IsEmphasised)
            run.FontStyle = FontStyle.Italic;
        if (span.Link is not null)
            (run.Foreground, run.TextDecorations) = (Palette.Brush("AccentText"), Avalonia.Media.TextDecorations.Underline);
        return run;
    }

    /// <summary>
    /// A link that wraps covers one rectangle for each line, and any of them counts. When nothing
    /// matches, Find returns the default tuple, whose Target is null.
    /// </summary>
    private Uri? LinkAt(Point point) =>
        links.Find(link => TextLayout.HitTestTextRange(link.Start, link.Length).Any(line => line.Contains(point))).Target;
}
