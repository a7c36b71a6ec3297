namespace Halvo.UI.Widgets.Layers;

/// <summary>How a position dot is painted: palette names of its fill, its ring and its number.</summary>
public sealed record DotLook(string Fill, string Ring, string Ink, double RingWidth)
{
    /// <summary>Beyond reach.</summary>
    public static DotLook Normal { get; } = new("Card", "Outline", "Hint", 1.5);

    /// <summary>Reachable or current, not done.</summary>
    public static DotLook Highlighted { get; } = new("Card", "Accent", "AccentText", 2);

    public static DotLook Completed { get; } = new("Accent", "Accent", "Ink", 2);
}
