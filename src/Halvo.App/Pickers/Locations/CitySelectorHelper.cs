using System.Text.Json.Nodes;
using Halvo.Core.API;
using Halvo.Core.API.Address;
using Halvo.Engine;
using Halvo.Engine.Localization;

namespace Halvo.App.Pickers.Locations;

/// <summary>Asks the server for the places of one level, in the user's language.</summary>
public static class CitySelectorHelper
{
    /// <param name="failed">Tells a list that could not be had from a level that has no places.</param>
    public delegate void LocationsCallback(List<LocationData> places, bool failed);

    public enum LocationType
    {
        Province = 0,
        District = 1,
        Subdistrict = 2,
        Postcode = 3,
    }

    private static string Language => Texts.Get("language_iso");

    public static void GetCountryList(LocationsCallback onResult) =>
        GetCountryListAPI.Instance.GetConutryListRequestAPI(new(), Reading(ReadCountries, onResult));

    public static void GetProvinceDatasFromAPI(string countryCode, LocationsCallback onResult) =>
        GetProvinceListAPI.Instance.GetProvinceList(
            new() { country_code = countryCode, lang = Language }, Reading(LocationType.Province, onResult));

    public static void GetDistrictDatasFromAPI(string countryCode, string provinceCode, LocationsCallback onResult) =>
        GetDistrictListAPI.Instance.GetDistrictList(
            new() { country_code = countryCode, province_code = provinceCode, lang = Language },
            Reading(LocationType.District, onResult));

    public static void GetSubDistrictDatasFromAPI(string countryCode, string districtCode, LocationsCallback onResult) =>
        GetSubDistrictListAPI.Instance.GetSubDistrictList(
            new() { country_code = countryCode, district_code = districtCode, lang = Language },
            Reading(LocationType.Subdistrict, onResult));

    public static void GetPostcodeDatasFromAPI(string countryCode, string subdistrict, LocationsCallback onResult) =>
        GetPostalCodeAPI.Instance.GetPostalCode(
            new() { country_code = countryCode, subdistrict_code = subdistrict }, Reading(LocationType.Postcode, onResult));

    public static List<LocationData> GetJSONAddress(JsonNode? result, LocationType locationType)
    {
        if (result is null)
        {
            Log.Warning($"{locationType} list API returned unexpected format.");
            return [];
        }

        var answer = new AddressJSONUtilities(result);
        var places = ToPlaces(locationType switch
        {
            LocationType.Province => answer.provinces,
            LocationType.Postcode => answer.postcodes,
            _ => answer.addresses,
        });
        if (locationType == LocationType.Postcode && places.Count == 0)
            Log.Warning("Zipcode not found or invalid");
        return places;
    }

    private static List<LocationData> ReadCountries(JsonNode? result)
    {
        if (result is JsonArray)
            return ToPlaces(new AddressJSONUtilities(result).countries);

        Log.Warning("Country list API: unexpected result structure");
        return [];
    }

    private static List<LocationData> ToPlaces(IEnumerable<AddressJSONUtilities.AddAllDatas> entries) =>
        [.. entries.Select(entry => new LocationData(entry.code, entry.name, entry.name))];

    private static ResultCallback Reading(LocationType type, LocationsCallback onResult) =>
        Reading(payload => GetJSONAddress(payload, type), onResult);

    private static ResultCallback Reading(Func<JsonNode?, List<LocationData>> read, LocationsCallback onResult) =>
        (code, _, payload) =>
        {
            if (code == StatusCode.Ok && payload.TryRead(read, out var places))
                onResult(places, failed: false);
            else
                onResult([], failed: code != StatusCode.NotFound);
        };

    /// <summary>The server sends one name, in the language that was asked for, so both names are the same.</summary>
    public sealed record LocationData(string code, string nameTH, string nameEN);
}
