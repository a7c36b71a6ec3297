using Halvo.App.Requests;
using Halvo.App.Requests.Confirmation;
using Halvo.Core.API.Accountant;
using Halvo.Core.DataBean;

namespace Halvo.App.GlassDesign;

// The sample and quotation requests for a saved design: a wizard, then the confirmation page of the scene, then the
// summary says that the request is on its way.
public sealed partial class GlassDesignActivity
{
    public required RequestWizards requests { get; init; }

    public required ProductRequestPanelController productRequestController { get; init; }

    /// <summary>The saved design that the wizard open now is for.</summary>
    public Product? requestedDesign { get; private set; }

    public void OpenSampleRequestDialog(Product product) =>
        OpenDialog(product, requests.Sample, OpenSampleFormConfirmPanel);

    public void OpenQuotationRequestDialog(Product product) =>
        OpenDialog(product, requests.Quotation, OpenQuotationFormConfirmPanel);

    public void OpenSampleFormConfirmPanel(SampleRequestInputs userInputs) => Confirm(
        ProductRequestPanelController.DesignSample,
        design => productRequestController.SetSampleData(userInputs, design, OnRequestSent));

    public void OpenQuotationFormConfirmPanel(QuotationRequestInputs userInputs) => Confirm(
        ProductRequestPanelController.DesignQuotation,
        design => productRequestController.SetQuotationData(userInputs, design, OnRequestSent));

    /// <summary>The server has the request: the summary says so, with the way to the history.</summary>
    public void OnRequestSent() => designSummaryScreenController.SetRequestSent(true);

    // The designer is only reached signed in, but a session can end while it is open.
    private void OpenDialog<TForm, TInputs>(Product product, RequestWizard<TForm, TInputs> wizard, Action<TInputs> onSubmit)
        where TForm : Avalonia.Controls.Control, new()
    {
        if (Main.Instance.GameSceneManager.AskToLogInUnlessSignedIn())
            return;

        requestedDesign = product;
        designSummaryScreenController.SetRequestSent(false);
        wizard.OpenDialog(product.id, isCatalog: false, product.GetSize(), onSubmit);
    }

    private void Confirm(char kind, Action<Product> fill)
    {
        if (requestedDesign is not { } design)
            return;

        productRequestController.pageRequest = kind;
        productRequestController.Show();
        fill(design);
    }
}
