using System.Numerics;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Studio;
using static Halvo.Rendering.Thumbnails.PreviewThumbnailBuilder;

namespace Halvo.Rendering.Thumbnails;

/// <summary>The floor, the wall and the props of the thumbnail studio, in a light or a dark style.</summary>
public sealed class StudioSetView : Component
{
    private readonly Dictionary<StudioStyle, StudioMaterial> StudioMatDict = [];

    public required SceneObject Plant { get; init; }

    public required SceneObject Glass { get; init; }

    public required SceneObject FloorObj { get; init; }

    public required SceneObject WallObj { get; init; }

    /// <summary>The product's glass. Its parent is the pose, which is moved and scaled to fit glass and foot into the picture.</summary>
    public required SceneObject Product { get; init; }

    /// <summary>Holds the glass upright on the floor; it lies in the glass and the pose.</summary>
    public required GlassStand Foot { get; init; }

    public required Showroom Showroom { get; init; }

    /// <summary>A style that is listed twice takes its last entry.</summary>
    public required IReadOnlyList<StudioMaterial> ListStudioMat
    {
        get;
        init
        {
            field = value;
            InitStudioMaterial();
        }
    }

    public void SetStudio(StudioStyle studioStyle)
    {
        if (!StudioMatDict.TryGetValue(studioStyle, out var look))
        {
            Log.Warning("Dictionary not contain key");
            return;
        }

        FloorObj.Get<MeshRenderer>()!.SharedMaterial = look.floorMat;
        WallObj.Get<MeshRenderer>()!.SharedMaterial = look.wallMat;
        SetPropObjects(look.setPlant, look.setGlass);
    }

    public void SetPropObjects(bool setPlant, bool setGlass)
    {
        Plant.SetActive(setPlant);
        Glass.SetActive(setGlass);
    }

    public void InitStudioMaterial()
    {
        foreach (var look in ListStudioMat)
            StudioMatDict[look.studioStyle] = look;
    }

    /// <summary>
    /// Stands the product on its foot on the floor, the glass and the foot together no wider and no higher than one unit, so that
    /// the studio's cameras frame glass of every size and shape. The stack spans these depths.
    /// </summary>
    public void PrepareShot((float Front, float Back) stack)
    {
        var size = Product.Transform.LocalScale.AsVector2();
        var longest = MathF.Max(MathF.Max(size.X, size.Y), 1e-3f);
        var underside = Foot.Fit(size, longest, stack);
        var standing = size.Y / 2 - underside;
        var scale = 1 / MathF.Max(size.X, standing);
        var pose = Product.Parent!.Transform;
        pose.LocalScale = new Vector3(scale);
        pose.LocalPosition = FloorObj.Transform.LocalPosition * Vector3.UnitY - Vector3.UnitY * underside * scale;
        Showroom.Unveil();
    }

    public readonly record struct StudioMaterial(
        StudioStyle studioStyle, Material floorMat, Material wallMat, bool setPlant, bool setGlass);
}
