/*
 * Shows the progress of a running operation as a bar, a percentage and moving dots. Init hands
 * over the operation and sets the starting texts; OnUpdate then polls it until the fraction
 * reaches 1, when Finish shows the closing text and lets the operation go.
 */
using System.Globalization;
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.Engine.Routines;
using Halvo.UI.Bridge;

namespace Halvo.App.Splash;

/// <summary>Follows a download of asset packages. As a card, it reads the same over the picture and the video.</summary>
public sealed class DownloadStatusPanel(DownloadStatusView view) : Page<DownloadStatusView>(view)
{
    /// <summary>
    /// Null before Init and after Finish, and OnUpdate does nothing while it is.
    /// </summary>
    private Operation? progress;
    private float timeSinceLastChangeDownloadDot;
    private int downloadDotCount;

    /// <summary>Seconds between two steps of the dots.</summary>
    public float downloadDotSpeed { get; init; } = 1;

    /// <summary>In bytes.</summary>
    public long downloadSize { get; private set; }

    public void Init(Operation handle, long downloadSize)
    {
        progress = handle;
        this.downloadSize = downloadSize;
        View.downloadingText.Text = Texts.Get("splash_downloading");
        View.spinningWheel.IsVisible = true;
    }

    protected override void OnUpdate()
    {
        if (progress is not { Progress: var fraction })
            return;

        StepDots();
        View.progressBar.Value = fraction;
        // A fraction of 0.426 reads "43 %".
        View.sizeText.Text = string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(fraction * 100)} %");
        if (fraction >= 1)
            Finish();
    }

    private void StepDots()
    {
        timeSinceLastChangeDownloadDot += Time.DeltaTime;
        if (timeSinceLastChangeDownloadDot <= downloadDotSpeed)
            return;

        timeSinceLastChangeDownloadDot = 0;
        // The count is used before it is raised, so successive steps show 0, 1, 2 and 3 dots, then
        // 0 again.
        View.downloadingText.Text = Texts.Get("splash_downloading") + new string('.', downloadDotCount++ % 4);
    }

    private void Finish()
    {
        View.downloadingText.Text = Texts.Get("splash_download_finished");
        View.sizeText.Text = "";
        View.spinningWheel.IsVisible = false;
        progress = null;
    }
}
