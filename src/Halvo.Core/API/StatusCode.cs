namespace Halvo.Core.API;

/// <summary>The HTTP statuses that pages tell apart, in the type of a result code.</summary>
public static class StatusCode
{
    public const long Ok = API_Code.NORMAL_SUCCESS_CODE;
    public const long BadRequest = 400;
    public const long Unauthorized = 401;
    public const long NotFound = 404;
    public const long Conflict = 409;

    /// <summary>A sample request beyond the user's quota.</summary>
    public const long TooManyRequests = 429;
}
