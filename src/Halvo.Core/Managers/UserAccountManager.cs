using Halvo.Core.API;
using Halvo.Core.API.Catalog;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine;

namespace Halvo.Core.Managers;

/// <summary>
/// Who the user is and what they may open. Its other files hold the login, the passwords, the profile, the addresses, the
/// requests and sharing. Every operation returns at once, and changes the user's record only when the server agrees.
/// </summary>
public sealed partial class UserAccountManager : GameManagerBase
{
    public enum CanAccessStatus
    {
        Able = 0,
        Unable = 1,
        NeedToBeDesigner = 2,
    }

    /// <summary>A placeholder before the first login, and none after a logout.</summary>
    public User? user { get; private set; } = new() { firstname = "Offline", lastname = "User" };

    public bool isLoggedIn { get; private set; }

    /// <summary>For developers: the login pages skip the server.</summary>
    public bool ignoreLogin { get; set; } = Deployment.Flag("IgnoreLogin");

    /// <summary>The server's switch. When on, guests see only Home, and everybody else sees everything.</summary>
    public bool authStatus { get; private set; }

    /// <summary>The switch could not be had: no answer, or none that could be used.</summary>
    private bool isAuthStatusUnknown;

    private bool isAskingAuthStatus;

    private bool IsDesigner => isLoggedIn && user?.userType == UserType.Designer;

    // Without the switch a guest is not sent to a sign-in that could not work either, and is asked again next time.
    public CanAccessStatus CanAccess(Scene scene) => scene switch
    {
        Scene.Home => CanAccessStatus.Able,
        _ when isAuthStatusUnknown && !isLoggedIn && AskAuthStatus() => GuestAccessWithoutSwitch(scene),
        _ when authStatus => isLoggedIn ? CanAccessStatus.Able : CanAccessStatus.Unable,
        Scene.Catalog or Scene.Library => CanAccessStatus.Able,
        Scene.GlassDesign or Scene.AreaDesign when IsDesigner => CanAccessStatus.Able,
        Scene.GlassDesign or Scene.AreaDesign when isLoggedIn => CanAccessStatus.NeedToBeDesigner,
        _ => CanAccessStatus.Unable,
    };

    /// <summary>Whether the library shows its design sections.</summary>
    public bool IsUserLoggedInAndIsDesinger() => authStatus || IsDesigner;

    protected override void OnCreate() => userRequestLoader = CreateRequestLoader();

    protected override void OnStart() => AskAuthStatus();

    private static CanAccessStatus GuestAccessWithoutSwitch(Scene scene) =>
        scene is Scene.Catalog or Scene.Library ? CanAccessStatus.Able : CanAccessStatus.Unable;

    /// <summary>True, so that it can stand in a guard.</summary>
    private bool AskAuthStatus()
    {
        if (isAskingAuthStatus)
            return true;

        isAskingAuthStatus = true;
        GetAuthStatusAPI.Instance.GetAuthStatus(new(), (code, _, status) =>
        {
            isAskingAuthStatus = false;
            isAuthStatusUnknown = !API_Code.CodeIsNormalSuccess(code);
            if (!API_Code.CodeIsNormalSuccess(code))
                authStatus = true;
            else if (bool.TryParse(status, out var isOn))
                authStatus = isOn;
        });
        return true;
    }

    /// <summary>Runs the manager's own step if the server agreed, then passes the outcome on.</summary>
    private static ResultCallback OnSuccess(Action step, ResultCallback? callback) => (code, message, payload) =>
    {
        if (API_Code.CodeIsNormalSuccess(code))
            step();
        callback?.Invoke(code, message, payload);
    };

    private static ResultCallback LogSuccess(string line, ResultCallback? callback) => OnSuccess(() => Log.Info(line), callback);

    private static void LogSuccess(string line, long code)
    {
        if (API_Code.CodeIsNormalSuccess(code))
            Log.Info(line);
    }

    private static ResultCallback AsVerdict(Action<bool>? callback) =>
        (code, _, _) => callback?.Invoke(API_Code.CodeIsNormalSuccess(code));
}
