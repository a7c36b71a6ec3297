using Avalonia.Automation;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.UI.Bridge;
using Halvo.UI.Theme;

namespace Halvo.App.Requests.Addresses;

/// <summary>One address of an address page: pressed, it is chosen; its pencil opens it for editing.</summary>
public sealed class AddressButton
{
    public AddressButton(AddressDataBase addressData, Action<int> btnPress, Action<AddressDataBase> editBtnPress)
    {
        this.addressData = addressData;
        this.btnPress = btnPress;
        this.editBtnPress = editBtnPress;
        View.selectButton.OnClick(ButtonIsSelected);
        View.editButton.OnClick(EditPress);
        SetUp(addressData);
    }

    public AddressButtonPrefabView View { get; } = new();

    public AddressDataBase addressData { get; }

    public Action<int> btnPress { get; }

    public Action<AddressDataBase> editBtnPress { get; }

    public bool IsSelected => View.borderImg.Classes.Contains("selected");

    /// <summary>The places from the street to the postcode, on one line; the tag stands before it, not inside it.</summary>
    public static string GetAddressText(AddressDataBase address) => string.Join(' ', new[]
    {
        address.buildingInfo, address.subdistrict, address.district, address.province, address.post,
    }.Where(part => !string.IsNullOrWhiteSpace(part)));

    public void UpdateBorder(int id)
    {
        var selected = id == addressData.addressID;
        View.borderImg.Classes.Set("selected", selected);
        View.borderImg.BorderThickness = new(selected ? 2 : 1);
        View.borderImg.Paint(Avalonia.Controls.Border.BorderBrushProperty, selected ? "Accent" : "Hairline");
    }

    public void ButtonIsSelected() => btnPress(addressData.addressID);

    public void EditPress()
    {
        editBtnPress(addressData);
        ButtonIsSelected();
    }

    private void SetUp(AddressDataBase address)
    {
        View.nameText.Text = address.fullname;
        View.telText.Text = address.tel;
        View.adrText.Text = GetAddressText(address);
        SetHomeOrWork(address.propertyType);
        // Every address of a request can be edited; which one is the default is not shown here.
        View.defaultText.IsVisible = false;
        View.editButton.IsVisible = true;
        AutomationProperties.SetName(View.selectButton, $"{address.fullname}, {View.adrText.Text}");
    }

    private void SetHomeOrWork(PropertyType propertyType)
    {
        View.homeTag.IsVisible = propertyType == PropertyType.Home;
        View.workTag.IsVisible = propertyType != PropertyType.Home;
    }
}
