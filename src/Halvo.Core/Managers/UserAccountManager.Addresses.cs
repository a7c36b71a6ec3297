using System.Text.Json.Nodes;
using Halvo.Core.API;
using Halvo.Core.API.Account;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.JSONParser;
using Halvo.Engine;

namespace Halvo.Core.Managers;

public sealed partial class UserAccountManager
{
    /// <param name="address">Blank, with the id 0, when the user has none or the request failed.</param>
    public delegate void AddressCallback(long code, string message, AddressDataBase address);

    /// <param name="addressType">An <see cref="AddressType"/> value.</param>
    public void GetAddress(int addressType, AddressCallback callback)
    {
        var type = (AddressType)addressType;
        var address = Parse(null);
        ResultCallback report = (code, message, _) => callback(code, message, address);
        GetAddressAPI.Instance.GetAddress(new(type), report.AfterReading(Parse, stored =>
        {
            address = stored;
            Log.Info("Get Address success!!");
        }));

        AddressDataBase Parse(JsonNode? payload) => type switch
        {
            AddressType.Shipping => new AddressJSONParser().ParseShippingAddress(payload),
            AddressType.Billing => new AddressJSONParser().ParseBillingAddress(payload),
            _ => new AddressDataBase(type),
        };
    }

    public void AddOrUpdateShipping(ShippingAddress address, bool isAdding, ResultCallback? callback) =>
        AddOrUpdate(new AddAddressDataRequest(address), isAdding ? null : address.addressID, callback);

    public void AddOrUpdateBilling(BillingAddress address, bool isAdding, ResultCallback? callback) =>
        AddOrUpdate(new AddAddressDataRequest(address), isAdding ? null : address.addressID, callback);

    private static void AddOrUpdate(AddAddressDataRequest fields, int? replacedID, ResultCallback? callback)
    {
        if (replacedID is { } id)
            UpdateAddressAPI.Instance.UpdateAddress(new(id, fields), LogSuccess("Update Address success!!", callback));
        else
            AddAddressAPI.Instance.AddAddress(fields, LogSuccess("Add Address success!!", callback));
    }
}
