using Halvo.Core.API;
using Halvo.Engine.Storage;

namespace Halvo.Core.Accounts;

/// <summary>The token that tells the server who is asking. It lives in the user's settings, and never in the log.</summary>
internal static class LoginToken
{
    /// <summary>Empty when there is none.</summary>
    public static string Stored => PlayerPrefsUtil.GetString(VornConstant.USER_AUTHORIZATION_KEY) ?? "";

    /// <summary>Also commits whatever else has changed in the settings.</summary>
    public static void Store(string token)
    {
        if (token != Stored)
            PlayerPrefsUtil.SetString(VornConstant.USER_AUTHORIZATION_KEY, token);
        PlayerPrefsUtil.Commit();
    }

    /// <summary>An empty header, or a refreshed token without "Bearer", would not pass the client's validation.</summary>
    public static void Authorize(HttpRequestMessage request)
    {
        var config = API_Config.Instance;
        var token = config.allowDummyToken ? config.dummyAuthToken : Stored;
        request.Headers.TryAddWithoutValidation("Authorization", token.ReplaceLineEndings(""));
    }

    /// <summary>Takes the last word of an answer's "Authorization" header, if it has any.</summary>
    public static void Refresh(string header) =>
        Store(header.Split(' ', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? Stored);
}
