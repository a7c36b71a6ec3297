/*
 * Extends the common address form with a choice between individual and corporate and, for
 * corporate, a tax id and a branch code. The toggle's index decides which type Build puts in the
 * address and whether the two fields count as shown. A change by the user comes through
 * OnIndividualTypeToggleChanged; code that sets the toggle silently calls ShowCorporateFields
 * itself, or the fields would not match the toggle.
 */
using Halvo.App.Pickers.Locations;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.UI.Widgets.Forms;

namespace Halvo.App.Requests.Addresses;

/// <summary>Whom a request is billed to: a private person, or a company with its tax id and branch.</summary>
public sealed class BillingAddressForm : AddressFormBase<BillingAddress>
{
    public BillingAddressForm(AddressFormView view, CitySelectorController citySelector) : base(view, citySelector)
    {
        view.individualSection.IsVisible = true;
        view.individualType.onToggleChange += OnIndividualTypeToggleChanged;
        view.taxID.ValueChanged += DetectInputChange;
        view.brachCode.ValueChanged += DetectInputChange;
    }

    protected override IEnumerable<InputTextField> TextFields => [.. base.TextFields, View.taxID, View.brachCode];

    protected override IEnumerable<InputTextField> ShownFields =>
        IndividualTypeIndexToEnum() == IndividualType.Corporate ? [.. base.ShownFields, View.taxID, View.brachCode] : base.ShownFields;

    protected override IEnumerable<(string, InputTextField)> ServerNames() =>
        [.. base.ServerNames(), ("tax_id", View.taxID), ("branch_code", View.brachCode)];

    public void OnIndividualTypeToggleChanged(int newIndex)
    {
        ShowCorporateFields(newIndex == (int)IndividualType.Corporate);
        // Changing the type counts as an edit, just as typing in a field does.
        DetectInputChange("");
    }

    /// <summary>
    /// Index 0 is Individual and any other index is Corporate. SetExtraFields and the toggle
    /// handler cast the enum to an index, so the enum's numbers must keep matching the toggle's
    /// order.
    /// </summary>
    public IndividualType IndividualTypeIndexToEnum() =>
        View.individualType.GetCurrentSelectedIndex() == 0 ? IndividualType.Individual : IndividualType.Corporate;

    public override void ClearText()
    {
        base.ClearText();
        View.individualType.SetSelected(0, slience: true);
        ShowCorporateFields(false);
    }

    protected override BillingAddress Build(Place place) => new(
        0, place.fullname, place.buildingInfo, place.country, place.province, place.district, place.subdistrict, place.post,
        place.tel, place.propertyType, place.countryCode, place.provinceCode, place.districtCode, place.subdistrictCode,
        place.postCode, IndividualTypeIndexToEnum(), View.taxID.GetText(), View.brachCode.GetText());

    protected override void SetExtraFields(BillingAddress form)
    {
        View.individualType.SetSelected((int)form.individualType, slience: true);
        View.taxID.SetTextWithoutNotify(form.taxID);
        View.brachCode.SetTextWithoutNotify(form.branchCode);
        ShowCorporateFields(form.individualType == IndividualType.Corporate);
    }

    /// <summary>
    /// Required follows visibility, so a field hidden here does not go on demanding text. The text
    /// itself is kept.
    /// </summary>
    private void ShowCorporateFields(bool isCorporate)
    {
        View.taxID.IsVisible = View.taxID.Required = isCorporate;
        View.brachCode.IsVisible = View.brachCode.Required = isCorporate;
    }
}
