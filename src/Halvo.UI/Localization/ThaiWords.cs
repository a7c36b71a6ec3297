using System.Globalization;
using System.Text;
using ICU4N.Text;

namespace Halvo.UI.Localization;

/// <summary>Thai has no blanks between words, and the toolkit would wrap it in the middle of one.</summary>
public static class ThaiWords
{
    private const char ZeroWidthSpace = '\u200B';

    private static readonly Lock Gate = new();
    private static readonly Lazy<BreakIterator> Breaks = new(() => BreakIterator.GetLineInstance(CultureInfo.InvariantCulture));

    /// <summary>Loads the dictionary, which takes a quarter of a second. Call it from a background thread.</summary>
    public static void WarmUp() => MarkBreaks("กระจกใส");

    public static bool ContainsThai(string text) => text.Any(IsThai);

    /// <summary>The text with an invisible break between its Thai words: for display only.</summary>
    public static string MarkBreaks(string text)
    {
        if (!ContainsThai(text))
            return text;

        lock (Gate)
        {
            var breaks = Breaks.Value;
            breaks.SetText(text);
            var marked = new StringBuilder();
            for (int start = breaks.First(), end; (end = breaks.Next()) != BreakIterator.Done; start = end)
            {
                if (start > 0 && IsThai(text[start - 1]) && IsThai(text[start]))
                    marked.Append(ZeroWidthSpace);
                marked.Append(text, start, end - start);
            }

            return marked.ToString();
        }
    }

    private static bool IsThai(char character) => character is >= '\u0E01' and <= '\u0E5B';
}
