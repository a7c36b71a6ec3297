/*
 * Asks for the lowest list of the location hierarchy with a GET whose query string names the
 * country, the district and the language. The province is not sent. The shared location base logs
 * the whole payload before it passes the outcome to the callback of this call.
 */
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Address;

public sealed class GetSubDistrictListDataRequest
{
    public string country_code { get; set; } = "";

    public string district_code { get; set; } = "";

    public string lang { get; set; } = "";
}

/// <summary>The sub-districts of a district, with "code" and "name".</summary>
public sealed class GetSubDistrictListAPI : MonoSingleton<GetSubDistrictListAPI>
{
    public void GetSubDistrictList(GetSubDistrictListDataRequest request, ResultCallback? callback) =>
        new GetSubDistrictListDataMethod { endpoint = this }.RequestAPI(request, callback);
}

public sealed class GetSubDistrictListDataMethod : LocationListMethod
{
    public override string methodName => "dropdown.subdistricts";

    protected override string ListName => "sub-district list";

    public void RequestAPI(GetSubDistrictListDataRequest request, ResultCallback? callback) => Query(
        callback, ("country_code", request.country_code), ("district_code", request.district_code), ("lang", request.lang));
}
