namespace Halvo.DemoServer.Accounts;

/// <summary>What a new password must be, as a maker's server would insist.</summary>
internal static class PasswordRules
{
    public const int MinimumLength = 8;

    /// <summary>The field error, in the words that the application recognises; none for a good password.</summary>
    public static string? FaultOf(string password) =>
        password.Length < MinimumLength ? $"must be at least {MinimumLength} characters" : null;

    /// <summary>The password format carries ASCII only: anything else would reach us as "?".</summary>
    public static bool IsSendable(string password) => password.All(char.IsAscii);
}
