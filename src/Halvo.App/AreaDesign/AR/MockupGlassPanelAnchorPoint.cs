using System.Numerics;
using Halvo.Engine.Collisions;
using Halvo.Engine.Devices.AR;
using Halvo.Engine.Scenes;
using Halvo.Rendering.AR;

namespace Halvo.App.AreaDesign.AR;

/// <summary>One end of the measured panel's base, which can settle onto the surface nearest it.</summary>
public sealed class MockupGlassPanelAnchorPoint : Component
{
    public const string Tag = "MockPanelAnchor";

    /// <summary>How far a re-snap looks each way.</summary>
    private const float SnapReach = 1;

    /// <summary>1 for the first point, 2 for the second.</summary>
    public required int pointID { get; init; }

    /// <summary>The plane the point was placed on; none before placing, and none on a point of texture.</summary>
    public ARPlane? placedOnPlane { get; set; }

    /// <summary>Moves the point onto geometry just below it, or else just above it. Gives whether it moved.</summary>
    public bool RecalibrateHeight()
    {
        var (first, second) = placedOnPlane?.Alignment switch
        {
            PlaneAlignment.HorizontalUp or PlaneAlignment.HorizontalDown => (-Vector3.UnitY, Vector3.UnitY),
            PlaneAlignment.Vertical => (Vector3.UnitX, -Vector3.UnitX),
            _ => (Vector3.Zero, Vector3.Zero),
        };
        if (first == Vector3.Zero)
            return false;

        var hit = Cast(first) ?? Cast(second);
        if (hit is not { } point)
            return false;

        Transform.Position = point;
        return true;
    }

    private Vector3? Cast(Vector3 direction) =>
        Physics.Raycast(new Ray(Transform.Position, direction), SnapReach, ARLayers.Surfaces)?.Point;
}
