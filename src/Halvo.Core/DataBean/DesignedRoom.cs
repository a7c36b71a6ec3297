namespace Halvo.Core.DataBean;

/// <summary>A saved area design: a panel placed in the user's room. Two rooms are equal when their ids are.</summary>
public sealed class DesignedRoom(long id, string name, string description, float curveRadius, List<ARSavedSnapshot> snapshots)
{
    public long id { get; set; } = id;

    public string name { get; set; } = name;

    public string description { get; set; } = description;

    /// <summary>The panel's bend; 0 for a flat one.</summary>
    public float curveRadius { get; set; } = curveRadius;

    public List<ARSavedSnapshot> snapshots { get; set; } = snapshots;

    public bool selectedProductIsCatalog { get; set; }

    /// <summary>The glass that the panel shows; none until one is chosen.</summary>
    public Product? selectedProduct { get; set; }

    public override bool Equals(object? obj) => obj is DesignedRoom other && id == other.id;

    public override int GetHashCode() => id.GetHashCode();
}
