using Halvo.Core.DataBean;
using Halvo.Engine;

namespace Halvo.App.GlassDesign;

// The sample and quotation requests for a saved design. Their wizards are not part of the application yet, so the
// summary's two request buttons stay disabled and these entries only note that they were reached.
public sealed partial class GlassDesignActivity
{
    public void OpenSampleRequestDialog(Product product) =>
        Log.Info($"Glass Design: the sample request for design {product.id} has no wizard to open yet");

    public void OpenQuotationRequestDialog(Product product) =>
        Log.Info($"Glass Design: the quotation request for design {product.id} has no wizard to open yet");

    /// <summary>Would show the confirmation page of a filled sample form, with the design of the last save.</summary>
    public void OpenSampleFormConfirmPanel(object userInputs) =>
        Log.Info("Glass Design: a sample form has no confirmation page to go to yet");

    /// <summary>Would show the confirmation page of a filled quotation form, with the design of the last save.</summary>
    public void OpenQuotationFormConfirmPanel(object userInputs) =>
        Log.Info("Glass Design: a quotation form has no confirmation page to go to yet");
}
