/*
 * Stateless checks on form input that accept null and answer without throwing.
 */
using System.Diagnostics.CodeAnalysis;
using System.Net.Mail;

namespace Halvo.UI.Widgets.Forms;

public static class ValidationUtil
{
    private const int ShortestPassword = 8;

    public static bool IsEmpty([NotNullWhen(false)] string? text) => string.IsNullOrEmpty(text);

    public static bool IsMatchEmailFormat(string? text) => MailAddress.TryCreate(text, out _);

    /// <summary>
    /// Needs a leading 0 or + and at least one digit: "0" passes, "+" alone and null fail.
    /// </summary>
    public static bool IsMatchPhoneFormat(string? text) => text is ['0' or '+', ..] && text.Any(char.IsDigit);

    public static bool IsMatchPasswordFormat(string? text) => text?.Length >= ShortestPassword;

    /// <summary>A name may be any text at all.</summary>
    public static bool IsName(string? _) => true;
}
