using Avalonia.Controls;
using Avalonia.Input;

namespace Halvo.App.Tests.Catalog;

public sealed class PriceEstimateTests : CatalogTest
{
    public PriceEstimateTests()
    {
        OpenClearFloat();
        Open("Clear 6 mm").Tap("Estimate price");
    }

    private static (string, string) Typed => (Page.enterSizePanel.width.GetText(), Page.enterSizePanel.height.GetText());

    [Fact]
    public void Every_unit_gives_the_size_as_typed_and_the_price_by_a_300_mm_foot()
    {
        foreach (var (unit, width, height, area, price) in new[]
        {
            ("mm", "1000", "1000", "11.11", "5,000.00"),
            ("cm", "150", "200", "33.33", "15,000.00"),
            ("m", "12.34", "56.78", "7,785.17", "3,503,326.00"),
            ("in", "10", "10", "0.72", "322.58"),
            ("ft", "10", "0.5", "5.00", "2,250.00"),
        })
        {
            Assert.Equal(("", ""), Typed);
            Choose(unit).Type("Width", width).Type("Height", height).Press(PhysicalKey.Enter);
            App.Shows($"{width} x {height}", unit, $"Area {area} ft²", $"Starting at {price} baht");
            App.Tap(unit == "cm" ? "Close" : "Done").Tap("Estimate price").Shows("mm");
            Assert.Equal(0, Page.enterSizePanel.unitDropdown.SelectedIndex);
        }
    }

    [Fact]
    public void Editing_keeps_the_size_and_another_unit_rewrites_it_in_six_digits()
    {
        App.Type("254").Press(PhysicalKey.Enter).Type("1000").Tap("Calculate").Tap("Edit size");
        Assert.Equal(("254", "1000"), Typed);
        Choose("in");
        Assert.Equal(("10", "39.3701"), Typed);

        App.Type("Height", "");
        Choose("ft");
        Assert.Equal(("10", ""), Typed);
        App.Type("Height", "2").Tap("Calculate").Shows("Area 20.00 ft²");
    }

    [Fact]
    public void What_is_no_size_is_refused()
    {
        App.Tap("Calculate").Shows("This field is required.");
        Assert.True(Page.enterSizePanel is { width.HasError: true, height.HasError: true });

        App.Type("Height", "900");
        foreach (var text in new[] { "0", "-5", ".", "1.2.3" })
            App.Type("Width", text).Tap("Calculate").Shows("Enter a number above 0.");

        Page.enterSizePanel.width.SetText(new string('9', 50));
        App.Tap("Calculate").Shows("Enter a number above 0.").Escape().Shows("450 / ft²");
    }

    private AppDriver Choose(string unit) => App.Tap(App.Find<ComboBox>("Unit")).Tap(App.Find<ComboBoxItem>(unit));
}
