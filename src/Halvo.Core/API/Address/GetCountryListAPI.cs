/*
 * Sends a GET without path segments or query string, as the country is the top level and needs no
 * parent code. Each call gets its own method object, which holds the callback until the answer
 * arrives.
 */
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Address;

public sealed record GetCountryListDataRequest;

/// <summary>Every country, with "name" and "iso2".</summary>
public sealed class GetCountryListAPI : MonoSingleton<GetCountryListAPI>
{
    public void GetConutryListRequestAPI(GetCountryListDataRequest request, ResultCallback? callback) =>
        new GetCountryListDataMethod { endpoint = this }.GetConutryListRequestAPI(request, callback);
}

public sealed class GetCountryListDataMethod : ResultMethod
{
    public override string methodName => "dropdown.countries";

    public void GetConutryListRequestAPI(GetCountryListDataRequest request, ResultCallback? callback) => Get(callback);
}
