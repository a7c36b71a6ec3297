/*
 * Fetches suggestions with a GET without path segments. The request is silent because missing
 * suggestions should not interrupt the user, yet a failure is still logged and passed to the
 * callback, so callers have to handle it.
 */
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Search;

public sealed record SearchGetProductsKeywordsDataRequest;

/// <summary>The search words to suggest.</summary>
public sealed class SearchGetProductsKeywordsAPI : MonoSingleton<SearchGetProductsKeywordsAPI>
{
    public void SearchGetProduct(SearchGetProductsKeywordsDataRequest request, ResultCallback? callback) =>
        new SearchGetProductsKeywordsDataMethod { endpoint = this }.SearchGetProduct(request, callback);
}

public sealed class SearchGetProductsKeywordsDataMethod : ResultMethod
{
    public override string methodName => "search.getproductskeywords";

    protected override bool IsSilent => true;

    public void SearchGetProduct(SearchGetProductsKeywordsDataRequest request, ResultCallback? callback) => Get(callback);
}
