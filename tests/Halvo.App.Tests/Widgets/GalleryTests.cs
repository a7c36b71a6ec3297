/*
 * Puts all of GalleryView on screen and checks it as a whole, where the other widget tests take
 * one part at a time. The constructor shows a new gallery for each test, which then fills it in
 * one language, works the toolkit's own controls through their templates, or floods it with long
 * text. The screenshots record the look; the assertions cover only texts, values and bounds.
 */
using Avalonia;
using Avalonia.Controls.Primitives;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.VisualTree;
using Halvo.Core.DataBean;
using Halvo.UI.Widgets.Choices;

namespace Halvo.App.Tests.Widgets;

/// <summary>Builds every widget and themed control once, and leaves a picture of them all.</summary>
public sealed class GalleryTests : WidgetTest
{
    private readonly GalleryView gallery;

    public GalleryTests()
    {
        // The window is widened before the gallery is shown, so its first layout already has the
        // full width.
        App.Window.Width = 4 * 432;
        gallery = Show(new GalleryView());
    }

    [Theory]
    [InlineData("English", "Try again", "This field is required.")]
    [InlineData("Thai", "ลองอีกครั้ง", "กรุณากรอกข้อมูลในช่องนี้")]
    public void The_kit_is_drawn_in_either_language(string language, string retry, string required)
    {
        Speak(language);
        // The two expected texts have to be brought up first: the required message by validating
        // the empty field, the retry label by the failed status below.
        gallery.missing.ValidateInputAndShowError();
        gallery.tabs.SetSelected(SampleTab.Glass);
        gallery.status.ShowFailed(() => { });
        gallery.products.DisplayData(
            [new Product("Clear 6 mm") { id = 1050 }, new Product("Lotus Pond, laminated, 12.76 mm") { id = 1101 }],
            selectedIndex: 0,
            onClearSelection: () => { },
            onGotoSomething: () => { });
        gallery.menu.Init([new ChoiceButton("nav_catalog", imagepath: null, () => { })], ButtonListPanel.ButtonStyle.SmallText);
        App.Tap(gallery.typed).Tap(gallery.choice).Settle();

        App.Shows(retry, required).Screenshot($"widgets-gallery-{language}");
    }

    [Fact]
    public void The_toolkits_controls_still_work_in_our_templates()
    {
        App.Tap(gallery.slider).Tap(gallery.toggle);
        // The tap should bring the slider to about 50; the range leaves 2 either way for the exact
        // spot.
        Assert.InRange(gallery.slider.Value, 48, 52);
        Assert.True(gallery.toggle.IsChecked);

        // Single also demands that the list has one scroll thumb and no more.
        var thumb = gallery.list.GetVisualDescendants().OfType<Thumb>().Single();
        App.Drag(App.CentreOf(thumb), new Vector(0, 40));
        Assert.True(gallery.list.Scroll!.Offset.Y > 0);

        // Cut removes only what is selected, so Ctrl+A comes first, and the right click that opens
        // the menu must leave the selection alone.
        App.Tap(gallery.missing.inputField).Type("pane").Press(PhysicalKey.A, RawInputModifiers.Control);
        var box = App.CentreOf(gallery.missing.inputField);
        App.Window.MouseDown(box, MouseButton.Right);
        App.Window.MouseUp(box, MouseButton.Right);
        // Cutting goes through the clipboard and may end after the tap returns, so the empty text
        // is waited for.
        App.Screenshot("widgets-menu").Tap("Cut").WaitUntil(() => gallery.missing.GetText() == "", "the text to be cut");
    }

    [Fact]
    public void Any_text_leaves_the_layout_as_it_was()
    {
        // Sixteen UTF-16 units repeated 700 times make 11,200, with tags, quotes, braces, an
        // underscore and an emoji that could be taken for markup or a format.
        var text = string.Concat(Enumerable.Repeat("<b>\"🙂\"</b> {x}_", 700));
        var before = gallery.typed.Bounds;

        gallery.typed.SetText(text);
        gallery.header.SetText(text);
        gallery.products.DisplayData([new Product(text)]);
        App.Tap(gallery.slider).Press(PhysicalKey.Tab, RawInputModifiers.Shift).Press(PhysicalKey.Tab);
        App.Screenshot("widgets-long-text");

        // The field must keep its place and size whatever it holds, and the header must hold the
        // text unchanged, sign for sign.
        Assert.Equal(before, gallery.typed.Bounds);
        Assert.Equal(text, gallery.header.label.Text);
    }
}
