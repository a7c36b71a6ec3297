/*
 * Moves named textures across a surface by setting their offset in each update from the elapsed
 * time; the sealed classes only choose the texture names.
 */
using System.Numerics;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Rooms;

/// <summary>Slides textures of its object's renderer. Objects that share a material scroll independently.</summary>
public abstract class TextureScroller(params string[] properties) : Component
{
    private MeshRenderer? _rend;

    /// <summary>Repeats a second.</summary>
    public Vector2 scrollVector { get; set; } = new(0, 0.5f);

    protected override void OnStart() => _rend = SceneObject.Get<MeshRenderer>();

    protected override void OnUpdate()
    {
        if (_rend is not { Enabled: true })
            return;

        // Worked out afresh from the elapsed time, not added up, so a changed scrollVector makes
        // the texture jump: at 10 seconds, going from 0.5 to 0.55 moves it from 5 to 5.5 repeats.
        foreach (var property in properties)
            _rend.Material.SetTextureOffset(property, scrollVector * (float)Time.Elapsed);
    }
}

public sealed class UvScrolling() : TextureScroller("_MainTex");

public sealed class UvNormalScrolling() : TextureScroller("_BumpMap");

public sealed class UvAmbScrolling() : TextureScroller("_MainTex", "_GlowTex");
