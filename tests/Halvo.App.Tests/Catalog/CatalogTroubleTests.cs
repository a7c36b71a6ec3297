/*
 * Makes chosen server operations fail, answer with nothing or wait, and checks what each catalogue
 * level shows. A fault from Faults.Fail, Faults.Hold or Answer lasts for its using block, and
 * leaving the block restores the server or lets held answers go. What stands inside a block is
 * therefore seen under the fault, and what follows it shows the recovery. Requests and history
 * rows are counted as well, because a late or repeated answer can leave the screen right and the
 * records wrong.
 */
namespace Halvo.App.Tests.Catalog;

/// <summary>Answers that fail, are empty or come late.</summary>
public sealed class CatalogTroubleTests : CatalogTest
{
    /// <summary>
    /// The second case arrives as a success, but its fields have the wrong types, such as a number
    /// where a list of series belongs. It has to end in the same message as a plain 500.
    /// </summary>
    [Theory]
    [InlineData(500, "")]
    [InlineData(200, """{"data":{"series":3,"series_information":3,"products":3,"price":"much"}}""")]
    public void Every_level_that_fails_says_so_and_can_be_tried_again(int status, string body)
    {
        App.Tap("Interior");
        foreach (var (operation, tap, result) in new[]
        {
            ("catalog.getseries", "Bathroom", "Clear Float"),
            ("catalog.getseriefilter", "Atelier", "Tessaline Clear"),
            ("catalog.getproductfilter", "Tessaline Clear", "Glacier"),
        })
        {
            using (App.Server.Faults.Fail(operation, status, body))
                App.Tap(tap).Shows("We could not load this.").Lacks("Loading").Screenshot($"catalog-failed-{tap}");
            // The fault is already lifted here, so the retry gets the real answer without the
            // level being tapped again.
            App.Tap("Try again").Shows(result).Lacks("We could not load this.");
        }

        using (App.Server.Faults.Fail(Details, status, body))
            App.Tap("Glacier").Shows("We could not load this product.").Tap("Dismiss");
        // A product whose details failed is not noted in the history.
        Assert.Empty(History);
        Open("Glacier").Shows("2,850 / ft²");
    }

    [Theory]
    [InlineData("Essentials", "Reeded Glass", "Classic Reed")]
    [InlineData("Atelier", "Tessaline Clear", "Glacier")]
    public void Glass_whose_package_does_not_come_is_not_passed_off_as_the_product(string series, string group, string product)
    {
        const string Notice = "Part of this glass could not be downloaded";
        App.Tap("All products").Tap(series).Tap(group).Settle();
        using (App.Server.Faults.Fail("addressable", 500))
            Open(product).Shows(Notice).Screenshot("catalog-incomplete");
        // Taken while the package is missing. It must differ from the picture after reopening,
        // which proves that the failed download was tried again and not remembered.
        var plain = PictureOnPage();

        App.Escape().Lacks(Notice);
        Assert.False(Open(product).Sees(Notice));
        Assert.NotEqual(plain, PictureOnPage());
    }

    [Fact]
    public void Empty_levels_have_their_own_look()
    {
        using (Answer("catalog.getseries", """{"series":[]}"""))
            App.Tap("Exterior").Shows("We have no glass for this room yet.").Screenshot("catalog-empty").Escape();
        using (Answer("catalog.getseriefilter", """{"series_information":[{"series_description":"","sub_series":[]}]}"""))
            App.Tap("Exterior").Tap("Colour").Shows("This series has no products yet.").Lacks("Clear Float");
        // The Escape goes back one level, and the next step taps Clear Float again and finds its
        // products: the empty answer was not kept.
        using (Answer("catalog.getproductfilter", """{"products":[]}"""))
            App.Tap("Essentials").Tap("Clear Float").Shows("Nothing here yet").Escape();
        using (Answer(Details, """{"price":12.5,"details":"","isCustomPrefab":0,"interlayers":[]}"""))
            App.Tap("Clear Float").Tap("Clear 6 mm").Shows("12.5 / ft²").Lacks("Loading").Lacks("You may also like");
    }

    [Fact]
    public void A_late_product_is_neither_shown_nor_recorded_under_the_next_one()
    {
        OpenClearFloat();
        // Frosted is opened once beforehand so that its details are known. It can then appear
        // below although the hold stops detail requests.
        Open("Frosted 6 mm").Escape();
        using (App.Server.Faults.Hold(Details))
        {
            App.Tap("Clear 6 mm").Shows("Loading").Lacks("/ ft²").Screenshot("catalog-product-loading").Escape();
            App.Tap("Frosted 6 mm").WaitUntil(() => CatalogTour.IsGlassWhole);
        }

        // The hold has ended, so the answer for Clear 6 mm arrives while Frosted is on the page.
        // Its price of 450 must not show there.
        Assert.False(App.Settle().Sees("450 / ft²"));
        Assert.Equal(["Frosted 6 mm"], History);

        // The late answer has filled its record all the same.
        App.Escape();
        Open("Clear 6 mm").Shows("450 / ft²");
        Assert.Single(Asked(Details), "1050");
    }

    [Fact]
    public void A_product_opened_twice_while_it_loads_is_fetched_and_recorded_once()
    {
        OpenClearFloat();
        // Both taps fall within the hold, so the second one finds the first request still under
        // way and has to join it.
        using (App.Server.Faults.Hold(Details))
            App.Tap("Clear 6 mm").Escape().Tap("Clear 6 mm");

        App.Shows("450 / ft²").Settle();
        Assert.Equal(["1050"], Asked(Details));
        Assert.Equal(1, Main.Instance.LibraryManager.GetHistoryCount());
    }

    [Fact]
    public void Back_works_while_a_level_loads_and_its_late_answer_changes_nothing()
    {
        // Exterior and Bathroom both ask for catalog.getseries, so both answers are held and
        // released together. Only the one for Bathroom may fill the page.
        using (App.Server.Faults.Hold("catalog.getseries"))
            App.Tap("Exterior").Shows("Loading").Escape().Tap("Interior").Tap("Bathroom");
        App.Settle().Shows("Reeded Glass").Lacks("Facade");

        using (App.Server.Faults.Hold("catalog.getproductfilter"))
            App.Tap("Clear Float").Shows("Loading").Escape();
        App.Settle().Shows("Bathroom", "Tinted Float").Lacks("Clear 6 mm");
    }
}
