/*
 * Fetches one product with a GET whose only path segment is its id, so id 12 is sent as "12". A
 * new method object per call keeps the callbacks of overlapping requests apart.
 */
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Catalog;

public sealed record GetProductDetailDataRequest(int productId);

/// <summary>A product's layers, price and related products.</summary>
public sealed class GetProductDetailAPI : MonoSingleton<GetProductDetailAPI>
{
    public void GetProductDetail(GetProductDetailDataRequest request, ResultCallback? callback) =>
        new GetProductDetailDataMethod { endpoint = this }.GetProductDetail(request, callback);
}

public sealed class GetProductDetailDataMethod : ResultMethod
{
    public override string methodName => "catalog.getproductdetails";

    public void GetProductDetail(GetProductDetailDataRequest request, ResultCallback? callback) =>
        Get(callback, request.productId);
}
