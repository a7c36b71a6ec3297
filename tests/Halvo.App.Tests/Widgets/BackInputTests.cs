/*
 * Checks what answers a back request, made with Escape or with a swipe from the left edge. The
 * constructor builds an outer header that is shown and an inner one that starts hidden, and their
 * buttons write their names to pressed. One GoBackInputHandler holds both buttons; open popups
 * take the input before it reaches them.
 */
using Avalonia;
using Avalonia.Controls;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Back;
using Halvo.UI.Widgets.Panels;

namespace Halvo.App.Tests.Widgets;

public sealed class BackInputTests : WidgetTest
{
    private readonly List<string> pressed = [];
    private readonly ViewComponent inner;

    public BackInputTests()
    {
        var (outerHeader, innerHeader) = (Show(new HeaderView()), new HeaderView());
        outerHeader.backButton.OnClick(() => pressed.Add("outer"));
        innerHeader.backButton.OnClick(() => pressed.Add("inner"));
        inner = Scene.AddChild(new ViewComponent(innerHeader), active: false);
        // The order matters: the innermost button comes first, and the first one that is shown
        // gets the press.
        Scene.AddChild(new GoBackInputHandler { backButtons = [innerHeader.backButton, outerHeader.backButton] });
    }

    [Fact]
    public void Escape_presses_the_innermost_back_button_that_is_shown()
    {
        App.Escape();
        inner.Show();
        App.Settle().Escape();
        inner.Hide();
        App.Escape();

        Assert.Equal(["outer", "inner", "outer"], pressed);
    }

    [Fact]
    public void Back_input_returns_only_when_the_last_popup_has_closed()
    {
        var closeButton = new Button();
        var lower = OpenPopup(new PopupPanalCloseArea());
        var upper = OpenPopup(new PopupPanalCloseArea { closeButton = closeButton });
        closeButton.OnClick(upper.Hide);

        // The first Escape closes the upper popup through its button. The lower popup has no close
        // button, so the second Escape and the swipe leave it open, yet it still keeps them from
        // the outer header.
        App.Escape().Escape().Drag(new Point(4, 400), new Vector(200, 0));
        Assert.Equal((false, true), (upper.IsShown, lower.IsShown));
        Assert.Empty(pressed);

        lower.Hide();
        App.Escape();
        Assert.Equal(["outer"], pressed);
    }

    [Fact]
    public void Only_a_quick_swipe_to_the_right_from_the_edge_goes_back()
    {
        (double StartX, Vector By, int Frames, bool Counts)[] swipes =
        [
            (4, new(200, 20), 8, true),
            (40, new(200, 0), 8, false),
            (4, new(40, 0), 8, false),
            (4, new(120, -200), 8, false),
            (4, new(200, 0), 50, false),
        ];

        // The swipe that counts starts at x 4 and moves 200 right in 8 frames. Each other row
        // spoils one thing: a start at 40, a length of 40, a climb of 200 against 120 across, or
        // 50 frames.
        Assert.All(swipes, swipe =>
        {
            // The rows share one list, so it is emptied to count each swipe alone.
            pressed.Clear();
            App.Drag(new Point(swipe.StartX, 400), swipe.By, swipe.Frames);
            Assert.Equal(swipe.Counts ? 1 : 0, pressed.Count);
        });
    }

    private ViewComponent OpenPopup(PopupPanalCloseArea closeArea)
    {
        var popup = Scene.AddChild(new ViewComponent(new UserControl(), ViewLayer.Popup));
        popup.SceneObject.Add(closeArea);
        return popup;
    }
}
