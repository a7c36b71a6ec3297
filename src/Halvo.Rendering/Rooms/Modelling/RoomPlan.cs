using System.Numerics;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Rooms.Finishes;
using Halvo.Rendering.Rooms.Plans;

namespace Halvo.Rendering.Rooms.Modelling;

/// <summary>A place for glass.</summary>
/// <param name="Showcase">The glass for pictures of the room: layer codes between blanks, from the back to the front.</param>
public sealed record PanePlan(string Name, Vector3 Center, Quaternion Rotation, Vector2 Size, string Showcase)
{
    public (Vector3 Point, Vector3 Normal) Plane => (Center, Vector3.Transform(Vector3.UnitZ, Rotation));

    /// <summary>The panes that always show what this one shows.</summary>
    public List<PanePlan> Linked { get; } = [];

    /// <summary>How often a product's pattern repeats in a metre.</summary>
    public Vector2 Tiling { get; set; } = new(1.5f);

    public bool SupportsProductLines { get; set; } = true;

    public bool IsInPlaneWith(PanePlan other) => MathF.Abs(Vector3.Dot(other.Center - Center, Plane.Normal)) < 0.01f;
}

public sealed record StationPlan(Vector3 Eye, Vector3 Subject, float ViewAngle);

/// <summary>A room as plain data, in metres: its surfaces, lamps, panes and viewpoints.</summary>
public sealed class RoomPlan
{
    public static IReadOnlyList<RoomType> Types { get; } =
        [RoomType.Bathroom, RoomType.Bedroom, RoomType.Livingroom, RoomType.Kitchen, RoomType.Exterior];

    /// <summary>The layer that every pane shows at first.</summary>
    public required string DefaultGlassCode { get; init; }

    /// <summary>The walls on which reflections are laid.</summary>
    public required Bounds Space { get; init; }

    public required Sun Sun { get; init; }

    /// <summary>The light of the open sky. Indoors there is none: the windows are lamps.</summary>
    public Vector3 SkyLight { get; init; }

    /// <summary>How bright the sky is drawn; from indoors it is far brighter than the room.</summary>
    public float SkyBrightness { get; init; } = 2.6f;

    public List<Patch> Patches { get; } = [];

    public List<Lamp> Lamps { get; } = [];

    /// <summary>The openings through which alone the outdoors can be seen; none for a plan that is itself outdoors.</summary>
    public List<Bounds> Windows { get; } = [];

    public List<PanePlan> Panes { get; } = [];

    public List<StationPlan> Stations { get; } = [];

    /// <summary>The planes of the finishes that are true mirrors.</summary>
    internal Dictionary<Finish, (Vector3 Point, Vector3 Normal)> Mirrors { get; } = [];

    public static RoomPlan Of(RoomType type) => type switch
    {
        RoomType.Bathroom => Bathroom.Draw(),
        RoomType.Bedroom => Bedroom.Draw(),
        RoomType.Livingroom => LivingRoom.Draw(),
        RoomType.Kitchen => Kitchen.Draw(),
        RoomType.Exterior => Exterior.Draw(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "There is no such room."),
    };

    /// <summary>Paints each pattern that the room uses, once.</summary>
    public Dictionary<Func<Texture2D>, Texture2D> PaintPatterns() => Patches
        .Select(patch => patch.Finish.Pattern)
        .OfType<Func<Texture2D>>()
        .Distinct()
        .AsParallel()
        .Select(pattern => (pattern, pattern()))
        .ToDictionary();
}
