/*
 * Runs a popup in which one address is entered, for shipping or for billing. Open remembers the
 * caller's callback, chooses the form by the address's type and fills it; the two forms do the
 * field work and this class shows one of them. Save checks the shown form, builds a new address
 * from it, closes the page and hands the address to the callback. The back button goes through
 * ClosePage, which drops the callback uncalled, so the caller hears only of a saved address.
 */
using Halvo.App.Pickers.Locations;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Back;

namespace Halvo.App.Requests.Addresses;

/// <summary>Adds or edits one address of a request. Add it to the scene inactive.</summary>
public sealed class AddressPageController : Page<AddressPageView>
{
    public const string EditKey = "address_edit";

    /// <summary>The title of the add button of a kind that has no address yet.</summary>
    public const string FirstAddressKey = "address_home";

    private Action<AddressDataBase>? onAddressFormFinish;

    public AddressPageController(CitySelectorController citySelector) : base(ViewLayer.Popup)
    {
        shippingPage = new ShippingAddressForm(View.shippingForm, citySelector);
        billingPage = new BillingAddressForm(View.billingForm, citySelector);
        View.header.backButton.OnClick(ClosePage);
        View.copyButton.OnClick(CopyFromShippingAddress);
        View.saveButton.OnClick(Save);
    }

    public ShippingAddressForm shippingPage { get; }

    public BillingAddressForm billingPage { get; }

    public bool isShipping { get; private set; }

    /// <summary>The address as saved; none while the page is open.</summary>
    public AddressDataBase? addressData { get; private set; }

    public ShippingAddress? selectedShipping { get; private set; }

    public void Open(
        AddressDataBase addressData, Action<AddressDataBase> onFinish, ShippingAddress? selectedShipping,
        string headerKey = EditKey)
    {
        (onAddressFormFinish, this.selectedShipping) = (onFinish, selectedShipping);
        // Decides from here on which form is shown, validated, read and given errors. It must be
        // set before SetForm, which switches the panels by it.
        isShipping = addressData.type == AddressType.Shipping;
        SetForm(addressData);
        SetHeader(headerKey);
        View.copyButton.IsVisible = selectedShipping is not null;
        View.scroller.ScrollToHome();
        Show();
    }

    public void SetForm(AddressDataBase addressData)
    {
        // Filling at opening passes notifyFormChanged as false, while the copy button passes true,
        // since only the copy alters a form already open.
        if (addressData is ShippingAddress shipping)
            shippingPage.SetFormFields(shipping, notifyFormChanged: false);
        else if (addressData is BillingAddress billing)
            billingPage.SetFormFields(billing, notifyFormChanged: false);
        View.shippingPanel.IsVisible = isShipping;
        View.billingPanel.IsVisible = !isShipping;
    }

    /// <summary>Shows the server's objections on the form shown. False when none is about one of its fields.</summary>
    public bool ShowErrors(IReadOnlyDictionary<string, string> errors) =>
        isShipping ? shippingPage.ShowErrors(errors) : billingPage.ShowErrors(errors);

    public void SetHeader(string textLocal) => View.header.SetTextByKey(textLocal);

    public void CopyFromShippingAddress()
    {
        if (selectedShipping is not null)
            billingPage.SetFormFields(new BillingAddress(0, selectedShipping), notifyFormChanged: true);
    }

    public void Save()
    {
        // A refused form leaves the page open and the callback in place, so the user can correct
        // it and save again.
        if (!(isShipping ? shippingPage.ValidateForm() : billingPage.ValidateForm()))
            return;

        AddressDataBase address = isShipping ? shippingPage.GetFormInputs() : billingPage.GetFormInputs();
        address.defaultAddress = false;
        addressData = address;
        // ClearPage, run by ClosePage, empties onAddressFormFinish, so it is copied first. Calling
        // it after the close also lets the callback open this page again without its new state
        // being wiped.
        var onFinish = onAddressFormFinish;
        ClosePage();
        onFinish?.Invoke(address);
    }

    public void ClosePage()
    {
        ClearPage();
        Hide();
    }

    public void ClearPage()
    {
        addressData = null;
        onAddressFormFinish = null;
        shippingPage.ClearText();
        billingPage.ClearText();
    }

    protected override void OnCreate() => SceneObject.Add(new PopupPanalCloseArea { closeButton = View.header.backButton });
}
