using System.Numerics;
using Halvo.Core.API;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.JSONParser;
using Halvo.Core.Loaders;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;

namespace Halvo.Core.Managers;

/// <summary>
/// The reference data of designing and rendering: the technique catalog, the tiling table and the product lines' parameter
/// tables; and the way to materials and thumbnails. The catalog's layers are shared, so copy one before changing it.
/// </summary>
public sealed partial class DataManager : GameManagerBase, ILayerDefaults
{
    private readonly MaterialLoader materialLoader = new AssetPackageMaterialLoaderStrategy();
    private readonly ProductThumbnailLoader productThumbnailLoader = new ProductThumbnailLoaderAssetPackageStrategy();
    private readonly ParameterTables parameterTables = new();
    private Dictionary<string, Vector2>? tilingData;

    /// <summary>The text of the tiling table.</summary>
    public string exelTilingData { get; init; } = BuiltInTexts.Read("Tiling.json");

    /// <summary>Gives the picture that stands in for a missing thumbnail. Start-up hands the real one over.</summary>
    public Func<Texture2D> NoProductThumbs { get; init; } = () => Texture2D.Solid(Color.White);

    public string? TessalineParam => parameterTables[ParameterTables.Tessaline];

    public string? VeltrumParam => parameterTables[ParameterTables.Veltrum];

    public string? CorvaneParam => parameterTables[ParameterTables.Corvane];

    public string? FabricCoatedParam => parameterTables[ParameterTables.Coated];

    public string? NorvelleParam => parameterTables[ParameterTables.Norvelle];

    public string? MolvaroParam => parameterTables[ParameterTables.Molvaro];

    private Dictionary<string, Vector2> Tiling =>
        tilingData ??= new LocalExelTilingDataLoaderStrategy(exelTilingData).LoadTilingData();

    /// <summary>A code that begins with "s" may also be listed with an "x" in its place.</summary>
    public Vector2 GetTilingOfLayerWithCode(string code) =>
        Tiling.TryGetValue(code, out var tiling) || (code.StartsWith('s') && Tiling.TryGetValue("x" + code[1..], out tiling))
            ? tiling
            : Vector2.One;

    public Operation<Material> GetMaterial(LayerSubType technique, string code, string? nameSuffix = null) =>
        materialLoader.LoadMaterial(technique, code, nameSuffix);

    public Operation<Material> GetMaterial(Layer layer, string? nameSuffix = null) =>
        GetMaterial(layer.subType, layer.code, nameSuffix);

    /// <summary>The address is what follows the path's first "/".</summary>
    public Operation<Material> GetMaterial(string path) => materialLoader.LoadMaterial(path);

    public Operation LoadMaterialsOfLayer(LayerSubType technique, string code, string? nameSuffix, Action<Material> callback) =>
        materialLoader.LoadMaterialsOfLayer(technique, code, nameSuffix, callback);

    public void RequestProductGroupThumbnail(ProductGroup group, Action<Texture2D> thumbnailReadyCallback) =>
        productThumbnailLoader.GetProductGroupThumbnail(group, thumbnailReadyCallback);

    public void RequestProductThumbnail(Product product, Action<Texture2D> thumbnailReadyCallback) =>
        productThumbnailLoader.GetProductThumbnail(product, thumbnailReadyCallback);

    public void RequestProductThumbnail(
        int productID, string thumbURL, string bundleName, Action<Texture2D> thumbnailReadyCallback) =>
        productThumbnailLoader.GetProductThumbnail(productID, thumbURL, bundleName, thumbnailReadyCallback);

    public void ClearAllTexCache() => productThumbnailLoader.ClearAllTexCache();

    public void ClearProductGroupTexCache() => productThumbnailLoader.ClearProductGroupTexCache();

    public void ClearProductTexCache() => productThumbnailLoader.ClearProductTexCache();

    protected override void OnCreate()
    {
        World.Current.Provide<ILayerDefaults>(this);
        interlayerLoader = layerDataSource == DataSource.Server
            ? new RemoteInterlayerLoaderStrategy(Tiling)
            : CreateLocalLoader();
    }

    // The account manager and the host's configuration are made after this manager, so both wait for the first frame.
    protected override void OnStart()
    {
        parameterTables.Download(API_Config.Instance.AssetRoot);
        LoadCatalogOnceAuthorized();
    }
}
