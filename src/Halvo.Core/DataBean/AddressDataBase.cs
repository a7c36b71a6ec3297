/*
 * Holds the recipient, place and contact fields of an address, and defines how addresses sort and
 * when two count as the same. The kind is fixed at construction by the derived class, while the
 * other properties stay writable. Sorting looks at the id, the default flag and the kind; equality
 * looks at the content instead, so two addresses that tie in CompareTo need not be equal.
 */
using Halvo.Core.Enums;

namespace Halvo.Core.DataBean;

/// <summary>What a shipping and a billing address share.</summary>
public class AddressDataBase(AddressType type) : IComparable<AddressDataBase>
{
    /// <summary>
    /// Takes no default flag, so an address built here counts as default until defaultAddress is
    /// set.
    /// </summary>
    protected AddressDataBase(
        AddressType type, int addressID, string fullname, string buildingInfo, string country, string province, string district,
        string subdistrict, string post, string tel, PropertyType propertyType, string countryCode, string provinceCode,
        string districtCode, string subdistrictCode, int postCode) : this(type)
    {
        this.addressID = addressID;
        this.fullname = fullname;
        this.buildingInfo = buildingInfo;
        this.country = country;
        this.province = province;
        this.district = district;
        this.subdistrict = subdistrict;
        this.post = post;
        this.tel = tel;
        this.propertyType = propertyType;
        this.countryCode = countryCode;
        this.provinceCode = provinceCode;
        this.districtCode = districtCode;
        this.subdistrictCode = subdistrictCode;
        this.postCode = postCode;
    }

    public AddressType type { get; } = type;

    /// <summary>The server's id.</summary>
    public int addressID { get; set; }

    public string fullname { get; set; } = "";

    /// <summary>The street address.</summary>
    public string buildingInfo { get; set; } = "";

    public string country { get; set; } = "";

    public string province { get; set; } = "";

    /// <summary>The server calls this level "city".</summary>
    public string district { get; set; } = "";

    /// <summary>The server calls this level "district".</summary>
    public string subdistrict { get; set; } = "";

    public string post { get; set; } = "";

    public string tel { get; set; } = "";

    public PropertyType propertyType { get; set; }

    public string countryCode { get; set; } = "";

    public string provinceCode { get; set; } = "";

    public string districtCode { get; set; } = "";

    public string subdistrictCode { get; set; } = "";

    public int postCode { get; set; }

    public bool defaultAddress { get; set; } = true;

    /// <summary>
    /// Treats null and "" as the same text, so a field left null matches an empty one.
    /// </summary>
    public static bool CustomStringEqual(string? a, string? b) => (a ?? "") == (b ?? "");

    /// <summary>Display order: defaults first, id -1 last. Different kinds tie, so sort with a stable sort.</summary>
    public int CompareTo(AddressDataBase? other)
    {
        if (other is null)
            return 1;

        // Must come before the default check: defaultAddress starts as true, so an entry with id
        // -1 could otherwise sort ahead of saved ones. For ids -1 and 5, true.CompareTo(false)
        // gives 1, which puts -1 last; two entries with -1 tie.
        if (addressID == -1 || other.addressID == -1)
            return (addressID == -1).CompareTo(other.addressID == -1);

        if (defaultAddress != other.defaultAddress)
            return defaultAddress ? -1 : 1;

        return type == other.type ? addressID.CompareTo(other.addressID) : 0;
    }

    /// <summary>Whether both are of one kind and name the same recipient and place. The id plays no part.</summary>
    public override bool Equals(object? obj) =>
        obj is AddressDataBase other && type == other.type &&
        CustomStringEqual(fullname, other.fullname) && CustomStringEqual(buildingInfo, other.buildingInfo) &&
        CustomStringEqual(tel, other.tel) && provinceCode == other.provinceCode && districtCode == other.districtCode &&
        subdistrictCode == other.subdistrictCode && postCode == other.postCode && propertyType == other.propertyType;

    /// <summary>
    /// Uses only fields that Equals compares, so equal addresses share a hash. The name, street and
    /// phone are left out because Equals takes null and "" as equal there, yet they would hash
    /// differently.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(type, provinceCode, districtCode, subdistrictCode, postCode);
}
