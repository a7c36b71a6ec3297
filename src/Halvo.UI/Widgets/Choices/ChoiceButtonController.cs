/*
 * Fills a menu card from its entry: the caption is bound to a localization key, the tap action is
 * attached, and the picture comes from the entry's address if it has one, otherwise from its
 * sprite. A sprite is shown at once, while an address goes through a download that keeps IsLoading
 * on until its callback runs.
 */
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Web;
using Halvo.UI.Bridge;
using Halvo.UI.Localization;
using Halvo.UI.Widgets.Lists;

namespace Halvo.UI.Widgets.Choices;

/// <summary>The card of one menu entry. Its look is in Theme/Cards.axaml.</summary>
public sealed class ChoiceButtonController : PictureCard
{
    protected override Type StyleKeyOverride => typeof(ChoiceButtonController);

    public void Init(ChoiceButton entry)
    {
        SetTextByKey(entry.localizeKey);
        SetOnClick(entry.tapAction);
        if (string.IsNullOrEmpty(entry.imagepath))
            SetImage(entry.sprite);
        else
            SetImage(entry.imagepath);
    }

    public void SetTextByKey(string key) => Bind(CaptionProperty, TrExtension.Of(key));

    public void SetOnClick(Action action) => this.OnClick(action);

    public void SetImage(string address)
    {
        if (address.Length > 0)
            DownloadImage(address);
    }

    public void SetImage(Sprite? sprite)
    {
        if (sprite is not null)
            Picture = sprite.Cut();
    }

    public void DownloadImage(string address)
    {
        IsLoading = true;
        var download = WebDownload.Picture(address);
        download.Then(picture =>
        {
            (Picture, IsLoading) = (picture, false);
            // A failed download has left the loading state by now as well, so failure adds only
            // this log line.
            if (download.Error is { } failure)
                Log.Warning($"No picture at {address}: {failure.Message}");
        });
    }
}
