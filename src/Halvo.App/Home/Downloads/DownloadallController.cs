using Avalonia.Controls;
using Halvo.App.Dialogs;
using Halvo.Core.Managers;
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;
using Halvo.UI.Localization;

namespace Halvo.App.Home.Downloads;

/// <summary>Fetches at one go all the asset packages that pages would otherwise wait for.</summary>
public sealed class DownloadallController : Component
{
    private const long Kilobyte = 1024;
    private const long Megabyte = 1024 * Kilobyte;
    private const long LargeDownload = 50 * Megabyte;

    public required DownloadAllView view { get; init; }

    public required Button downloadAllButton { get; init; }

    /// <summary>The download that was started last.</summary>
    public Operation? handler { get; private set; }

    private static AlertDialogManager Alerts => Main.Instance.AlertDialogManager;

    /// <summary>The question that the user is asked before a download of so many bytes.</summary>
    public static string Offer(long bytes)
    {
        var (unit, suffix) = bytes > Megabyte ? (Megabyte, " MB.") : (Kilobyte, " KB.");
        var size = Figures.Number((double)bytes / unit) + suffix;
        return Texts.Get("alert_asset_update_require") + size + (bytes >= LargeDownload ? Texts.Get("alert_might_connect") : "");
    }

    /// <summary>How far a download has come from the first fraction that it reported.</summary>
    public static float ProgressSince(float first, float fraction) => first < 1 ? (fraction - first) / (1 - first) : 1;

    public void DownloadAll() => CheckSize((keys, bytes) =>
    {
        if (bytes < 0)
        {
            ReportFailure();
        }
        else if (bytes == 0)
        {
            OnDownloadComplete();
            Alerts.DisplayAlertDialog(Texts.Get("alert_already_up_to_date"), "alert_dismiss");
        }
        else
        {
            var download = WhileAlive(() => StartTask(DownloadUpdate(keys, bytes)));
            Alerts.DisplayAlertDialog(Offer(bytes), "alert_download", onConfirm: download, hasCloseButton: true);
        }
    });

    /// <summary>Downloads what is missing without asking, and says nothing if the check fails.</summary>
    public void CheckForUpdate() => CheckSize((keys, bytes) =>
    {
        if (bytes > 0)
            StartTask(DownloadUpdate(keys, bytes));
    });

    public IEnumerable<Wait> DownloadUpdate(List<string>? keyNeededToUpdate, long byteSize)
    {
        yield return Wait.NextFrame;
        Log.Info($"Downloading {byteSize} bytes of asset packages");
        var download = handler = AssetPackageManager.UpdateAssetPackage(keyNeededToUpdate);
        view.ShowPanel();

        var first = 0f;
        while (!download.IsDone)
        {
            yield return Wait.NextFrame;
            var fraction = download.Progress;
            first = first > 0 ? first : fraction;
            view.UpdateSliderValue(ProgressSince(first, fraction));
        }

        if (download.Error is { } error)
        {
            Log.Warning($"Cannot download the asset packages: {error.Message}");
            view.Close();
            ReportFailure();
            yield break;
        }

        OnDownloadComplete();
        Alerts.DisplaySuccess(Texts.Get("splash_download_finished"));
    }

    public void OnDownloadComplete()
    {
        Log.Info("DONE");
        view.Close();
    }

    protected override void OnCreate() => downloadAllButton.OnClick(DownloadAll);

    /// <summary>Its button asks again; its close button leaves the page as it is.</summary>
    private void ReportFailure() => Alerts.DisplayAlertDialog(
        Texts.Get("alert_fail_check_update"), "alert_try_again", onConfirm: WhileAlive(DownloadAll), hasCloseButton: true);

    /// <summary>A failed check gives a negative size.</summary>
    private void CheckSize(Action<List<string>?, long> onAnswer) => AssetPackageManager.CheckForAssetUpdate(
        (succeeded, keys, bytes) => IfAlive(() => onAnswer(keys, succeeded ? bytes : -1)));
}
