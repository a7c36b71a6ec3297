using Halvo.Core.API;
using Halvo.Engine.Assets;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;

namespace Halvo.Core.Managers;

/// <summary>The application's entry to the asset packages. A load that finds nothing, or fails, delivers none.</summary>
public static class AssetPackageManager
{
    public const string PreloadLabel = "Preload";

    private static AssetService Service => AssetService.Current;

    /// <summary>Points the service at the deployment's server, once. Completes in the next frame.</summary>
    public static Operation Initialize()
    {
        Service.Bundled.Add(typeof(AssetPackageManager).Assembly);
        return Service.Initialize(API_Config.AssetRootOf(API_Config.DeployedHost));
    }

    public static Operation<Texture2D> LoadTextureByPath(string path) => Service.Load<Texture2D>(path);

    /// <summary>The material arrives with its textures.</summary>
    public static Operation<Material> LoadMaterialByPath(string path) => Service.Load<Material>(path);

    /// <summary>Hands each material to the callback as it arrives, and delivers all that were found.</summary>
    public static Operation<List<Material>> LoadAssetsByPaths(IEnumerable<string> paths, Action<Material>? callback)
    {
        var loads = paths.Distinct().Select(LoadMaterialByPath).ToList();
        var whole = loads.Count == 0 ? Jobs.Later<List<Material>>([]) : new Operation<List<Material>>();
        foreach (var load in loads)
            load.Then(HandOver).Then(CountIn);
        return whole;

        void HandOver(Material? material)
        {
            if (material is not null)
                callback?.Invoke(material);
        }

        void CountIn()
        {
            whole.Progress = (float)loads.Count(load => load.IsDone) / loads.Count;
            if (loads.TrueForAll(load => load.IsDone))
                whole.Deliver([.. loads.Select(load => load.Value).OfType<Material>()]);
        }
    }

    /// <summary>Reports whether the query worked, the labels to update, and the bytes still to download.</summary>
    public static void CheckForAssetUpdate(Action<bool, List<string>?, long> onFinish)
    {
        var query = Service.GetDownloadSize(PreloadLabel);
        query.Then(size =>
        {
            if (query.Error is null)
                onFinish(true, [PreloadLabel], size);
            else
                onFinish(false, null, -1);
        });
    }

    /// <summary>Downloads everything under the one label that the application uses, whatever keys are given.</summary>
    public static Operation UpdateAssetPackage(List<string>? assetKeyToUpdate) => Service.Download(PreloadLabel);
}
