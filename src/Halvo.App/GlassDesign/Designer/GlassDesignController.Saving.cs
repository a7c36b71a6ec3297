/*
 * Holds the sample size and ties sample and quotation requests to a saved design. A request for an
 * unsaved design sets its pending flag and opens the save panel. OnSaveSuccess then opens the
 * dialog that was asked for, while a failed save or a dismissed panel clears the flags.
 */
using Halvo.Core.DataBean;
using Halvo.Engine.Routines;

namespace Halvo.App.GlassDesign.Designer;

// The sample size the design is shown at, its saving, and the requests for a saved design.
public sealed partial class GlassDesignController
{
    /// <summary>
    /// Tells a panel that closed because of a save from one that was dismissed.
    /// </summary>
    private bool saveStarted;

    public void SetCurrentGlassSize(float w, float h)
    {
        // Compared before the fields are overwritten; choosing the same size again leaves a saved
        // design saved.
        if ((w, h) != (currentWidth, currentHeight))
            MarkChanged();
        (currentWidth, currentHeight) = (w, h);
        SetGlassSize();
    }

    public void SetGlassSize()
    {
        sizeBtnController.ClosePanelFromOutside();
        RenderDesign();
        preview.pinchToZoom.SetScaleToCamera();
        preview.pinchToZoomPC.SetScaleToCamera();
        preview.Stage.FitView();
    }

    public void SavedClicked()
    {
        saveStarted = false;
        savePanel.OpenPanel((name, note) =>
        {
            saveStarted = true;
            GlassDesignActivity.Instance.SaveDesign(name, note);
        });
        // Started after the panel is opened, since the wait ends as soon as the panel is not
        // shown.
        StartTask(ForgetRequestsIfDismissed());
    }

    public bool HasPendingRequest => isPendingSampleRequest || isPendingQuotationRequest;

    public void OnSaveSuccess(Product saved)
    {
        isDesignSaved = true;
        product = saved;
        if (isPendingSampleRequest)
            OpenPendingRequest(sample: true);
        else if (isPendingQuotationRequest)
            OpenPendingRequest(sample: false);
    }

    /// <summary>A failed save leaves the design unsaved, and no request waits for it.</summary>
    public void OnSaveFailed() => (isDesignSaved, isPendingSampleRequest, isPendingQuotationRequest) = (false, false, false);

    public void RequestSampleClicked()
    {
        if (isDesignSaved && product is not null)
        {
            GlassDesignActivity.Instance.OpenSampleRequestDialog(product);
            return;
        }

        isPendingSampleRequest = true;
        SavedClicked();
    }

    public void RequestQuotationClicked()
    {
        if (isDesignSaved && product is not null)
        {
            GlassDesignActivity.Instance.OpenQuotationRequestDialog(product);
            return;
        }

        isPendingQuotationRequest = true;
        SavedClicked();
    }

    private void OpenPendingRequest(bool sample)
    {
        // A request is answered once: its dialog now holds it.
        (isPendingSampleRequest, isPendingQuotationRequest) = (false, false);
        if (sample)
            GlassDesignActivity.Instance.OpenSampleRequestDialog(product!);
        else
            GlassDesignActivity.Instance.OpenQuotationRequestDialog(product!);
    }

    private IEnumerable<Wait> ForgetRequestsIfDismissed()
    {
        yield return Wait.Until(() => !savePanel.IsShown);
        // Once a save has started the flags must outlive the panel, because OnSaveSuccess reads
        // them and OnSaveFailed clears them.
        if (!saveStarted)
            (isPendingSampleRequest, isPendingQuotationRequest) = (false, false);
    }
}
