/*
 * Loads a shipping and a billing address side by side, lets the user edit them on two tabs and
 * sends both back in one save. OpenPanel resets the state and starts both loads; each answer fills
 * its form and cached address, and AfterLoad lifts the loading panel once both are in. The first
 * edit after two usable answers enables saving. Save validates both forms and sends two requests,
 * whose answers meet in AddressCallback, and the page closes after two successes. The opening
 * counter ties each answer to the visit that asked for it.
 */
using System.Text.Json.Nodes;
using Halvo.App.Account;
using Halvo.App.Dialogs;
using Halvo.App.Pickers.Locations;
using Halvo.App.Requests.Addresses;
using Halvo.Core.API;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.JSONParser;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Panels;

namespace Halvo.App.Home.AddressBook;

/// <summary>The user's one shipping and one billing address, loaded from the server and saved there together.</summary>
public sealed class AddressBookPageController : Page<AddressBookPageView>
{
    /// <summary>
    /// Goes up on each opening and on each way back. A request remembers the value it started with,
    /// and its answer is dropped if the number has changed since.
    /// </summary>
    private int opening;

    public AddressBookPageController(CitySelectorController citySelector)
    {
        shippingAddressForm = new ShippingAddressForm(View.shippingForm, citySelector);
        billingAddressForm = new BillingAddressForm(View.billingForm, citySelector);
        View.header.backButton.OnClick(OnBackPress);
        View.copyButton.OnClick(CopyFromShippingAddress);
        View.saveButton.OnClick(Save);
        scrollingTab.Init<AddressType>();
        scrollingTab.onSelectionChange += selected => OnSelectionChanged((AddressType)selected);
    }

    public HeaderView header => View.header;

    public string headerKey { get; init; } = "address_book_title";

    public Halvo.UI.Widgets.Choices.ScrollingTabUI scrollingTab => View.scrollingTab;

    public ShippingAddressForm shippingAddressForm { get; }

    public BillingAddressForm billingAddressForm { get; }

    /// <summary>
    /// Set by an answer of whatever code, so it governs the loading panel only. A failed load sets
    /// this to true and leaves loadedShippingAddress false.
    /// </summary>
    public bool finishLoadShippingAddress { get; private set; }

    public bool finishLoadBillingAddress { get; private set; }

    /// <summary>The server has none of that kind, so saving adds one.</summary>
    public bool noShippingAdr { get; private set; }

    public bool noBillingAdr { get; private set; }

    /// <summary>Whether both loads answered with an address or with none; only then may the page save.</summary>
    public bool loadedShippingAddress { get; private set; }

    public bool loadedBillingAddress { get; private set; }

    /// <summary>
    /// Holds the last address loaded or saved, not the edits in the form. Save takes the ID from
    /// here, and CopyFromShippingAddress takes the fields.
    /// </summary>
    public ShippingAddress cachedShippingAddress { get; private set; } = new() { addressID = 0 };

    public BillingAddress cachedBillingAddress { get; private set; } = new() { addressID = 0 };

    /// <summary>
    /// Counts the successful answers to the current save; Save sets it back to 0 and the second
    /// success closes the page.
    /// </summary>
    public int updateCompleted { get; private set; }

    public void OpenPanel()
    {
        opening++;
        updateCompleted = 0;
        finishLoadShippingAddress = finishLoadBillingAddress = false;
        loadedShippingAddress = loadedBillingAddress = false;
        View.loadingPanel.IsVisible = true;
        Show();
        header.SetTextByKey(headerKey);
        scrollingTab.SetSelected(AddressType.Shipping, tryToCenter: false);
        // Removing the handlers before adding them keeps a single subscription when the page is
        // opened again without OnBackPress in between, as the retry in AfterLoad does. Removing a
        // handler that is not there does nothing.
        shippingAddressForm.onFormInputChanged -= ShouldEnableSaveButton;
        billingAddressForm.onFormInputChanged -= ShouldEnableSaveButton;
        shippingAddressForm.onFormInputChanged += ShouldEnableSaveButton;
        billingAddressForm.onFormInputChanged += ShouldEnableSaveButton;

        // The callbacks compare this copy with the field. If the first opening asks with 1 and the
        // user leaves, the field is 2 and the late answer no longer touches the forms.
        var asked = opening;
        var accounts = Main.Instance.UserAccountManager;
        accounts.GetAddress((int)AddressType.Shipping, (code, message, address) => IfAlive(() =>
        {
            if (asked == opening)
                ShippingAddressRecieved(code, message, address);
        }));
        accounts.GetAddress((int)AddressType.Billing, (code, message, address) => IfAlive(() =>
        {
            if (asked == opening)
                BillingAddressRecieved(code, message, address);
        }));
        SelectShipping();
        View.saveButton.IsEnabled = false;
    }

    public void OnBackPress()
    {
        // Raised before hiding, so that load and save answers still under way are ignored from
        // here on.
        opening++;
        Hide();
        shippingAddressForm.onFormInputChanged -= ShouldEnableSaveButton;
        billingAddressForm.onFormInputChanged -= ShouldEnableSaveButton;
    }

    public void SelectShipping()
    {
        View.shippingPage.IsVisible = true;
        View.billingPage.IsVisible = false;
        scrollingTab.SetSelected(AddressType.Shipping, tryToCenter: false);
    }

    public void SelectBilling()
    {
        View.shippingPage.IsVisible = false;
        View.billingPage.IsVisible = true;
        scrollingTab.SetSelected(AddressType.Billing, tryToCenter: false);
    }

    public void OnSelectionChanged(AddressType type)
    {
        if (type == AddressType.Shipping)
            SelectShipping();
        else
            SelectBilling();
    }

    public void ShippingAddressRecieved(long code, string message, AddressDataBase address)
    {
        // Only NotFound means that there is no address to update. Other failures leave this false,
        // but they also leave loadedShippingAddress false, which keeps the save button disabled.
        noShippingAdr = code == StatusCode.NotFound;
        loadedShippingAddress = code is StatusCode.Ok or StatusCode.NotFound;
        // A null address, or one of another type, becomes an empty one, so the form and later code
        // always have an object to read.
        cachedShippingAddress = address as ShippingAddress ?? new ShippingAddress();
        // Filling in the loaded values is not an edit, so the form is told not to report it;
        // otherwise it could enable the save button without any change by the user.
        shippingAddressForm.SetFormFields(cachedShippingAddress, notifyFormChanged: false);
        finishLoadShippingAddress = true;
        AfterLoad(code);
    }

    public void BillingAddressRecieved(long code, string message, AddressDataBase address)
    {
        noBillingAdr = code == StatusCode.NotFound;
        loadedBillingAddress = code is StatusCode.Ok or StatusCode.NotFound;
        cachedBillingAddress = address as BillingAddress ?? new BillingAddress();
        billingAddressForm.SetFormFields(cachedBillingAddress, notifyFormChanged: false);
        finishLoadBillingAddress = true;
        AfterLoad(code);
    }

    /// <summary>Once enabled, the button stays so while the page is open; never before both addresses have loaded.</summary>
    public void ShouldEnableSaveButton(bool shouldEnable)
    {
        if (!shouldEnable || !loadedShippingAddress || !loadedBillingAddress)
            return;

        // Both forms are let go once the button is enabled, as further edits have nothing left to
        // change. OpenPanel subscribes again.
        View.saveButton.IsEnabled = true;
        shippingAddressForm.onFormInputChanged -= ShouldEnableSaveButton;
        billingAddressForm.onFormInputChanged -= ShouldEnableSaveButton;
    }

    /// <summary>The shipping address as loaded, not as edited, becomes a private person's billing address.</summary>
    public void CopyFromShippingAddress() =>
        billingAddressForm.SetFormFields(new BillingAddress(0, cachedShippingAddress), notifyFormChanged: true);

    /// <summary>
    /// Sends both addresses even if only one was edited, and can run again after a failure, because
    /// AddressCallback records each address that got through.
    /// </summary>
    public void Save()
    {
        // Both results are taken before the test, so a failure in one form does not skip
        // validating the other. If both fail, the alert leads to the shipping tab; the billing tab
        // is chosen only when shipping is valid.
        var billingValid = billingAddressForm.ValidateForm();
        var shippingValid = shippingAddressForm.ValidateForm();
        if (!billingValid || !shippingValid)
        {
            Main.Instance.AlertDialogManager.DisplayAlertDialog(
                Texts.Get("alert_fail_validate_address_form"), "alert_fail_validate_address_form_show_me",
                onConfirm: shippingValid ? SelectBilling : SelectShipping);
            return;
        }

        View.loadingPanel.IsVisible = true;
        View.saveButton.SetBusy(true);
        updateCompleted = 0;
        var billing = billingAddressForm.GetFormInputs();
        // The form's inputs take the ID of the cached address, whatever ID the form was filled
        // with. That is why CopyFromShippingAddress can pass 0 and still lead to an update of the
        // existing billing address.
        billing.addressID = cachedBillingAddress.addressID;
        var shipping = shippingAddressForm.GetFormInputs();
        shipping.addressID = cachedShippingAddress.addressID;
        var accounts = Main.Instance.UserAccountManager;
        var asked = opening;
        accounts.AddOrUpdateBilling(billing, noBillingAdr, this.WhileAlive((code, message, payload) =>
            AddressCallback(asked, billing, code, message, payload)));
        accounts.AddOrUpdateShipping(shipping, noShippingAdr, this.WhileAlive((code, message, payload) =>
            AddressCallback(asked, shipping, code, message, payload)));
    }

    /// <summary>
    /// Counts as an answer for the current opening, so it is never dropped as outdated. With no
    /// saved address it updates no cache and marks no field, but a success still adds to
    /// updateCompleted.
    /// </summary>
    public void AddressCallback(long code, string message, JsonNode? payload) =>
        AddressCallback(opening, null, code, message, payload);

    protected override void OnHidden() => View.loadingPanel.IsVisible = false;

    /// <summary>
    /// Tries only the form that the failed request came from and switches to its tab if it could
    /// show an error. False means that nothing was shown, and the caller must tell the user another
    /// way.
    /// </summary>
    private bool ShowErrors(AddressDataBase? saved, IReadOnlyDictionary<string, string> errors)
    {
        if (saved is BillingAddress && billingAddressForm.ShowErrors(errors))
            SelectBilling();
        else if (saved is ShippingAddress && shippingAddressForm.ShowErrors(errors))
            SelectShipping();
        else
            return false;
        return true;
    }

    private void AfterLoad(long code)
    {
        if (finishLoadShippingAddress && finishLoadBillingAddress)
            View.loadingPanel.IsVisible = false;
        // The retry runs OpenPanel, which loads both addresses afresh and raises opening, so an
        // answer still due from the failed attempt is ignored.
        ServerUnreachable.OfferedRetry(code, WhileAlive(OpenPanel));
    }

    private void AddressCallback(int asked, AddressDataBase? saved, long code, string message, JsonNode? payload)
    {
        if (asked != opening)
            return;

        // An Ok answer without a readable address_id is treated as a failure, since a later save
        // would need that ID to update the address.
        if (code != StatusCode.Ok || !payload.TryRead(node => node.Int("address_id"), out var id))
        {
            View.saveButton.SetBusy(false);
            // The order matters: errors that belong to a field are shown in the form, an
            // unreachable server offers to save again, and the rest gets a general alert. In that
            // last case the loading panel stays until the alert is confirmed.
            if (code == StatusCode.BadRequest && ShowErrors(saved, FormMapping.ReadErrors(payload)))
            {
                View.loadingPanel.IsVisible = false;
                return;
            }

            if (ServerUnreachable.Is(code))
            {
                View.loadingPanel.IsVisible = false;
                ServerUnreachable.OfferRetry(code, WhileAlive(Save));
                return;
            }

            Main.Instance.AlertDialogManager.DisplayAlertDialog(Texts.Get("alert_fail_save_address"), "alert_dismiss",
                onConfirm: () => View.loadingPanel.IsVisible = false);
            return;
        }

        // An address once added is updated by a later try, never added a second time.
        if (saved is ShippingAddress shipping)
        {
            (noShippingAdr, cachedShippingAddress) = (false, shipping);
            // The cache now holds this same object, so the ID reaches it too. If shipping succeeds
            // and billing fails, the next save sends shipping as an update with this ID.
            shipping.addressID = id;
        }
        else if (saved is BillingAddress billing)
        {
            (noBillingAdr, cachedBillingAddress) = (false, billing);
            billing.addressID = id;
        }

        // The two answers may come in either order; the first success only raises the count to 1
        // and leaves the page open and busy.
        if (++updateCompleted == 2)
        {
            View.saveButton.SetBusy(false);
            OnBackPress();
        }
    }
}
