/*
 * Serves each level of a tree of places, read once from an embedded JSON file, in the caller's
 * language. Below the list of countries, a request names its country in "country_code", and all
 * but the province list add the code of one more place. Each lookup starts again from the country,
 * and a code that matches nothing ends in a 404.
 */
using Halvo.DemoServer.Http;
using Halvo.DemoServer.Storage;

namespace Halvo.DemoServer.Locations;

/// <summary>The lists of the location picker. Where a country has no such level, the list is empty.</summary>
internal static class LocationOperations
{
    private static readonly Place[] Countries = EmbeddedFiles.ReadJson<Place[]>("Locations/Places.json");

    public static void Map(Api api)
    {
        api.Get("dropdown.countries", call =>
            Answer.Ok(Countries.Select(country => new { name = country.Name[call.Language], iso2 = country.Code })));
        api.Get("dropdown.provinces", call => Answer.Ok(
            Provinces(call).Select(place => new { name = place.Name[call.Language], province_code = place.Code })));
        api.Get("dropdown.districts", call => Answer.Ok(PartsOf(Provinces(call), call, "province_code")));
        api.Get("dropdown.subdistricts", call => Answer.Ok(PartsOf(Districts(call), call, "district_code")));
        api.Get("dropdown.postalcode", call =>
            Answer.Ok(new { zipcode = $"{Pick(SubDistricts(call), call, "subdistrict_code").Postcode}" }));
    }

    private static Place[] Provinces(Call call) => Pick(Countries, call, "country_code").Parts;

    private static IEnumerable<Place> Districts(Call call) => Provinces(call).SelectMany(province => province.Parts);

    /// <summary>
    /// Searches the whole country, so a caller sends no codes for the levels between. Codes must
    /// therefore be unique within a country at each level, as Pick takes the first match.
    /// </summary>
    private static IEnumerable<Place> SubDistricts(Call call) => Districts(call).SelectMany(district => district.Parts);

    private static object PartsOf(IEnumerable<Place> places, Call call, string field) =>
        Pick(places, call, field).Parts.Select(part => new { code = part.Code, name = part.Name[call.Language] });

    private static Place Pick(IEnumerable<Place> places, Call call, string field) =>
        places.FirstOrDefault(place => place.Code == call.Form.Optional(field)) ?? throw Refusal.NotFound();

    /// <summary>A country, province, district or sub-district. Only the last has a postcode.</summary>
    private sealed record Place(string Code, Bilingual Name, int? Postcode = null)
    {
        /// <summary>
        /// Empty unless the JSON gives parts, which is how a missing level becomes an empty list.
        /// </summary>
        public Place[] Parts { get; init; } = [];
    }
}
