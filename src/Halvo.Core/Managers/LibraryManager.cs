using System.Text.Json.Nodes;
using Halvo.Core.API;
using Halvo.Core.API.Catalog;
using Halvo.Core.Database;
using Halvo.Core.DataBean;
using Halvo.Core.JSONParser;
using Halvo.Core.Library;
using Halvo.Engine;
using Halvo.Engine.Storage;

namespace Halvo.Core.Managers;

/// <summary>
/// The library on this device: glass designs, area designs, saved products and the products last viewed. Its lists are the
/// caller's to reorder; the entities in them are shared. Database and file errors go to the caller.
/// </summary>
public sealed partial class LibraryManager : GameManagerBase
{
    private const int HistoryLength = 50;

    private readonly DesignedGlassModel glassDBModel = new();
    private readonly DesignedAreaModel areaDBModel = new();
    private readonly SavedProductModel savedProductDBModel = new();
    private readonly ProductHistoryModel historyDBModel = new();

    // A write forgets the list that it touches, and the next read loads it again.
    private List<DesignedGlassEntity>? designedGlass;
    private List<DesignedAreaEntity>? designedArea;
    private List<SavedProductEntity>? savedProduct;
    private List<SavedProductEntity>? history;

    public List<DesignedGlassEntity> DesignedGlass => [.. designedGlass ??= glassDBModel.GetAllDesignedGlass()];

    public List<DesignedAreaEntity> DesignedArea => [.. designedArea ??= areaDBModel.GetAllDesignedArea()];

    public List<SavedProductEntity> SavedProduct => [.. savedProduct ??= savedProductDBModel.GetAllSavedProduct()];

    /// <summary>Each product once, the newest view first.</summary>
    public List<SavedProductEntity> History => [.. history ??= historyDBModel.GetHistory(HistoryLength)];

    /// <summary>The next free design number, not a count.</summary>
    public long GetGlassDesignedCount() => glassDBModel.GetNumOfRows();

    /// <summary>The next free design number, not a count.</summary>
    public long GetAreaDesignedCount() => areaDBModel.GetNumOfRows();

    /// <summary>The next free row id, not a count.</summary>
    public long GetSavedProductCount() => savedProductDBModel.GetNumOfRows();

    /// <summary>The next free row id, not a count.</summary>
    public long GetHistoryCount() => historyDBModel.GetNumOfRows();

    public DesignedGlassEntity? GetGlassDesignByID(long id) => glassDBModel.GetDesignedGlassByID(id);

    public DesignedAreaEntity? GetAreaDesignByID(long id) => areaDBModel.GetDesignedAreaByID(id);

    public long SaveDesignedGlass(DesignedGlassEntity entity)
    {
        FileUtil.BeforeWrite($"the row of the glass design {entity.id}");
        designedGlass = null;
        return glassDBModel.AddDesignedGlass(entity);
    }

    public void SaveDesignedArea(DesignedAreaEntity entity)
    {
        FileUtil.BeforeWrite($"the row of the area design {entity.id}");
        designedArea = null;
        areaDBModel.AddDesignedArea(entity);
    }

    /// <summary>Deletes the row, and the folder of its document if that is one area design's folder and no other.</summary>
    public void DeleteDesignedArea(DesignedAreaEntity entity)
    {
        designedArea = null;
        areaDBModel.DeleteDesignedArea(entity);

        var areaRoot = Path.GetFullPath(Path.Combine(Deployment.DataPath, DesignFolder.AreaRoot));
        if (SafePath.TryResolve(Deployment.DataPath, entity.arMetaDataFilePath, out var document) &&
            Directory.GetParent(document) is { Exists: true } folder && folder.Parent?.FullName == areaRoot)
            folder.Delete(recursive: true);
    }

    public bool IsProductSaved(int productID) => savedProductDBModel.IsThisProductIDSaved(productID);

    /// <summary>Does nothing for a product that is saved already.</summary>
    public void SaveProduct(Product product)
    {
        if (IsProductSaved(product.id))
            return;

        savedProduct = null;
        savedProductDBModel.SaveProduct(RowOf(product, GetSavedProductCount()));
    }

    public void DeleteProductByProductID(int productID)
    {
        savedProduct = null;
        savedProductDBModel.DeleteProductByProductID(productID);
    }

    /// <summary>Imports a shared area design, with the glass design or the catalogue product that it shows.</summary>
    /// <returns>False when the design is refused or cannot be stored; the library is then as it was.</returns>
    public bool SaveDesignedRoomFromZipFile(string savedFilePath) =>
        ImportSharedDesign(savedFilePath) == SharedDesignOutcome.Imported;

    /// <summary>As <see cref="SaveDesignedRoomFromZipFile"/>, with the reason for a refusal.</summary>
    public SharedDesignOutcome ImportSharedDesign(string savedFilePath) => new SharedDesignImport(savedFilePath).Run(design =>
    {
        using var transaction = areaDBModel.db_connection.BeginTransaction();
        SaveDesignedArea(design.areaDesignEntity);
        if (design.glassDesignEntity is { } glass)
            SaveDesignedGlass(glass);
        else if (design.catalogProduct is { } product)
            SaveProduct(product);
        transaction.Commit();
    });

    /// <summary>Asks the server which of the products are still sold. A failure gives its code and no list.</summary>
    public void FilterActiveProduct(List<Product> products, Action<long, List<Product>?> onFinish)
    {
        if (products.Count == 0)
        {
            onFinish(API_Code.NORMAL_SUCCESS_CODE, products);
            return;
        }

        CheckActiveProductsAPI.Instance.CheckActiveProducts(new CheckActiveProductsDataRequest(products), (code, _, payload) =>
        {
            if (!API_Code.CodeIsNormalSuccess(code))
                onFinish(code, null);
            else if (payload.TryRead(ReadActiveIds, out var active))
                onFinish(code, products.FindAll(product => active.Contains(product.id)));
            else
                onFinish(API_Code.ERROR_CODE, null);
        });
    }

    /// <summary>The library file was damaged at this start and has been built again from the design folders.</summary>
    public bool wasRebuilt => LibraryDatabase.Shared.WasDamaged;

    protected override void OnCreate()
    {
        if (wasRebuilt)
            DesignRecovery.Refill(this);
        Leftovers.Clear(this);
    }

    private static SavedProductEntity RowOf(Product product, long id) =>
        new(id, product.id, product.name, product.ownProductGroup?.code ?? "", product.thumbURL);

    private static HashSet<int> ReadActiveIds(JsonNode? payload) =>
        [.. payload.Items("products_active").Select(id => JsonReading.ParseNumber<int>(id.AsText(), "products_active"))];
}
