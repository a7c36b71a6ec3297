using System.Numerics;

namespace Halvo.Engine.Graphics;

/// <summary>What lies around a scene. A camera takes the newest running one whose layer it sees.</summary>
public sealed class Surroundings : StageMember
{
    private (Vector3 Sky, Vector3 Ground, Cubemap Cube)? ambient;

    /// <summary>
    /// Drawn behind everything, with a shader that includes Sky.glsl; without it the camera's background shows.
    /// </summary>
    public Material? Sky { get; set; }

    /// <summary>
    /// Indoors, the openings to the outside. The sky and outdoor meshes are then drawn only there: a software driver that
    /// multisamples shades hidden pixels like any others.
    /// </summary>
    public IReadOnlyList<Bounds> Windows { get; init; } = [];

    /// <summary>What surfaces reflect where no probe serves them; without it, the ambient light.</summary>
    public Cubemap? Reflection { get; set; }

    /// <summary>The walls that <see cref="Reflection"/> shows from their centre; without them it is infinitely far.</summary>
    public Bounds? ReflectionBox { get; set; }

    /// <summary>The light that falls on a surface from above.</summary>
    public Color AmbientSky { get; set; } = new(0.6f, 0.6f, 0.6f);

    /// <summary>The light that falls on a surface from below.</summary>
    public Color AmbientGround { get; set; } = new(0.4f, 0.4f, 0.4f);

    /// <summary>The ambient light as something to reflect.</summary>
    internal Cubemap AmbientCube
    {
        get
        {
            var (sky, ground) = (AmbientSky.ToLinear().AsVector3(), AmbientGround.ToLinear().AsVector3());
            if (ambient is not { } made || made.Sky != sky || made.Ground != ground)
                ambient = made = (sky, ground, new Cubemap(4, direction => Vector3.Lerp(ground, sky, direction.Y / 2 + 0.5f)));
            return made.Cube;
        }
    }

    internal override IEnumerable<object?> Holdings => [Reflection, ambient?.Cube, .. Sky?.Textures ?? []];
}
