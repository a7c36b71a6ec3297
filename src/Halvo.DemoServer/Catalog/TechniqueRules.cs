using Halvo.DemoServer.Content;
using static Halvo.DemoServer.Content.Technique;

namespace Halvo.DemoServer.Catalog;

/// <summary>What the factory can put next in a stack. Each face of a pane takes one technique, or one laminate.</summary>
internal static class TechniqueRules
{
    public static readonly Technique[] Back = [Coated, Spout, FritBack];

    private static readonly Technique[] Front = [Satin, FritFront, Corvane, Tessaline, Dastrel];
    private static readonly Technique[] Panes = [Normal, Special];
    private static readonly Technique[] Laminates = [ColorFilm, Fabric, Norvel, Pixel];

    // Sun and rain spoil these.
    private static readonly Technique[] IndoorsOnly = [Spout, Fabric, Dastrel];

    /// <param name="isOppositeFree">After a pane, whether its back is free; after a technique, the pane's other face.</param>
    public static IEnumerable<Technique> After(Technique below, Room room, bool isOppositeFree)
    {
        Technique[] back = isOppositeFree ? Back : [];
        Technique[] next = below switch
        {
            _ when Laminates.Contains(below) => [.. Panes, .. Laminates],
            _ when Panes.Contains(below) => [.. Laminates, .. Front, .. back],
            _ when Front.Contains(below) => back,
            _ => isOppositeFree ? [.. Laminates, .. Front] : [],
        };
        return room == Room.Exterior ? next.Except(IndoorsOnly) : next;
    }
}
