using Halvo.Engine.Scenes;

namespace Halvo.Engine.Graphics;

/// <summary>What lies around a scene. A camera takes the newest running one whose layer it sees.</summary>
public sealed class Surroundings : Component
{
    /// <summary>Drawn behind everything, with a shader that includes Sky.glsl; without it the camera's background shows.</summary>
    public Material? Sky { get; set; }

    /// <summary>What surfaces reflect where no probe serves them; without it, the ambient light.</summary>
    public Cubemap? Reflection { get; set; }

    /// <summary>The light that falls on a surface from above.</summary>
    public Color AmbientSky { get; set; } = new(0.6f, 0.6f, 0.6f);

    /// <summary>The light that falls on a surface from below.</summary>
    public Color AmbientGround { get; set; } = new(0.4f, 0.4f, 0.4f);

    protected override void OnCreate() => Stage.Current.Add(this);

    protected override void OnDestroy() => Stage.Current.Remove(this);
}
