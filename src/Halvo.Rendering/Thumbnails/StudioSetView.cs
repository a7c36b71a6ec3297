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

    /// <summary>The product's glass. Its parent is the stand, which is moved and scaled to fit it into the picture.</summary>
    public required SceneObject Product { get; init; }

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

    /// <summary>Stands the product on the floor with its longer side one unit long.</summary>
    public void PrepareShot()
    {
        var size = Product.Transform.LocalScale;
        var scale = 1 / MathF.Max(MathF.Max(size.X, size.Y), 1e-3f);
        var stand = Product.Parent!.Transform;
        stand.LocalScale = new Vector3(scale);
        stand.LocalPosition = FloorObj.Transform.LocalPosition * Vector3.UnitY + Vector3.UnitY * size.Y * scale / 2;
        Showroom.Unveil();
    }

    public readonly record struct StudioMaterial(
        StudioStyle studioStyle, Material floorMat, Material wallMat, bool setPlant, bool setGlass);
}
