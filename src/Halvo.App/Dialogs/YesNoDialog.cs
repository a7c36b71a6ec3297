/*
 * Asks a yes-or-no question and reports the answer to the callback given to OpenDialog. The
 * constructor fixes danger look and button layout for the life of the dialog; text, labels and
 * callback change with each opening. Every button and Escape end in Answer.
 */
using Halvo.UI.Bridge;
using static Halvo.App.Dialogs.AlertDialogManager;

namespace Halvo.App.Dialogs;

/// <summary>A question. With one button, the close button in the corner answers "no".</summary>
public sealed class YesNoDialog : Page<YesNoDialogView>
{
    private Action<bool>? onDismiss;

    public YesNoDialog(bool isDanger, YesNoDialogStyle style) : base(ViewLayer.Dialog)
    {
        View.badge.Classes.Set("danger", isDanger);
        View.icon.Kind = isDanger ? "triangle-exclamation-point" : "info";
        View.yesButton.Classes.Add(isDanger ? "danger" : "primary");
        // Exactly one of the close and "no" buttons is visible, and both lead to NoClicked, so a
        // way to refuse is there in either style.
        View.closeButton.IsVisible = style == YesNoDialogStyle.OneButton;
        View.noButton.IsVisible = style != YesNoDialogStyle.OneButton;

        View.yesButton.OnClick(YesClicked);
        View.noButton.OnClick(NoClicked);
        View.closeButton.OnClick(NoClicked);
    }

    public void OpenDialog(string text, string yesButtonText, string noButtonText, Action<bool>? onDismiss)
    {
        // A question still open when the dialog is reused loses its callback here and gets no
        // answer.
        this.onDismiss = onDismiss;
        View.yesButton.Content = yesButtonText;
        View.noButton.Content = noButtonText;
        SetText(text);
        Show();
    }

    public void SetText(string text) => View.textUI.Text = text;

    public void YesClicked() => Answer(true);

    public void NoClicked() => Answer(false);

    protected override void OnEscape() => NoClicked();

    private void Answer(bool yes)
    {
        // Hidden first, so the callback may ask a further question with this same dialog.
        Hide();
        onDismiss?.Invoke(yes);
    }
}
