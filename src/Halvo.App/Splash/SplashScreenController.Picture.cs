/*
 * Fills the splash image from a built-in sprite or a web download, as imageSource selects. OnStart
 * calls ShowPicture once, so the source and its sprite or URL have to be set before that.
 */
using Halvo.Engine;
using Halvo.Engine.Assets;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Web;
using Halvo.UI.Widgets.Choices;

namespace Halvo.App.Splash;

// The picture that may cover the logo: a built-in one, or one from the web.
public sealed partial class SplashScreenController
{
    public ImageSource imageSource { get; set; }

    public string imageURL { get; private set; } = "";

    /// <summary>With none, the logo stays.</summary>
    public Sprite? imageSprite { get; set; }

    public void SetImageURL(string url) => imageURL = url;

    private void ShowPicture()
    {
        if (imageSource == ImageSource.Local)
            SetPicture(imageSprite);
        else if (imageSource == ImageSource.URL)
            StartTask(DownloadPicture());
    }

    private void SetPicture(Sprite? sprite) => view.image.Texture = sprite?.Texture;

    /// <summary>
    /// Runs beside the splash delay as its own task, so a slow download does not hold up the next
    /// page. A failed one is logged and leaves the image as it was.
    /// </summary>
    private IEnumerable<Wait> DownloadPicture()
    {
        var download = WebDownload.Picture(imageURL);
        yield return download;

        if (download.Value is { } picture)
            SetPicture(SpriteSheetUtil.Instance.ConvertTextureToSprite(picture));
        else
            Log.Error($"Cannot load the splash picture: {download.Error?.Message}");
    }
}
