/*
 * Drives the library through its screens as a user would, each test starting from the signed-in
 * designer of LibraryTest. Most tests seed data with FillLibrary, tap from the home tiles into a
 * section, then check both the texts on screen and the lists held by LibraryActivity.Instance.
 * Sections list newest first, so the expected orders are the reverse of the order in which the
 * data was saved. Several tests leave for the catalogue scene and come back, so they wait for the
 * scene and then read LibraryActivity.Instance again.
 */
using System.Globalization;
using Halvo.App.Library;
using Halvo.App.Tests.GlassDesign;
using Halvo.App.Tests.Login;
using Halvo.App.Tests.Requests;
using Halvo.App.Library.GlassDesigns;
using Halvo.Core.Enums;
using Halvo.Testing;
using Halvo.UI.Widgets.Products;

namespace Halvo.App.Tests.Library;

public sealed class LibraryJourneyTests : LibraryTest
{
    [Fact]
    public void Each_section_lists_its_entries_newest_first_and_back_leads_home()
    {
        // Seeds two designs, one room, two saved products and three views, so "2 in all" below
        // covers both the designs and the saved products, "1 in all" the room and "3 in all" the
        // history.
        FillLibrary();
        App.Tap("Library").Settle().Shows("My glass designs", "My rooms", "Saved products", "Recently viewed");
        App.Shows("2 in all", "1 in all", "3 in all").Screenshot("library-home");
        Assert.False(LibraryActivity.Instance.homeGridMenu.View.areaDesignTile.IsEmpty);

        App.Tap("My glass designs").Settle().Shows("Green shower screen", "Tea-tinted laminate").Screenshot("library-glass");
        // The laminate was saved before the green screen, so newest first puts the green one on
        // top.
        Assert.Equal(["Green shower screen", "Tea-tinted laminate"], LibraryActivity.Instance.glassDesignData.Select(p => p.name));
        App.Escape().Tap("Saved products").Settle().Shows("Bronze 6 mm", "Clear 6 mm").Screenshot("library-saved");
        // Within one SaveProducts call the later entry counts as newer: Clear is passed first and
        // Bronze second, so Bronze leads.
        Assert.Equal(["Bronze 6 mm", "Clear 6 mm"], LibraryActivity.Instance.catalogData.Select(p => p.name));
        App.Escape().Tap("Recently viewed").Settle().Screenshot("library-history");
        // The views were recorded as Green, Clear, Bronze and come back reversed.
        Assert.Equal(["Bronze 6 mm", "Clear 6 mm", "Green 6 mm"], LibraryActivity.Instance.historyData.Select(p => p.name));
        App.Escape().Tap("My rooms").Settle().Shows("Kitchen by the window").Screenshot("library-rooms");
        App.Escape().Shows("Recently viewed");
    }

    [Fact]
    public void An_empty_library_says_so_on_every_tile_and_in_every_section()
    {
        // The library is deliberately not filled here, so the texts for empty lists are what the
        // tiles have to show.
        App.Tap("Library").Settle().Shows("Glass you design and save appears here.", "Products you save in the catalog appear here.");
        var view = LibraryActivity.Instance.homeGridMenu.View;
        foreach (var tile in new[] { view.glassDesignTile, view.areaDesignTile, view.catalogTile, view.historyTile })
        {
            // No row of blank pictures: the text of an empty list stands in their place.
            Assert.True(tile.IsEmpty);
            Assert.False(tile.cells.IsVisible);
        }

        App.Screenshot("library-home-empty");
        App.Tap("My rooms").Shows("Rooms you photograph with glass appear here.").Screenshot("library-rooms-empty");
        App.Escape().Tap("Saved products").Shows("Products you save in the catalog appear here.").Escape();
    }

    [Fact]
    public void A_long_list_of_rooms_keeps_no_other_tile_waiting()
    {
        FillLibrary();
        // With the room from FillLibrary these make 41, enough that reading them is still going on
        // when the first design picture arrives.
        for (var room = 0; room < 40; room++)
            SaveRoom($"Room {room}");

        // Waits only for the first design's picture and not for the app to settle, because the
        // check needs the moment at which rooms are still being read.
        App.Tap("Library").WaitUntil(() => LibraryActivity.Instance.glassDesignGrid.imageList[0].Picture is not null);
        // The rooms are read one a frame; the designs, the saved products and the history are shown meanwhile.
        Assert.False(LibraryActivity.Instance.dataLoaded);
        App.Shows("2 in all").Screenshot("library-home-rooms-still-reading");
        // The rooms tile must not show a count that is still growing, so its caption stays empty;
        // a null text is taken as empty too.
        Assert.Empty(LibraryActivity.Instance.homeGridMenu.View.areaDesignTile.caption.Text ?? "");

        // Once everything is read the caption gives the full count, 40 rooms and the seeded one.
        App.WaitUntil(() => LibraryActivity.Instance.inited).Settle().Shows("41 in all");
    }

    [Fact]
    public void A_glass_design_shows_its_layers_and_note_and_fills_the_window()
    {
        FillLibrary();
        App.Tap("Library").Tap("My glass designs").Tap("Tea-tinted laminate").Settle();
        App.Shows("Glass layers", "For the stair window").Screenshot("library-glass-detail");
        var detail = LibraryActivity.Instance.glassDesignController;
        Assert.Equal(LibraryGlassDesignController.UIState.ProductDetail, detail.currentState);
        // The size is the one the design was saved with, 300 x 200 mm, not a default.
        Assert.Equal((300f, 200f), (detail.detailController.width, detail.detailController.height));
        // A thickness of 6 mm over a width of 300 mm is 0.02, which shows that the pane is drawn
        // to scale.
        Assert.Equal(0.02f, SampleSizeTests.ThicknessOverWidth(detail.detailController.productRendererController), 1e-4);

        App.Tap("Full screen").Settle().Screenshot("library-glass-fullscreen");
        // Full screen puts the back camera's picture behind the glass. Escape must switch it off
        // again, or the feed would go on behind the normal page.
        Assert.True(detail.detailController.productRendererController.enableBackCameraFeed);
        App.Escape().Shows("For the stair window");
        Assert.False(detail.detailController.productRendererController.enableBackCameraFeed);
        // A design saved at 100 x 100 mm draws its 6 mm pane three times as thick beside its width.
        App.Escape().Tap("Green shower screen").Settle();
        // The same 6 mm over 100 mm gives 0.06.
        Assert.Equal(0.06f, SampleSizeTests.ThicknessOverWidth(detail.detailController.productRendererController), 1e-4);
        App.Escape().Escape().Shows("Recently viewed");
    }

    [Fact]
    public void A_saved_product_opens_in_the_catalogue_and_back_returns_to_the_saved_products()
    {
        FillLibrary();
        App.Tap("Library").Tap("Saved products").Tap("Bronze 6 mm").WaitForScene(Scene.Catalog).Settle();
        App.Shows("520 / ft²").Escape().WaitForScene(Scene.Library).Settle().Shows("Bronze 6 mm", "Clear 6 mm");
        // Back must land in the section the product was opened from, not on the library's home; a
        // further Escape then leads there.
        Assert.True(LibraryActivity.Instance.savedProductController.IsShown);
        App.Screenshot("library-saved-again").Escape().Settle().Shows("2 in all");
    }

    [Fact]
    public void A_product_opened_far_down_the_saved_products_comes_back_to_the_same_place()
    {
        // Thirty products, 1001 to 1030, make the list long enough to scroll, so that a lost
        // position would show.
        Library.SaveProducts([.. Enumerable.Range(1001, 30).Select(id => (id, $"Product {id}", "1"))]);
        App.Tap("Library").Tap("Saved products").Settle();
        var list = LibraryActivity.Instance.savedProductController.productList;
        list.SetNormalizePosition(0.6);
        App.Settle();
        // Takes a card that is on screen after the scroll; holders without a card or without data
        // are passed over, since they have no name to look for later.
        var card = App.VisibleControls.OfType<ProductListViewHolder>().First(card => card.Card?.data is not null);
        // The name is kept before the tap, because the scene with this card is left behind.
        var name = card.Card!.data!.name;
        App.Tap(card).WaitForScene(Scene.Catalog).Settle().Shows(name);

        App.Escape().WaitForScene(Scene.Library).Settle().Shows(name).Screenshot("library-saved-same-place");
        // The list is fetched again from the activity, as the one in "list" was taken before the
        // scene changed. The tolerance accepts 0.58 to 0.62.
        Assert.Equal(0.6, LibraryActivity.Instance.savedProductController.productList.GetNormalizePosition(), 0.02);
    }

    [Fact]
    public void A_sample_of_an_own_design_is_asked_for_from_its_page_and_the_library_says_it_was_sent()
    {
        FillLibrary();
        App.Tap("Library").Tap("My glass designs").Tap("Tea-tinted laminate").Settle().Tap("Request sample");
        // Walks the whole request: project name, shipping address, billing address copied from the
        // shipping one, then the review. The size must read 300x200 mm from the start, as it comes
        // from the design and is not typed in.
        App.Shows("300x200 mm").Type("Project name", "Stair window").Tap("Next").Tap("Add your address")
            .FillBangkokAddress("Krit").Tap("Save address").Tap("Next").Tap("Add your address").Tap("Same as shipping address")
            .Tap("Save address").Tap("Review request").Shows("Tea-tinted laminate", "Size : 300 x 200 mm");
        App.Screenshot("library-request-confirm").Tap("Send request").Tap("Send");
        App.Shows("Your request has been sent.").Screenshot("library-request-sent");

        // Exactly one request may go out, and one file request with it; a second would mean that
        // the sample was ordered twice.
        var sent = Assert.Single(App.Sent("accountant.designsample"));
        // The request names the design by its id on this device, written without culture-dependent
        // formatting.
        Assert.Equal(LibraryActivity.Instance.currentViewProduct!.id.ToString(CultureInfo.InvariantCulture), sent.Fields["design_local_id"]);
        Assert.Single(App.Sent("accountant.designsamplefile"));
        App.Tap("Dismiss").Shows("For the stair window");
    }

    [Fact]
    public void Back_from_a_viewed_product_opens_the_history_at_once_and_the_home_is_read_once_after()
    {
        FillLibrary();
        App.Tap("Library").Tap("Recently viewed").Settle();
        // A second tap while the catalogue loads opens nothing more.
        var history = LibraryActivity.Instance.historyController;
        // Index 2 is the oldest view, Green 6 mm, which makes its move to the front visible
        // further down.
        var green = LibraryActivity.Instance.historyData[2];
        // The handler is called directly, twice in a row, so that the second call surely comes
        // before the catalogue scene has loaded.
        history.OnSelectedProductChanged(green, 2);
        history.OnSelectedProductChanged(green, 2);
        App.WaitForScene(Scene.Catalog).Settle().Shows("490 / ft²");
        // One details request in the whole run shows that the second call was ignored.
        Assert.Equal(1, App.Requests.Count(request => request.Operation == "catalog.getproductdetails"));

        App.Escape().WaitForScene(Scene.Library).Settle();
        Assert.True(LibraryActivity.Instance.historyController.IsShown);
        Assert.False(LibraryActivity.Instance.homeGridMenu.IsShown);
        // Opening Green counted as a new view, so it moves from last to first. It is moved and not
        // added: the count stays at three.
        Assert.Equal(["Green 6 mm", "Bronze 6 mm", "Clear 6 mm"], LibraryActivity.Instance.historyData.Select(p => p.name));

        // Leaving the history is what brings up the home, and only then must its tiles have their
        // counts.
        App.Escape().Settle().Shows("2 in all", "3 in all");
        Assert.True(LibraryActivity.Instance.dataLoaded);
        Assert.Equal(3, LibraryActivity.Instance.historyData.Count);
    }

    [Fact]
    public void A_withdrawn_product_is_left_out_and_a_failed_check_keeps_every_product()
    {
        FillLibrary();
        // The server does not list this id as active, so a working check drops it from the saved
        // products.
        Library.SaveProducts((999_999, "Withdrawn 4 mm", "1"));
        // While this fault holds, the check for active products answers 500. No answer must not be
        // read as "withdrawn", so all three products stay.
        using (App.Server.Faults.Fail("catalog.checkactiveproducts", 500))
        {
            App.Tap("Library").Tap("Saved products").Settle().Shows("Withdrawn 4 mm", "Bronze 6 mm", "Clear 6 mm");
            App.Escape().Escape();
        }

        // The fault has ended. Going to the home scene and back makes the library read its
        // products anew, and this time the check removes the withdrawn one.
        App.Tap("Home").WaitForScene(Scene.Home).Tap("Library").Tap("Saved products").Settle().Shows("Bronze 6 mm");
        Assert.DoesNotContain("Withdrawn 4 mm", LibraryActivity.Instance.catalogData.Select(p => p.name));
    }

    [Fact]
    public void The_bar_leads_home_from_a_section_opened_on_the_way_back_and_the_home_is_read()
    {
        FillLibrary();
        App.Tap("Library").Tap("Saved products").Tap("Clear 6 mm").WaitForScene(Scene.Catalog).Settle();
        App.Escape().WaitForScene(Scene.Library).Settle().Shows("Bronze 6 mm");
        // Here the library was re-entered directly in a section, so its home has not been shown
        // yet; tapping the bar has to open it and load the counts.
        App.Tap("Library").Settle().Shows("My glass designs", "2 in all", "3 in all");
        Assert.True(LibraryActivity.Instance.dataLoaded);
    }
}
