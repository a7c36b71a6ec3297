/*
 * Searches with a GET whose only path segment is the keyword, passed on without trimming or an
 * emptiness check. It is not silent, unlike the keyword suggestions, and a failure code reaches
 * the same callback as a result.
 */
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Search;

public sealed record SearchProductByKeywordDataRequest(string keyword);

/// <summary>The products that match a keyword; 404 when none does.</summary>
public sealed class SearchProductByKeywordAPI : MonoSingleton<SearchProductByKeywordAPI>
{
    public void SearchProduct(SearchProductByKeywordDataRequest request, ResultCallback? callback) =>
        new SearchProductByKeywordDataMethod { endpoint = this }.SearchProduct(request, callback);
}

public sealed class SearchProductByKeywordDataMethod : ResultMethod
{
    public override string methodName => "search.productsbykeyword";

    public void SearchProduct(SearchProductByKeywordDataRequest request, ResultCallback? callback) =>
        Get(callback, request.keyword);
}
