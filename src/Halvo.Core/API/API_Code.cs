namespace Halvo.Core.API;

/// <summary>The result codes of the request layer. Any other code is the HTTP status of an answer.</summary>
public static class API_Code
{
    public const long NORMAL_SUCCESS_CODE = 200;
    public const long NO_CONTENT_UPDATED_CODE = 201;
    public const long ERROR_CODE = 500;
    public const long NO_INTERNET_CONNECTION_CODE = 501;
    public const long TIME_OUT_CODE = 503;
    public const long SERVER_OFFLINE_CODE = 700;
    public const long INVALID_API_KEY_CODE = 100;
    public const long INVALID_SDK_TOKEN_CODE = 101;
    public const long INVALID_AUTH_TOKEN_CODE = 102;
    public const long INVALID_API_SIGNATURE_CODE = 103;
    public const long DUPLICATE_NONCE_CODE = 104;
    public const long EXPIRED_TOKEN_CODE = 105;

    /// <summary>No answer came at all: the connection was refused, or the name did not resolve.</summary>
    public const long NO_ANSWER_CODE = 0;

    public const string UnknownErrorMessage = "Unknown Error";

    public static IReadOnlyDictionary<long, string> messageDic { get; } = new Dictionary<long, string>
    {
        [NORMAL_SUCCESS_CODE] = "Success",
        [ERROR_CODE] = UnknownErrorMessage,
        [NO_INTERNET_CONNECTION_CODE] = "No Internet Connection",
        [TIME_OUT_CODE] = "Time Out",
    };

    public static bool CodeIsSuccess(long code) => code is >= 200 and <= 299;

    public static bool CodeIsNormalSuccess(long code) => code == NORMAL_SUCCESS_CODE;

    public static bool CodeIsNoContentUpdated(long code) => code == NO_CONTENT_UPDATED_CODE;

    public static bool CodeIsErrorCode(long code) => code == ERROR_CODE;

    public static bool CodeIsNoInternetConnection(long code) => code == NO_INTERNET_CONNECTION_CODE;

    public static bool CodeIsTimeOut(long code) => code == TIME_OUT_CODE;

    public static bool CodeIsServerOffline(long code) => code == SERVER_OFFLINE_CODE;

    /// <summary>The server never answered: nothing was refused, and the same request may well work in a moment.</summary>
    public static bool CodeIsUnreachable(long code) =>
        code is NO_ANSWER_CODE or NO_INTERNET_CONNECTION_CODE or TIME_OUT_CODE;

    public static bool CodeIsInvalidApiKey(long code) => code == INVALID_API_KEY_CODE;

    public static bool CodeIsInvalidSdkToken(long code) => code == INVALID_SDK_TOKEN_CODE;

    public static bool CodeIsInvalidAuthToken(long code) => code == INVALID_AUTH_TOKEN_CODE;

    public static bool CodeIsInvalidAPISignature(long code) => code == INVALID_API_SIGNATURE_CODE;

    public static bool CodeIsDuplicateNonce(long code) => code == DUPLICATE_NONCE_CODE;

    public static bool CodeIsExpiredToken(long code) => code == EXPIRED_TOKEN_CODE;
}
