namespace Halvo.Core.DataBean;

/// <summary>The top of the catalogue tree: series, sub-series, product groups, products. It is filled level by level.</summary>
public sealed class Series
{
    public string name { get; set; } = "";

    public string code { get; set; } = "";

    public string description { get; set; } = "";

    /// <summary>None until the series' information has been fetched.</summary>
    public List<SubSeries>? subSeries { get; set; }
}

public sealed class SubSeries
{
    public string name { get; set; } = "";

    public string code { get; set; } = "";

    public string description { get; set; } = "";

    public Series? ownSeries { get; set; }

    public List<ProductGroup> productGroups { get; set; } = [];
}

public sealed class ProductGroup
{
    public string name { get; set; } = "";

    public string code { get; set; } = "";

    public string keyPath { get; set; } = "";

    public SubSeries? ownSubSeries { get; set; }

    /// <summary>None until the group's products have been fetched.</summary>
    public List<Product>? products { get; set; }
}
