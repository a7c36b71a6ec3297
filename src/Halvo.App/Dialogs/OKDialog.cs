/*
 * Shows a message whose button hides the dialog and then runs the caller's action. OpenDialog sets
 * everything anew, since one instance serves many messages.
 */
using Halvo.UI.Bridge;

namespace Halvo.App.Dialogs;

/// <summary>The centred alert with one button.</summary>
public sealed class OKDialog : Page<OKDialogView>
{
    private Action? onConfirm;

    public OKDialog() : base(ViewLayer.Dialog)
    {
        View.okButton.OnClick(ConfirmClicked);
        View.closeButton.OnClick(CloseClicked);
    }

    public void OpenDialog(string text, Action? onConfirm, string buttonText, bool hasCloseButton)
    {
        this.onConfirm = onConfirm;
        View.closeButton.IsVisible = hasCloseButton;
        View.okButton.Content = buttonText;
        SetText(text);
        Show();
        Focus(View.okButton);
    }

    public void SetText(string text) => View.textUI.Text = text;

    public void ConfirmClicked()
    {
        // Hiding comes first, so an action that opens this dialog again does not have its new
        // message hidden.
        Hide();
        onConfirm?.Invoke();
    }

    /// <summary>
    /// Closing this way does not run the action, so the caller hears nothing.
    /// </summary>
    public void CloseClicked() => Hide();

    // Escape must not skip a step that only the button can take.
    protected override void OnEscape()
    {
        if (View.closeButton.IsVisible || onConfirm is null)
            CloseClicked();
    }
}
