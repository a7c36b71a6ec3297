/*
 * Fetches the catalogue and the packages over HTTP, passing each request to beforeSending first.
 * The catalogue has one time limit for the whole exchange, while a package's limit is renewed by
 * each chunk, so a big download may take long as long as bytes keep coming. Size and hash are
 * checked after the bytes are written, so the caller must drop the target when Download fails.
 */
using System.Security.Cryptography;
using Halvo.Engine.Web;

namespace Halvo.Engine.Assets;

/// <summary>The web folder that serves the catalogue and the packages.</summary>
internal sealed class PackageHost(HttpClient client, Uri root, Action<HttpRequestMessage> beforeSending)
{
    // A server that has only just started may still be building its packages.
    private static readonly TimeSpan CatalogPatience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan StallPatience = TimeSpan.FromSeconds(30);

    public async Task<byte[]> GetCatalog(CancellationToken ending)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(ending);
        patience.CancelAfter(CatalogPatience);
        using var answer = await Get("catalog.json", HttpCompletionOption.ResponseHeadersRead, patience.Token);
        return await BoundedBody.ReadAsync(answer.EnsureSuccessStatusCode().Content, BoundedBody.DocumentLimit, patience.Token);
    }

    /// <summary>Copies the package into <paramref name="target"/>, and fails unless it is the one in the catalogue.</summary>
    public async Task Download(Package package, Stream target, Action<long> onReceived, CancellationToken ending)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(ending);
        patience.CancelAfter(StallPatience);
        using var answer = await Get(package.File, HttpCompletionOption.ResponseHeadersRead, patience.Token);
        await using var body = await answer.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(patience.Token);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

        var buffer = new byte[64 * 1024];
        var received = 0L;
        // At exactly Size bytes it reads once more, to notice surplus data. With Size 100,000 and
        // full reads of 65,536, the second read makes 131,072 and ends the loop, so an overlong
        // answer is not read to its end.
        while (received <= package.Size && await body.ReadAsync(buffer, patience.Token) is > 0 and var count)
        {
            hash.AppendData(buffer, 0, count);
            target.Write(buffer, 0, count);
            onReceived(received += count);
            patience.CancelAfter(StallPatience);
        }

        if (received != package.Size || !hash.GetHashAndReset().SequenceEqual(Convert.FromHexString(package.Sha256)))
            throw new InvalidDataException($"The package {package.Name} is not the one that the catalogue describes.");
    }

    private async Task<HttpResponseMessage> Get(string file, HttpCompletionOption completion, CancellationToken token)
    {
        // Escapes each segment but keeps the slashes: "a b/c.zip" becomes "a%20b/c.zip". It is
        // appended to the root as text, so the root must end in a slash.
        var path = string.Join('/', file.Split('/').Select(Uri.EscapeDataString));
        using var request = new HttpRequestMessage(HttpMethod.Get, root.AbsoluteUri + path);
        beforeSending(request);
        return await client.SendAsync(request, completion, token);
    }
}
