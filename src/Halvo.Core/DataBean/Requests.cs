using Halvo.Core.Enums;

namespace Halvo.Core.DataBean;

/// <summary>What the rows of the two request histories share.</summary>
public abstract class ProductRequest
{
    public int requestID { get; set; }

    public Product bareProduct { get; set; } = new();

    /// <summary>The request is for a catalogue product, not for a saved design.</summary>
    public bool isCatalog { get; set; }

    public DateTime requestDate { get; set; }

    public RequestStatus status { get; set; }
}

public sealed class SampleRequest : ProductRequest
{
    public int amount { get; set; }

    public int sampleType { get; set; }
}

public sealed class QuotationRequest : ProductRequest
{
    public int quotationType { get; set; }

    /// <summary>None until the quotation is issued.</summary>
    public string? quotationNo { get; set; }

    /// <summary>-1 when the server gives none.</summary>
    public int price { get; set; } = -1;
}
