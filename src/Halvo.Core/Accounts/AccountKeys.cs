namespace Halvo.Core.Accounts;

/// <summary>What the user's settings remember of the last login.</summary>
public static class AccountKeys
{
    public const string LastLoginEmail = "lastLoginEmail";

    /// <summary>The prepared password, which automatic login replays. Existing settings files spell it so.</summary>
    public const string LastSession = "lasSession";

    public const string LastUserName = "lastUserName";
    public const string RememberMe = "rememberMe";

    /// <summary>Counts as true when missing.</summary>
    public const string LoggedOut = "loggedOut";

    /// <summary>The full path of the downloaded profile picture.</summary>
    public const string ProfileIcon = "profileIcon";
}
