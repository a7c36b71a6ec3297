namespace Halvo.Rendering.AR;

/// <summary>The render layers of a room seen through the device's camera.</summary>
public static class ARLayers
{
    /// <summary>What is placed in the room: the mock panel and its glass.</summary>
    public const int Panel = 22;

    /// <summary>Guides that help to place things, and that photos leave out.</summary>
    public const int Guides = 23;

    /// <summary>The colliders of the planes found.</summary>
    public const int Planes = 24;

    /// <summary>What settling onto a surface looks at: all but the guides, and the room itself, which a tracker never knows.</summary>
    public const int Surfaces = ~(1 << Guides | 1 << Rooms.Room.Layer | 1 << Rooms.Room.MarkerLayer);
}
