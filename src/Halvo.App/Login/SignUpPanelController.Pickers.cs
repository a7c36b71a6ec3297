/*
 * Fills the sign-up fields that open a picker. Each choice is kept twice: as text in the view's
 * field and as a value here, which lets the picker open again at the last choice. OnClickSignUp
 * sends the date from pickedDate, but takes the product target and country from the text in their
 * fields.
 */
using System.Globalization;
using Halvo.App.Pickers.Locations;
using Halvo.App.Pickers.ProductTargets;
using Halvo.UI.Widgets.Dialogs;

namespace Halvo.App.Login;

// The three fields that are chosen rather than typed.
public sealed partial class SignUpPanelController
{
    private const string ProductTargetKey = "signup_product_target_text";
    private const string CountryKey = "signup_country_text";

    /// <summary>
    /// Also set outside the picker: to the current time when the form is emptied, and to
    /// UnknownBirthDate when it is submitted without a date.
    /// </summary>
    private DateTime pickedDate;
    private int productTargetCode;
    private string countryCode = "";

    public required DatePicker datePicker { get; init; }

    public required CitySelectorController citySelector { get; init; }

    public required ProductTargetSelectorController productTargetSelector { get; init; }

    public void OpenDatePicker() => datePicker.OpenDialog(pickedDate, hasDate: true, date =>
    {
        pickedDate = date;
        View.dateOfBirthField.SetText(date.ToString("dd / MM / yyyy", CultureInfo.InvariantCulture));
    });

    public void OpenSelection(string key)
    {
        // The selection is set before the panel opens. A key other than these two does nothing.
        if (key == ProductTargetKey)
        {
            productTargetSelector.GetStart(productTargetCode);
            productTargetSelector.OpenPanel(key, onProductTargetSelected);
        }
        else if (key == CountryKey)
        {
            citySelector.SetSelected(countryCode);
            citySelector.OpenPanel(key, onCountrySelected);
        }
    }

    public void onProductTargetSelected(int code, string name)
    {
        productTargetCode = code;
        View.productTargetField.SetText(name);
        // The free-text field is shown only for the "others" choice; any other code hides it
        // again.
        View.othersProductTargetField.IsVisible = code == ProductTargetSelectorController.OthersCode;
    }

    public void onCountrySelected(string code, string name)
    {
        countryCode = code;
        View.countryField.SetText(name);
    }
}
