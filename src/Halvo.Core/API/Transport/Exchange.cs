using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Halvo.Core.JSONParser;
using Halvo.Engine.Web;

namespace Halvo.Core.API.Transport;

/// <summary>What came back for a request, read and parsed off the frame.</summary>
/// <param name="Document">None for a file download; without members for a body that is not JSON.</param>
/// <param name="FilePath">Where a file download was written; the caller owns the file.</param>
internal sealed record Exchange(long Status, string Authorization, byte[] Body, JsonNode? Document, string? FilePath = null)
{
    public const string FileType = "application/octet-stream";

    /// <summary>Well above any design that is shared; it only keeps a hostile server from filling the disk.</summary>
    public const long FileLimit = 1L << 30;

    /// <summary>Fails when an answer claims success but breaks off, never ends, is too large, or is a web page.</summary>
    /// <param name="downloadPath">Where the body goes if it is a file; nothing is written there otherwise.</param>
    public static async Task<Exchange> Run(
        HttpClient client, HttpRequestMessage request, string downloadPath, CancellationToken token)
    {
        var status = API_Code.NO_ANSWER_CODE;
        try
        {
            using var answer = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
            status = (long)answer.StatusCode;
            answer.Headers.NonValidated.TryGetValues("Authorization", out var authorization);
            answer.Content.Headers.NonValidated.TryGetValues("Content-Type", out var type);
            if (type.ToString() == FileType)
            {
                await BoundedBody.CopyToFileAsync(answer.Content, downloadPath, FileLimit, token);
                return new Exchange(status, authorization.ToString(), [], null, downloadPath);
            }

            var body = await BoundedBody.ReadAsync(answer.Content, BoundedBody.DocumentLimit, token);
            return new Exchange(status, authorization.ToString(), body, Parse(body, answer.StatusCode));
        }
        catch (Exception error) when (error is HttpRequestException or IOException && !API_Code.CodeIsNormalSuccess(status))
        {
            return new Exchange(status, "", [], new JsonObject());
        }
    }

    private static JsonNode Parse(byte[] body, HttpStatusCode status)
    {
        var text = new StreamReader(new MemoryStream(body)).ReadToEnd();

        // A hotspot answers any address with its own page: the server never saw the request, and nothing has been done.
        if (status == HttpStatusCode.OK && text.AsSpan().TrimStart() is ['<', ..])
            throw new InvalidDataException("The answer is a web page.");

        try
        {
            return Json.Parse(text);
        }
        catch (JsonException) when (status != HttpStatusCode.OK || !IsUnfinishedJson(body))
        {
            return new JsonObject();
        }
    }

    /// <summary>A proxy may pass on half an answer as if it were whole. It is valid JSON as far as it goes.</summary>
    private static bool IsUnfinishedJson(byte[] body)
    {
        var reader = new Utf8JsonReader(body, isFinalBlock: false, default);
        try
        {
            return reader.Read() && !reader.TrySkip();
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
