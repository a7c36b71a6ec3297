using Halvo.Core.Enums;
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Account;

public sealed record GetAddressDataRequest(AddressType addressType);

/// <summary>The user's shipping or billing address.</summary>
public sealed class GetAddressAPI : MonoSingleton<GetAddressAPI>
{
    public void GetAddress(GetAddressDataRequest request, ResultCallback? callback) =>
        new GetAddressDataMethod { endpoint = this }.GetAddress(request, callback);
}

public sealed class GetAddressDataMethod : ResultMethod
{
    public override string methodName => "user.getaddress";

    public void GetAddress(GetAddressDataRequest request, ResultCallback? callback) => Get(callback, request.addressType);
}
