/*
 * Fixes the address kind to shipping and adds no fields; sorting, equality and hashing all come
 * from the base class. Because equality compares the kind, a shipping address never equals a
 * billing one with the same content.
 */
using Halvo.Core.Enums;

namespace Halvo.Core.DataBean;

public sealed class ShippingAddress : AddressDataBase
{
    public ShippingAddress() : base(AddressType.Shipping) { }

    public ShippingAddress(
        int addressID, string fullname, string buildingInfo, string country, string province, string district,
        string subdistrict, string post, string tel, PropertyType propertyType, string countryCode, string provinceCode,
        string districtCode, string subdistrictCode, int postCode)
        : base(AddressType.Shipping, addressID, fullname, buildingInfo, country, province, district, subdistrict, post, tel,
            propertyType, countryCode, provinceCode, districtCode, subdistrictCode, postCode)
    { }
}
