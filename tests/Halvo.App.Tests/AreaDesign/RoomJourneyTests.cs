/*
 * Drives the signed-in app through the room menus, a room and its product chooser, and checks
 * which glass each pane ends up showing. Tests first fill the library with Save or SaveDesign,
 * then go in through Enter or EnterBathroom, and act on panes through Open and Choose, which click
 * the marker drawn on the picture. Results are read from the live scene objects rather than from
 * the screen alone. xUnit builds a new instance for each test, so each starts with its own
 * AppDriver, which Dispose ends. Server replies are held back or spoiled by faults that last as
 * long as their using scope.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Halvo.App.AreaDesign;
using Halvo.App.AreaDesign.Chooser;
using Halvo.App.AreaDesign.Rooms;
using Halvo.Core.Database;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.JSONParser;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.Engine.Scenes;
using Halvo.Engine.Storage;
using Halvo.Rendering.Rooms;
using Halvo.Testing;
using Halvo.UI.Controls;
using Halvo.UI.Widgets.Products;

namespace Halvo.App.Tests.AreaDesign;

public sealed class RoomJourneyTests : IDisposable
{
    private const string Details = "catalog.getproductdetails";
    private const int Lotus = 1101;
    private const int Clear = 1050;
    /// <summary>
    /// Station index from which the shower screen and the privacy screen both have a marker to
    /// click; EnterBathroom jumps here because Open needs the marker in view.
    /// </summary>
    private const int BothPanesInSight = 1;

    private readonly AppDriver app = new AppDriver().SignIn(TestClient.Designer);

    private static Standard3DDesignController Controller => Standard3DDesignController.Instance;

    /// <summary>
    /// Looked up on each use, so it stays right after one room is left and another entered. Single
    /// throws unless exactly one Room is in the scene.
    /// </summary>
    private static Room Room => SceneManager.FindAll<Room>().Single();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_product_saved_in_the_catalogue_goes_on_every_pane_of_every_room()
    {
        app.Tap("Catalog").Tap("Interior").Tap("Bathroom").Tap("Tinted Float").Tap("Bronze 6 mm").Tap("Save to library");
        app.Escape().Tap("Area design").Settle().Screenshot("area-modes");
        app.Tap("Furnished 3D rooms").Settle().Screenshot("area-rooms");

        foreach (var name in new[] { "Bathroom", "Kitchen", "Bedroom", "Living room", "Exterior" })
        {
            Enter(name);
            app.Screenshot($"room-{name}");
            for (var station = 0; station < Room.Stations.camPos.Count; station++)
            {
                // A room starts at station 0 and each drag below moves on by one, so the loop
                // index and the station must agree.
                Assert.Equal(station, Room.Stations.numchoose);
                // Where is lazy: each pane is tested only when its turn comes, so one that got
                // bronze through an earlier choice is skipped. Panes without a visible marker are
                // left for a later station.
                foreach (var pane in Controller.glassPanes.Where(pane => !ShowsBronze(pane) && IsInSight(pane)))
                    Choose(pane, "Bronze 6 mm").Screenshot($"room-{name}-chooser").Escape();
                app.Drag(new Point(500, 90), new Vector(-120, 0));
                FinishGlide();
            }

            // Asks the scene for its panes instead of using glassPanes, so the check doesn't
            // depend on which panes that list holds or which were clicked.
            Assert.All(SceneManager.FindAll<ChangableGlassPanelController>(), pane => Assert.True(ShowsBronze(pane)));
            app.Escape().Shows("Furnished 3D rooms", "Area design");
            // Enter asserted 864 x 432 inside the room; leaving must turn the screen back to
            // portrait.
            Assert.Equal((432, 864), (Screen.Width, Screen.Height));
        }

        static bool ShowsBronze(ChangableGlassPanelController pane) => pane.ShownProduct?.name == "Bronze 6 mm";
    }

    [Fact]
    public void Late_details_go_to_the_pane_they_were_chosen_for_and_only_while_they_are_its_latest_choice()
    {
        Save(Clear, Lotus);
        EnterBathroom();
        var (shower, privacy) = (Pane("Shower screen"), Pane("Privacy screen"));

        // While the block lasts, replies to the details request are held, so all the choices are
        // made before any details arrive. Leaving the block lets them through.
        using (app.Server.Faults.Hold(Details))
        {
            Open(shower).Tap("Product 1101").Escape();
            // Clear Glass is the later choice here, so the held reply for 1050 is out of date when
            // it arrives and must not be shown.
            Open(privacy).Tap("Product 1050").Tap("Clear Glass");
        }

        app.Settle();
        // Panes linked to the shower screen must show the same product as the shower screen
        // itself.
        Assert.All(shower.linkedPane.Append(shower), pane => Assert.Equal(Lotus, pane.ShownProduct!.id));
        Assert.NotEqual(Clear, privacy.ShownProduct!.id);
    }

    [Fact]
    public void Choosing_twice_doubles_nothing_and_bad_details_leave_the_pane_as_it_was()
    {
        Save(Clear, Lotus);
        EnterBathroom();
        var shower = Pane("Shower screen");
        // The chooser is still open after Choose, so the second tap picks the same product again.
        // A repeated load that added to the first would leave two interlayers and fail Single.
        Choose(shower, "Product 1050").Tap("Product 1050").Settle();
        Assert.Single(shower.ShownProduct!.interlayers);

        // Three ways to fail: an error status, a body that isn't JSON, and valid JSON whose price
        // is text.
        foreach (var (status, body) in new[] { (500, ""), (200, "<html>"), (200, """{"data":{"price":"free"}}""") })
        {
            // Disposed at the end of each round, so one fault is gone before the next is set. The
            // pane must still show 1050 and have stopped loading.
            using var fault = app.Server.Faults.Fail(Details, status, body);
            app.Tap("Product 1101").Shows("We could not load this product").Settle();
            Assert.Equal((Clear, false), (shower.ShownProduct.id, shower.IsLoading));
        }

        app.Escape();
        Open(shower);
        Assert.Equal((true, false), (IsMarked("Product 1050"), IsMarked("Product 1101")));
    }

    [Fact]
    public void A_pane_may_refuse_a_product_line_and_each_pane_remembers_its_own_choice()
    {
        Save(Clear, Lotus);
        EnterBathroom();
        var (shower, privacy) = (Pane("Shower screen"), Pane("Privacy screen"));
        var standard = privacy.ShownProduct;

        Choose(shower, "Product 1050").Escape();
        // Save gives 1101 the group code "17", which this pane refuses. The first Escape closes
        // the message and the second the chooser.
        Choose(privacy, "Product 1101").Shows("cannot go on this pane").Escape().Escape();
        // Compares the reference, so even an equal product loaded afresh would fail.
        Assert.Same(standard, privacy.ShownProduct);

        Open(shower);
        Assert.True(IsMarked("Product 1050"));
        // In the first test a leftward drag of this length changes the station; with the chooser
        // open it must not.
        app.Drag(new Point(400, 20), new Vector(-120, 0));
        Assert.Equal(BothPanesInSight, Room.Stations.numchoose);
    }

    [Fact]
    public void Without_a_default_glass_clearing_does_nothing()
    {
        // Set before the restart, so that the restarted app fails to get its interlayer list and
        // has no default glass.
        using var fault = app.Server.Faults.Fail("design.getinterlayerlist", 500);
        app.Restart().WaitForScene(Scene.Home).Settle();
        Save(Clear);
        EnterBathroom();
        var shower = Pane("Shower screen");

        using (app.Server.Faults.Hold(Details))
            Open(shower).Tap("Product 1050").Tap("Clear Glass");
        app.WaitUntil(() => !shower.IsLoading, "the glass").Settle();

        Assert.Contains("Invalid default glass code", app.World.Log.Problems);
        Assert.Equal(Clear, shower.ShownProduct!.id);
        app.Escape();
        Open(shower);
        Assert.True(IsMarked("Product 1050"));
    }

    [Fact]
    public void The_chooser_keeps_the_selection_that_it_first_opens_on()
    {
        SaveDesign("My bronze");
        EnterBathroom();

        // Opens on library item 0, the id SaveDesign gives its design, and with no pane. Moving
        // between the tabs must not lose that mark.
        Controller.productSelectorPanel.OpenPanel(new(FromLibrarySelectionSource.Library, 0), null);
        app.Settle().Tap("Saved products").Tap("My designs");

        Assert.True(IsMarked("My bronze"));
    }

    [Fact]
    public void An_own_design_is_shown_at_once_by_keyboard_and_again_in_low_quality()
    {
        SaveDesign("My bronze");
        EnterBathroom();
        var shower = Pane("Shower screen");

        app.Find<Button>("Shower screen").Focus();
        app.Press(PhysicalKey.Enter).Tap("My designs").Tap("My bronze");
        // Checked without a wait: a design from the library has to be on the pane as soon as it is
        // tapped. "1003" is the layer that SaveDesign builds it from.
        Assert.Equal("1003", shower.ShownProduct!.interlayers.Single().code);
        Assert.Equal(
            new(FromLibrarySelectionSource.Library, 0), Controller.productSelectorPanel.FindProductWithID(0, isCatalog: false));

        app.Escape().Settle();
        var before = Picture();
        // This tap turns high quality off, after which isOptimized is true and the picture must
        // differ.
        app.Tap("High quality").Settle();
        Assert.True(shower.productRenderer.isOptimized);
        Assert.NotEqual(before, Picture());
    }

    [Fact]
    public void In_Thai_an_empty_chooser_leads_to_the_catalogue()
    {
        Main.Instance.LocalizationManager.SetLanguage("Thai");
        app.Tap("ออกแบบพื้นที่").Tap("ห้องของคุณเอง (AR)").Settle().Screenshot("area-ar-Thai").Escape().Tap("ห้องตัวอย่าง 3 มิติ");
        Enter(Texts.Get("menu_kitchen"));
        app.Screenshot("room-Thai");

        // Nothing was saved in this test, so the chooser is empty and offers the way to the
        // catalogue.
        Open(Pane("Splashback")).Screenshot("room-chooser-Thai").Tap(Texts.Get("add_more")).WaitForScene(Scene.Catalog);

        app.Shows("แคตตาล็อก", "หน้าแรก");
        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
    }

    [Fact]
    public void The_menus_step_back_to_the_first_and_an_unknown_room_opens_nothing()
    {
        app.Tap("Area design").Tap("Furnished 3D rooms").Escape().Shows("Your own room (AR)");
        var activity = AreaDesignActivity.Instance;

        // RoomType.All is not a single room, so the call must log a problem and open nothing. The
        // back press that follows finds the first menu showing and must leave the state at
        // DesignScene.
        activity.OpenStandard3DRoom(RoomType.All);
        activity.OnBackButtonPressed();
        app.Settle();

        Assert.Contains("Area Design: Trying to open an unknown room All", app.World.Log.Problems);
        Assert.Equal(AreaDesignActivity.UIState.DesignScene, activity.currentUIState);
        Assert.DoesNotContain("Furnished 3D rooms", app.VisibleTexts);
    }

    [Fact]
    public void Leaving_a_room_gives_back_every_GL_object_that_it_took()
    {
        Save(Clear);
        app.Tap("Area design").Tap("Furnished 3D rooms");
        // The first visit sets the baseline, so objects created once and kept are allowed, while
        // growth on the second or third visit fails.
        var counts = Enumerable.Range(0, 3).Select(_ =>
        {
            Enter("Bathroom");
            Room.JumpTo(BothPanesInSight);
            app.Settle();
            Choose(Pane("Shower screen"), "Product 1050").Escape();
            app.Escape().Shows("Furnished 3D rooms").Settle();
            return GraphicsDriver.LiveObjects;
        }).ToList();

        Assert.Equal([counts[0], counts[0]], counts[1..]);
    }

    private static void Save(params int[] ids)
    {
        foreach (var id in ids)
            Main.Instance.LibraryManager.SaveProduct(new Product($"Product {id}") { id = id, ownProductGroup = GroupOf(id) });

        // 1101 gets "17" and other ids get "1"; the refusal test depends on the two differing.
        static ProductGroup GroupOf(int id) => new() { code = id == Lotus ? "17" : "1" };
    }

    private void SaveDesign(string name)
    {
        var design = new Product([Main.Instance.DataManager.GetLayerWithCode("1003")!], 100, 100) { name = name };
        // The entity below finds its design by this file name. The name is fixed, so a second call
        // in the same test would overwrite the first design's file.
        FileUtil.WriteFileFromString(
            Path.Combine(app.World.DataPath, "design.json"), new ProductJSONParser().ProductToJSON(design));
        Main.Instance.LibraryManager.SaveDesignedGlass(new DesignedGlassEntity(0, name, "", "design.json"));
    }

    private bool IsMarked(string product) => app.Find<ProductListViewHolder>(product).IsSelected;

    /// <summary>
    /// Matches the scene object's name, which is not translated, so it also works in the Thai test.
    /// Throws unless exactly one pane has the name.
    /// </summary>
    private static ChangableGlassPanelController Pane(string name) =>
        Controller.glassPanes.Single(pane => pane.SceneObject.Name == name);

    /// <summary>
    /// Copies the pixels, so an earlier picture can be compared with one drawn later.
    /// </summary>
    private static byte[] Picture() => Room.Camera.Target!.Pixels.ToArray();

    private bool IsInSight(ChangableGlassPanelController pane) => app.VisibleTexts.Contains(Texts.Get(pane.NameKey));

    private void EnterBathroom()
    {
        app.Tap("Area design").Tap("Furnished 3D rooms");
        Enter("Bathroom");
        Room.JumpTo(BothPanesInSight);
        app.Settle();
    }

    /// <summary>
    /// Needs the room menu on screen and the room's name as shown in the current language. Returns
    /// once the room is landscape and its camera has drawn a picture.
    /// </summary>
    private void Enter(string room)
    {
        app.Tap(room).Shows(Texts.Get("room_next_view")).Settle();
        Assert.Equal((864, 432), (Screen.Width, Screen.Height));
        Assert.True(app.Find<CameraView>(Texts.Get("room_picture")).Texture is RenderTexture { HasPicture: true });
    }

    // In long frames: the test is about where the glide ends.
    private void FinishGlide()
    {
        // The lock must be off before the caller reads the station again or clicks a marker.
        while (Room.Stations.isAnimationLock)
            app.World.World.Step(0.5f);
        app.World.Step(2);
    }

    /// <summary>Clicks the picture where the pane's marker is drawn.</summary>
    private AppDriver Open(ChangableGlassPanelController pane)
    {
        // Clicks a point, not the control, so whatever lies on top there gets the click; the
        // assertion then proves that the intended pane was hit.
        app.Tap(app.Find<Button>(Texts.Get(pane.NameKey)).Bounds.Center).Shows(Texts.Get("chooser_saved_products"));
        Assert.Same(pane, Controller.currentSelectedPane);
        return app;
    }

    /// <summary>
    /// Waits for the pane's loading to end but leaves the chooser open, so callers press Escape or
    /// go on choosing.
    /// </summary>
    private AppDriver Choose(ChangableGlassPanelController pane, string product) =>
        Open(pane).Tap(product).WaitUntil(() => !pane.IsLoading, "the glass").Settle();
}
