using Halvo.Core.DataBean;

namespace Halvo.Core.API.Accountant;

/// <summary>What both request wizards collect.</summary>
public abstract record RequestInputs
{
    /// <summary>A catalogue product's id, or the number of a saved glass design.</summary>
    public int productID { get; init; }

    public string projectName { get; init; } = "";

    public float glassWidthMM { get; init; }

    public float glassHeightMM { get; init; }

    public int qty { get; init; }

    /// <summary>Names one request, so that a retry after a lost answer is not taken as a second request.</summary>
    public string requestKey { get; init; } = Guid.NewGuid().ToString("N");

    public required ShippingAddress shipping { get; init; }

    public required BillingAddress billing { get; init; }
}

public sealed record SampleRequestInputs : RequestInputs
{
    public string purpose { get; init; } = "";

    public string saleName { get; init; } = "";
}

public sealed record QuotationRequestInputs : RequestInputs
{
    /// <summary>-1 when none was given.</summary>
    public int projectBudget { get; init; } = -1;

    public DateTime projectDue { get; init; }

    public string curveDepth { get; init; } = "";

    public string otherNeed { get; init; } = "";

    public bool projectPrice { get; init; }

    public string? drillingTexPath { get; init; }

    public string grindType { get; init; } = "";

    public string grindDetail { get; init; } = "";

    public string? stampingTexPath { get; init; }
}
