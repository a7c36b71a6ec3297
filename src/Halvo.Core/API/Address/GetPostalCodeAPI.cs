/*
 * Looks up a postal code with a GET whose query string holds the country and sub-district codes.
 * Unlike the list lookups it sends no language. The shared location base logs the answer under
 * ListName and then passes it to the callback.
 */
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Address;

public sealed class GetPostalCodeRequest
{
    public string country_code { get; set; } = "";

    public string subdistrict_code { get; set; } = "";
}

/// <summary>The "zipcode" of a sub-district.</summary>
public sealed class GetPostalCodeAPI : MonoSingleton<GetPostalCodeAPI>
{
    public void GetPostalCode(GetPostalCodeRequest request, ResultCallback? callback) =>
        new GetPostalCodeMethod { endpoint = this }.RequestAPI(request, callback);
}

public sealed class GetPostalCodeMethod : LocationListMethod
{
    public override string methodName => "dropdown.postalcode";

    protected override string ListName => "postal code";

    public void RequestAPI(GetPostalCodeRequest request, ResultCallback? callback) =>
        Query(callback, ("country_code", request.country_code), ("subdistrict_code", request.subdistrict_code));
}
