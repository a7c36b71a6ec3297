/*
 * Shows a summary of a filled-in request and sends it once the user has confirmed. SetSampleData
 * or SetQuotationData stores the inputs, product and success callback and fills the texts;
 * ContinueClicked asks, then SendAgain runs the sender that pageRequest selects. Catalog requests
 * go straight to the account manager, while a design is zipped first; both end in Answered. There
 * a success closes the wizard and this page, and a refusal is shown in the wizard's form or in a
 * dialog. IsSending spans the whole trip and keeps a second request from starting.
 */
using System.Globalization;
using System.Text;
using Halvo.App.Account;
using Halvo.App.Dialogs;
using Halvo.App.Requests.Quotations;
using Halvo.App.Requests.Samples;
using Halvo.Core.API.Accountant;
using Halvo.Core.API;
using Halvo.Core.DataBean;
using Halvo.Engine.Localization;
using Halvo.Engine;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Back;
using static Halvo.App.Dialogs.AlertDialogManager;

namespace Halvo.App.Requests.Confirmation;

/// <summary>
/// The last look at a request before it is sent: the product, what was entered and the two addresses. The opener sets
/// <see cref="pageRequest"/>, shows the page and hands it the wizard's inputs.
/// </summary>
public sealed partial class ProductRequestPanelController : Page<ProductRequestPanelView>
{
    /// <summary>
    /// SendOfKind has no sender for this kind, so ContinueClicked does nothing until the opener
    /// picks one of the four below.
    /// </summary>
    public const char None = '0';
    public const char CatalogSample = '1';
    public const char CatalogQuotation = '2';
    public const char DesignSample = '3';
    public const char DesignQuotation = '4';

    /// <summary>Lies in a page of its opener, which shows and hides it.</summary>
    public ProductRequestPanelController(ProductRequestPanelView view) : base(view) => Bind();

    /// <summary>A page of its own over the opener's, with a header whose back button closes it.</summary>
    public ProductRequestPanelController() : base(ViewLayer.Popup)
    {
        // OnCreate adds the close area only if the header is visible, so this has to be set before
        // OnCreate runs. The embedded constructor leaves the header as its view has it.
        View.header.IsVisible = true;
        View.header.backButton.OnClick(Hide);
        Bind();
    }

    public required SampleRequestPanelController sampleWizard { get; init; }

    public required QuotationRequestPanelController quotationWizard { get; init; }

    /// <summary>The kind of request; the opener sets it before the data.</summary>
    public char pageRequest { get; set; } = None;

    /// <summary>
    /// Kept apart from the quotation's inputs: each setter fills its own and leaves the other, and
    /// pageRequest decides which is read on sending.
    /// </summary>
    public SampleRequestInputs? sampleRequestForm { get; private set; }

    public QuotationRequestInputs? quotationRequestForm { get; private set; }

    public Product? currentViewingProduct { get; private set; }

    /// <summary>
    /// Run only after the server's Ok, once the wizard has been closed and this page hidden.
    /// </summary>
    public Action? onRequestSuccess { get; private set; }

    /// <summary>The zip of the design being sent; none when there is none.</summary>
    public string? tempDesignFilePath { get; private set; }

    /// <summary>
    /// True from BeginSending until the answer, or until a design fails to zip.
    /// </summary>
    public bool IsSending { get; private set; }

    public string productDetailData => View.productDetailData.Text ?? "";

    public void SetSampleData(SampleRequestInputs inputs, Product productToRequest, Action? onRequestSuccess)
    {
        (sampleRequestForm, currentViewingProduct, this.onRequestSuccess) = (inputs, productToRequest, onRequestSuccess);
        View.scrollView.ScrollToHome();
        View.productDetailData.Text = new StringBuilder()
            .Append("Project Name : ").Append(inputs.projectName)
            .Append("\nPurposse of use : ").Append(inputs.purpose)
            .Append("\nSales Person's Name : ").Append(inputs.saleName)
            .Append("\nSize : ").Append(SizeText(inputs))
            .Append("\nQuantity : ").Append(inputs.qty.ToString(CultureInfo.InvariantCulture))
            .ToString();
        // Reads currentViewingProduct, so the fields have to be stored before this call.
        SetHeader(inputs, "request_kind_sample");
    }

    public void SetQuotationData(QuotationRequestInputs inputs, Product productToRequest, Action? onRequestSuccess)
    {
        (quotationRequestForm, currentViewingProduct, this.onRequestSuccess) = (inputs, productToRequest, onRequestSuccess);
        View.scrollView.ScrollToHome();
        // BuildInputs of the quotation wizard writes -1 for a budget left empty, hence the N/A; a
        // budget of 5000 reads 5000.
        var budget = inputs.projectBudget == -1 ? "N/A" : inputs.projectBudget.ToString(CultureInfo.InvariantCulture);
        View.productDetailData.Text = new StringBuilder()
            .Append("Project Name : ").Append(inputs.projectName)
            .Append("\nProject's Budget : ").Append(budget)
            .Append("\nProject's Due : ")
            .Append(inputs.projectDue.ToString(QuotationRequestPanelController.DueFormat, CultureInfo.InvariantCulture))
            .Append("\nSize : ").Append(SizeText(inputs))
            .Append("\nCurve Depth : ").Append(inputs.curveDepth)
            .Append("\nOther Need : ").Append(inputs.otherNeed)
            .Append("\nProject's Price : ").Append(inputs.projectPrice ? "Yes" : "No")
            .ToString();
        SetHeader(inputs, "request_kind_quotation");
    }

    /// <summary>Asks once more, then sends the request of the kind set. Ignored while a request is on its way.</summary>
    public void ContinueClicked()
    {
        if (SendOfKind is null || IsSending)
            return;

        Main.Instance.AlertDialogManager.DisplayAlertDialog(
            Texts.Get("alert_ask_confirm"), "alert_confirm", Position.Bottom, onConfirm: SendAgain, hasCloseButton: true);
    }

    private Action? SendOfKind => pageRequest switch
    {
        CatalogSample => RequestProductSample,
        CatalogQuotation => RequestProductQuotation,
        DesignSample => RequestGlassSample,
        DesignQuotation => RequestGlassQuotation,
        _ => null,
    };

    /// <summary>
    /// Serves both as the dialog's confirm action and as the retry when the server was not reached.
    /// Time passes before either runs, so IsSending is checked again here.
    /// </summary>
    private void SendAgain()
    {
        if (!IsSending)
            SendOfKind?.Invoke();
    }

    public void RequestProductSample()
    {
        // Without inputs and a product from SetSampleData nothing is sent, and the button does not
        // turn busy.
        if (sampleRequestForm is not { } inputs || currentViewingProduct is not { } product)
            return;

        // Comes before the call: were it after, an answer arriving during the call would have its
        // reset undone and the button would stay busy.
        BeginSending();
        Main.Instance.UserAccountManager.RequestProductSample(inputs, product, this.WhileAlive(
            (code, message, payload) => Answered(code, message, payload, isSample: true)));
    }

    public void RequestProductQuotation()
    {
        if (quotationRequestForm is not { } inputs || currentViewingProduct is not { } product)
            return;

        BeginSending();
        Main.Instance.UserAccountManager.RequestProductQuotation(inputs, product, this.WhileAlive(
            (code, message, payload) => Answered(code, message, payload, isSample: false)));
    }

    /// <summary>Opens the wizard again on its form, to change what was entered.</summary>
    public void EditClicked()
    {
        if (pageRequest is CatalogSample or DesignSample)
            sampleWizard.ReopenForm();
        else if (pageRequest is CatalogQuotation or DesignQuotation)
            quotationWizard.ReopenForm();
    }

    protected override void OnCreate()
    {
        if (View.header.IsVisible)
            SceneObject.Add(new PopupPanalCloseArea { closeButton = View.header.backButton });
    }

    private static string SizeText(RequestInputs inputs) =>
        string.Create(CultureInfo.InvariantCulture, $"{inputs.glassWidthMM} x {inputs.glassHeightMM} ") + Texts.Get("mm_unit");

    /// <summary>
    /// Blank parts are dropped so that no stray commas appear: the name Ann, no address text and
    /// the number 555 give "Ann, 555".
    /// </summary>
    private static string OneLine(AddressDataBase address) =>
        string.Join(", ", new[] { address.fullname, Addresses.AddressButton.GetAddressText(address), address.tel }
            .Where(part => !string.IsNullOrWhiteSpace(part)));

    private void Bind()
    {
        View.continueButton.OnClick(ContinueClicked);
        View.editButton.OnClick(EditClicked);
    }

    private void SetHeader(RequestInputs inputs, string kindKey)
    {
        View.kindText.Text = Texts.Get(kindKey);
        View.productName.Text = currentViewingProduct?.name ?? "";
        View.priceText.Text = string.Create(CultureInfo.InvariantCulture, $"Price : {currentViewingProduct?.unitPrice}/ft²");
        View.shippingText.Text = OneLine(inputs.shipping);
        View.billingText.Text = OneLine(inputs.billing);
        // False for a missing product as well as for a price of zero or less, so the text set
        // above is not seen without a real price.
        View.priceText.IsVisible = currentViewingProduct is { unitPrice: > 0 };
    }

    private void BeginSending()
    {
        IsSending = true;
        View.continueButton.SetBusy(true);
    }

    /// <summary>
    /// The common end of all four senders. Design requests come by way of DesignAnswered, which
    /// deletes the zip first.
    /// </summary>
    private void Answered(long code, string message, System.Text.Json.Nodes.JsonNode? payload, bool isSample)
    {
        // Cleared before anything else, since the retry offered below goes through SendAgain,
        // which does nothing while IsSending is true.
        IsSending = false;
        View.continueButton.SetBusy(false);
        if (code == StatusCode.Ok)
        {
            (isSample ? (Action)sampleWizard.OnClosePressed : quotationWizard.OnClosePressed)();
            Hide();
            onRequestSuccess?.Invoke();
            return;
        }

        Log.Warning($"failed to request product {(isSample ? "sample" : "quotation")} [{code}] - {message}");
        if (isSample && code == StatusCode.TooManyRequests)
            Main.Instance.AlertDialogManager.DisplayAlertDialog(Texts.Get("alert_reach_quota"), "alert_dismiss");

        if (code == StatusCode.BadRequest)
        {
            // The wizard's form gets the first chance to show the errors. When its ShowError
            // returns false, the dialog lists all of them instead.
            var errors = FormMapping.ReadErrors(payload);
            if (!(isSample ? sampleWizard.ShowError(errors) : quotationWizard.ShowError(errors)))
                Main.Instance.AlertDialogManager.DisplayAlertDialog(RefusalText(errors), "alert_dismiss");
        }
        else if (!ServerUnreachable.OfferedRetry(code, WhileAlive(SendAgain)))
        {
            Main.Instance.AlertDialogManager.DisplayError(Texts.Get("request_not_sent"));
        }
    }

    // A refusal that no field of the form can carry: the addresses or the billing details, named by their page.
    private static string RefusalText(IReadOnlyDictionary<string, string> errors)
    {
        // An error on tax_id is headed by the billing title; one on a field that RefusedPartKey
        // does not know stands without a title.
        var lines = errors.Select(error => (RefusedPartKey(error.Key) is { } key ? Texts.Get(key) + ": " : "")
            + ServerFormErrorTextSimplifier.SimplifyErrorText(error.Value)).ToList();
        // A refusal may carry no errors at all; the general text then keeps the dialog from being
        // empty.
        return lines.Count > 0 ? string.Join("\n", lines) : Texts.Get("request_refused");
    }

    private static string? RefusedPartKey(string field) => field switch
    {
        "shipping_address" => "request_shipping_header",
        "billing_address" or "tax_id" or "branch_id" or "branch_code" => "request_billing_header",
        _ => null,
    };
}
