/*
 * Walks through the catalogue as a user does, from areas to rooms, groups, products and the price
 * estimate, and back again. The first class works through the app, controller and page helpers of
 * CatalogTest, while the Thai class launches an app of its own in that language. Besides visible
 * texts, the tests check the requests sent, the history count and the rendered glass.
 */
using System.Security.Cryptography;
using Halvo.Core.Managers;
using Halvo.UI.Widgets.Lists;

namespace Halvo.App.Tests.Catalog;

public sealed class CatalogJourneyTests : CatalogTest
{
    [Fact]
    public void A_room_leads_to_a_product_and_its_price_and_back_retraces_every_step()
    {
        App.Settle().Screenshot("catalog-areas");
        App.Tap("Interior").Settle().Screenshot("catalog-rooms");
        App.Tap("Bathroom").Settle().Screenshot("catalog-groups");
        App.Tap("Clear Float").Settle().Screenshot("catalog-products");
        App.Tap("Clear 6 mm").Settle().Shows("450 / ft²", "The everyday pane").Lacks("Home").Screenshot("catalog-product");
        App.Tap("Estimate price").Type("Width", "1200").Type("Height", "900").Screenshot("catalog-size").Tap("Calculate");
        // The price is the area times the product's rate: 12.00 x 450 = 5,400.00.
        App.Shows("1,200 x 900", "Area 12.00 ft²", "Starting at 5,400.00 baht").Screenshot("catalog-estimate");

        App.Escape().Shows("Estimate price");
        App.Escape().Shows("Clear Float", "Frosted 6 mm", "Home");
        App.Tap("Back").Shows("Bathroom", "Tinted Float");
        App.Escape().Shows("Living room");
        App.Escape().Escape().Shows("All products");
    }

    [Fact]
    public void Every_menu_entry_leads_to_products_and_back_to_its_own_menu()
    {
        // Order matters: Interior only opens the submenu that holds the four rooms after it, so
        // the two entries outside that submenu come first.
        foreach (var entry in new[] { "Exterior", "All products", "Interior", "Bathroom", "Kitchen", "Bedroom", "Living room" })
        {
            App.Tap(entry).Settle();
            if (entry == "Interior")
                continue;

            // The second FirstCard() is evaluated after Settle, so it finds the first product on
            // the new page and not the group card just tapped.
            App.Tap(FirstCard()).Settle().Tap(FirstCard()).WaitUntil(() => CatalogTour.IsGlassWhole);
            App.Escape().Escape().Shows(entry).Escape();
        }

        // One request for each entry but Interior, in the order tapped; All products asks with an
        // empty value.
        Assert.Equal(["7", "", "3", "6", "4", "5"], Asked("catalog.getseries"));
        Assert.Equal(6, Main.Instance.LibraryManager.GetHistoryCount());
        App.Tap("Kitchen").Shows("Essentials").Tap("Catalog").Shows("All products");

        PictureCard FirstCard() => App.VisibleControls.OfType<PictureCard>().First();
    }

    [Fact]
    public void The_built_in_documents_lead_to_a_product_without_a_catalogue_request()
    {
        // Must be switched before the first tap, or the pages would load from the server and break
        // the check on requests.
        Controller.modelContainer.DataSource = DataManager.DataSource.MockupDevice;
        App.Tap("Exterior").Tap("Atelier").Tap("Tessaline Clear");
        Open("Glacier").Shows("2,850 / ft²");

        Assert.DoesNotContain(App.Requests, request => request.Operation.StartsWith("catalog.get", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_demo_product_opens_and_shows_a_glass_of_its_own()
    {
        OpenClearFloat();
        Open("Clear 6 mm");
        // Takes the glass away to get a picture of the bare room, against which each product is
        // compared.
        Page.Clear();
        var emptyRoom = PictureOnPage();
        App.Escape();

        Dictionary<string, string> productByPicture = [];
        foreach (var card in new CatalogTour(App).Cards())
        {
            App.Tap(card).WaitUntil(() => CatalogTour.IsGlassWhole);
            var picture = PictureOnPage();
            var name = Page.currentViewingProduct!.name;
            // Differences of up to 2 in a byte are ignored, and more than a twentieth of the bytes
            // must differ: over 20,000 in a picture of 400,000.
            var changed = picture.Zip(emptyRoom).Count(pair => Math.Abs(pair.First - pair.Second) > 2);
            Assert.True(changed > picture.Length / 20, $"The glass of {name} is not to be seen.");

            var print = Convert.ToHexString(SHA256.HashData(picture));
            // The hash serves as the key, so TryAdd fails when two products give identical
            // pictures. The message is built even on success, and its lookup works because the key
            // is present by then either way.
            Assert.True(productByPicture.TryAdd(print, name), $"{name} looks like {productByPicture[print]}.");
        }

        // Guards against a tour that finds few cards, which would let the loop pass with little
        // checked.
        Assert.True(productByPicture.Count > 130, $"Only {productByPicture.Count} products were found.");
        Assert.DoesNotContain(App.World.Log.Problems, problem => !problem.StartsWith("Curve glass", StringComparison.Ordinal));
    }
}

public sealed class ThaiCatalogJourneyTests
{
    [Fact]
    public void The_whole_way_is_in_Thai()
    {
        using var app = new AppDriver(new Launch { Language = "Thai" });
        app.Tap("แคตตาล็อก").Tap("ภายในอาคาร").Settle().Screenshot("catalog-rooms-th");
        app.Tap("ห้องนั่งเล่น").Tap("งานศิลป์").Settle().Screenshot("catalog-groups-th");
        app.Tap("เทสซาลีน โปร่งแสง").Tap("เนินทรายอำพัน").Settle().Shows("สันทรายต้องลม").Screenshot("catalog-product-th");
        // A width of 0 is submitted first; the valid size typed afterwards must still lead to an
        // estimate.
        app.Tap("ประเมินราคา").Type("ความกว้าง", "0").Tap("คำนวณ").Screenshot("catalog-size-th");
        app.Type("ความกว้าง", "1200").Type("ความสูง", "900").Tap("คำนวณ");
        app.Shows("เริ่มต้นที่ 35,400.00 บาท").Screenshot("catalog-estimate-th");
    }
}
