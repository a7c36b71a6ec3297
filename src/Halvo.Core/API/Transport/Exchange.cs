using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Halvo.Core.JSONParser;

namespace Halvo.Core.API.Transport;

/// <summary>What came back for a request, read whole and parsed off the frame.</summary>
/// <param name="Document">None for a file download; without members for a body that is not JSON.</param>
internal sealed record Exchange(long Status, string Authorization, byte[] Body, JsonNode? Document)
{
    public const string FileType = "application/octet-stream";

    /// <summary>Fails when an answer claims success but breaks off, never ends, or is a web page.</summary>
    public static async Task<Exchange> Run(HttpClient client, HttpRequestMessage request, CancellationToken token)
    {
        var status = API_Code.NO_ANSWER_CODE;
        try
        {
            using var answer = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
            status = (long)answer.StatusCode;
            await answer.Content.LoadIntoBufferAsync(client.MaxResponseContentBufferSize, token);
            return Read(answer, await answer.Content.ReadAsByteArrayAsync(token));
        }
        catch (HttpRequestException) when (!API_Code.CodeIsNormalSuccess(status))
        {
            return new Exchange(status, "", [], new JsonObject());
        }
    }

    private static Exchange Read(HttpResponseMessage answer, byte[] body)
    {
        answer.Headers.NonValidated.TryGetValues("Authorization", out var authorization);
        answer.Content.Headers.NonValidated.TryGetValues("Content-Type", out var type);
        var document = type.ToString() == FileType ? null : Parse(body, answer.StatusCode);
        return new Exchange((long)answer.StatusCode, authorization.ToString(), body, document);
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
