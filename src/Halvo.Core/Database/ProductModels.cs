/*
 * Keeps rows that name catalogue products in two tables with the same first five columns: products
 * saved, and product pages viewed. The shared base declares those columns, reads them back by
 * position and writes them, and each table adds its own queries. The history table has a timestamp
 * as a sixth column, which Read leaves out.
 */
using Halvo.Engine;
using Microsoft.Data.Sqlite;

namespace Halvo.Core.Database;

/// <summary>A table whose rows name catalogue products.</summary>
public abstract class ProductRowModel(string table, params (string, string)[] furtherColumns) : SqliteHelper(
    table,
    [
        IdColumn, TextColumn(COL_PRODUCT_ID), TextColumn(COL_PRODUCT_NAME), TextColumn(COL_GROUP_CODE),
        TextColumn(COL_PRODUCT_THUMBNAIL_URL), .. furtherColumns,
    ])
{
    public const string COL_PRODUCT_ID = "prodID";
    public const string COL_PRODUCT_NAME = "prodName";
    public const string COL_GROUP_CODE = "groupCode";
    public const string COL_PRODUCT_THUMBNAIL_URL = "thumbURL";

    /// <summary>
    /// The product number sits in a TEXT column, so SQLite stores 42 as '42' and converts it back
    /// for GetInt32.
    /// </summary>
    protected static SavedProductEntity Read(SqliteDataReader row) =>
        new(row.GetInt64(0), row.GetInt32(1), Text(row, 2), Text(row, 3), Text(row, 4));

    /// <summary>
    /// The further values must come in the order of the constructor's further columns, since Insert
    /// binds by position.
    /// </summary>
    protected void InsertProduct(SavedProductEntity entity, params object[] furtherValues) =>
        Insert([entity.id, entity.productID, entity.name, entity.groupID, entity.thumbnailPath, .. furtherValues]);
}

/// <summary>The catalogue products that the user saved to the library.</summary>
public sealed class SavedProductModel() : ProductRowModel(TABLE_NAME)
{
    public const string TABLE_NAME = "saved_product";

    public SavedProductEntity? GetSavedProductByID(long id) => FirstRow(COL_ID, id, Read);

    /// <summary>
    /// The column's TEXT affinity turns the bound number into text before comparing, so 42 finds
    /// '42'. If several rows name the product, the lowest id wins.
    /// </summary>
    public SavedProductEntity? GetSavedProductByProductID(int productID) => FirstRow(COL_PRODUCT_ID, productID, Read);

    public bool IsThisProductIDSaved(int productID) => GetSavedProductByProductID(productID) is not null;

    public List<SavedProductEntity> GetAllSavedProduct() => AllRows(Read);

    public void SaveProduct(SavedProductEntity entity) => InsertProduct(entity);

    /// <summary>
    /// Removes every row of the product, not just the one that GetSavedProductByProductID would
    /// return.
    /// </summary>
    public void DeleteProductByProductID(int productID) =>
        Execute($"DELETE FROM {TABLE_NAME} WHERE {COL_PRODUCT_ID} = $1", productID);
}

/// <summary>Every view of a product page. The table is never trimmed.</summary>
public sealed class ProductHistoryModel() : ProductRowModel(TABLE_NAME, (COL_TIMESTAMP, "INTEGER"))
{
    public const string TABLE_NAME = "history";
    public const string COL_TIMESTAMP = "timestamp";

    /// <summary>
    /// GetHistory takes a product's largest id as its last view, so each view needs an id above the
    /// earlier ones, as GetNumOfRows gives.
    /// </summary>
    public void RecordProduct(SavedProductEntity entity) => InsertProduct(entity, Time.Clock.GetUtcNow().ToUnixTimeSeconds());

    /// <summary>The last view of each product, the newest first. Timestamps are whole seconds, so the id breaks ties.</summary>
    public List<SavedProductEntity> GetHistory(int limit) => Query(
        $"""
        SELECT * FROM {TABLE_NAME}
        WHERE id IN (SELECT MAX(id) FROM {TABLE_NAME} GROUP BY {COL_PRODUCT_ID})
        ORDER BY {COL_TIMESTAMP} DESC, id DESC LIMIT $1
        """,
        Read, limit);
}
