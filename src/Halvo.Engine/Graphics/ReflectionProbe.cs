using System.Numerics;

namespace Halvo.Engine.Graphics;

/// <summary>A picture of the scene all around its object, drawn on demand, which nearby renderers reflect.</summary>
public sealed class ReflectionProbe : StageMember
{
    private const float NearClip = 0.05f;
    private const float FarClip = 200;

    /// <summary>Pixels along a face of the cube.</summary>
    public int Resolution { get; init; } = 128;

    public Color BackgroundColor { get; init; } = Color.Black;

    public int CullingMask { get; set; } = Camera.AllLayers;

    /// <summary>The space, in world coordinates, whose renderers use this probe without being anchored to it.</summary>
    public Bounds? Box { get; set; }

    /// <summary>Reflections are laid on the walls of <see cref="Box"/>, so that they stay in place as the viewer moves.</summary>
    public bool BoxProjection { get; set; }

    /// <summary>Leaves out the meshes behind it, and cuts those whose shaders heed uClipPlane.</summary>
    public Plane? ClipPlane { get; set; }

    /// <summary>None until the first <see cref="Render"/>, unless a ready picture is set.</summary>
    public Cubemap? Picture { get; set; }

    /// <summary>Where the picture was taken.</summary>
    internal Vector3 Origin { get; private set; }

    internal override IEnumerable<object?> Holdings => [Picture, typeof(ReflectionProbe)];

    public void Render()
    {
        Origin = Transform.Position;
        var cube = Picture is { Levels: null } drawn ? drawn : new Cubemap(Resolution) { Filter = TextureFilter.Mipmapped };
        var projection = Projections.Perspective(90, 1, NearClip, FarClip);
        Stage.Current.Draw(cube, turn =>
            new Shot(Matrix4x4.CreateTranslation(-Origin) * turn, projection, new Vector4(Origin, 1), CullingMask, takenBy: this)
            {
                Background = BackgroundColor,
            });
        Picture = cube;
    }
}
