/*
 * Shows a text with a badge and icon fixed by its kind, then hides it after a delay. The dialog
 * manager keeps one per kind, and calls Setup for the text and Place for the position on each use.
 */
using Avalonia.Controls;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets;
using static Halvo.App.Dialogs.AlertDialogManager;

namespace Halvo.App.Dialogs;

/// <summary>A short notice that leaves by itself.</summary>
public sealed class NoticeTooltip : Page<NoticeTooltipView>
{
    private readonly AutoHideAfter autoHide = new() { autoHideDelay = 3 };

    public NoticeTooltip(NoticeToolTipStype type) : base(ViewLayer.Notice)
    {
        // An Info notice gets neither class and keeps the badge's basic look.
        View.badge.Classes.Set("success", type == NoticeToolTipStype.Success);
        View.badge.Classes.Set("danger", type == NoticeToolTipStype.Error);
        View.icon.Kind = type switch
        {
            NoticeToolTipStype.Success => "check",
            NoticeToolTipStype.Error => "circle-exclamation-point",
            _ => "info",
        };
    }

    public void Setup(string textToDisplay)
    {
        View.noticeText.Text = textToDisplay;
        Show();
        autoHide.AutoHide(autoHide.autoHideDelay);
    }

    /// <summary>Puts it in the centre, or <paramref name="inset"/> of the window's height from the top or bottom edge.</summary>
    public void Place(Position position, float inset)
    {
        // The inset becomes a fixed row height: in a window 800 high, 0.12 gives a gap of 96.
        // Place must run for each message, since the gap does not follow a later change of the
        // window's height.
        var gap = new GridLength(Engine.Screen.Height * inset);
        // The two outer rows push the notice into place: a fixed one holds the gap at its edge,
        // the star one takes the rest, and two stars centre it. An undefined position keeps the
        // previous heights.
        var (above, below) = (View.rows.RowDefinitions[0], View.rows.RowDefinitions[2]);
        (above.Height, below.Height) = position switch
        {
            Position.Top => (gap, GridLength.Star),
            Position.Center => (GridLength.Star, GridLength.Star),
            Position.Bottom => (GridLength.Star, gap),
            _ => (above.Height, below.Height),
        };
    }

    protected override void OnCreate() => SceneObject.Add(autoHide);
}
