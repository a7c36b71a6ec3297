/*
 * Types sizes into the price estimate of Clear 6 mm, which costs 450 per square foot, and checks
 * area, price, conversion and refusals. The constructor opens the estimate, so each test starts
 * with the empty form in millimetres. Choose changes the unit and Typed reads both boxes back. A
 * foot counts as 300 mm here, so a square foot is 90,000 mm².
 */
using Avalonia.Controls;
using Avalonia.Input;
using Halvo.UI.Localization;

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
        // For 1,000 x 1,000 mm, 1,000,000 / 90,000 gives 11.11 ft² and 5,000.00 baht. The price
        // comes from the unrounded area, as 11.11 x 450 would give 4,999.50. An inch stays 25.4
        // mm: 254 x 254 / 90,000 is 0.72.
        foreach (var (unit, width, height, size, area, price) in new[]
        {
            ("mm", "1000", "1000", "1,000 x 1,000", "11.11", "5,000.00"),
            ("cm", "150", "200", "150 x 200", "33.33", "15,000.00"),
            ("m", "1.234", "5.678", "1.234 x 5.678", "77.85", "35,033.26"),
            ("in", "10", "10", "10 x 10", "0.72", "322.58"),
            ("ft", "10", "0.5", "10 x 0.5", "5.00", "2,250.00"),
        })
        {
            Assert.Equal(("", ""), Typed);
            Choose(unit).Type("Width", width).Type("Height", height).Press(PhysicalKey.Enter);
            App.Shows(size, unit, $"Area {area} ft²", $"Starting at {price} baht");
            // Both ways out of the result, Close and Done, must leave an empty form in millimetres
            // for the next round.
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
        // 254 / 25.4 is 10, and 1000 / 25.4 is 39.37007..., cut to six digits.
        Assert.Equal(("10", "39.3701"), Typed);

        App.Type("Height", "");
        Choose("ft");
        // With one side empty nothing is converted: the 10 inches become 10 feet, and 10 x 2 gives
        // the 20.00 ft² below.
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

        // Fifty nines exceed the range of a float, about 3.4e38, and count as no number. The
        // eleven nines in the next test are merely too long.
        Page.enterSizePanel.width.SetText(new string('9', 50));
        App.Tap("Calculate").Shows("Enter a number above 0.").Escape().Shows("450 / ft²");
    }

    [Fact]
    public void A_side_longer_than_any_glass_is_refused_and_a_number_stays_as_it_was_typed()
    {
        // The limit is 10,000 mm, itself allowed. In feet, 33.33 x 300 is 9,999 mm and passes,
        // while 33.34 x 300 is 10,002 mm and does not.
        foreach (var (unit, longest, tooLong, limit) in new[]
        {
            ("mm", "10000", "10001", "10,000\u00A0mm"),
            ("m", "10", "10.01", "10\u00A0m"),
            ("ft", "33.33", "33.34", "33.33\u00A0ft"),
        })
        {
            Choose(unit).Type("Width", tooLong).Type("Height", "1").Tap("Calculate").Shows($"No glass is made longer than {limit}.");
            Assert.True(Page.enterSizePanel.width.HasError);
            App.Type("Width", longest).Tap("Calculate").Shows("Starting at").Tap("Edit size");
            Assert.Equal((longest, "1"), Typed);
            App.Tap("Close").Tap("Estimate price");
        }

        // Leaving the box once wrote a float's rounding back into it.
        App.Type("Width", "99999999999").Type("Height", "1234.5678").Tap("Calculate");
        Assert.Equal(("99999999999", "1234.5678"), Typed);
        App.Shows("No glass is made longer than 10,000\u00A0mm.");
    }

    [Fact]
    public void The_page_and_its_estimate_name_the_unit_in_the_same_words_in_Thai()
    {
        App.Tap("Close").Escape().Escape().Escape().Shows("Interior");
        Main.Instance.LocalizationManager.SetLanguage(LanguageManager.LanguageType.Thai);
        App.Tap("ภายในอาคาร").Tap("ห้องน้ำ").Tap("กระจกโฟลตใส").Settle();
        Open("ใส 6 มม.").Shows("450 / ตร.ฟุต").Tap("ประเมินราคา");
        App.Type("ความกว้าง", "3000").Type("ความสูง", "3000").Tap("คำนวณ").Shows("พื้นที่ 100.00 ตร.ฟุต", "เริ่มต้นที่ 45,000.00 บาท");
        Assert.DoesNotContain(App.VisibleTexts, text => text.Contains("ft", StringComparison.Ordinal));
        App.Screenshot("catalog-estimate-thai");
    }

    /// <summary>
    /// The item is looked up only after the first tap has opened the list, because C# evaluates the
    /// call on the left before the argument on the right.
    /// </summary>
    private AppDriver Choose(string unit) => App.Tap(App.Find<ComboBox>("Unit")).Tap(App.Find<ComboBoxItem>(unit));
}
