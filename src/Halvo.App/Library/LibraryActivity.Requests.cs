/*
 * Carries a request for an own glass design from wizard to confirmation page to success notice.
 * The wizard is opened with the design's id and size, and calls back with the inputs. The callback
 * sets up the one confirmation page that samples and quotations share, and hands it the success
 * panel's Show to run at the end.
 */
using Halvo.App.Requests;
using Halvo.App.Requests.Confirmation;
using Halvo.App.Requests.Quotations;
using Halvo.App.Requests.Samples;
using Halvo.Core.API.Accountant;
using Halvo.Core.DataBean;
using Halvo.UI.Bridge;

namespace Halvo.App.Library;

// Sample and quotation requests for an own glass design: a wizard, the confirmation page, then the notice that it was sent.
public sealed partial class LibraryActivity
{
    public required RequestWizards requests { get; init; }

    public SampleRequestPanelController sampleRequestPanel => requests.Sample;

    public QuotationRequestPanelController quotationRequestPanel => requests.Quotation;

    public required ProductRequestPanelController productRequestController { get; init; }

    /// <summary>Shown once a request for a glass design has been sent.</summary>
    public required ViewComponent successPanel { get; init; }

    public void OpenSampleRequestDialog(Product localProduct) =>
        sampleRequestPanel.OpenDialog(localProduct.id, isCatalog: false, localProduct.GetSize(), OpenSampleFormConfirmPanel);

    public void OpenQuotationRequestDialog(Product localProduct) =>
        quotationRequestPanel.OpenDialog(localProduct.id, isCatalog: false, localProduct.GetSize(), OpenQuotationFormConfirmPanel);

    public void OpenSampleFormConfirmPanel(SampleRequestInputs inputs)
    {
        // The product comes from currentViewProduct, not from the wizard, so it must still be the
        // design the wizard was opened for. With none set, nothing opens.
        if (currentViewProduct is not { } product)
            return;

        // The kind of request is set before the page is shown, and the data follows once it is up;
        // the quotation path keeps the same order.
        productRequestController.pageRequest = ProductRequestPanelController.DesignSample;
        productRequestController.Show();
        productRequestController.SetSampleData(inputs, product, successPanel.Show);
    }

    public void OpenQuotationFormConfirmPanel(QuotationRequestInputs inputs)
    {
        if (currentViewProduct is not { } product)
            return;

        productRequestController.pageRequest = ProductRequestPanelController.DesignQuotation;
        productRequestController.Show();
        productRequestController.SetQuotationData(inputs, product, successPanel.Show);
    }

    private void HideRequestPanels()
    {
        sampleRequestPanel.Hide();
        quotationRequestPanel.Hide();
        successPanel.Hide();
        productRequestController.Hide();
    }
}
