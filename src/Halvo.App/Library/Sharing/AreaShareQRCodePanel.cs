/*
 * Shows the code of a shared room in a popup and lets the user pass it on or save it to the
 * gallery. OpenPanel keeps the texture in qrTex, which both buttons then work on; closing hides
 * the panel but keeps the texture.
 */
using Halvo.Engine.Devices;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;
using static Halvo.App.Dialogs.AlertDialogManager;

namespace Halvo.App.Library.Sharing;

/// <summary>The code of a shared room, large enough for another device to read from this screen.</summary>
public sealed class AreaShareQRCodePanel : Page<AreaShareQRCodeView>
{
    public AreaShareQRCodePanel() : base(ViewLayer.Popup)
    {
        View.shareButton.OnClick(ShareButtonClicked);
        View.downloadButton.OnClick(DownloadButtonClicked);
        View.closeButton.OnClick(ClosePanel);
    }

    /// <summary>The code last shown.</summary>
    public Texture2D? qrTex { get; private set; }

    public void OpenPanel(Texture2D qr)
    {
        qrTex = qr;
        View.qrCodeImage.Texture = qr;
        Show();
        // Comes after Show, since a hidden control cannot take the focus.
        Focus(View.shareButton);
    }

    public void ClosePanel() => Hide();

    public void ShareButtonClicked() => MobileUtilities.SystemShare("Share my design", "", qrTex);

    public void DownloadButtonClicked()
    {
        // Before the first OpenPanel there is nothing to save.
        if (qrTex is null)
            return;

        // The result arrives in the callback; on failure the error text is shown as received.
        MobileUtilities.SaveToGallery($"myshareroom_{LibraryActivity.TimeStamp()}", qrTex, (saved, error) =>
        {
            var alerts = Main.Instance.AlertDialogManager;
            if (saved)
                alerts.DisplayNoticeTooltip(Texts.Get("notice_saved_to_gallery"), NoticeToolTipStype.Success, Position.Bottom);
            else
                alerts.DisplayNoticeTooltip(error, NoticeToolTipStype.Error, Position.Bottom);
        });
    }
}
