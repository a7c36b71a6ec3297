using Halvo.Core.API;
using Halvo.Engine.Localization;

namespace Halvo.App.Login;

/// <summary>What the splash and the Login scene say when a login fails.</summary>
internal static class LoginAlerts
{
    /// <param name="code">The result of a login with the remembered password.</param>
    /// <param name="onRefused">Runs at the button when that password is of no more use.</param>
    /// <param name="onOtherFailure">Runs at the button when the fault is not the account's.</param>
    public static void ShowAutoLoginFailure(long code, Action onRefused, Action? onOtherFailure = null)
    {
        var reason = code switch
        {
            StatusCode.BadRequest or StatusCode.NotFound => "alert_auto_login_failed_invalid_pass",
            StatusCode.Unauthorized => "alert_auto_login_failed_not_verified",
            _ => null,
        };
        if (reason is null)
            ShowUnknownFailure(code, onOtherFailure);
        else
            Main.Instance.AlertDialogManager.DisplayAlertDialog(Texts.Get(reason), "alert_goto_login", onConfirm: onRefused);
    }

    public static void ShowUnknownFailure(long code, Action? onDismiss = null) =>
        Main.Instance.AlertDialogManager.DisplayAlertDialog(
            $"Error: {code}\n{Texts.Get("alert_login_unknown_failed")}", "alert_dismiss", onConfirm: onDismiss);
}
