/*
 * Provides the quotation's own part of the request wizard, on top of what RequestWizard does. The
 * constructor ties the buttons and maps the server's field names to form fields, ValidateForm
 * checks the entries, and BuildInputs turns the form, the picked date and the photo paths into one
 * QuotationRequestInputs. Some values live outside the fields: pickedDate behind the due text, the
 * photo paths behind the previews, grindingOptions behind the dropdown. BuildInputs uses
 * int.Parse, which throws on bad text, so the form must have passed ValidateForm first.
 */
using System.Globalization;
using Halvo.App.Account;
using Halvo.App.Pickers.Locations;
using Halvo.Core.API.Accountant;
using Halvo.Core.DataBean;
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Choices;
using Halvo.UI.Widgets.Dialogs;
using Halvo.UI.Widgets.Forms;
using Halvo.UI.Widgets.Panels;
using Halvo.UI.Widgets.Photos;

namespace Halvo.App.Requests.Quotations;

/// <summary>Asks the maker for a price: the project, its size and finishing, photos if any, then where to send it.</summary>
public sealed partial class QuotationRequestPanelController : RequestWizard<QuotationFormView, QuotationRequestInputs>
{
    /// <summary>The due month, in the same form under every language.</summary>
    public const string DueFormat = "MM / yyyy";

    private static readonly string[] GrindingKeys =
    [
        "quotation_grinding_1", "quotation_grinding_2", "quotation_grinding_3", "quotation_grinding_4",
        "quotation_grinding_5", "quotation_grinding_6", "quotation_grinding_7",
    ];

    /// <summary>
    /// Empty until OnCreate fills it. The dropdown is built from it in the same order, so a
    /// selected index finds its text here.
    /// </summary>
    private List<string> grindingOptions = [];

    public QuotationRequestPanelController(CitySelectorController citySelector, DatePicker datePicker, AddPhotoController addPhoto)
        : base(citySelector)
    {
        quotationPanelView = new QuotationPanelView(View.blueButtonText);
        this.datePicker = datePicker;
        this.addPhoto = addPhoto;
        Pages = PagesAfter("quotation_header");
        // Keys are the names used in the server's errors. Width and height are both entered in
        // sizeField, so an error on either lands there.
        formMapper = new FormMapping
        {
            Wording = ServerFormErrorTextSimplifier.SimplifyErrorText,
            ["project_name"] = Form.projectNameField,
            ["project_budget"] = Form.projectBudgetField,
            ["project_due"] = Form.projectDueDropdown,
            ["glass_width"] = Form.sizeField,
            ["glass_height"] = Form.sizeField,
            ["curve_dept"] = Form.curveDepthField,
            ["other_need"] = Form.otherNeedField,
            ["qty"] = Form.qtyField,
            ["grinding_note"] = Form.grindingNote,
        };
        Form.projectDueDropdown.pickerButton.OnClick(OpenDatePicker);
        Form.drillingButton.OnClick(OnDrillingPhotoSelectClicked);
        Form.stampingButton.OnClick(OnStampingPhotoSelectClicked);
    }

    public DatePicker datePicker { get; }

    public AddPhotoController addPhoto { get; }

    /// <summary>
    /// AskForPhoto puts the same receiver on this camera and on addPhoto, so a photo arrives
    /// whichever way it is made.
    /// </summary>
    public PopupCameraController popupCamera => addPhoto.cameraPanel;

    public QuotationPanelView quotationPanelView { get; }

    public override IReadOnlyList<WizardPage> Pages { get; }

    public override FormMapping formMapper { get; }

    /// <summary>The due date; the time of the opening until one is picked.</summary>
    public DateTime pickedDate { get; private set; }

    protected override InputTextField sizeField => Form.sizeField;

    protected override RequestPanelView panelView => quotationPanelView;

    public void OpenDatePicker() => datePicker.OpenDialog(pickedDate, hasDate: false, date =>
    {
        // This date is what gets sent; the text below is only for display. The fixed culture keeps
        // the slash and the Gregorian year, which the user's own culture could replace.
        pickedDate = date;
        Form.projectDueDropdown.SetText(date.ToString(DueFormat, CultureInfo.GetCultureInfo("en-US")));
    });

    /// <summary>Besides each field's own rules, the budget and the quantity must be whole numbers.</summary>
    public override bool ValidateForm()
    {
        // The checks below can only turn this to false and do not stop at the first failure, so
        // budget and quantity can both show an error in one pass.
        var valid = base.ValidateForm();
        var budget = Form.projectBudgetField.GetText();
        if (budget.Length > 0 && !IsWholeNumber(budget))
            valid = Refuse(Form.projectBudgetField);
        // An empty quantity is left to the field's own rules, but BuildInputs cannot parse one; an
        // empty budget it turns into -1.
        if (Form.qtyField.GetText().Length > 0 && !IsWholeNumber(Form.qtyField.GetText()))
            valid = Refuse(Form.qtyField);
        return valid;

        bool Refuse(InputTextField field)
        {
            field.ShowError(Texts.Get("error_whole_number"));
            return false;
        }
    }

    public override void ClearText()
    {
        base.ClearText();
        foreach (var field in new[]
        {
            Form.projectNameField, Form.projectBudgetField, Form.projectDueDropdown, Form.sizeField, Form.curveDepthField,
            Form.otherNeedField, Form.grindingNote,
        })
            field.SetTextWithoutNotify("");
        Form.projectPriceToggle.IsChecked = false;
        Form.grindingDropdown.SelectedIndex = 0;
        ClearPhotos();
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // The grinding options keep the language of the moment the wizard was made.
        grindingOptions = [.. GrindingKeys.Select(Texts.Get)];
        Form.grindingDropdown.options = [.. grindingOptions.Select(text => new DropdownMenu.Option(text))];
    }

    protected override void OnOpening()
    {
        // Gives the date picker its starting date and replaces one picked at an earlier opening.
        pickedDate = Time.Now;
        Form.drillingPreview.IsVisible = Form.stampingPreview.IsVisible = false;
    }

    protected override QuotationRequestInputs BuildInputs(ShippingAddress shipping, BillingAddress billing)
    {
        Log.Info($"Selected shipping : {shippingId} Selected billing : {billingId}");
        var budget = Form.projectBudgetField.GetText();
        // A quantity of -3 is sent as 3. A dropdown index of -1 is raised to 0, the first grinding
        // option, and an empty option list gives an empty grindType.
        return new()
        {
            productID = productID,
            projectName = Form.projectNameField.GetText(),
            projectBudget = int.Parse(budget.Length == 0 ? "-1" : budget, NumberStyles.Integer, CultureInfo.InvariantCulture),
            projectDue = pickedDate,
            glassWidthMM = currentGlassSize.X,
            glassHeightMM = currentGlassSize.Y,
            curveDepth = Form.curveDepthField.GetText(),
            otherNeed = Form.otherNeedField.GetText(),
            projectPrice = Form.projectPriceToggle.IsChecked == true,
            qty = Math.Abs(int.Parse(Form.qtyField.GetText(), NumberStyles.Integer, CultureInfo.InvariantCulture)),
            drillingTexPath = drilingTexPath,
            grindType = grindingOptions.ElementAtOrDefault(Math.Max(0, Form.grindingDropdown.SelectedIndex)) ?? "",
            grindDetail = Form.grindingNote.GetText(),
            stampingTexPath = stampingTexPath,
            shipping = shipping,
            billing = billing,
        };
    }

    /// <summary>
    /// Accepts 12 and -5; refuses 1.5, 1,000 and 3000000000, which overflows an int. int.MinValue
    /// is refused because it has no positive counterpart and Math.Abs in BuildInputs would throw on
    /// it.
    /// </summary>
    private static bool IsWholeNumber(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) && number != int.MinValue;
}
