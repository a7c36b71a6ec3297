using System.Text.RegularExpressions;

namespace Halvo.Engine.Utilities;

public static partial class StringExtensions
{
    [GeneratedRegex(@"\\(?:[abefnrtv]|u[0-9A-Fa-f]{4}|x[0-9A-Fa-f]{2}|c[@-_a-z]|[0-7]{1,3}|[\W-[\u200C\u200D]])")]
    private static partial Regex KnownEscape { get; }

    /// <summary>Replaces escapes such as <c>\n</c> and <c>\u0041</c> by their characters; unknown ones stay.</summary>
    public static string UnEscapeString(this string text) => KnownEscape.Replace(text, escape => Regex.Unescape(escape.Value));
}
