/*
 * Shows a popup with a slider, a percentage and a label whose dots keep moving while it is open.
 * The caller opens it with ShowPanel, which starts from 0, feeds it fractions through
 * UpdateSliderValue and closes it.
 */
using System.Globalization;
using Halvo.Engine.Localization;
using Halvo.Engine.Routines;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Back;

namespace Halvo.App.Home.Downloads;

/// <summary>The progress of the download, over the whole window. It cannot be cancelled.</summary>
public sealed class DownloadAllView() : Page<DownloadProgressView>(ViewLayer.Popup)
{
    private const int MostDots = 3;
    private const float LoopSeconds = 3;

    public void ShowPanel()
    {
        UpdateSliderValue(0);
        Show();
    }

    public void HidePanel() => Hide();

    public void Close() => HidePanel();

    public void UpdateSliderValue(float value)
    {
        View.slider.Value = value;
        // The value is a fraction, so 0.1234 reads "12.34%", with a point in every language.
        View.progressLabel.Text = string.Create(CultureInfo.InvariantCulture, $"{value * 100:0.00}%");
    }

    protected override void OnCreate() => SceneObject.Add(new PopupPanalCloseArea());

    protected override void OnShown() => StartTask(AnimateLabel());

    private IEnumerable<Wait> AnimateLabel()
    {
        // The count runs 0, 1, 2, 3 and back to 0, four steps of 0.75 seconds each. Hiding the
        // page ends the loop at its next check.
        for (var dots = 0; IsShown; dots = (dots + 1) % (MostDots + 1))
        {
            View.downloadingLabel.Text = Texts.Get("splash_downloading") + new string('.', dots);
            yield return Wait.Seconds(LoopSeconds / (MostDots + 1));
        }
    }
}
