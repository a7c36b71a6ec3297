/*
 * Shows a localized text whose links are coloured, underlined and clickable, and raises
 * confirmButtonEvent when one is used. Each localization runs CheckLinks, which turns HTML links
 * into rich-text links through ShortLink. ShowRichText then parses those into inline runs and
 * records where each label lies in the displayed text. The pointer handlers test against these
 * recorded ranges, so runs and ranges must be rebuilt together.
 */
using System.Text.RegularExpressions;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Input;
using Avalonia.Media;
using Halvo.Engine;
using Halvo.UI.Localization;

namespace Halvo.App.Login;

/// <summary>A localized text with links in it. A click on one, or Enter, raises the event; no address is opened.</summary>
public sealed partial class ConfirmEmailText : TextLocalization
{
    private readonly Cursor hand = new(StandardCursorType.Hand);
    /// <summary>
    /// Ranges count characters as displayed, after the tags are gone and ThaiWords.MarkBreaks has
    /// run, because TextLayout is asked about them.
    /// </summary>
    private readonly List<(int Start, int Length)> links = [];

    public event Action? confirmButtonEvent;

    /// <summary>Rewrites an HTML link as the rich text of a link: orange and underlined.</summary>
    public static string ShortLink(string link) =>
        HtmlLink().Replace(link, "<#EE7D37><u><link=${address}>${label}</link></u></color>");

    public override void OnLocalize()
    {
        base.OnLocalize();
        CheckLinks();
    }

    public void CheckLinks()
    {
        if (Text is not { Length: > 0 } text)
            return;

        Log.Debug(text);
        ShowRichText(HtmlLink().Replace(text, link => ShortLink(link.Value)));
    }

    public void OnPointerClick(PointerEventArgs click)
    {
        if (IsOverLink(click))
            confirmButtonEvent?.Invoke();
    }

    protected override void OnPointerReleased(PointerReleasedEventArgs e)
    {
        base.OnPointerReleased(e);
        if (e.InitialPressMouseButton == MouseButton.Left)
            OnPointerClick(e);
    }

    protected override void OnPointerMoved(PointerEventArgs e)
    {
        base.OnPointerMoved(e);
        Cursor = IsOverLink(e) ? hand : null;
    }

    protected override void OnKeyDown(KeyEventArgs e)
    {
        base.OnKeyDown(e);
        // The keys raise the event whichever link is meant, so several links in one text share one
        // action.
        if (e.Key is Key.Enter or Key.Space)
            confirmButtonEvent?.Invoke();
    }

    [GeneratedRegex(@"<a href=(?<address>[^>\n\s]+)>(?<label>.*?)</a>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex HtmlLink();

    /// <summary>
    /// Must match what ShortLink writes, tag for tag. Only upper-case hex digits are accepted, so a
    /// lower-case colour there would leave the tags visible as plain text.
    /// </summary>
    [GeneratedRegex("<(?<colour>#[0-9A-F]{6})><u><link=[^>]+>(?<label>.*?)</link></u></color>", RegexOptions.Singleline)]
    private static partial Regex RichLink();

    private void ShowRichText(string text)
    {
        Text = null;
        PseudoClasses.Set(":thai", ThaiWords.ContainsThai(text));
        links.Clear();

        InlineCollection runs = [];
        var (read, written) = (0, 0);
        foreach (Match link in RichLink().Matches(text))
        {
            var before = ThaiWords.MarkBreaks(text[read..link.Index]);
            var label = ThaiWords.MarkBreaks(link.Groups["label"].Value);
            runs.Add(new Run(before));
            runs.Add(new Underline { Inlines = [new Run(label)], Foreground = Brush.Parse(link.Groups["colour"].Value) });
            // For "Hi <a href=x>me</a>!" with no break marks added, before is 3 long and the label
            // 2, which gives (3, 2); written then becomes 5.
            links.Add((written + before.Length, label.Length));
            (read, written) = (link.Index + link.Length, written + before.Length + label.Length);
        }

        runs.Add(new Run(ThaiWords.MarkBreaks(text[read..])));
        Inlines = runs;
        Focusable = links.Count > 0;
    }

    private bool IsOverLink(PointerEventArgs pointer)
    {
        // Pointer positions start at the control's corner, the layout's inside its padding.
        var point = pointer.GetPosition(this) - new Point(Padding.Left, Padding.Top);
        // A label that wraps over two lines has more than one rectangle.
        return links.SelectMany(link => TextLayout.HitTestTextRange(link.Start, link.Length)).Any(area => area.Contains(point));
    }
}
