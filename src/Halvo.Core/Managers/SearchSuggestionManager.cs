/*
 * Answers typing from two keyword tables and refills them from the server. Each load sends a
 * request whose callback comes from StoreIn; a good answer goes to Replace in a job, which swaps
 * the table's words. Retries hang on onUserAuthorized: OnStart may subscribe both loads together,
 * and StoreIn adds or removes a single list's load as answers come.
 */
using System.Net;
using System.Text.Json.Nodes;
using Halvo.Core.API;
using Halvo.Core.API.Search;
using Halvo.Core.Database;
using Halvo.Core.JSONParser;
using Halvo.Engine;
using Halvo.Engine.Routines;

namespace Halvo.Core.Managers;

/// <summary>
/// Suggests product keywords and company names while the user types. Both lists come from the server and are kept in the
/// database, so a run without a download still has the last words.
/// </summary>
public sealed class SearchSuggestionManager : GameManagerBase
{
    private readonly ProductSearchKeywordModel productSearchKeywordModel = new();
    private readonly CompanyNameKeywordModel companyNameKeywordModel = new();

    private static UserAccountManager Accounts => ManagerHub.Get<UserAccountManager>();

    public List<string> GetSearchSuggestion(string inputWord, int limit) =>
        productSearchKeywordModel.GetSearchSuggestion(inputWord, limit);

    public List<string> GetCompanyNameSuggestion(string inputWord, int limit) =>
        companyNameKeywordModel.GetCompanyNameSuggestion(inputWord, limit);

    public void LoadAllKeywords()
    {
        LoadCompanyNames();
        LoadProductKeywords();
    }

    /// <summary>
    /// Passes itself as the load to repeat, so this list is retried without the other.
    /// </summary>
    public void LoadCompanyNames() => SearchGetCompanyKeywordsAPI.Instance.SearchGetCompany(
        new SearchGetCompanyKeywordsDataRequest(),
        StoreIn(companyNameKeywordModel, "company name keyword", LoadCompanyNames));

    public void LoadProductKeywords() => SearchGetProductsKeywordsAPI.Instance.SearchGetProduct(
        new SearchGetProductsKeywordsDataRequest(),
        StoreIn(productSearchKeywordModel, "product search keyword", LoadProductKeywords));

    protected override void OnStart()
    {
        // A stored token with no login yet is tried at once; otherwise the load waits for the next
        // authorization.
        if (!Accounts.isLoggedIn && Accounts.GetLatestPlayerPrefToken() != "")
            LoadAllKeywords();
        else
            Accounts.onUserAuthorized += LoadAllKeywords;
    }

    private ResultCallback StoreIn(KeywordModel table, string listName, UserAccountManager.OnUserAuthorized load)
    {
        // Taken when the request is made: false here but logged in when a 401 arrives means the
        // login event has already passed, so the load is repeated at once instead of waiting for
        // another.
        var wasLoggedIn = Accounts.isLoggedIn;
        return this.WhileAlive((code, _, payload) =>
        {
            if (API_Code.CodeIsNormalSuccess(code))
            {
                var replacing = Jobs.Run(() => Replace(table, payload));
                replacing.Then(this, () =>
                {
                    // The subscription goes only after the words are stored; removing one that was
                    // never made does nothing.
                    if (replacing.Error is { } error)
                        Log.Warning($"Cannot store {listName}: {error.Message}");
                    else
                        Accounts.onUserAuthorized -= load;
                });
            }
            else if (code == (long)HttpStatusCode.Unauthorized)
            {
                Log.Warning($"Cannot load {listName}. Will try again after login");

                // That login may have come while this request was under way.
                if (Accounts.isLoggedIn && !wasLoggedIn)
                    load();
                else
                    Accounts.onUserAuthorized += load;
            }
        });
    }

    private static int Replace(KeywordModel table, JsonNode? payload)
    {
        // Reads the whole list before the table is touched, so a payload that throws here leaves
        // the old words in place.
        var words = payload.Items("keys").Select(word => word.AsText()).ToList();
        table.ReplaceAll(words);
        return words.Count;
    }
}
