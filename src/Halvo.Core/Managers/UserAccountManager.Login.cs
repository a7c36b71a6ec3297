using Halvo.Core.Accounts;
using Halvo.Core.API;
using Halvo.Core.API.Account;
using Halvo.Core.DataBean;
using Halvo.Core.JSONParser;
using Halvo.Engine;
using Halvo.Engine.Devices;
using Halvo.Engine.Storage;

namespace Halvo.Core.Managers;

public sealed partial class UserAccountManager
{
    // The first match counts.
    private static readonly (string Word, string Name)[] SystemNames =
        [("windows", "Windows"), ("linux", "Linux"), ("mac", "MacOS"), ("ios", "iOS"), ("android", "Android")];

    private readonly UserAccountJSONParser jsonParser = new();

    public delegate void OnUserAuthorized();

    /// <summary>Raised after every successful login, before its caller hears of it.</summary>
    public event OnUserAuthorized? onUserAuthorized;

    public static string CleanUpOSName(string description) =>
        SystemNames.FirstOrDefault(system => description.Contains(system.Word, StringComparison.OrdinalIgnoreCase)).Name ??
        "unknown-" + description.Replace(' ', '_');

    public string GetLatestPlayerPrefToken() => LoginToken.Stored;

    /// <summary>Gives the last login's e-mail address and prepared password, whatever the verdict.</summary>
    public bool CanAutoLogin(out string lastLoginSuccessEmail, out string lastLoginSuccessPass)
    {
        lastLoginSuccessEmail = PlayerPrefsUtil.GetString(AccountKeys.LastLoginEmail) ?? "";
        lastLoginSuccessPass = PlayerPrefsUtil.GetString(AccountKeys.LastSession) ?? "";
        return PlayerPrefsUtil.GetBool(AccountKeys.RememberMe) && lastLoginSuccessEmail != "" && lastLoginSuccessPass != "";
    }

    /// <param name="pageName">The page to check in, on a device that holds no token yet.</param>
    /// <param name="user">The e-mail address.</param>
    public void Login(
        string pageName, string user, string pass, ResultCallback? callback, bool passwordAlreadyHashed, bool rememberMe)
    {
        var password = passwordAlreadyHashed ? pass : PreparePasswordHash(pass);
        var device = Device.Identity;
        var request = new LoginDataRequest(user, password, device.UniqueIdentifier, CleanUpOSName(device.OperatingSystem));
        LoginAPI.Instance.Login(request, callback.AfterReading(jsonParser.ParseUser, Begin));

        void Begin(User account) => BeginSession(account, request, pageName, rememberMe);
    }

    public void Logout(Action<bool>? callback) => LogoutAPI.Instance.Logout(new(), OnSuccess(EndSession, AsVerdict(callback)));

    private void BeginSession(User account, LoginDataRequest request, string pageName, bool rememberMe)
    {
        if (LoginToken.Stored == "")
            ManagerHub.Get<AnalyticManager>().LoginToPage(pageName, wasPause: false);

        if (!request.email.Equals(PlayerPrefsUtil.GetString(AccountKeys.LastLoginEmail), StringComparison.OrdinalIgnoreCase))
            ForgetWelcomePicture();

        user = account;
        isLoggedIn = true;
        PlayerPrefsUtil.SetString(AccountKeys.LastLoginEmail, request.email);

        // Whoever holds the prepared password can log in with it, so it is kept only for a user who asks for that.
        PlayerPrefsUtil.SetString(AccountKeys.LastSession, rememberMe ? request.encyptedPassword : "");
        PlayerPrefsUtil.SetString(AccountKeys.LastUserName, $"{account.firstname} {account.lastname}");
        PlayerPrefsUtil.SetBool(AccountKeys.RememberMe, rememberMe);
        PlayerPrefsUtil.SetBool(AccountKeys.LoggedOut, false);
        LoginToken.Store(account.authorization);
        if (API_Config.Instance.isDebug)
            Log.Info("Login success");

        API_Config.Instance.allowDummyToken = false;
        LoadUserProfileImage();
        Log.Guard(() => onUserAuthorized?.Invoke());
    }

    /// <summary>The last account stays in the settings, so that the login pages can offer it.</summary>
    private void EndSession()
    {
        isLoggedIn = false;
        user = null;
        onUserProfileImageChange = null;
        PlayerPrefsUtil.SetBool(AccountKeys.LoggedOut, true);
        LoginToken.Store("");
    }
}
