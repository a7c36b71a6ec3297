/*
 * Adds the payer's kind, tax id and branch code to the shared address fields, and makes them count
 * in equality. An instance is created empty, from separate values, or from a shipping address; the
 * last way goes through the full constructor, which passes the shared fields to the base class.
 */
using Halvo.Core.Enums;

namespace Halvo.Core.DataBean;

public sealed class BillingAddress : AddressDataBase
{
    public BillingAddress() : base(AddressType.Billing) { }

    public BillingAddress(
        int addressID, string fullname, string buildingInfo, string country, string province, string district,
        string subdistrict, string post, string tel, PropertyType propertyType, string countryCode, string provinceCode,
        string districtCode, string subdistrictCode, int postCode, IndividualType individualType, string taxID, string branchCode)
        : base(AddressType.Billing, addressID, fullname, buildingInfo, country, province, district, subdistrict, post, tel,
            propertyType, countryCode, provinceCode, districtCode, subdistrictCode, postCode)
    {
        this.individualType = individualType;
        this.taxID = taxID;
        this.branchCode = branchCode;
    }

    /// <summary>Bills a private person at their shipping address.</summary>
    public BillingAddress(int addressID, ShippingAddress addressToCopy)
        : this(addressID, addressToCopy.fullname, addressToCopy.buildingInfo, addressToCopy.country, addressToCopy.province,
            addressToCopy.district, addressToCopy.subdistrict, addressToCopy.post, addressToCopy.tel, addressToCopy.propertyType,
            addressToCopy.countryCode, addressToCopy.provinceCode, addressToCopy.districtCode, addressToCopy.subdistrictCode,
            addressToCopy.postCode, IndividualType.Individual, "", "")
    { }

    public IndividualType individualType { get; set; }

    public string taxID { get; set; } = "";

    public string branchCode { get; set; } = "";

    /// <summary>
    /// The base check already rejects another kind of address. Country is compared exactly, whereas
    /// a null tax id or branch code equals an empty one.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is BillingAddress other && base.Equals(other) && country == other.country && individualType == other.individualType &&
        CustomStringEqual(taxID, other.taxID) && CustomStringEqual(branchCode, other.branchCode);

    /// <summary>
    /// Tax id and branch code stay out, since null and "" are equal in Equals but hash differently.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), individualType);
}
