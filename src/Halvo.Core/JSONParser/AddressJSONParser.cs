/*
 * Reads the first entry of an address book into a shipping or a billing address. Both public
 * methods pick the entry with FirstEntry and let Read fill the shared fields; the billing one then
 * adds its tax fields. A missing key or malformed number throws a JsonException instead of
 * yielding a half-filled address.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;

namespace Halvo.Core.JSONParser;

/// <summary>The first entry of an address book. Without one, the result is an empty address with the id 0.</summary>
public sealed class AddressJSONParser
{
    public ShippingAddress ParseShippingAddress(JsonNode? json) => Read<ShippingAddress>(FirstEntry(json));

    public BillingAddress ParseBillingAddress(JsonNode? json)
    {
        var entry = FirstEntry(json);
        var address = Read<BillingAddress>(entry);
        // Stops here because the reads below would throw on a null entry.
        if (entry is null)
        {
            address.individualType = IndividualType.Corporate;
            return address;
        }

        address.individualType = entry.Member<IndividualType>("juristic_type");
        address.taxID = entry.Text("tax_id");
        address.branchCode = entry.Text("branch_code");
        return address;
    }

    /// <summary>
    /// A null document, an empty array and a null first entry give null, but a document without the
    /// array throws.
    /// </summary>
    private static JsonNode? FirstEntry(JsonNode? json) => json?.Items("address_book").FirstOrDefault();

    private static T Read<T>(JsonNode? entry) where T : AddressDataBase, new()
    {
        if (entry is null)
            return new T { propertyType = PropertyType.Home };

        var address = new T
        {
            addressID = entry.Int("address_id"),
            fullname = entry.Text("fullname"),
            buildingInfo = entry.Text("address"),
            tel = entry.Text("tel"),
            propertyType = entry.Member<PropertyType>("location_type"),
        };
        (address.country, address.countryCode) = Location(entry, "country");
        (address.province, address.provinceCode) = Location(entry, "province");

        // The server's names for the next two levels are shifted against ours.
        (address.district, address.districtCode) = Location(entry, "city");
        (address.subdistrict, address.subdistrictCode) = Location(entry, "district");
        (address.post, var postCode) = Location(entry, "post_code");
        // The code half must be numeric: "Silom|10500" gives the post "Silom" and the postCode
        // 10500.
        address.postCode = JsonReading.ParseNumber<int>(postCode, "post_code");
        return address;
    }

    /// <summary>
    /// "Bangkok| 10" gives ("Bangkok", "10"): only the code is trimmed, and parts after a second
    /// bar are ignored.
    /// </summary>
    private static (string Name, string Code) Location(JsonNode entry, string key) =>
        entry.Text(key).Split('|') is [var name, var code, ..]
            ? (name, code.Trim())
            : throw new JsonException($"The key \"{key}\" holds no name|code.");
}
