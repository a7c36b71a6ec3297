using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Studio.Painting;

namespace Halvo.Rendering.Studio;

/// <summary>
/// The light of the showroom and the room that glass reflects, for what stands at the world's origin on this object's layer. A
/// matt sheet that faces the viewer shows its own colour in it.
/// </summary>
public sealed class Showroom
{
    internal static readonly Painted<Cubemap> Walls = new(() => new ShowroomWalls().ToCubemap());

    private readonly List<(Material Material, Painted<Texture2D> Painting)> flats = [];
    private readonly Surroundings surroundings;

    public Showroom(SceneObject parent)
    {
        Walls.Prepare();
        parent.AddChild(new Light { Intensity = 0.42f }).Transform.LocalEulerAngles = new Vector3(30, -35, 0);
        surroundings = parent.AddChild(new Surroundings
        {
            AmbientSky = new Color(0.9f, 0.9f, 0.9f),
            AmbientGround = new Color(0.78f, 0.77f, 0.75f),
            ReflectionBox = Bounds.Around(Vector3.Zero, ShowroomWalls.HalfSize * 2),
        });
    }

    /// <summary>Puts the paintings in place, and waits for those that are not finished. Call it before each shot.</summary>
    /// <param name="elsewhere">What glass reflects that stands in another room than the showroom.</param>
    public void Unveil(Cubemap? elsewhere = null)
    {
        surroundings.Reflection = elsewhere ?? Walls.Picture;
        flats.ForEach(flat => flat.Material.MainTexture = flat.Painting.Picture);
    }

    /// <summary>Has a probe show this room to whatever stands in it.</summary>
    public void ReflectIn(ReflectionProbe probe) =>
        (probe.Picture, probe.Box, probe.BoxProjection) = (Walls.Picture, surroundings.ReflectionBox, true);

    /// <summary>Has a material show a painting from the first shot on.</summary>
    internal Material Hang(Painted<Texture2D> painting, Material material)
    {
        painting.Prepare();
        flats.Add((material, painting));
        return material;
    }
}
