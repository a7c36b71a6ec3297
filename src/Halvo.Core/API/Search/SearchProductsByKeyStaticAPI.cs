using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Search;

public sealed record SearchProductsByKeyStaticDataRequest(string keystatic);

/// <summary>One of the lists "hot", "new" and "recommend".</summary>
public sealed class SearchProductsByKeyStaticAPI : MonoSingleton<SearchProductsByKeyStaticAPI>
{
    public void SearchProduct(SearchProductsByKeyStaticDataRequest request, ResultCallback? callback) =>
        new SearchProductsByKeyStaticDataMethod { endpoint = this }.SearchProduct(request, callback);
}

public sealed class SearchProductsByKeyStaticDataMethod : ResultMethod
{
    public override string methodName => "search.productsbykeystatic";

    public void SearchProduct(SearchProductsByKeyStaticDataRequest request, ResultCallback? callback) =>
        Get(callback, request.keystatic);
}
