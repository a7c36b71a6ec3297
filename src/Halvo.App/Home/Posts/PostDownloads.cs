using Halvo.App.Home.Posts.Reader;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Engine.Web;

namespace Halvo.App.Home.Posts;

/// <summary>
/// Fetches what a post points to. That can be any host, so only web addresses are followed and no token goes with them.
/// A failure is logged and gives nothing.
/// </summary>
internal static class PostDownloads
{
    public static void Picture(string address, Component page, Action<Texture2D?> onFinish) =>
        HandOver(WebDownload.Picture(address), address, page, onFinish);

    public static void Document(string address, Component page, Action<PostDocument?> onFinish) =>
        HandOver(WebDownload.Get(address, ReadDocument), address, page, onFinish);

    private static async Task<PostDocument> ReadDocument(HttpContent content, Uri source) =>
        content.Headers.ContentType?.MediaType is "text/html" or null
            ? PostDocument.Parse(await content.ReadAsStringAsync(), source)
            : throw new InvalidDataException("The answer is no web page.");

    private static void HandOver<T>(Operation<T> download, string address, Component page, Action<T?> onFinish) =>
        download.Then(page, value =>
        {
            if (download.Error is { } failure)
                Log.Warning($"Cannot load \"{address}\": {failure.Message}");
            onFinish(value);
        });
}
