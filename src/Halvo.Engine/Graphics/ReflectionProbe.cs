using System.Numerics;
using Halvo.Engine.Scenes;

namespace Halvo.Engine.Graphics;

/// <summary>A picture of the scene all around its object, drawn on demand, which nearby renderers reflect.</summary>
public sealed class ReflectionProbe : Component
{
    /// <summary>Pixels along a face of the cube.</summary>
    public int Resolution { get; init; } = 128;

    public int CullingMask { get; set; } = Camera.AllLayers;

    /// <summary>The space, in world coordinates, whose renderers use this probe without being anchored to it.</summary>
    public Bounds? Box { get; set; }

    /// <summary>Reflections are laid on the walls of <see cref="Box"/>, so that they stay in place as the viewer moves.</summary>
    public bool BoxProjection { get; set; }

    /// <summary>None until the first <see cref="Render"/>, unless a ready picture is set.</summary>
    public Cubemap? Picture { get; set; }

    /// <summary>Where the picture was taken.</summary>
    internal Vector3 Origin { get; private set; }

    public void Render() => Origin = Transform.Position;

    protected override void OnCreate() => Stage.Current.Add(this);

    protected override void OnDestroy() => Stage.Current.Remove(this);
}
