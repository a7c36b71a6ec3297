using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Rooms;

/// <summary>
/// A room's reflection probes: one for all its glossy surfaces, and one for each plane that holds mirrors or glass.
/// </summary>
internal sealed class RoomProbes
{
    private readonly SceneObject parent;
    private readonly SceneObject viewer;
    private readonly Bounds space;
    private readonly List<(int Axis, float Place, ReflectionProbe Probe)> mirrors = [];

    public RoomProbes(SceneObject parent, SceneObject viewer, Bounds space)
    {
        (this.parent, this.viewer, this.space) = (parent, viewer, space);
        General = Add("Probe", resolution: 128);
        General.Transform.LocalPosition = Vector3.Lerp(viewer.Transform.Position, space.Center, 0.5f) with { Y = 1.4f };
    }

    public ReflectionProbe General { get; }

    public IReadOnlyList<ReflectionProbe> All => [General, .. mirrors.Select(mirror => mirror.Probe)];

    /// <summary>The probe for a plane that stands square to an axis. Whoever asks first decides how sharp it is.</summary>
    public ReflectionProbe Mirroring((Vector3 Point, Vector3 Normal) plane, bool isSharp)
    {
        var (point, normal) = plane;
        var axis = Enumerable.Range(0, 3).MaxBy(index => MathF.Abs(normal[index]));
        if (mirrors.Find(mirror => mirror.Axis == axis && MathF.Abs(mirror.Place - point[axis]) < 0.05f).Probe is { } shared)
            return shared;

        var center = parent.AddChild("Mirror centre");
        center.Transform.LocalPosition = point;
        // A reflection in a plane is as large on the screen as the scene would be from the viewer's place; at the window's size
        // and the stations' angles of view, that takes a texel of a sharp probe to a pixel.
        var probe = Add("Mirror probe", isSharp ? 1024 : 256);
        var orientation = (MirrorProbe.Directions)axis;
        probe.SceneObject.Add(new MirrorProbe { orientation = orientation, centerPoint = center, FocusPoint = viewer });
        mirrors.Add((axis, point[axis], probe));
        return probe;
    }

    private ReflectionProbe Add(string name, int resolution) => parent.AddChild(name).Add(new ReflectionProbe
    {
        Resolution = resolution,
        CullingMask = 1 << Room.Layer,
        Box = space,
        BoxProjection = true,

        // A relief throws some reflections behind its own mirror plane, where the probe has seen nothing: let that be a wall.
        BackgroundColor = new Color(0.72f, 0.7f, 0.67f),
    });
}
