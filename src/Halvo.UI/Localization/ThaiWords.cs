using System.Globalization;
using System.Text;
using ICU4N.Text;

namespace Halvo.UI.Localization;

/// <summary>Thai has no blanks between words, and the toolkit would wrap it in the middle of one.</summary>
public static class ThaiWords
{
    private const char ZeroWidthSpace = '\u200B';

    /// <summary>
    /// Words that a reader takes for one, and that the dictionary splits: "try again" must not end a line at "again".
    /// </summary>
    private static readonly string[] Compounds = ["ลองอีกครั้ง", "อีกครั้ง", "ตรวจสอบ", "เชื่อมต่อ", "ภายหลัง"];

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
            var inside = InsideCompounds(text);
            var marked = new StringBuilder();
            for (int start = breaks.First(), end; (end = breaks.Next()) != BreakIterator.Done; start = end)
            {
                if (start > 0 && IsThai(text[start - 1]) && IsThai(text[start]) && !inside[start])
                    marked.Append(ZeroWidthSpace);
                marked.Append(text, start, end - start);
            }

            return marked.ToString();
        }
    }

    /// <summary>For each place in the text, whether it lies within a compound, after its first letter.</summary>
    private static bool[] InsideCompounds(string text)
    {
        var inside = new bool[text.Length];
        foreach (var compound in Compounds)
        {
            for (var at = text.IndexOf(compound, StringComparison.Ordinal); at >= 0;
                 at = text.IndexOf(compound, at + 1, StringComparison.Ordinal))
                Array.Fill(inside, true, at + 1, compound.Length - 1);
        }

        return inside;
    }

    private static bool IsThai(char character) => character is >= '\u0E01' and <= '\u0E5B';
}
