using Halvo.Core.API;
using Halvo.Engine.Localization;

namespace Halvo.App.Dialogs;

/// <summary>What a page says when its request got no answer at all: a number would tell the user nothing.</summary>
public static class ServerUnreachable
{
    public static bool Is(long code) => API_Code.CodeIsUnreachable(code);

    public static string Text(long code) => Texts.Get(
        API_Code.CodeIsNoInternetConnection(code) ? "alert_internet_not_connect" : "alert_cannot_connect_server");

    /// <summary>The centred alert, whose button sends the request again; its close button leaves the page as it is.</summary>
    public static void OfferRetry(long code, Action retry) => Main.Instance.AlertDialogManager.DisplayAlertDialog(
        Text(code), "alert_try_again", AlertDialogManager.Position.Center, retry, hasCloseButton: true);
}
