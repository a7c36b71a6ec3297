using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Account;

public record AddAddressDataRequest(
    string fullName, string address, string country, string province, string district, string subdistrict, string post,
    string tel, PropertyType locationType, IndividualType userType, AddressType addressType, string taxId, string branchCode,
    string countryCode, string provinceCode, string districtCode, string subdistrictCode, int postCode)
{
    public AddAddressDataRequest(ShippingAddress shipping) : this(shipping, IndividualType.Individual, "", "") { }

    public AddAddressDataRequest(BillingAddress billing)
        : this(billing, billing.individualType, billing.taxID, billing.branchCode) { }

    private AddAddressDataRequest(AddressDataBase place, IndividualType userType, string taxId, string branchCode) : this(
        place.fullname, place.buildingInfo, place.country, place.province, place.district, place.subdistrict, place.post,
        place.tel, place.propertyType, userType, place.type, taxId, branchCode, place.countryCode, place.provinceCode,
        place.districtCode, place.subdistrictCode, place.postCode)
    { }

    // The server's "city" is our district, and its "district" our sub-district.
    internal (string, object)[] Fields() =>
    [
        ("fullname", fullName),
        ("address", address),
        ("country", $"{country}|{countryCode}"),
        ("province", $"{province}|{provinceCode}"),
        ("city", $"{district}|{districtCode}"),
        ("district", $"{subdistrict}|{subdistrictCode}"),
        ("post_code", FormattableString.Invariant($"{post}|{postCode}")),
        ("tel", tel),
        ("location_type", locationType),
        ("juristic_type", userType),
        ("address_type", addressType),
        ("tax_id", taxId),
        ("branch_code", branchCode),
    ];
}

/// <summary>Stores a new address.</summary>
public sealed class AddAddressAPI : MonoSingleton<AddAddressAPI>
{
    public void AddAddress(AddAddressDataRequest request, ResultCallback? callback) =>
        new AddAddressDataMethod { endpoint = this }.AddAddress(request, callback);
}

public sealed class AddAddressDataMethod : ResultMethod
{
    public override string methodName => "user.addaddress";

    public void AddAddress(AddAddressDataRequest request, ResultCallback? callback) => Post(callback, request.Fields());
}
