using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Utilities;

namespace Halvo.Engine.Web;

/// <summary>
/// Fetches one thing from an http or https address, off the frame. Any other address, an error status, an unreadable answer
/// or half a minute without an end becomes the operation's error.
/// </summary>
public static class WebDownload
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static Operation<Texture2D> Picture(string address) => Get(address, (content, _) => ReadPicture(content));

    /// <param name="read">Also told where the content was found, which a redirection may have changed.</param>
    /// <param name="prepare">Adds headers, on the main thread.</param>
    public static Operation<T> Get<T>(
        string address, Func<HttpContent, Uri, Task<T>> read, Action<HttpRequestMessage>? prepare = null)
    {
        var client = Http.Client;
        var request = new HttpRequestMessage();
        prepare?.Invoke(request);
        return Jobs.Run(async ending =>
        {
            request.RequestUri = NetworkUtil.TryParseWebAddress(address, out var uri)
                ? uri
                : throw new UriFormatException("It is no http or https address.");

            using var patience = CancellationTokenSource.CreateLinkedTokenSource(ending);
            patience.CancelAfter(Patience);
            using var answer = await client.SendAsync(request, patience.Token);
            return await read(answer.EnsureSuccessStatusCode().Content, request.RequestUri);
        });
    }

    public static async Task<Texture2D> ReadPicture(HttpContent content) =>
        Texture2D.Decode(await content.ReadAsByteArrayAsync()) ?? throw new InvalidDataException("The answer is no picture.");
}
