/*
 * Sends a room away as a zip whose server id is shown as a QR code, and brings one in by scanning
 * such a code. Sharing packs, uploads, then shows the code or an alert. Importing checks the text,
 * reopens a room that this code brought earlier, or else downloads, imports and reads the lists
 * again. The mapper from room id to database row ties these steps together: it finds the row to
 * delete, tells whether an earlier import still exists, and reveals which room is new.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Halvo.App.Library.Sharing;
using Halvo.Core.API;
using Halvo.Core.DataBean;
using Halvo.Core.JSONParser;
using Halvo.Core.Library;
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.Engine.Storage;
using Halvo.UI.Bridge;

namespace Halvo.App.Library;

// Rooms leave for other devices as a zip on the server, named by a code, and arrive the same way.
public sealed partial class LibraryActivity
{
    /// <summary>
    /// True from the start of a download until it is refused or the rooms have been read again.
    /// </summary>
    private bool isImporting;

    public required AreaShareQRCodePanel areaShareQRCodePanel { get; init; }

    public required QRCodeReaderScript qrCodeScannerPanel { get; init; }

    public required ViewComponent fullscreenLoadingPanel { get; init; }

    public void DeleteAreaDesign(DesignedRoom roomToDelete, Action<List<DesignedRoom>> onFinish)
    {
        if (areaDesignDataMapper.TryGetValue(roomToDelete.id, out var row))
        {
            try
            {
                Main.Instance.LibraryManager.DeleteDesignedArea(row);
            }
            catch (Exception error) when (FileUtil.IsFileError(error))
            {
                // The row is gone; a folder that cannot be deleted now stays behind.
                Log.Warning($"Cannot delete the folder of the area design {row.id}: {error.Message}");
            }
        }

        // The list is read again even if no row was found or the folder could not be deleted, so
        // the tile and the caller get what the database now holds.
        StartTask(LoadAreaDesignData(() =>
        {
            areaDesignGrid.DisplayThumbnail(areaDesignData);
            onFinish(areaDesignData);
        }));
    }

    public void ShareAreaDesign(DesignedRoom roomToShare)
    {
        fullscreenLoadingPanel.Show();
        string zip;
        try
        {
            zip = SharedDesignStaging.Pack(roomToShare, Main.Instance.LibraryManager);
        }
        catch (Exception error) when (FileUtil.IsFileError(error) || error is System.Text.Json.JsonException)
        {
            Log.Error($"Cannot pack the area design {roomToShare.id}: {error.Message}");
            // Packing threw before zip was assigned, so the path is worked out from the room's id,
            // to let the alert remove whatever was written.
            FailShare(SharedDesignStaging.ZipPathOf(roomToShare.id));
            return;
        }

        Main.Instance.UserAccountManager.ShareDesign(zip, (code, _, payload) => IfAlive(() => OnShared(zip, code, payload)));
    }

    public void OpenQRCodeScanner() => qrCodeScannerPanel.OpenPanelAndStartScanning(LoadSharedAreaDesignFromServerByID);

    /// <param name="text">What the scanner read; only a whole number names a shared design.</param>
    public void LoadSharedAreaDesignFromServerByID(string text)
    {
        // One import at a time: the scanner goes on reading while the first is downloaded.
        if (isImporting || !long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            return;

        // A code read before leads to the room it brought, as long as that room is kept: no second copy.
        if (ImportedRoomOf(id) is { } room)
        {
            qrCodeScannerPanel.ClosePanel();
            areaDesignController.OpenRoom(room);
            Main.Instance.AlertDialogManager.DisplaySuccess(Texts.Get("notice_room_already_in_library"));
            return;
        }

        isImporting = true;
        fullscreenLoadingPanel.Show();
        // A copy of the ids, since reading the rooms again clears and refills the mapper.
        // OnDownloaded compares against it to find the new room.
        var kept = areaDesignDataMapper.Keys.ToHashSet();
        Main.Instance.UserAccountManager.LoadShareDesign(id, (code, _, _, path) => IfAlive(() => OnDownloaded(code, path, id, kept)));
    }

    private void OnShared(string zip, long code, JsonNode? payload)
    {
        fullscreenLoadingPanel.Hide();
        // An Ok answer without a usable id counts as a failure, as there would be nothing to put
        // in the QR code.
        if (code == StatusCode.Ok && payload.TryRead(json => json.Text("shared_id"), out var sharedId) &&
            sharedId.Length > 0)
        {
            SharedDesignStaging.DeleteZip(zip);
            areaShareQRCodePanel.OpenPanel(QRCodeUtil.CreateFromText(sharedId));
        }
        else
        {
            FailShare(zip);
        }
    }

    /// <summary>
    /// The zip is deleted when the user confirms the alert, not before.
    /// </summary>
    private void FailShare(string zip)
    {
        fullscreenLoadingPanel.Hide();
        Main.Instance.AlertDialogManager.DisplayAlertDialog(
            Texts.Get("alert_fail_share_design"), "alert_dismiss", onConfirm: () => SharedDesignStaging.DeleteZip(zip));
    }

    private static string RefusalKeyOf(SharedDesignOutcome outcome) => outcome switch
    {
        SharedDesignOutcome.TextTooLong => "import_text_too_long",
        SharedDesignOutcome.NotAPicture => "import_not_a_picture",
        // Space is short: said as the saves of rooms say it.
        SharedDesignOutcome.NoSpace => "alert_fail_save_area_design",
        _ => "cant_found_share_design",
    };

    /// <summary>
    /// Shared design 42 is remembered under "imported_room_42". The invariant culture keeps the key
    /// the same whatever the user's language.
    /// </summary>
    private static string ImportKey(long sharedId) => string.Create(CultureInfo.InvariantCulture, $"imported_room_{sharedId}");

    /// <summary>
    /// Gives the local room only if a plain number is stored and that room is still in the mapper.
    /// Once the room is deleted the answer is null, and the same code downloads it anew.
    /// </summary>
    private long? ImportedRoomOf(long sharedId) =>
        long.TryParse(PlayerPrefsUtil.GetString(ImportKey(sharedId)), NumberStyles.None, CultureInfo.InvariantCulture, out var room)
        && areaDesignDataMapper.ContainsKey(room) ? room : null;

    private void OnDownloaded(long code, string? path, long sharedId, HashSet<long> kept)
    {
        fullscreenLoadingPanel.Hide();
        // A failed download, or one without a file, is treated as not being a design, and the
        // import is not tried.
        var outcome = code != StatusCode.Ok || path is null
            ? SharedDesignOutcome.NotADesign
            : Main.Instance.LibraryManager.ImportSharedDesign(path);
        if (outcome != SharedDesignOutcome.Imported)
        {
            isImporting = false;
            Main.Instance.AlertDialogManager.DisplayAlertDialog(
                Texts.Get(RefusalKeyOf(outcome)), "alert_dismiss", onConfirm: qrCodeScannerPanel.ClosePanel);
            return;
        }

        // The glass and catalogue lists are read again alongside the rooms, but the steps below
        // wait for the rooms alone.
        StartTask(LoadGlassDesignData());
        StartTask(LoadCatalogData(onFinish: null));
        StartTask(LoadAreaDesignData(() =>
        {
            isImporting = false;
            // With ids 3 and 7 kept and 3, 7 and 9 now present, the new room is 9; of several new
            // ones the highest is taken. With none, the -1 fails the test and nothing is
            // remembered.
            if (areaDesignDataMapper.Keys.Except(kept).DefaultIfEmpty(-1).Max() is var room and >= 0)
            {
                PlayerPrefsUtil.SetString(ImportKey(sharedId), room.ToString(CultureInfo.InvariantCulture));
                PlayerPrefsUtil.Commit();
            }

            areaDesignController.UpdateData(areaDesignData);
            qrCodeScannerPanel.ClosePanel();
        }));
    }

    /// <summary>
    /// The two renderers are switched off along with the panels, so no overlay's 3D content stays
    /// active.
    /// </summary>
    private void HideOverlays()
    {
        areaShareQRCodePanel.Hide();
        qrCodeScannerPanel.ClosePanel();
        fullscreenLoadingPanel.Hide();
        HideRequestPanels();
        productRendererGroup.SetActive(false);
        editingRenderer.SetActive(false);
    }
}
