using Halvo.Core.Managers;
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.Engine.Scenes;

namespace Halvo.App.Dialogs;

/// <summary>
/// The one place that shows dialogs and tooltips. Each kind is made at its first use and then reused, so a new message
/// replaces one of its kind that is still open.
/// </summary>
public sealed class AlertDialogManager : GameManagerBase
{
    private readonly Dictionary<NoticeToolTipStype, NoticeTooltip> cachedTooltips = [];
    private NoticePanel? cachedAlertDialogBottomDialog;
    private OKDialog? cachedAlertDialog;
    private YesNoDialog? cachedYesNoDangerOneButtonDialog;
    private YesNoDialog? cachedYesNoDangerTwoButtonDialog;
    private YesNoDialog? cachedYesNoTwoButtonDialog;

    public enum Position
    {
        Top = 0,
        Center = 1,
        Bottom = 2,
    }

    public enum NoticeToolTipStype
    {
        Success = 0,
        Info = 1,
        Error = 2,
    }

    public enum YesNoDialogStyle
    {
        OneButton = 0,
        TwoButton = 1,
    }

    /// <summary>How far a top tooltip hangs below the top edge, as a fraction of the window's height.</summary>
    public float topPosPercent { get; init; } = 0.08f;

    /// <summary>How far a bottom tooltip stands above the bottom edge.</summary>
    public float buttomPosPercent { get; init; } = 0.12f;

    private SceneObject dialogParent => SceneObject;

    /// <summary>The message arrives localized; the button's label is a key.</summary>
    public void DisplayAlertDialog(
        string textToDisplay,
        string buttonLabelLocalKey,
        Position position = Position.Center,
        Action? onConfirm = null,
        bool hasCloseButton = false)
    {
        var label = Texts.Get(buttonLabelLocalKey);
        switch (position)
        {
            case Position.Bottom:
                var panel = cachedAlertDialogBottomDialog ??= InstantiateFullScreenPanel(new NoticePanel());
                panel.OpenPanel(onConfirm);
                panel.SetText(textToDisplay);
                panel.SetHasCloseButton(hasCloseButton);
                panel.SetButtonLabel(label);
                break;
            case Position.Center:
                cachedAlertDialog ??= InstantiateFullScreenPanel(new OKDialog());
                cachedAlertDialog.OpenDialog(textToDisplay, onConfirm, label, hasCloseButton);
                break;
            default:
                Log.Info($"Alert dialog doesn't support {position} position");
                break;
        }
    }

    public void DisplayConfirmDialog(string textToDisplay, string yesButtonText, string noButtonText, Action<bool>? onUserRespond)
    {
        cachedYesNoTwoButtonDialog ??= InstantiateFullScreenPanel(new YesNoDialog(isDanger: false, YesNoDialogStyle.TwoButton));
        cachedYesNoTwoButtonDialog.OpenDialog(textToDisplay, yesButtonText, noButtonText, onUserRespond);
    }

    public void DisplayDangerConfirmDialog(
        string textToDisplay, string yesButtonText, string noButtonText, YesNoDialogStyle style, Action<bool>? onUserRespond)
    {
        ref var dialog = ref style == YesNoDialogStyle.OneButton
            ? ref cachedYesNoDangerOneButtonDialog
            : ref cachedYesNoDangerTwoButtonDialog;
        dialog ??= InstantiateFullScreenPanel(new YesNoDialog(isDanger: true, style));
        dialog.OpenDialog(textToDisplay, yesButtonText, noButtonText, onUserRespond);
    }

    public void DisplayNoticeTooltip(string message, NoticeToolTipStype type, Position position)
    {
        if (!Enum.IsDefined(type))
            return;

        if (!cachedTooltips.TryGetValue(type, out var tooltip))
            cachedTooltips[type] = tooltip = InstantiateFullScreenPanel(new NoticeTooltip(type));
        tooltip.Setup(message);
        tooltip.Place(position, position == Position.Top ? topPosPercent : buttomPosPercent);
    }

    /// <summary>Takes away a tooltip of this kind before it would leave by itself.</summary>
    public void HideNoticeTooltip(NoticeToolTipStype type) => cachedTooltips.GetValueOrDefault(type)?.Hide();

    /// <summary>The usual tooltip, at the bottom, for something that worked.</summary>
    public void DisplaySuccess(string message) => DisplayNoticeTooltip(message, NoticeToolTipStype.Success, Position.Bottom);

    /// <summary>The same for something that did not.</summary>
    public void DisplayError(string message) => DisplayNoticeTooltip(message, NoticeToolTipStype.Error, Position.Bottom);

    /// <summary>A short note in the middle of the window that goes away by itself.</summary>
    public void DisplayNotice(string message) => DisplayNoticeTooltip(message, NoticeToolTipStype.Info, Position.Center);

    /// <summary>Says that the user has not let the application use the device that a page asked for.</summary>
    public void DisplayPermissionRefused() => DisplayAlertDialog(Texts.Get("alert_not_have_permission"), "alert_dismiss");

    /// <summary>A product line's set was asked to bend, which it cannot: it is shown flat.</summary>
    public void DisplayCurveRefused() => DisplayNotice(Texts.Get("notice_not_support_curve"));

    /// <summary>Keeps a dialog, hidden, under the root object, where it outlives the scenes.</summary>
    public T InstantiateFullScreenPanel<T>(T dialog) where T : Component => dialogParent.AddChild(dialog, active: false);
}
