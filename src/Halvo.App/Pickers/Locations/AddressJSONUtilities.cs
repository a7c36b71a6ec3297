using System.Text.Json;
using System.Text.Json.Nodes;
using Halvo.Core.JSONParser;

namespace Halvo.App.Pickers.Locations;

/// <summary>The ways to read the answer of a location list. One that does not fit throws a <see cref="JsonException"/>.</summary>
public sealed class AddressJSONUtilities(JsonNode? payload)
{
    public IEnumerable<AddAllDatas> countries => Entries("iso2");

    public IEnumerable<AddAllDatas> provinces => Entries("province_code");

    /// <summary>Districts or sub-districts.</summary>
    public IEnumerable<AddAllDatas> addresses => Entries("code");

    /// <summary>A sub-district has one postcode at most, which is its own name.</summary>
    public IEnumerable<AddAllDatas> postcodes =>
        payload.Optional("zipcode").AsText() is { Length: > 0 } zipcode ? [new(zipcode, zipcode)] : [];

    private IEnumerable<AddAllDatas> Entries(string codeKey) =>
        (payload as JsonArray ?? throw new JsonException("The list of places is no array."))
        .Select(entry => new AddAllDatas(entry.Text(codeKey), entry.Text("name")));

    public sealed record AddAllDatas(string code, string name);
}
