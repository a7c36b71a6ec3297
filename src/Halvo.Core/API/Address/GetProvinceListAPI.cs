/*
 * Asks for the provinces with a GET whose query string names the country and the language. A new
 * method object per call holds the callback. The shared location base logs the payload under
 * ListName before the callback runs, and logs failures too.
 */
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Address;

public sealed class GetProvinceListDataRequest
{
    public string country_code { get; set; } = "";

    public string lang { get; set; } = "";
}

/// <summary>The provinces of a country, with "name" and "province_code".</summary>
public sealed class GetProvinceListAPI : MonoSingleton<GetProvinceListAPI>
{
    public void GetProvinceList(GetProvinceListDataRequest request, ResultCallback? callback) =>
        new GetProvinceListDataMethod { endpoint = this }.RequestAPI(request, callback);
}

public sealed class GetProvinceListDataMethod : LocationListMethod
{
    public override string methodName => "dropdown.provinces";

    protected override string ListName => "province list";

    public void RequestAPI(GetProvinceListDataRequest request, ResultCallback? callback) =>
        Query(callback, ("country_code", request.country_code), ("lang", request.lang));
}
