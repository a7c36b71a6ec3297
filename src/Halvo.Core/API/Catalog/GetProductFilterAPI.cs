/*
 * Fetches products with a GET that has two path segments, the category first and then the group.
 * Both are plain integers here, so a caller that holds an enum has to convert it before building
 * the request.
 */
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Catalog;

public sealed record GetProductFilterDataRequest(int targetCategory, int productGroupID);

/// <summary>The products of a group that suit a room.</summary>
public sealed class GetProductFilterAPI : MonoSingleton<GetProductFilterAPI>
{
    public void GetProductFilter(GetProductFilterDataRequest request, ResultCallback? callback) =>
        new GetProductFilterDataMethod { endpoint = this }.GetSeriesFilter(request, callback);
}

public sealed class GetProductFilterDataMethod : ResultMethod
{
    public override string methodName => "catalog.getproductfilter";

    public void GetSeriesFilter(GetProductFilterDataRequest request, ResultCallback? callback) =>
        Get(callback, request.targetCategory, request.productGroupID);
}
