/*
 * Checks when SearchSuggestionManager fetches its product and company word lists, and which
 * answers may replace them. The tests count the requests per operation in the client's log and ask
 * for suggestions to see which words are in use. Start lets the start-up requests finish; the
 * overtaking test adds the manager unsettled, because the stale token has to be stored first.
 */
using Halvo.Core.Managers;
using Halvo.Testing;

namespace Halvo.Core.Tests.Managers;

public sealed class SearchSuggestionTests : IDisposable
{
    private const string Products = "search.getproductskeywords";
    private const string Companies = "search.getcompanykeywords";

    private readonly TestClient client = new();

    public void Dispose() => client.Dispose();

    [Fact]
    public void BothListsLoadAtEveryLoginAndAreThereInTheNextRun()
    {
        Start();
        Assert.Equal(0, Count(Products));

        client.SignIn();
        client.SignIn();
        Assert.Equal((2, 2), (Count(Products), Count(Companies)));

        client.Restart();
        var restarted = client.Add(new SearchSuggestionManager());
        // Nothing signs in or settles after the restart, so these words come from what the earlier
        // run stored.
        Assert.NotEmpty(restarted.GetSearchSuggestion("clear", 5));
        Assert.Equal(5, restarted.GetCompanyNameSuggestion("a", 5).Count);
    }

    [Theory]
    [InlineData(200, """{"data":{"keys":["Clearance"]}}""", true)]
    [InlineData(200, """{"data":{"keys":"Clearance"}}""", false)]
    [InlineData(200, "<html>", false)]
    [InlineData(500, "", false)]
    public void OnlyAReadableAnswerReplacesTheWords(int status, string body, bool isReplaced)
    {
        var suggestions = Start();
        client.SignIn();
        var before = suggestions.GetSearchSuggestion("clear", 5);

        // Faults.Fail scripts whole answers, good ones included: the first case is a 200 with a
        // proper list and does replace the words.
        using var answer = client.Server.Faults.Fail(Products, status, body);
        client.SignIn();

        Assert.Equal(isReplaced ? ["Clearance"] : before, suggestions.GetSearchSuggestion("clear", 5));
    }

    [Fact]
    public void AListRefusedForAStaleTokenIsFetchedOnceAfterTheNextLogin()
    {
        StaleToken.Store();
        var suggestions = Start();
        Assert.Contains("Cannot load product search keyword. Will try again after login", client.World.Log.Problems);

        client.SignIn();
        client.SignIn();

        // The refused product request at start-up counts too, so the two logins together add just
        // one more.
        Assert.Equal((2, 2), (Count(Products), Count(Companies)));
        Assert.NotEmpty(suggestions.GetSearchSuggestion("clear", 5));
    }

    [Fact]
    public void ALoginThatOvertakesTheRefusalStillFetchesTheList()
    {
        var suggestions = client.Add(new SearchSuggestionManager());
        client.SignInWhileAStaleTokenIsRefused(Products);

        Assert.NotEmpty(suggestions.GetSearchSuggestion("clear", 5));
    }

    private int Count(string operation) => client.Requests.Count(request => request.Operation == operation);

    private SearchSuggestionManager Start()
    {
        var suggestions = client.Add(new SearchSuggestionManager());
        client.World.Settle();
        return suggestions;
    }
}
