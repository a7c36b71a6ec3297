using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Address;

/// <summary>
/// Asks for one level of the location hierarchy with a GET whose query string names the country,
/// the province and the language. The singleton creates a method object per call, and the shared
/// location base does the logging.
/// </summary>
public sealed class GetDistrictListDataRequest
{
    public string country_code { get; set; } = "";

    public string province_code { get; set; } = "";

    public string lang { get; set; } = "";
}

/// <summary>The districts of a province, with "code" and "name".</summary>
public sealed class GetDistrictListAPI : MonoSingleton<GetDistrictListAPI>
{
    public void GetDistrictList(GetDistrictListDataRequest request, ResultCallback? callback) =>
        new GetDistrictListDataMethod { endpoint = this }.RequestAPI(request, callback);
}

public sealed class GetDistrictListDataMethod : LocationListMethod
{
    public override string methodName => "dropdown.districts";

    protected override string ListName => "district list";

    /// <summary>
    /// Keeps the payload out of the log for this level; a failure is still logged under ListName.
    /// </summary>
    protected override bool LogsPayload => false;

    public void RequestAPI(GetDistrictListDataRequest request, ResultCallback? callback) => Query(
        callback, ("country_code", request.country_code), ("province_code", request.province_code), ("lang", request.lang));
}
