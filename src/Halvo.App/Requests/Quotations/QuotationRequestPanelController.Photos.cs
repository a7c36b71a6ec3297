using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.Engine.Routines;
using Halvo.Engine.Storage;
using Halvo.UI.Widgets.Photos;

namespace Halvo.App.Requests.Quotations;

// The two optional photos: of the drilling and of a logo stamp, each chosen from a file or taken with the camera.
public sealed partial class QuotationRequestPanelController
{
    /// <summary>A photo is sent at most this long on its longer side.</summary>
    public const int LongestSide = 2048;

    private const int PhotoQuality = 85;

    /// <summary>None until a drilling photo is chosen.</summary>
    public string? drilingTexPath { get; private set; }

    /// <summary>None until a stamping photo is chosen.</summary>
    public string? stampingTexPath { get; private set; }

    private static string PhotoFolder => Path.Combine(Deployment.CachePath, "qRequest");

    public void OnDrillingPhotoSelectClicked() => AskForPhoto(OnDrilingPhotoSelected);

    public void OnStampingPhotoSelectClicked() => AskForPhoto(OnStampingPhotoSelected);

    // The drilling photo has always travelled under this name.
    public void OnDrilingPhotoSelected(Texture2D tex) => Keep(tex, "grinding.jpg", path =>
    {
        drilingTexPath = path;
        Form.drillingPreview.Texture = tex;
        Form.drillingPreview.IsVisible = true;
    });

    public void OnStampingPhotoSelected(Texture2D tex) => Keep(tex, "stamping.jpg", path =>
    {
        stampingTexPath = path;
        Form.stampingPreview.Texture = tex;
        Form.stampingPreview.IsVisible = true;
    });

    /// <summary>A picture no larger than the longest side that is sent, and whether it had to be made smaller.</summary>
    public static (Texture2D Picture, bool Reduced) Fitted(Texture2D picture)
    {
        var longest = Math.Max(picture.Width, picture.Height);
        if (longest <= LongestSide)
            return (picture, false);

        var scale = (float)LongestSide / longest;
        var reduced = picture.Reduced(Math.Max(1, (int)(picture.Width * scale)), Math.Max(1, (int)(picture.Height * scale)));
        return (reduced, true);
    }

    private void AskForPhoto(OnTextureChange receiver)
    {
        // One receiver at a time: the last button pressed gets the photo, and no other.
        OnTextureChange once = null!;
        once = picture =>
        {
            Unregister();
            receiver(picture);
        };
        addPhoto.onTextureChange = popupCamera.onTextureChange = once;
        addPhoto.onPickRefused = () =>
        {
            Unregister();
            Main.Instance.AlertDialogManager.DisplayError(Texts.Get("quotation_photo_refused"));
        };
        addPhoto.OpenPanel(cropToSquare: false);
    }

    private void Unregister()
    {
        addPhoto.onTextureChange = popupCamera.onTextureChange = null;
        addPhoto.onPickRefused = null;
    }

    private void Keep(Texture2D picture, string name, Action<string> onKept)
    {
        var path = Path.Combine(PhotoFolder, name);
        var (sent, reduced) = Fitted(picture);
        Jobs.Run(() =>
        {
            FileUtil.WriteReplaceAllByte(path, sent.EncodeToJpg(PhotoQuality));
            return path;
        }).Then(this, kept =>
        {
            if (kept is null)
            {
                // The picture was read; it is the device that could not keep it.
                Main.Instance.AlertDialogManager.DisplayError(Texts.Get("quotation_photo_not_kept"));
                return;
            }

            Log.Info($"saved to: {kept}");
            onKept(kept);
            if (reduced)
                Main.Instance.AlertDialogManager.DisplaySuccess(Texts.Get("quotation_photo_reduced"));
        });
    }

    private void ClearPhotos()
    {
        drilingTexPath = stampingTexPath = null;
        Form.drillingPreview.Texture = Form.stampingPreview.Texture = null;
        Form.drillingPreview.IsVisible = Form.stampingPreview.IsVisible = false;
    }
}
