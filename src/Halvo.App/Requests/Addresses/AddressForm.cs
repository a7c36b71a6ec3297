using Avalonia.Controls;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Panels;

namespace Halvo.App.Requests.Addresses;

/// <summary>An address page of a request: the user's addresses of one kind, one of them chosen, and a way to add one.</summary>
public sealed class AddressForm(Panel parentPanel, ListStatusView status, AddressPageController addressPageController)
{
    /// <summary>Chooses the first address in display order.</summary>
    public const int FirstAddress = -10;

    private readonly List<AddressButton> buttons = [];

    public Panel parentPanel { get; } = parentPanel;

    public ListStatusView status { get; } = status;

    public AddressPageController addressPageController { get; } = addressPageController;

    public AddressType currentDisplayingAddress { get; private set; }

    public bool isShipping => currentDisplayingAddress == AddressType.Shipping;

    /// <summary>Offered for copying into a new billing address.</summary>
    public ShippingAddress? selectedShipping { get; private set; }

    public Action<AddressType, int>? buttonSelected { get; private set; }

    public Action<AddressDataBase>? onEditOrAddAdress { get; private set; }

    /// <summary>The id of the address whose border shows; none until one is chosen.</summary>
    public int? SelectedID { get; private set; }

    public int ButtonCount => buttons.Count;

    public void Init(
        IReadOnlyDictionary<int, AddressDataBase> listAddress, AddressType adrType, Action<AddressType, int> buttonSelected,
        Action<AddressDataBase> onEditOrAddAdress, ShippingAddress? selectedShipping, int addressIDToSelect = FirstAddress)
    {
        (this.buttonSelected, this.onEditOrAddAdress, this.selectedShipping) =
            (buttonSelected, onEditOrAddAdress, selectedShipping);
        currentDisplayingAddress = adrType;
        status.Hide();
        SetUpAddressButton(listAddress, addressIDToSelect);
        CreateOtherAddressButton(haveAdr: listAddress.Count > 0 && !listAddress.ContainsKey(0));
    }

    public void SetUpAddressButton(IReadOnlyDictionary<int, AddressDataBase> listAddress, int addressIDToSelect)
    {
        ClearParentPanel();
        if (listAddress.Count == 0)
            return;

        // A stable sort: the two kinds of address compare equal.
        foreach (var address in listAddress.Values.Order())
            CreateAddressButton(address);

        if (addressIDToSelect == FirstAddress || !listAddress.ContainsKey(addressIDToSelect))
            addressIDToSelect = buttons[0].addressData.addressID;
        SetSelectAddress(addressIDToSelect);
    }

    public void CreateAddressButton(AddressDataBase addressData)
    {
        var button = new AddressButton(addressData, SetSelectAddress, address => OpenAddressPageForm(address));
        buttons.Add(button);
        parentPanel.Children.Add(button.View);
    }

    public void CreateOtherAddressButton(bool haveAdr)
    {
        var key = haveAdr ? "address_others" : "address_home";
        var add = new Button { Classes = { "quiet" }, HorizontalAlignment = Avalonia.Layout.HorizontalAlignment.Stretch };
        add.Content = "+ " + Texts.Get(key);
        Avalonia.Automation.AutomationProperties.SetName(add, Texts.Get(key));
        add.OnClick(() => OpenAddressPageForm(
            isShipping ? new ShippingAddress { defaultAddress = false } : new BillingAddress { defaultAddress = false }, key));
        parentPanel.Children.Add(add);
    }

    public void SetSelectAddress(int addressID)
    {
        SelectedID = addressID;
        foreach (var button in buttons)
            button.UpdateBorder(addressID);
        buttonSelected?.Invoke(currentDisplayingAddress, addressID);
    }

    /// <summary>Opens the edit page, titled by what it does: editing by default, or the title of the add button.</summary>
    public void OpenAddressPageForm(AddressDataBase addressData, string headerKey = AddressPageController.EditKey) =>
        addressPageController.Open(addressData, address => onEditOrAddAdress?.Invoke(address), selectedShipping, headerKey);

    public void ClearParentPanel()
    {
        buttons.Clear();
        parentPanel.Children.Clear();
        SelectedID = null;
    }
}
