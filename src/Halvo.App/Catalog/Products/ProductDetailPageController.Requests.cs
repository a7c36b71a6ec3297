/*
 * Takes a sample or quotation request from its button to the confirmation summary. Each button
 * opens a wizard with the product's id and size; the wizard hands its inputs to the matching
 * confirm method, and Confirm swaps in the summary and fills it. OnRequestSent travels along as
 * the callback that ends the confirmation.
 */
using Halvo.App.Requests;
using Halvo.App.Requests.Confirmation;
using Halvo.Core.API.Accountant;

namespace Halvo.App.Catalog.Products;

// The page's sample and quotation buttons: a wizard, then the summary in place of the description, then the sending.
public sealed partial class ProductDetailPageController
{
    public required RequestWizards requests { get; init; }

    public required ProductRequestPanelController productRequestController { get; init; }

    public void OpenSampleDialog()
    {
        // The sign-in check runs first, so a signed-out user is asked to log in even when no
        // product is shown.
        if (Main.Instance.GameSceneManager.AskToLogInUnlessSignedIn() || currentViewingProduct is not { } product)
            return;

        requests.Sample.OpenDialog(product.id, isCatalog: true, product.GetSize(), OpenSampleFormConfirmPanel);
    }

    public void OpenQuotationDialog()
    {
        if (Main.Instance.GameSceneManager.AskToLogInUnlessSignedIn() || currentViewingProduct is not { } product)
            return;

        requests.Quotation.OpenDialog(product.id, isCatalog: true, product.GetSize(), OpenQuotationFormConfirmPanel);
    }

    public void OpenSampleFormConfirmPanel(SampleRequestInputs inputs) => Confirm(
        ProductRequestPanelController.CatalogSample, product => productRequestController.SetSampleData(inputs, product, OnRequestSent));

    public void OpenQuotationFormConfirmPanel(QuotationRequestInputs inputs) => Confirm(
        ProductRequestPanelController.CatalogQuotation,
        product => productRequestController.SetQuotationData(inputs, product, OnRequestSent));

    /// <summary>The summary takes the description's place, for the product shown.</summary>
    private void Confirm(char kind, Action<Core.DataBean.Product> fill)
    {
        // The product is read again when the wizard ends and may differ from the one it was opened
        // with. If the page has been cleared in the meantime, the inputs are dropped and the page
        // stays as it is.
        if (currentViewingProduct is not { } product)
            return;

        CatalogController.Instance.ProductDetailStartConfirmingForm();
        productRequestController.pageRequest = kind;
        fill(product);
    }
}
