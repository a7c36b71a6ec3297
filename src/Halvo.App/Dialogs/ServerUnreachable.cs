using Halvo.Core.API;
using Halvo.Engine.Localization;
using Halvo.UI.Widgets.Panels;

namespace Halvo.App.Dialogs;

/// <summary>What a page says when its request got no answer at all: a number would tell the user nothing.</summary>
public static class ServerUnreachable
{
    public static bool Is(long code) => API_Code.CodeIsUnreachable(code);

    public static string Text(long code) => Texts.Get(TextKey(code));

    /// <summary>The text of a list that could not be loaded: that the server cannot be reached, if it did not answer.</summary>
    public static string FailedListKey(long code, string otherwise = "list_failed") => Is(code) ? TextKey(code) : otherwise;

    /// <summary>Puts the failure in the list's place, with a button that loads it again.</summary>
    public static void ShowFailed(this ListStatusView status, long code, Action retry, string otherwise = "list_failed") =>
        status.ShowFailed(retry, FailedListKey(code, otherwise));

    /// <summary>Offers to send the request again when the server did not answer, and tells whether it did so.</summary>
    public static bool OfferedRetry(long code, Action retry)
    {
        if (Is(code))
            OfferRetry(code, retry);
        return Is(code);
    }

    /// <summary>The centred alert that any request which may speak raises when it finds no network or no answer in time.</summary>
    public static void Tell(long code) => Main.Instance.AlertDialogManager.DisplayAlertDialog(Text(code), "alert_dismiss");

    /// <summary>The centred alert, whose button sends the request again; its close button leaves the page as it is.</summary>
    public static void OfferRetry(long code, Action retry) => Main.Instance.AlertDialogManager.DisplayAlertDialog(
        Text(code), "alert_try_again", AlertDialogManager.Position.Center, retry, hasCloseButton: true);

    private static string TextKey(long code) =>
        API_Code.CodeIsNoInternetConnection(code) ? "alert_internet_not_connect" : "alert_cannot_connect_server";
}
