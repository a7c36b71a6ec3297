using Avalonia;
using Avalonia.Input;
using Halvo.App.AreaDesign.AR;
using Halvo.App.Library;
using Halvo.App.Library.Editor;
using Halvo.App.Library.Sections;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.Engine.Scenes;
using Halvo.Rendering.AR;
using Halvo.Testing;
using Halvo.UI.Controls;
using UIState = Halvo.App.AreaDesign.AR.ARDesignUIController.UIState;
using Vector = Avalonia.Vector;

namespace Halvo.App.Tests.AreaDesign.AR;

/// <summary>Rooms photographed in AR, then opened, edited and shared from the library.</summary>
public sealed class ARToLibraryTests : IDisposable
{
    private const int Bronze = 1003;

    private readonly AppDriver app;

    public ARToLibraryTests()
    {
        app = new AppDriver().SignIn(TestClient.Designer);
        SimulatedARDevice.Current.CheckSeconds = 0.1f;
        Main.Instance.LibraryManager.SaveProducts((Bronze, "Bronze 6 mm", "2"));
        var green = Main.Instance.DataManager.Design("1002");
        green.name = "Green screen";
        Main.Instance.LibraryManager.SaveGlassDesign(green, "", BundledPicture.Load("kitchen").Value!);
        var reeded = new Product([Main.Instance.DataManager.GetLayerWithCode("1010")!], 100, 100) { name = "Reeded screen" };
        Main.Instance.LibraryManager.SaveGlassDesign(reeded, "", BundledPicture.Load("livingroom").Value!);
    }

    private static ARDesignControllerComplex Measured => ARDesignControllerComplex.Instance;

    private static ARDesignControllerSimple Simple => ARDesignControllerSimple.Instance;

    private static ARMeasurement Measurement => SceneManager.FindAll<ARMeasurement>().Single();

    private static SimulatedARTracking Tracking => SceneManager.FindAll<SimulatedARTracking>().Single();

    private static EditingAreaDesignController Editor => LibraryAreaDesignController.Instance.editingAreaDesignScreen;

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(432, 864)]
    [InlineData(1280, 1000)]
    public void A_curved_panel_of_the_measured_room_stands_in_the_editor_where_it_stood_in_each_photo(int width, int height)
    {
        (app.Window.Width, app.Window.Height) = (width, height);
        var shot = width > 432 ? "-wide" : "";
        var (x, y) = (width / 432.0, height / 864.0);
        app.Tap("Area design").Tap("Your own room (AR)").Tap("Measure and place").Settle();
        AwaitState(Measured.uiController, UIState.AddingFirstPoint).Tap("Add a point");
        app.Drag(new Point(width / 2.0, height / 2.0), new Vector(-120 * x, 0)).Tap("Add a point");
        app.Drag(new Point(300 * x, 700 * y), new Vector(0, -320 * y), frames: 12);
        AwaitState(Measured.uiController, UIState.TakingPictures);
        app.Find<Avalonia.Controls.Slider>("Curve").Value = 0.3;
        app.Tap("Choose glass").Tap("Bronze 6 mm").Escape();
        app.WaitUntil(() => Measured.panelGlass.IsRendered && Measured.panelGlass.product?.id == Bronze, "the bronze glass").Settle();
        app.Tap("Take a photo");
        AwaitState(Measured.uiController, UIState.PictureTook);

        // The second photo is taken from a step to the left, turned a little.
        Walk(PhysicalKey.A, PhysicalKey.ArrowRight).Tap("Take a photo");
        app.WaitUntil(() => Measured.takenSnapshot.Count == 2, "the second photo").Settle();
        app.Tap("Save the design").Type("Name", "Curved bronze").Tap("Save");
        // The notice sends the user to the section by the name that the library gives it.
        AwaitState(Measured.uiController, UIState.Saved).Shows(T("library_area_designs")).Screenshot("ar-to-library-saved" + shot);

        app.Tap("Go to the library").WaitForScene(Scene.Library).Settle().Shows("Curved bronze").Screenshot("ar-to-library-rooms" + shot);
        app.Tap("Curved bronze").Settle().Shows("Photo 1", "Photo 2").Screenshot("ar-to-library-photos" + shot);
        app.Tap("Photo 1").WaitUntil(() => Editor.renderingPanel.IsWhole, "the glass").Settle().Screenshot("ar-to-library-editor" + shot);

        var room = LibraryActivity.Instance.areaDesignData.Single();
        AssertGlassWhereThePanelStood(room.snapshots[0]);
        app.Tap("Next photo").WaitUntil(() => Editor.renderingPanel.IsWhole, "the glass").Settle().Screenshot("ar-to-library-editor-second" + shot);
        AssertGlassWhereThePanelStood(room.snapshots[1]);

        // Another glass, a picture of it for the gallery, and the choice saved into every photo.
        app.Tap("Choose glass").Tap("My designs").Tap("Green screen").Escape();
        app.WaitUntil(() => Editor.renderingPanel.IsWhole && Editor.renderingPanel.currentProduct?.name == "Green screen", "the green glass");
        app.Settle().Screenshot("ar-to-library-editor-green" + shot).Tap("Save the picture to your gallery").Shows("Saved to your pictures");
        var downloaded = Assert.Single(Engine.World.Current.Shared<Engine.Devices.Simulated.SimulatedGallery>().Saved).Picture;
        Assert.Equal((Editor.renderingPanel.targetTexture!.Width, Editor.renderingPanel.targetTexture.Height),
            (downloaded.Width, downloaded.Height));
        var bronzePhotos = room.snapshots.Select(snapshot => snapshot.PictureWithAR!).ToList();
        app.Tap("Save").WaitUntil(() => !Editor.IsShown, "the photo list").Settle().Screenshot("ar-to-library-saved-green" + shot);
        var row = Main.Instance.LibraryManager.DesignedArea.Single();
        var saved = row.ConvertToDesignedRoom(loadImage: true);
        Assert.Equal(("Green screen", false), (saved.selectedProduct?.name, saved.selectedProductIsCatalog));
        foreach (var (bronze, after) in bronzePhotos.Zip(saved.snapshots))
        {
            AssertSameGlassPlace(after.Picture!, bronze, after.PictureWithAR!);
            Assert.True(Greenness(after.PictureWithAR!, after.Picture!) > Greenness(bronze, after.Picture!) + 0.02f,
                "The saved photo does not show the green glass.");
        }

        // Shared as a code and read back by a camera that looks at the screen, the room opens with its photos and glass.
        app.Lacks("Saved to your pictures").Tap("Share this room").Shows("Code of the shared room").Settle().Screenshot("ar-to-library-share" + shot);
        var screen = Library.SharingTests.ScreenPicture(app);
        Library.SharingTests.PointCameraAt(() => screen);
        app.Tap("Close").Escape().Tap("Scan a shared room's code");
        app.WaitUntil(() => LibraryActivity.Instance.areaDesignData.Count == 2, "the shared room").Settle();
        app.Screenshot("ar-to-library-rooms-imported" + shot);
        var imported = LibraryActivity.Instance.areaDesignData[0];
        Assert.NotEqual(saved.id, imported.id);
        Assert.Equal(("Curved bronze", 2, "Green screen"), (imported.name, imported.snapshots.Count, imported.selectedProduct?.name));
        app.Tap("Curved bronze").Settle().Tap("Photo 1").Tap("Next photo");
        app.WaitUntil(() => Editor.renderingPanel.IsWhole, "the glass").Settle();
        Assert.Equal(imported, LibraryAreaDesignController.Instance.currentRoom);
        Assert.Equal("Green screen", Editor.renderingPanel.currentProduct?.name);
        app.Screenshot("ar-to-library-imported" + shot);
        AssertGlassWhereThePanelStood(imported.snapshots[1]);
    }

    [Fact]
    public void An_own_design_on_the_simple_room_s_panel_stands_in_the_editor_where_it_stood_in_each_photo_in_Thai()
    {
        Main.Instance.LocalizationManager.SetLanguage("Thai");
        app.Tap("ออกแบบพื้นที่").Tap("ห้องของคุณเอง (AR)").Tap(Texts.Get("menu_simple")).Settle();
        AwaitState(Simple.uiController, UIState.PlacingPanel).Tap(ScreenPointOf(Measurement.aimDot.Transform.Position));
        app.Tap(T("ar_tutorial_size_ok")).Type(T("size_width"), "900").Type(T("size_height"), "1800").Tap(T("ar_size_confirm"));
        AwaitState(Simple.uiController, UIState.TakingPictures);
        app.Drag(new Point(216, 650), new Vector(60, 0), modifiers: RawInputModifiers.Shift);
        app.Tap(T("ar_choose_glass")).Tap(T("chooser_own_designs")).Tap("Reeded screen").Escape();
        app.WaitUntil(() => Simple.panelGlass.IsRendered && Simple.panelGlass.product?.name == "Reeded screen", "the own design").Settle();
        app.Tap(T("ar_shutter"));
        AwaitState(Simple.uiController, UIState.PictureTook);
        Walk(PhysicalKey.D, PhysicalKey.ArrowLeft).Tap(T("ar_shutter"));
        app.WaitUntil(() => Simple.takenSnapshot.Count == 2, "the second photo").Settle();
        app.Tap(T("ar_save")).Type(T("save_panel_name"), "Green shower").Tap(T("save_panel_save"));
        AwaitState(Simple.uiController, UIState.Saved).Shows(T("library_area_designs")).Screenshot("ar-to-library-saved-Thai");

        // The library is seen in a wide window: the photos keep their shape there.
        (app.Window.Width, app.Window.Height) = (1280, 1000);
        app.Settle().Tap(T("ar_go_to_library")).WaitForScene(Scene.Library).Settle().Screenshot("ar-to-library-rooms-wide-Thai").Tap("Green shower").Settle().Tap(string.Format(System.Globalization.CultureInfo.InvariantCulture, T("library_photo_name"), 1));
        app.WaitUntil(() => Editor.renderingPanel.IsWhole, "the glass").Settle().Screenshot("ar-to-library-editor-wide-Thai");
        Assert.Equal("Reeded screen", Editor.renderingPanel.currentProduct?.name);

        // Beside a tall photo in a wide window the arrow stays on the photo's edge.
        var (area, target) = (Editor.View.renderArea.Bounds, Editor.renderingPanel.targetTexture!);
        var photoRight = (area.Width + area.Height * target.Width / target.Height) / 2;
        var next = Editor.View.nextButton.Bounds;
        Assert.Equal(photoRight, next.X + next.Width / 2, tolerance: 2);
        // Beside the photo lies the page, as in a photo viewer, not a black band.
        var screen = Library.SharingTests.ScreenPicture(app);
        var beside = Editor.View.renderArea.TranslatePoint(new Avalonia.Point(4, area.Height / 2), app.Window)!.Value;
        var colour = screen.GetPixel((int)beside.X, screen.Height - 1 - (int)beside.Y);
        Assert.True(colour is { R: > 0.95f, G: > 0.95f, B: > 0.94f }, $"{colour} beside the photo");
        var room = LibraryActivity.Instance.areaDesignData.Single();
        AssertGlassWhereThePanelStood(room.snapshots[0]);
        app.Tap(T("library_next_photo")).WaitUntil(() => Editor.renderingPanel.IsWhole, "the glass").Settle();
        AssertGlassWhereThePanelStood(room.snapshots[1]);

        // Back from the rooms that the library opened on, its home is read and filled as after any visit.
        app.Escape().Escape().Shows("Green shower").Escape().Shows(T("library_glass_designs"), T("library_area_designs")).Settle();
        Assert.True(LibraryActivity.Instance.dataLoaded);
        Assert.Equal((true, 1), (LibraryActivity.Instance.homeGridMenu.IsShown, LibraryActivity.Instance.areaDesignData.Count));
    }

    private static string T(string key) => Texts.Get(key);

    /// <summary>Carries the camera a step aside and turns it a little, for a photo from another place.</summary>
    private AppDriver Walk(PhysicalKey step, PhysicalKey turn)
    {
        var from = Tracking.Camera.Transform.Position;
        for (var press = 0; press < 12; press++)
            app.Press(step).Press(turn);
        Assert.True(System.Numerics.Vector3.Distance(from, Tracking.Camera.Transform.Position) > 0.2f, "The camera did not move.");
        return app.Settle();
    }

    private static Point ScreenPointOf(System.Numerics.Vector3 world)
    {
        var seen = Tracking.Camera.WorldToViewportPoint(world);
        return new Point(seen.X * 432, (1 - seen.Y) * 864);
    }

    private AppDriver AwaitState(ARDesignUIController screen, UIState state) =>
        app.WaitUntil(() => screen.currentState == state, $"the state {state}").Settle();

    /// <summary>Both pictures with glass differ from the room alone in the same places.</summary>
    private static void AssertSameGlassPlace(Texture2D alone, Texture2D first, Texture2D second)
    {
        var (inFirst, inSecond, both) = (0, 0, 0);
        for (var u = 0.02f; u < 1; u += 0.02f)
            for (var v = 0.02f; v < 1; v += 0.02f)
            {
                var (a, b) = (Difference(alone, first, u, v) > 8, Difference(alone, second, u, v) > 8);
                (inFirst, inSecond, both) = (inFirst + (a ? 1 : 0), inSecond + (b ? 1 : 0), both + (a && b ? 1 : 0));
            }

        // The light on the glass, and the size at which it is drawn, change how much of a faint tint or pattern shows.
        Assert.True(inFirst > 50, $"The first picture shows little glass: {inFirst} samples.");
        Assert.True(both > 0.9f * inFirst && inSecond < 1.7f * inFirst,
            $"The glass of the second picture ({inSecond} samples) covers {both} of the first's ({inFirst}).");
    }

    /// <summary>How much greener than the room alone the picture is, where the two differ.</summary>
    private static float Greenness(Texture2D withGlass, Texture2D alone)
    {
        var (sum, count) = (0f, 0);
        for (var u = 0.02f; u < 1; u += 0.02f)
            for (var v = 0.02f; v < 1; v += 0.02f)
            {
                if (Difference(alone, withGlass, u, v) <= 8)
                    continue;

                var (c, r) = (Pixel(withGlass, u, v), Pixel(alone, u, v));
                (sum, count) = (sum + (c.G - (c.R + c.B) / 2) - (r.G - (r.R + r.B) / 2), count + 1);
            }

        return count == 0 ? 0 : sum / count;
    }

    private static Color Pixel(Texture2D picture, float u, float v) =>
        picture.GetPixel(Math.Min((int)(u * picture.Width), picture.Width - 1), Math.Min((int)(v * picture.Height), picture.Height - 1));

    /// <summary>
    /// The editor draws the glass over the photo of the room alone, and it must cover what the glass covered in the photo that
    /// the room took with its panel: the same pixels, and no others.
    /// </summary>
    private static void AssertGlassWhereThePanelStood(ARSavedSnapshot snapshot)
    {
        var (alone, withPanel) = (snapshot.Picture!, snapshot.PictureWithAR!);
        var render = Editor.renderingPanel.GetCurrentTexture(overlayInfo: false);
        AssertSameGlassPlace(alone, withPanel, render);

        // Through the glass the two agree as well, within what the light and the size of the picture change in a pattern.
        List<double> inside = [];
        for (var u = 0.02f; u < 1; u += 0.02f)
            for (var v = 0.02f; v < 1; v += 0.02f)
                if (Difference(alone, withPanel, u, v) > 8)
                    inside.Add(Difference(withPanel, render, u, v));
        Assert.True(inside.Average() < 16, $"Through the glass the editor differs from the photo by {inside.Average():F1} steps.");
    }

    /// <summary>The mean difference of the channels in a small square round a place given in fractions, in steps of 255.</summary>
    private static double Difference(Texture2D first, Texture2D second, float u, float v)
    {
        List<double> steps = [];
        for (var dx = -2; dx <= 2; dx++)
            for (var dy = -2; dy <= 2; dy++)
            {
                var a = first.GetPixel(Math.Clamp((int)(u * first.Width) + dx, 0, first.Width - 1),
                    Math.Clamp((int)(v * first.Height) + dy, 0, first.Height - 1));
                var b = second.GetPixel(Math.Clamp((int)(u * second.Width) + dx, 0, second.Width - 1),
                    Math.Clamp((int)(v * second.Height) + dy, 0, second.Height - 1));
                steps.Add((Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B)) / 3 * 255);
            }

        return steps.Average();
    }
}
