using Halvo.UI.Bridge;

namespace Halvo.Tools.Thumbnails.Panels;

/// <summary>One level of the catalogue as a list of buttons. Going on hides it with its buttons; going back clears it.</summary>
public abstract class CapturePanel : Page<CapturePanelView>
{
    protected CapturePanel(string heading)
    {
        View.header.SetText(heading);
        View.header.backButton.OnClick(BackClicked);
    }

    /// <summary>None for the first panel.</summary>
    protected abstract CapturePanel? Previous { get; }

    public void ClearAllData() => View.rows.Children.Clear();

    public void BackClicked()
    {
        if (Previous is not { } previous)
            return;

        ClearAllData();
        previous.Show();
        Hide();
    }
}
