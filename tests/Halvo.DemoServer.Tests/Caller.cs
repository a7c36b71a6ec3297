/*
 * Sends requests to a test server over a shared HttpClient and wraps the answers for assertions.
 * Get, Post and Upload build the content and hand it to Send, which adds the token and language
 * and reads the whole body into a Reply. Because Caller is a record, a test switches language with
 * a `with` copy and leaves the first caller as it was. Reply and the JsonNode extensions then pick
 * values out of the JSON and throw when one is missing.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Halvo.DemoServer.Tests;

/// <summary>Talks to the server over plain HTTP, with none of the application's code.</summary>
public sealed record Caller(TestServer Server, string Token = "", string Language = "en")
{
    public static readonly byte[] Jpeg = [0xFF, 0xD8, 0xFF, 0xE0, 1, 2, 3];
    public static readonly byte[] Zip = [.. "PK"u8, 3, 4, 0xFF, 0];

    private static readonly HttpClient Client = new();

    /// <param name="path">A path under the API, or a whole URL.</param>
    public Task<Reply> Get(string path) => Send(HttpMethod.Get, path, null);

    public Task<Reply> Post(string path, Dictionary<string, string>? fields = null) =>
        Send(HttpMethod.Post, path, new FormUrlEncodedContent(fields ?? []));

    public Task<Reply> Upload(string path, string field, byte[] file, Dictionary<string, string>? fields = null)
    {
        var form = new MultipartFormDataContent { { new ByteArrayContent(file), field, "upload" } };
        foreach (var (name, value) in fields ?? [])
            form.Add(new StringContent(value), name);
        return Send(HttpMethod.Post, path, form);
    }

    public static string Seal(string password, string macKey = TestServer.Key)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(TestServer.Key);
        var iv = Convert.ToBase64String(aes.IV);
        var value = Convert.ToBase64String(aes.EncryptCbc(Encoding.ASCII.GetBytes(password), aes.IV));
        // The MAC covers the Base64 text of the IV followed by that of the ciphertext, not the raw
        // bytes. Passing another macKey gives an envelope that still decrypts but whose MAC does
        // not match.
        var mac = Convert.ToHexStringLower(
            HMACSHA256.HashData(Encoding.UTF8.GetBytes(macKey), Encoding.UTF8.GetBytes(iv + value)));
        return Convert.ToBase64String(Encoding.UTF8.GetBytes($$"""{"iv":"{{iv}}","value":"{{value}}","mac":"{{mac}}"}"""));
    }

    public async Task<Reply> Send(HttpMethod method, string path, HttpContent? content)
    {
        var url = path.StartsWith("http:", StringComparison.Ordinal) ? path : Server.Host.ApiUrl + path;
        // Without this option Uri would unescape "%2E%2E" and collapse it as a parent folder, so
        // the server would see a different path from the one under test.
        var verbatim = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        using var request = new HttpRequestMessage(method, new Uri(url, verbatim)) { Content = content };
        // Skips the header format check, so a token without a scheme is sent as it stands.
        request.Headers.TryAddWithoutValidation("Authorization", Token);
        request.Headers.TryAddWithoutValidation("Accept-Language", Language);
        using var answer = await Client.SendAsync(request);
        return new Reply(
            (int)answer.StatusCode, $"{answer.Content.Headers.ContentType}", await answer.Content.ReadAsByteArrayAsync());
    }
}

public sealed record Reply(int Status, string ContentType, byte[] Bytes)
{
    public string Body => Encoding.UTF8.GetString(Bytes);

    public JsonNode Data => JsonNode.Parse(Bytes)!["data"] ?? throw new InvalidOperationException($"{Status}: {Body}");

    public string Text(string key) => Data.Text(key);

    public List<JsonNode> Items(string key) => Data.Items(key);

    /// <summary>The first message for each field that a 400 answer refuses.</summary>
    public Dictionary<string, string> Errors()
    {
        // A body such as {"email":["a","b"]} yields email = "a"; any status but 400 fails the test
        // first.
        Assert.Equal(400, Status);
        return Data.AsObject().ToDictionary(field => field.Key, field => $"{field.Value![0]}");
    }
}

public static class JsonNodeExtensions
{
    public static string Text(this JsonNode node, string key) => node[key]?.ToString() ?? throw new KeyNotFoundException(key);

    public static List<JsonNode> Items(this JsonNode node, string key) => [.. node[key]!.AsArray().OfType<JsonNode>()];
}
