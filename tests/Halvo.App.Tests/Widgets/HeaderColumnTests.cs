/*
 * Checks that the header's title, arrow, menu icon and sign-in text share their edges with the
 * page below, in a wide window and a narrow one. One test walks the whole application from page to
 * page with its own AppDriver and resizes the window on the way. The helpers find the current
 * header's parts afresh at each call and turn their positions into window coordinates, which are
 * compared to within one unit.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.VisualTree;
using Halvo.App.Tests.Home;
using Halvo.Core.Enums;
using Halvo.UI.Controls;
using Halvo.UI.Widgets.Choices;
using Halvo.UI.Widgets.Panels;

namespace Halvo.App.Tests.Widgets;

public sealed class HeaderColumnTests : IDisposable
{
    private readonly AppDriver app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_header_lines_up_with_the_centred_column_of_a_wide_window_and_with_the_page_of_a_narrow_one()
    {
        app.Tap("Catalog").WaitForScene(Scene.Catalog).Settle();
        var narrow = LeftOf(Title());
        Assert.Equal(16, narrow, tolerance: 1);

        (app.Window.Width, app.Window.Height) = (1280, 1000);
        app.Tap("Home").WaitForScene(Scene.Home).Settle().Screenshot("header-column-home");
        var search = app.Find<Button>("Search");
        // The icon is measured and not its button, whose bounds may reach further out than what is
        // drawn.
        var menu = app.Find<Button>("Menu").GetVisualDescendants().OfType<Icon>().Single();
        Assert.Equal(LeftOf(search), LeftOf(menu), tolerance: 1);
        // Left edge plus width gives the right edge of the search button, which the end of the
        // sign-in text has to meet.
        Assert.Equal(LeftOf(search) + search.Bounds.Width, RightOfText(app.Find<Button>("Sign in")), tolerance: 1);

        app.Tap("Catalog").WaitForScene(Scene.Catalog).Settle().Screenshot("header-column-catalog");
        var cards = Cards();
        Assert.Equal(cards.Left, LeftOf(Title()), tolerance: 1);

        app.Tap("Interior").Settle().Screenshot("header-column-rooms");
        // Cards is called again because the earlier result belongs to the page that was just left.
        Assert.Equal(Cards().Left, LeftOf(Arrow()), tolerance: 1);

        app.Tap("Home").WaitForScene(Scene.Home).OpenMenu().Tap("Settings").Shows("Language").Settle();
        var section = app.Find<TextBlock>("Application");
        Assert.Equal(LeftOf(section), LeftOf(Arrow()), tolerance: 1);
        app.Screenshot("header-column-settings");

        (app.Window.Width, app.Window.Height) = (432, 864);
        // The settings page stays open while the window shrinks, so the section found before is
        // still in the tree and is measured again after the new layout.
        app.Settle();
        Assert.Equal(16, LeftOf(Arrow()), tolerance: 1);
        Assert.Equal(16, LeftOf(section), tolerance: 1);
    }

    /// <summary>
    /// More than one header can be visible; the last one found is taken as the current page's.
    /// </summary>
    private HeaderView Header() => app.VisibleControls.OfType<HeaderView>().Last();

    private Control Title() => Header().label;

    private Control Arrow() => Header().backButton.GetVisualDescendants().OfType<Icon>().Single();

    private (double Left, double Right) Cards()
    {
        var cards = app.VisibleControls.OfType<ChoiceButtonController>().ToList();
        return (cards.Min(LeftOf), cards.Max(card => LeftOf(card) + card.Bounds.Width));
    }

    private double RightOfText(Button button)
    {
        var text = button.GetVisualDescendants().OfType<TextBlock>().Single();
        return LeftOf(text) + text.Bounds.Width;
    }

    /// <summary>
    /// TranslatePoint gives null for a control that is not in the window's tree, so measuring one
    /// from a closed page throws here.
    /// </summary>
    private double LeftOf(Control control) => control.TranslatePoint(default, app.Window)!.Value.X;
}
