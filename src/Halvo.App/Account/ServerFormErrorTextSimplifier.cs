/*
 * Recognises a server message by the phrases in it, ignoring case, and swaps it for a localized
 * text. The two length messages carry their limit over in place of "-n"; a message that matches
 * nothing is returned unchanged.
 */
using System.Text.RegularExpressions;
using Halvo.Engine.Localization;

namespace Halvo.App.Account;

/// <summary>The server words its field errors for developers. The three that users meet get texts of our own.</summary>
public static partial class ServerFormErrorTextSimplifier
{
    public static string SimplifyErrorText(string errorFromServer)
    {
        if (Mentions("greater") && Mentions("character"))
            return Texts.Get("error_char_less_than").Replace("-n", LastNumber().Match(errorFromServer).Value);
        if (Mentions("at least") && Mentions("character"))
            return Texts.Get("error_char_at_least").Replace("-n", LastNumber().Match(errorFromServer).Value);

        return Mentions("date") && Mentions("before tomorrow") ? Texts.Get("error_future_date") : errorFromServer;

        bool Mentions(string words) => errorFromServer.Contains(words, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Searching from the right makes the first match the last number: "Field 2 needs at least 8
    /// characters" gives 8.
    /// </summary>
    [GeneratedRegex("[0-9]+", RegexOptions.RightToLeft)]
    private static partial Regex LastNumber();
}
