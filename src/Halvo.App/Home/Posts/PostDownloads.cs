using Halvo.App.Home.Posts.Reader;
using Halvo.Core.API.Transport;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Engine.Utilities;
using Halvo.Engine.Web;

namespace Halvo.App.Home.Posts;

/// <summary>
/// Fetches what a post points to. That can be any host, so only web addresses are followed and no token goes with them.
/// A failure is logged and gives nothing.
/// </summary>
internal static class PostDownloads
{
    public static void Picture(string address, Component page, Action<Texture2D?> onFinish) =>
        Fetch(address, page, onFinish, async (content, _) => Texture2D.Decode(await content.ReadAsByteArrayAsync())
            ?? throw new InvalidDataException("The answer is no picture."));

    public static void Document(string address, Component page, Action<PostDocument?> onFinish) =>
        Fetch(address, page, onFinish, async (content, source) => content.Headers.ContentType?.MediaType is "text/html" or null
            ? PostDocument.Parse(await content.ReadAsStringAsync(), source)
            : throw new InvalidDataException("The answer is no web page."));

    private static void Fetch<T>(string address, Component page, Action<T?> onFinish, Func<HttpContent, Uri, Task<T>> read)
    {
        var client = Http.Client;
        var download = Jobs.Run(async ending =>
        {
            if (!NetworkUtil.TryParseWebAddress(address, out var uri))
                throw new UriFormatException("It is no http or https address.");

            using var patience = CancellationTokenSource.CreateLinkedTokenSource(ending);
            patience.CancelAfter(TimeSpan.FromSeconds(ServerRequest.defaultTimeOut));
            using var answer = await client.GetAsync(uri, patience.Token);

            // After a redirection, a page's links count from where it was found.
            return await read(answer.EnsureSuccessStatusCode().Content, answer.RequestMessage?.RequestUri ?? uri);
        });
        download.Then(page, value =>
        {
            if (download.Error is { } failure)
                Log.Warning($"Cannot load \"{address}\": {failure.Message}");
            onFinish(value);
        });
    }
}
