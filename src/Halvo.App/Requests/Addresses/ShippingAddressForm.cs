/*
 * Supplies the shared address form with the step that differs by kind: building a ShippingAddress
 * from the entered Place.
 */
using Halvo.App.Pickers.Locations;
using Halvo.Core.DataBean;

namespace Halvo.App.Requests.Addresses;

/// <summary>Where a sample or a quotation is delivered.</summary>
public sealed class ShippingAddressForm(AddressFormView view, CitySelectorController citySelector)
    : AddressFormBase<ShippingAddress>(view, citySelector)
{
    /// <summary>
    /// Arguments go by position, so their order must follow the ShippingAddress constructor.
    /// </summary>
    protected override ShippingAddress Build(Place place) => new(
        0, place.fullname, place.buildingInfo, place.country, place.province, place.district, place.subdistrict, place.post,
        place.tel, place.propertyType, place.countryCode, place.provinceCode, place.districtCode, place.subdistrictCode,
        place.postCode);
}
