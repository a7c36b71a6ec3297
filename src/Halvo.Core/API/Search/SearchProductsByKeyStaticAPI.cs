using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Search;

public sealed record SearchProductsByKeyStaticDataRequest(string keystatic)
{
    /// <summary>The user did not ask for the list, so a network failure raises no alert.</summary>
    public bool inBackground { get; init; }
}

/// <summary>One of the lists "hot", "new" and "recommend".</summary>
public sealed class SearchProductsByKeyStaticAPI : MonoSingleton<SearchProductsByKeyStaticAPI>
{
    public void SearchProduct(SearchProductsByKeyStaticDataRequest request, ResultCallback? callback) =>
        new SearchProductsByKeyStaticDataMethod { endpoint = this }.SearchProduct(request, callback);
}

public sealed class SearchProductsByKeyStaticDataMethod : ResultMethod
{
    private bool inBackground;

    public override string methodName => "search.productsbykeystatic";

    protected override bool IsSilent => inBackground;

    public void SearchProduct(SearchProductsByKeyStaticDataRequest request, ResultCallback? callback)
    {
        inBackground = request.inBackground;
        Get(callback, request.keystatic);
    }
}
