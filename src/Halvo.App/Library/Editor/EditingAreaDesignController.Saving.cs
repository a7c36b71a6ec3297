/*
 * Runs the save as a task spread over many frames. SaveTask compares the chosen glass with the one
 * in the design: when both are the same object the photos stay as they are, otherwise AwaitDetails
 * fetches missing layers, the renderer draws one photo after another, and TryWrite puts the result
 * into the design. isSaving is set for the length of the run and holds off the page's input. A
 * failed step shows an alert and leaves the page open, while success goes back.
 */
using Halvo.App.AreaDesign.Chooser;
using Halvo.App.Library.Sections;
using Halvo.Core.DataBean;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.Engine.Routines;
using Halvo.Engine.Storage;

namespace Halvo.App.Library.Editor;

// Saving renders every photo again with the new glass and writes them with the document, or writes nothing at all.
public sealed partial class EditingAreaDesignController
{
    /// <summary>How long the details of a catalogue product may take before the save gives up.</summary>
    private const float DetailsSeconds = 20;

    private IEnumerable<Wait> SaveTask()
    {
        var data = savedData!;
        // Set before SetBusy, which reads it to disable the buttons; the finally block clears it
        // in the same order to enable them again.
        isSaving = true;
        productSelector.Hide();
        SetBusy("library_saving");
        try
        {
            if (!ReferenceEquals(data.selectedProduct, selectedProduct))
            {
                // A catalogue product is drawn only once its details are in; until then it has no layers.
                if (selectedProduct is { interlayers.Count: 0 } awaited)
                {
                    foreach (var step in AwaitDetails(awaited))
                        yield return step;
                    // A timeout, a failed load and an empty answer all end here, because the
                    // layers themselves are checked and not the answer.
                    if (awaited.interlayers.Count == 0)
                    {
                        Fail("alert_fail_load_product");
                        yield break;
                    }
                }

                var photos = new List<Texture2D>();
                foreach (var snapshot in data.snapshots)
                {
                    // Declared inside the loop, so that each photo waits for its own flag and not
                    // for one already set by the photo before.
                    var done = false;
                    renderingPanel.LoadSnapshot(snapshot, curveRadius, updateUIwhileLoading: false, selectedProduct, () => done = true);
                    yield return Wait.Until(() => done);
                    photos.Add(renderingPanel.GetCurrentTexture(overlayInfo: false));
                }

                if (!TryWrite(data, photos))
                    yield break;
            }
            else if (!TryWrite(data, photos: null))
            {
                yield break;
            }
        }
        finally
        {
            isSaving = false;
            SetBusy(null);
        }

        // Reached only after a successful write, since each failure leaves by yield break; the
        // finally block has already cleared isSaving.
        LibraryAreaDesignController.Instance.OnBackButtonPress();
    }

    /// <summary>
    /// Taking a new request number also drops an earlier load still on its way, which would
    /// otherwise draw on the pane during the save.
    /// </summary>
    private IEnumerable<Wait> AwaitDetails(Product product)
    {
        var answered = false;
        var request = ++detailRequest;
        modelContainer.LoadProductDetail(product, _ => answered |= request == detailRequest);
        var until = Time.UnscaledElapsed + DetailsSeconds;
        while (!answered && Time.UnscaledElapsed < until)
            yield return Wait.NextFrame;
    }

    /// <summary>Takes the new photos and the product into the design, and back out of it when the files cannot be written.</summary>
    private bool TryWrite(DesignedRoom data, List<Texture2D>? photos)
    {
        // ToList copies the old pictures now; a lazy query would read the new ones when the
        // rollback needs the old.
        var before = (data.selectedProduct, data.selectedProductIsCatalog, Photos: data.snapshots.Select(s => s.pictureWithAR).ToList());
        data.selectedProduct = selectedProduct;
        data.selectedProductIsCatalog = selectionDetail.source == FromLibrarySelectionSource.Catalog;
        if (photos is not null)
        {
            foreach (var (snapshot, photo) in data.snapshots.Zip(photos))
                snapshot.PictureWithAR = photo;
        }

        try
        {
            LibraryActivity.Instance.SaveAreaDesign(data);
            return true;
        }
        catch (Exception error) when (FileUtil.IsFileError(error) || error is System.Text.Json.JsonException)
        {
            Log.Error($"Cannot save the area design {data.id}: {error.Message}");
            (data.selectedProduct, data.selectedProductIsCatalog) = (before.selectedProduct, before.selectedProductIsCatalog);
            // With no new photos this puts back the same pictures, so both kinds of save share one
            // rollback.
            foreach (var (snapshot, photo) in data.snapshots.Zip(before.Photos))
                snapshot.pictureWithAR = photo;
            Fail("alert_fail_save_area_design");
            return false;
        }
    }

    private void Fail(string key) =>
        Main.Instance.AlertDialogManager.DisplayAlertDialog(Texts.Get(key), "alert_dismiss", hasCloseButton: false);
}
