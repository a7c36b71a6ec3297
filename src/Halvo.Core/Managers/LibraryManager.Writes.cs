using Halvo.Core.DataBean;
using Halvo.Engine;
using Halvo.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Halvo.Core.Managers;

// A full disk, or a library that cannot be written. What the user asked for says so; what they did not ask for is only logged.
public sealed partial class LibraryManager
{
    /// <summary>False, with the reason logged, when the disk refuses; the library is then as it was.</summary>
    public bool TrySaveProduct(Product product) => TryWrite(() => SaveProduct(product), $"save the product {product.id}");

    /// <summary>False, with the reason logged, when the disk refuses; the library is then as it was.</summary>
    public bool TryDeleteProduct(int productID) =>
        TryWrite(() => DeleteProductByProductID(productID), $"remove the product {productID}");

    /// <summary>The history is kept by the way: a view of a product never fails for it.</summary>
    public void RecordProductToHistory(Product product) =>
        TryWrite(
            () =>
            {
                history = null;
                historyDBModel.RecordProduct(RowOf(product, GetHistoryCount()));
            },
            $"note the product {product.id} in the history");

    private static bool TryWrite(Action write, string what)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception failure) when (failure is SqliteException || FileUtil.IsFileError(failure))
        {
            Log.Warning($"Cannot {what}: {failure.Message}");
            return false;
        }
    }
}
