/*
 * Fetches suggestions with a GET without path segments, as a silent request, so a network error is
 * not reported to the user. The failure is still logged and still reaches the callback, which
 * belongs to this call alone.
 */
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Search;

public sealed record SearchGetCompanyKeywordsDataRequest;

/// <summary>The company names to suggest.</summary>
public sealed class SearchGetCompanyKeywordsAPI : MonoSingleton<SearchGetCompanyKeywordsAPI>
{
    public void SearchGetCompany(SearchGetCompanyKeywordsDataRequest request, ResultCallback? callback) =>
        new SearchGetCompanyKeywordsDataMethod { endpoint = this }.SearchGetCompany(request, callback);
}

public sealed class SearchGetCompanyKeywordsDataMethod : ResultMethod
{
    public override string methodName => "search.getcompanykeywords";

    protected override bool IsSilent => true;

    public void SearchGetCompany(SearchGetCompanyKeywordsDataRequest request, ResultCallback? callback) => Get(callback);
}
