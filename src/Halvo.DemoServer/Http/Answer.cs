using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;

namespace Halvo.DemoServer.Http;

/// <summary>The API's envelope: {"message": ..., "data": ...}.</summary>
internal static class Answer
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    private static readonly JsonSerializerOptions Format = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // The application tells by a key's presence whether a request is for a design, or has a price yet.
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static IResult Ok(object? data = null) => Of(200, "success", data ?? new { });

    public static IResult Of(int status, string message, object? data) =>
        Results.Text(ToJson(new { message, data }), "application/json; charset=utf-8", statusCode: status);

    public static string ToJson(object document) => JsonSerializer.Serialize(document, Format);

    /// <summary>Times travel in UTC, without a zone.</summary>
    public static string Time(DateTimeOffset time, string format = TimeFormat) =>
        time.UtcDateTime.ToString(format, CultureInfo.InvariantCulture);
}
