/*
 * Turns colour text into a colour by bringing each accepted form to eight hex digits, which are
 * read as one number with red in the highest byte and alpha in the lowest. Text that fits no form
 * gives false and the default colour.
 */
using System.Globalization;
using Halvo.Engine.Graphics;

namespace Halvo.Tools.Authoring;

/// <summary>Reads colours as web pages write them: #RGB, #RGBA, #RRGGBB, #RRGGBBAA, or one of the basic names.</summary>
public static class HtmlColor
{
    private static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = "#FF0000",
        ["cyan"] = "#00FFFF",
        ["blue"] = "#0000FF",
        ["darkblue"] = "#0000A0",
        ["lightblue"] = "#ADD8E6",
        ["purple"] = "#800080",
        ["yellow"] = "#FFFF00",
        ["lime"] = "#00FF00",
        ["fuchsia"] = "#FF00FF",
        ["white"] = "#FFFFFF",
        ["silver"] = "#C0C0C0",
        ["grey"] = "#808080",
        ["black"] = "#000000",
        ["orange"] = "#FFA500",
        ["brown"] = "#A52A2A",
        ["maroon"] = "#800000",
        ["green"] = "#008000",
        ["olive"] = "#808000",
        ["navy"] = "#000080",
        ["teal"] = "#008080",
        ["aqua"] = "#00FFFF",
        ["magenta"] = "#FF00FF",
    };

    public static bool TryParse(string text, out Color color)
    {
        color = default;
        // An unknown name passes through unchanged and then fails the test for '#'.
        var digits = Names.GetValueOrDefault(text, text);
        if (!digits.StartsWith('#') || digits.Length is not (4 or 5 or 7 or 9))
            return false;

        digits = digits[1..];
        // Short forms double each digit, so "F80" becomes "FF8800".
        if (digits.Length <= 4)
            digits = string.Concat(digits.Select(digit => $"{digit}{digit}"));
        // Padding with F makes a colour without alpha opaque: "FF8800" is read as "FF8800FF".
        if (!uint.TryParse(digits.PadRight(8, 'F'), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;

        color = new Color((value >> 24) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
        return true;
    }
}
