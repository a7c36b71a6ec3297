using Halvo.Core.DataBean;
using Halvo.UI.Widgets.Choices;

namespace Halvo.App.Tests.Widgets;

/// <summary>Builds every widget and themed control once, and leaves a picture of them all.</summary>
public sealed class GalleryTests : WidgetTest
{
    [Theory]
    [InlineData("English", "Try again", "This field is required.")]
    [InlineData("Thai", "ลองอีกครั้ง", "กรุณากรอกข้อมูลในช่องนี้")]
    public void The_kit_is_drawn_in_either_language(string language, string retry, string required)
    {
        Speak(language);
        App.Window.Width = 4 * 432;
        var gallery = Show(new GalleryView());

        gallery.missing.ValidateInputAndShowError();
        gallery.tabs.SetSelected(SampleTab.Glass);
        gallery.status.ShowFailed(() => { });
        gallery.products.DisplayData(
            [new Product("Clear 6 mm") { id = 1050 }, new Product("Lotus Pond, laminated and toughened, 12.76 mm") { id = 1101 }],
            selectedIndex: 0,
            onClearSelection: () => { },
            onGotoSomething: () => { });
        gallery.menu.Init([new ChoiceButton("nav_catalog", imagepath: null, () => { })], ButtonListPanel.ButtonStyle.SmallText);
        App.Tap(gallery.typed).Tap(gallery.choice).Settle();

        App.Shows(retry, required).Screenshot($"widgets-gallery-{language}");
    }
}
