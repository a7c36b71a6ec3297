using System.ComponentModel;

namespace Halvo.Core.Enums;

// These numbers travel in the server's forms and documents.

/// <summary>The descriptions are localization keys.</summary>
public enum AddressType
{
    [Description("address_shipAdr")] Shipping = 0,
    [Description("address_billAdr")] Billing = 1,
}

public enum IndividualType
{
    Individual = 0,
    Corporate = 1,
}

public enum PropertyType
{
    Workplace = 0,
    Home = 1,
}

public enum RequestStatus
{
    Pending = 2,
    Approve = 1,
    Reject = 0,
}

public enum RequestType
{
    Sample = 0,
    Quotation = 1,
}

public enum UserGender
{
    Female = 0,
    Male = 1,
}

public enum UserType
{
    Customer = 0,
    Designer = 1,
    Guest = 2,
}
