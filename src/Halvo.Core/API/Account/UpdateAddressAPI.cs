using Halvo.Core.DataBean;
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Account;

public sealed record UpdateAddressDataRequest : AddAddressDataRequest
{
    public UpdateAddressDataRequest(int addressId, AddAddressDataRequest fields) : base(fields) => this.addressId = addressId;

    public UpdateAddressDataRequest(ShippingAddress shipping) : base(shipping) => addressId = shipping.addressID;

    public UpdateAddressDataRequest(BillingAddress billing) : base(billing) => addressId = billing.addressID;

    public int addressId { get; }
}

/// <summary>Replaces a stored address.</summary>
public sealed class UpdateAddressAPI : MonoSingleton<UpdateAddressAPI>
{
    public void UpdateAddress(UpdateAddressDataRequest request, ResultCallback? callback) =>
        new UpdateAddressDataMethod { endpoint = this }.UpdateAddress(request, callback);
}

public sealed class UpdateAddressDataMethod : ResultMethod
{
    public override string methodName => "user.updateaddress";

    public void UpdateAddress(UpdateAddressDataRequest request, ResultCallback? callback) =>
        Post(callback, [("address_id", request.addressId), .. request.Fields()]);
}
