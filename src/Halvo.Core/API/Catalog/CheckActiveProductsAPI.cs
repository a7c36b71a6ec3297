/*
 * Asks about a set of products with one GET whose single path segment lists their ids. The request
 * builds that text once, when it is constructed, so later changes to the collection have no
 * effect.
 */
using System.Globalization;
using Halvo.Core.DataBean;
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Catalog;

public sealed class CheckActiveProductsDataRequest(IEnumerable<Product> products)
{
    /// <summary>
    /// Products with ids 3 and 7 give "3, 7"; duplicates are kept, and the order is that of the
    /// input.
    /// </summary>
    public string productIdsString { get; } =
        string.Join(", ", products.Select(product => product.id.ToString(CultureInfo.InvariantCulture)));
}

/// <summary>Which of these products are still sold.</summary>
public sealed class CheckActiveProductsAPI : MonoSingleton<CheckActiveProductsAPI>
{
    public void CheckActiveProducts(CheckActiveProductsDataRequest request, ResultCallback? callback) =>
        new CheckActiveProductsDataMethod { endpoint = this }.CheckActiveProducts(request, callback);
}

public sealed class CheckActiveProductsDataMethod : ResultMethod
{
    public override string methodName => "catalog.checkactiveproducts";

    public void CheckActiveProducts(CheckActiveProductsDataRequest request, ResultCallback? callback) =>
        Get(callback, request.productIdsString);
}
