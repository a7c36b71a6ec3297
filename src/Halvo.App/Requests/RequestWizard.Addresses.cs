using Halvo.App.Dialogs;
using Halvo.App.Requests.Addresses;
using Halvo.Core.API;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.JSONParser;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;

namespace Halvo.App.Requests;

// The two address pages: the user's saved address of each kind, and those added for this request alone.
public abstract partial class RequestWizard<TForm, TInputs>
{
    private bool isSavingAddress;

    private bool IsShippingPage => currentPage == pageCount - 2;

    /// <summary>Sets up the address page shown, asking the server for the saved address while a kind has none yet.</summary>
    public void SettingAddress()
    {
        var type = IsShippingPage ? AddressType.Shipping : AddressType.Billing;
        var form = addressForm = IsShippingPage ? shippingForm : billingForm;
        var map = MapOf(type);

        // A page that has been set up keeps its buttons and its choice.
        if (shipAdrDict.Count > 0 && billAdrDict.Count > 0 && form.ButtonCount > 0)
            return;

        form.ClearParentPanel();
        form.status.ShowLoading();
        var asked = opening;
        Main.Instance.UserAccountManager.GetAddress((int)type, (code, _, address) => IfAlive(() =>
        {
            // Only the opening and the page that asked take the answer.
            if (asked != opening || addressForm != form)
                return;

            if (code == StatusCode.Ok)
                map[address.addressID] = address;
            else if (code != StatusCode.NotFound)
            {
                form.status.ShowFailed(code, retry: SettingAddress);
                return;
            }

            InitPage(form, type);
        }));
    }

    /// <summary>The first address of a kind becomes the user's saved one; later ones serve this request alone.</summary>
    public void ReceivedNewAddress(AddressDataBase addressData)
    {
        var map = MapOf(addressData.type);
        if (map.Count > 0)
        {
            map[addressData.addressID] = addressData;
            FormOf(addressData.type).SetUpAddressButton(map, addressData.addressID);
            return;
        }

        if (addressData is ShippingAddress shipping)
            AddNewShippingAddress(shipping);
        else if (addressData is BillingAddress billing)
            AddNewBillingAddress(billing);
    }

    public void AddNewShippingAddress(ShippingAddress addressData) => SaveFirst(addressData, callback =>
        Main.Instance.UserAccountManager.AddOrUpdateShipping(addressData, isAdding: true, callback));

    public void AddNewBillingAddress(BillingAddress addressData) => SaveFirst(addressData, callback =>
        Main.Instance.UserAccountManager.AddOrUpdateBilling(addressData, isAdding: true, callback));

    private void SaveFirst(AddressDataBase addressData, Action<ResultCallback> save)
    {
        // One address is saved at a time; a second tap must not add a second one.
        if (isSavingAddress)
            return;

        isSavingAddress = true;
        View.blueButton.SetBusy(true);
        var asked = opening;
        save(this.WhileAlive((code, _, payload) =>
        {
            isSavingAddress = false;
            View.blueButton.SetBusy(false);
            if (asked != opening)
                return;

            if (code == StatusCode.Ok && payload.TryRead(node => node.Int("address_id"), out var id))
            {
                addressData.addressID = id;
                addressData.defaultAddress = true;
                var map = MapOf(addressData.type);
                map[id] = addressData;
                // Rebuilding the buttons takes the add button away; it comes back when the page is set up again.
                FormOf(addressData.type).SetUpAddressButton(map, id);
                return;
            }

            // What was typed is offered again, for another try, with the server's objections on their fields.
            if (code == StatusCode.BadRequest)
            {
                FormOf(addressData.type).OpenAddressPageForm(addressData, AddressPageController.FirstAddressKey);
                if (addressPage.ShowErrors(Account.FormMapping.ReadErrors(payload)))
                    return;
                addressPage.ClosePage();
            }

            if (ServerUnreachable.Is(code))
            {
                FormOf(addressData.type).OpenAddressPageForm(addressData, AddressPageController.FirstAddressKey);
                ServerUnreachable.OfferRetry(code, addressPage.Save);
                return;
            }

            Main.Instance.AlertDialogManager.DisplayAlertDialog(
                Texts.Get("alert_fail_save_address"), "alert_dismiss", onConfirm: () => FormOf(addressData.type)
                    .OpenAddressPageForm(addressData, AddressPageController.FirstAddressKey));
        }));
    }

    private void InitPage(AddressForm form, AddressType type)
    {
        var chosen = type == AddressType.Shipping ? shippingId : billingId;
        var map = MapOf(type);
        form.Init(map, type, ButtonSelected, ReceivedNewAddress, SelectedShipping(),
            map.ContainsKey(chosen) ? chosen : AddressForm.FirstAddress);
    }

    private ShippingAddress? SelectedShipping() =>
        shipAdrDict.TryGetValue(shippingId, out var shipping) ? (ShippingAddress)shipping : null;

    private Dictionary<int, AddressDataBase> MapOf(AddressType type) =>
        type == AddressType.Shipping ? shipAdrDict : billAdrDict;

    private AddressForm FormOf(AddressType type) => type == AddressType.Shipping ? shippingForm : billingForm;
}
