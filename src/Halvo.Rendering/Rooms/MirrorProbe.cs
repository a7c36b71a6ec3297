using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Rooms;

/// <summary>Keeps a reflection probe where the viewer's mirror image is: from there it sees just what the mirror shows.</summary>
public sealed class MirrorProbe : Component
{
    public enum Directions
    {
        X,
        Y,
        Z,
        XZ,
    }

    public Directions orientation { get; set; }

    /// <summary>The viewer: the main camera, unless another was named before the start.</summary>
    public SceneObject? FocusPoint { get; set; }

    public required SceneObject centerPoint { get; init; }

    public bool allowMove { get; set; } = true;

    /// <summary>From the viewer to the centre, along the mirrored axis.</summary>
    public float offset { get; private set; }

    public Vector3 probePos { get; private set; }

    public void UpdateProbe()
    {
        if (!allowMove || FocusPoint is null)
            return;

        var (viewer, center) = (FocusPoint.Transform.Position, centerPoint.Transform.Position);
        var way = center - viewer;
        (var axes, offset) = orientation switch
        {
            Directions.X => (Vector3.UnitX, way.X),
            Directions.Y => (Vector3.UnitY, way.Y),
            Directions.Z => (Vector3.UnitZ, way.Z),
            _ => (Vector3.UnitX + Vector3.UnitZ, way.Z),
        };
        Transform.Position = probePos = viewer + 2 * way * axes;

        // The mirror itself, and all behind it, would stand in the probe's way.
        if (SceneObject.Get<ReflectionProbe>() is { } probe && way * axes != Vector3.Zero)
        {
            const float Thickness = 0.08f;
            var front = Vector3.Normalize(-way * axes);
            probe.ClipPlane = new Plane(front, -Vector3.Dot(front, center) - Thickness);
        }
    }

    public void SetNewPosition(SceneObject newObject)
    {
        FocusPoint = newObject;
        UpdateProbe();
    }

    protected override void OnStart()
    {
        FocusPoint ??= Camera.Main?.SceneObject;
        UpdateProbe();
    }

    protected override void OnUpdate() => UpdateProbe();
}
