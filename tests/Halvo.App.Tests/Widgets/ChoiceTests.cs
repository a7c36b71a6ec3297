/*
 * Covers the widgets that offer a choice: radio group, scrolling tabs and button menu. Each test
 * shows one widget, lets its callbacks write to heard, acts by tap, drag or code, and compares
 * that list with the state the widget ends in. What is missing from heard matters as much as what
 * is in it, since repeated and silenced changes must not be reported.
 */
using System.Drawing;
using Avalonia.Controls;
using Avalonia.Input;
using Halvo.Engine.Graphics;
using Halvo.UI.Widgets.Choices;
using Vector = Avalonia.Vector;

namespace Halvo.App.Tests.Widgets;

public sealed class ChoiceTests : WidgetTest
{
    private readonly List<object> heard = [];

    [Fact]
    public void A_radio_group_reports_each_change_once_unless_silenced()
    {
        var group = Show(new RadioButtonGroup());
        group.onToggleChange += index => heard.Add(index);
        group.SetUp(["Old"], 0, slience: true);
        group.SetUp(["Low", "Medium", "High"], 0, slience: true);

        // High gives 2 once, because the second tap changes nothing, and Low gives 0. The call
        // from code then adds another 2, while the silent one moves the selection to 1 unheard.
        App.Lacks("Old").Tap("High").Tap("High").Tap("Low");
        group.SetSelected(2, slience: false);
        group.SetSelected(1, slience: true);

        Assert.Equal([2, 0, 2], heard);
        Assert.Equal(1, group.GetCurrentSelectedIndex());
    }

    [Fact]
    public void Tabs_report_only_a_tap_on_another_tab_and_a_drag_only_scrolls()
    {
        var tabs = new ScrollingTabUI();
        Show(new StackPanel { Children = { tabs } });
        tabs.onSelectionChange += heard.Add;
        // The listener is already attached, so this also shows that a selection made from code is
        // not reported.
        tabs.SetSelected(SampleTab.Home);

        var first = tabs.buttons.First();
        var start = App.CentreOf(tabs.buttons.ElementAt(1));
        // The drag begins on the second tab; if its release counted as a tap, that tab would turn
        // up in heard.
        App.Settle().Drag(start, new Vector(-40, 0));
        Assert.True(App.Find<ScrollViewer>("Catalog").Offset.X > 0);

        // Home is already current, so only the tap on the last tab is reported, and Enter after it
        // adds nothing.
        App.Tap(first).Tap(tabs.buttons.Last()).Press(PhysicalKey.Enter);
        Assert.Equal([SampleTab.Library], heard);
        Assert.Equal([tabs.buttons.Last()], tabs.buttons.Where(button => button.IsCurrent));
    }

    [Fact]
    public void A_menu_shows_each_picture_it_can_get_and_runs_the_tapped_entry()
    {
        var sprite = new Sprite("pane", new Texture2D(8, 8), new RectangleF(0, 0, 4, 2));
        var menu = Show(new ButtonListPanel());
        ChoiceButton[] entries =
        [
            new("confirm_yes", sprite, () => heard.Add("built in")),
            new("confirm_no", $"{App.Server.SiteUrl}/missing.jpg", () => heard.Add("missing")) { sprite = sprite },
            new("button_back", $"{App.Server.SiteUrl}posts/pictures/bathroom.jpg", () => heard.Add("downloaded")),
            new("button_close", "file:///etc/hostname", () => heard.Add("no web address")),
        ];

        // The second Init replaces the entries of the first, which leaves four and not eight.
        menu.Init(entries, ButtonListPanel.ButtonStyle.BigText);
        menu.Init(entries, ButtonListPanel.ButtonStyle.SmallText);
        App.Settle().Tap("No");

        // A sprite or a download that succeeds gives a picture. The missing address leaves its
        // entry without one even though a sprite is set, and a file address is not loaded.
        Assert.Equal([true, false, true, false], menu.Entries.Select(entry => entry.Picture is not null));
        // The width is that of the sprite's 4 by 2 rectangle, not of the 8 by 8 texture.
        Assert.Equal(4, menu.Entries.First().Picture?.Width);
        Assert.DoesNotContain(menu.Entries, entry => entry.IsLoading);
        Assert.Equal(["missing"], heard);
    }
}
