using Halvo.App.Dialogs;
using Halvo.Core.API;
using Halvo.Engine.Localization;

namespace Halvo.App.Login;

/// <summary>What the splash and the Login scene say when a login fails.</summary>
internal static class LoginAlerts
{
    /// <param name="code">The result of a login with the remembered password.</param>
    /// <param name="onRefused">Runs at the button when that password is of no more use.</param>
    /// <param name="onOtherFailure">Runs at the button when the fault is not the account's.</param>
    /// <param name="onRetry">Runs at the button when the server did not answer.</param>
    public static void ShowAutoLoginFailure(long code, Action onRefused, Action? onOtherFailure = null, Action? onRetry = null)
    {
        if (onRetry is not null && ServerUnreachable.Is(code))
        {
            ServerUnreachable.OfferRetry(code, onRetry);
            return;
        }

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

    /// <param name="onRetry">Runs at the button when the server did not answer; without it such a failure is only told.</param>
    public static void ShowUnknownFailure(long code, Action? onDismiss = null, Action? onRetry = null)
    {
        if (ServerUnreachable.Is(code))
        {
            if (onRetry is null)
                Main.Instance.AlertDialogManager.DisplayAlertDialog(ServerUnreachable.Text(code), "alert_dismiss", onConfirm: onDismiss);
            else
                ServerUnreachable.OfferRetry(code, onRetry);
            return;
        }

        Main.Instance.AlertDialogManager.DisplayAlertDialog(
            $"Error: {code}\n{Texts.Get("alert_login_unknown_failed")}", "alert_dismiss", onConfirm: onDismiss);
    }
}
