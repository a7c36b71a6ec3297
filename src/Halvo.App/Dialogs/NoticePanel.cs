/*
 * Shows a message with an OK button and an optional close button. OpenPanel stores the action and
 * shows the panel, the setters fill it, and only OK runs the action.
 */
using Halvo.UI.Bridge;

namespace Halvo.App.Dialogs;

/// <summary>The alert that stands on the bottom edge.</summary>
public sealed class NoticePanel : Page<NoticePanelView>
{
    private Action? onClick;

    public NoticePanel() : base(ViewLayer.Dialog)
    {
        View.okButton.OnClick(OnOKClicked);
        View.closeButton.OnClick(ClosePanel);
        View.closeArea.Tapped += (_, _) => CloseIfAllowed();
    }

    public void OpenPanel(Action? onOkButtonClicked)
    {
        onClick = onOkButtonClicked;
        Show();
        Focus(View.okButton);
    }

    public void SetText(string text) => View.bodyText.Text = text;

    public void SetButtonLabel(string label) => View.okButton.Content = label;

    public void SetHasCloseButton(bool allowClose) => View.closeButton.IsVisible = allowClose;

    public void OnOKClicked()
    {
        // Hidden before the action runs, because the action may open this same reused panel with
        // another message.
        Hide();
        onClick?.Invoke();
    }

    public void ClosePanel() => Hide();

    protected override void OnEscape() => CloseIfAllowed();

    /// <summary>
    /// The close button's visibility is the one rule for tapping outside and Escape too: without
    /// it, only OK closes the panel.
    /// </summary>
    private void CloseIfAllowed()
    {
        if (View.closeButton.IsVisible)
            ClosePanel();
    }
}
