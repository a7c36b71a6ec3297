using Halvo.Core.Enums;
using Halvo.Core.Managers;
using Halvo.Engine.Assets;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;

namespace Halvo.Core.Loaders;

/// <summary>Where materials come from. A load delivers a shared material, or none; this base has none to give.</summary>
public class MaterialLoader
{
    protected Dictionary<string, Material> materialCache { get; } = [];

    public virtual Operation<Material> LoadMaterial(string path) => Jobs.Later<Material>(null);

    public virtual Operation<Material> LoadMaterial(LayerSubType technique, string code, string? nameSuffix) =>
        Jobs.Later<Material>(null);

    /// <summary>No source keeps the materials of a layer as a set, so every loader completes this without a call back.</summary>
    public virtual Operation LoadMaterialsOfLayer(
        LayerSubType technique, string code, string? nameSuffix, Action<Material> callbackForEachMat) =>
        Jobs.Later<Material>(null);

    protected static string PathOf(LayerSubType technique, string code, string? nameSuffix)
    {
        var name = string.IsNullOrEmpty(nameSuffix) ? code : $"{code}_{nameSuffix}";
        return $"Data/{CoreEnumUtil.LayerSubTypeToAssetFolderPath(technique)}/{code}/mat/{name}";
    }
}

/// <summary>Materials from the asset packages.</summary>
public sealed class AssetPackageMaterialLoaderStrategy : MaterialLoader
{
    /// <summary>The address is what follows the path's first "/".</summary>
    public override Operation<Material> LoadMaterial(string path) =>
        AssetPackageManager.LoadMaterialByPath(path[(path.IndexOf('/') + 1)..]);

    public override Operation<Material> LoadMaterial(LayerSubType technique, string code, string? nameSuffix) =>
        AssetPackageManager.LoadMaterialByPath($"Assets/Resources/{PathOf(technique, code, nameSuffix)}.mat");
}

/// <summary>Materials that are bundled with the application.</summary>
public sealed class LocalMaterialLoaderStrategy : MaterialLoader
{
    public override Operation<Material> LoadMaterial(string path)
    {
        if (materialCache.TryGetValue(path, out var cached))
            return Jobs.Later(cached);

        return AssetService.Current.Load<Material>(path).Then(material =>
        {
            if (material is not null)
                materialCache[path] = material;
        });
    }

    public override Operation<Material> LoadMaterial(LayerSubType technique, string code, string? nameSuffix) =>
        LoadMaterial(PathOf(technique, code, nameSuffix));
}
