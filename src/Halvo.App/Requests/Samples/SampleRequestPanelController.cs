/*
 * Supplies what is particular to the sample request: the form's fields, the choices in its two
 * dropdowns and the inputs handed to the opener. The base class sets the order: OpenDialog calls
 * OnOpening, the blue button validates the fields in formMapper, and BuildInputs runs on submit
 * once both addresses are found. listOption ties these steps together, since OnOpening fills it,
 * BuildInputs reads it and ClearText empties it. After a clear, OnOpening therefore has to run
 * again before the next submit.
 */
using System.Globalization;
using Halvo.App.Account;
using Halvo.App.Pickers.Locations;
using Halvo.Core.API.Accountant;
using Halvo.Core.DataBean;
using Halvo.Engine.Localization;
using Halvo.UI.Widgets.Choices;
using Halvo.UI.Widgets.Forms;
using Halvo.UI.Widgets.Panels;

namespace Halvo.App.Requests.Samples;

/// <summary>Asks the maker for a sample: the project, its purpose and the quantity, then where to send it.</summary>
public sealed class SampleRequestPanelController : RequestWizard<SampleFormView, SampleRequestInputs>
{
    /// <summary>
    /// BuildInputs passes the chosen text to int.Parse, so each entry has to be a plain whole
    /// number.
    /// </summary>
    private static readonly string[] QuantityOptions = ["1", "2", "3", "4", "5"];

    public SampleRequestPanelController(CitySelectorController citySelector) : base(citySelector)
    {
        samplePanelView = new SamplePanelView(View.blueButtonText);
        Pages = PagesAfter("sample_header");
        // Both glass keys lead to the one size field, so an error about either dimension shows
        // there; ValidateForm applies Distinct, which keeps that field from being checked twice.
        formMapper = new FormMapping
        {
            Wording = ServerFormErrorTextSimplifier.SimplifyErrorText,
            ["project_name"] = Form.projectNameField,
            ["sale_name"] = Form.saleNameField,
            ["glass_width"] = Form.sizeField,
            ["glass_height"] = Form.sizeField,
        };
        Form.qtyDropdown.options = [.. QuantityOptions.Select(option => new DropdownMenu.Option(option))];
        Form.qtyDropdown.SelectedIndex = 0;
        foreach (var field in new[] { Form.projectNameField, Form.saleNameField })
            field.Submitted += OnBlueButtonPressed;
    }

    /// <summary>The purposes offered, in order.</summary>
    public IReadOnlyList<string> listLocalPurposeDropDownOption { get; init; } =
        ["sample_purpose_interior", "sample_purpose_facade", "sample_purpose_furniture", "sample_purpose_retail",
            "sample_purpose_other"];

    /// <summary>The purposes as this opening shows them.</summary>
    public List<string> listOption { get; } = [];

    public SamplePanelView samplePanelView { get; }

    public override IReadOnlyList<WizardPage> Pages { get; }

    public override FormMapping formMapper { get; }

    protected override InputTextField sizeField => Form.sizeField;

    protected override RequestPanelView panelView => samplePanelView;

    public void SetDropDownOptionByLocalizeKey(DropdownMenu dropDownObj, IEnumerable<string> listDropDown)
    {
        // Read before the options are replaced, so that the choice carries over to the new list; a
        // negative index, meaning no choice, becomes 0.
        var chosen = Math.Max(0, dropDownObj.SelectedIndex);
        listOption.Clear();
        listOption.AddRange(listDropDown.Select(Texts.Get));
        dropDownObj.options = [.. listOption.Select(text => new DropdownMenu.Option(text))];
        // The old index is capped to the new list: 3 stays 3 among five options but becomes 1
        // among two, and an empty list gives -1.
        dropDownObj.SelectedIndex = Math.Min(chosen, listOption.Count - 1);
    }

    public override void ClearText()
    {
        base.ClearText();
        Form.projectNameField.SetTextWithoutNotify("");
        Form.saleNameField.SetTextWithoutNotify("");
        Form.sizeField.SetTextWithoutNotify("");
        // The next opening keeps the index it finds, so without this reset it would start on the
        // old purpose.
        Form.purposeDropdown.SelectedIndex = 0;
        Form.qtyDropdown.SelectedIndex = 0;
        listOption.Clear();
    }

    protected override void OnOpening() => SetDropDownOptionByLocalizeKey(Form.purposeDropdown, listLocalPurposeDropDownOption);

    /// <summary>
    /// The size comes from currentGlassSize as numbers, not from the field's text. The purpose sent
    /// is the localized text on show, not its key.
    /// </summary>
    protected override SampleRequestInputs BuildInputs(ShippingAddress shipping, BillingAddress billing) => new()
    {
        productID = productID,
        projectName = Form.projectNameField.GetText(),
        purpose = listOption[Math.Max(0, Form.purposeDropdown.SelectedIndex)],
        saleName = Form.saleNameField.GetText(),
        glassWidthMM = currentGlassSize.X,
        glassHeightMM = currentGlassSize.Y,
        qty = int.Parse(QuantityOptions[Math.Max(0, Form.qtyDropdown.SelectedIndex)], CultureInfo.InvariantCulture),
        shipping = shipping,
        billing = billing,
    };
}
