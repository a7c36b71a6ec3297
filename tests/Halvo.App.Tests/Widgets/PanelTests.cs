/*
 * Covers panels, dialogs, timed notices and layout helpers, each test building its own widgets in
 * the shared scene. Dialogs are added inactive, opened by their own method and closed by Escape,
 * Enter or a button; their callbacks write to heard, so a cancelled dialog shows up as a missing
 * entry. Notices are timed by waiting in the running application, and the layout helpers are
 * checked by exact bounds after the source control has changed.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets;
using Halvo.UI.Widgets.Back;
using Halvo.UI.Widgets.Dialogs;
using Halvo.UI.Widgets.Layout;
using Halvo.UI.Widgets.Panels;
using Halvo.UI.Widgets.Preview;
using DatePicker = Halvo.UI.Widgets.Dialogs.DatePicker;

namespace Halvo.App.Tests.Widgets;

public sealed class PanelTests : WidgetTest
{
    private readonly List<object> heard = [];

    /// <summary>
    /// Escape needs a handler in the scene, so each test gets one before it opens anything.
    /// </summary>
    public PanelTests() => Scene.AddChild(new GoBackInputHandler());

    [Fact]
    public void A_plain_title_is_not_replaced_by_the_key_before_it()
    {
        var header = Show(new HeaderView { TitleKey = "confirm_cancel" });
        Speak("Thai");
        App.Shows("ยกเลิก");

        // Plain text has to let go of the key; otherwise the next change of language would write
        // the translated title over it.
        header.SetText("Clear 6 mm");
        Speak("English");
        Assert.Equal("Clear 6 mm", header.label.Text);
    }

    [Fact]
    public void The_save_panel_needs_a_name_and_opens_empty_again()
    {
        var panel = Scene.AddChild(new SaveToLibraryPanel(), active: false);
        void Open() => panel.OpenPanel((name, note) => heard.Add((name, note)));

        Open();
        // Escape closes the panel without a callback. The text typed before it must be gone at the
        // next opening, which the required message proves.
        App.Type("Given up").Escape().Lacks("Save to library");
        Open();
        App.Tap("Save").Shows("This field is required.").Screenshot("widgets-save");
        // Enter in the note starts a new line, and typing goes on there; Enter in the name field
        // saves. That is why the note arrives as two lines in a single report.
        App.Type("Note", "Ask").Press(PhysicalKey.Enter).Type("Mali").Type("Name", "Screen").Press(PhysicalKey.Enter);

        Assert.Equal([("Screen", $"Ask{Environment.NewLine}Mali")], heard);
        Assert.Equal((false, ""), (panel.IsShown, panel.nameField.GetText()));
    }

    [Fact]
    public void A_date_is_picked_by_mouse_or_keys_and_stays_within_its_month()
    {
        var picker = Scene.AddChild(new DatePicker(), active: false);
        void Open(bool hasDate) => picker.OpenDialog(new DateTime(1992, 1, 31), hasDate, date => heard.Add(date));

        Open(hasDate: true);
        // January 31 has no match in February, so the day is cut to the last one, which is 29 in
        // the leap year 1992.
        App.Tap("Month").Tap("February").Screenshot("widgets-date").Tap("Confirm");
        Open(hasDate: true);
        // Arrow down moves a week ahead, from the 15th to the 22nd.
        App.Tap("Year").Tap("1991").Tap("15").Press(PhysicalKey.ArrowDown).Tap("Confirm");
        Open(hasDate: false);
        // Without a date no weekday names are shown, yet Confirm reports the date passed to
        // OpenDialog, unchanged.
        App.Lacks("Sun").Tap("Confirm");
        Speak("Thai");
        Open(hasDate: true);
        App.Shows("มกราคม").Screenshot("widgets-date-thai").Escape().Lacks("มกราคม");

        Assert.Equal([new DateTime(1992, 2, 29), new DateTime(1991, 1, 22), new DateTime(1992, 1, 31)], heard);
    }

    [Fact]
    public void The_zoom_steps_round_and_starts_anew_with_its_page()
    {
        var panel = new FullScreenPreviewPanel
        {
            onZoomLevelChanged = level => heard.Add(level),
            onSwapCamera = () => heard.Add("swap"),
        };
        var page = Show(new Border { Child = panel });

        // The button shows the current level and a tap moves to the other one. Showing the page
        // reports 1, and the three taps then report 0.5, 1 and 0.5.
        App.Tap("x1").Tap("x0.5").Tap("x1").Tap("Switch camera").Screenshot("widgets-preview");
        // It is the parent that is hidden and shown, not the panel itself; the panel must notice
        // and start again at 1.
        page.IsVisible = false;
        page.IsVisible = true;

        Assert.Equal([1f, 0.5f, 1f, 0.5f, "swap", 1f], heard);
    }

    [Fact]
    public void Page_dots_ignore_a_page_that_is_not_there()
    {
        var dots = new Pagination();
        dots.Init(5, 4);
        dots.Init(3, 0);
        // Page 4 does not exist among four pages, which count from 0, so the whole call is ignored
        // and the three dots stay.
        dots.Init(4, 4);
        dots.SetSelected(1);
        // With three dots the valid pages are 0 to 2, so 3 and -1 change nothing and the wide dot
        // stays at 1.
        dots.SetSelected(3);
        dots.SetSelected(-1);

        Assert.Equal([8, 20, 8], dots.allKnobs.Select(knob => knob.Width));
    }

    [Fact]
    public void A_notice_counts_its_time_from_its_latest_showing()
    {
        // The timer sits on the notice's own scene object and starts hidden with it, so showing
        // the notice is what sets it going.
        ViewComponent Notice(Component timer)
        {
            var notice = Scene.AddChild(new ViewComponent(new Border()), active: false);
            notice.SceneObject.Add(timer);
            return notice;
        }

        var (hint, toast) = (Notice(new AutoHideAfter()), Notice(new AutoDisableAfter { delay = 2 }));
        hint.Show();
        toast.Show();
        App.Wait(1.5f);
        // The toast is hidden 0.5 seconds before its delay of 2 is up. Had the 1.5 seconds been
        // carried over, it would close 0.5 seconds after the next showing.
        toast.Hide();
        App.Wait(1.5f);
        hint.Hide();
        hint.Show();
        toast.Show();

        // At 1.8 seconds after the second showing both notices must still be there; at 2.2 the
        // toast is gone. The hint runs on its default delay and has to close by 5.2.
        App.Wait(1.8f);
        Assert.Equal((true, true), (hint.IsShown, toast.IsShown));
        App.Wait(0.4f);
        Assert.Equal((true, false), (hint.IsShown, toast.IsShown));
        App.Wait(3);
        Assert.False(hint.IsShown);
    }

    [Fact]
    public void Layout_helpers_place_their_controls()
    {
        var source = new Border { Width = 100, Height = 20, [Canvas.LeftProperty] = 30.0 };
        var (frame, next, share) = (new Border { Height = 4 }, new Border(), new Border());
        var picture = new RawImageWithRatioFitter();
        picture.SetTexture(new Texture2D(4, 3));
        // A null texture must keep the 4 to 3 ratio, so a width of 400 still gives a height of
        // 300.
        picture.SetTexture(null);
        Show(new StackPanel
        {
            Width = 400,
            Children =
            {
                new Canvas { Children = { source, frame, next } },
                new FilterSizeByPercentPanel { percentSize = 50, padding = 10, Height = 8, Child = share },
                picture,
            },
        });
        Scene.Add(new MatchRectTransform(frame, source) { matchWhat = MatchRectTransform.MatchWhat.Width, paddingX = 5 });
        Scene.Add(new InlineRectAnchor(next, source) { spacing = 8 });

        // The width changes only after both helpers are attached, so the bounds below prove that
        // they follow the source.
        source.Width = 120;
        App.Settle();

        // The frame starts at 30 - 5 = 25 and is 120 + 2 * 5 = 130 wide; its height stays 4, as
        // only the width is matched.
        Assert.Equal(new Rect(25, 0, 130, 4), frame.Bounds);
        // The source ends at 30 + 120 = 150, and the spacing of 8 puts the next control at 158.
        Assert.Equal(158, next.Bounds.X);
        // Half of the 400 available is 200; the padding takes nothing off that width.
        Assert.Equal(new Rect(40, 0, 200, 8), share.Bounds);
        Assert.Equal(new Size(400, 300), picture.Bounds.Size);
    }
}
