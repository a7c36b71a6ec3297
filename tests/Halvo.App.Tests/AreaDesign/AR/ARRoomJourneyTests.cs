/*
 * Plays whole visits to the two AR rooms, the measured and the simple one, on a simulated device.
 * A test enters a room through the menus, waits for a state of its screen, then taps and drags as
 * a user would, and checks the state, the panel, the photos and the saved design. The static
 * properties look up the open room's objects at each use, so they work only after Enter or a tap
 * has opened the room. The helpers at the end turn world positions into screen points or pixels
 * and compare pictures.
 */
using System.Numerics;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using Avalonia.VisualTree;
using Halvo.App.AreaDesign;
using Halvo.App.AreaDesign.AR;
using Halvo.Core.Database;
using Halvo.Engine.Devices.AR;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.AR;
using Halvo.Testing;
using Halvo.UI.Controls;
using UIState = Halvo.App.AreaDesign.AR.ARDesignUIController.UIState;
using Vector = Avalonia.Vector;

namespace Halvo.App.Tests.AreaDesign.AR;

public sealed class ARRoomJourneyTests : IDisposable
{
    /// <summary>
    /// The centre of the 432 by 864 window that ScreenPointOf also reckons with.
    /// </summary>
    private static readonly Point Middle = new(216, 432);

    private readonly AppDriver app;

    /// <summary>
    /// The simulated check and install are kept short because the tests sit through them, but not
    /// at zero: one test looks for the "Installing" notice while the install runs.
    /// </summary>
    public ARRoomJourneyTests()
    {
        app = new AppDriver().SignIn(TestClient.Designer);
        (SimulatedARDevice.Current.CheckSeconds, SimulatedARDevice.Current.InstallSeconds) = (0.1f, 0.5f);
    }

    /// <summary>
    /// Single throws when no room is open or when two are, so a room left behind by a visit shows
    /// up here as a failure.
    /// </summary>
    private static SimulatedARTracking Tracking => SceneManager.FindAll<SimulatedARTracking>().Single();

    private static ARMeasurement Measurement => SceneManager.FindAll<ARMeasurement>().Single();

    private static ARDesignControllerComplex Measured => ARDesignControllerComplex.Instance;

    private static ARDesignControllerSimple Simple => ARDesignControllerSimple.Instance;

    private static string AreaFolder => Path.Combine(Engine.Deployment.DataPath, DesignFolder.AreaRoot);

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_measured_room_goes_from_a_scan_to_a_saved_design_with_a_curved_panel_standing_on_the_floor()
    {
        Enter("Measure and place").Screenshot("ar-measured-scanning");
        AwaitState(Measured.uiController, UIState.AddingFirstPoint).Screenshot("ar-measured-first-point");

        // The second point is placed where the aim is after the drag, so without the drag both
        // points would fall on the same spot.
        app.Tap("Add a point").Drag(Middle, new Vector(-120, 0));
        Assert.Equal(UIState.AddingSecondPoint, Measured.uiController.currentState);
        app.Screenshot("ar-measured-second-point").Tap("Add a point").Settle().Screenshot("ar-measured-height");

        var panel = Measured.meshGenerator;
        Assert.Equal(UIState.EnteringHeight, Measured.uiController.currentState);
        // A range rather than a number, since the 120 pixels become metres only through the
        // camera's view of the floor.
        Assert.InRange(panel.Width, 0.3f, 4);
        // Dragging to the left carries the aim to the right, which puts the second point at the
        // larger x.
        Assert.True(Measurement.firstPoint.Transform.Position.X < Measurement.secondPoint.Transform.Position.X);
        // No height has been set yet, so the label holds the width alone.
        Assert.Equal($"{DimensionOf(panel.Width)} cm.", Label());

        // A tap is no drag: the height is confirmed only by the end of a drag.
        app.Tap(new Point(300, 700));
        Assert.Equal(UIState.EnteringHeight, Measured.uiController.currentState);

        app.Drag(new Point(300, 700), new Vector(0, -320), frames: 12).Settle();
        Assert.Equal(UIState.TakingPictures, Measured.uiController.currentState);
        Assert.InRange(panel.height, 0.6f, 1.4f);
        // The lower edge has to lie on the floor, to within a millimetre, whatever the height.
        Assert.All(panel.GetBaseVertices(), vertex => Assert.Equal(0, vertex.Y, 0.001f));

        var slider = app.Find<Slider>("Curve");
        // The glass starts flat, and the label under the thumb says so.
        Assert.Equal(CentreX(app.Find<TextBlock>("Flat")), CentreX(slider.GetVisualDescendants().OfType<Thumb>().Single()), tolerance: 2);
        slider.Focus();
        // Six presses reach 0.3, so one press of the arrow is worth 0.05.
        for (var step = 0; step < 6; step++)
            app.Press(PhysicalKey.ArrowRight);
        Assert.Equal(0.3f, panel.curveRadius, 0.001f);
        // The glass is rendered some time after the curve changes; a screenshot taken straight
        // away could miss it.
        app.WaitUntil(() => Measured.panelGlass.IsRendered, "the glass").Settle().Screenshot("ar-measured-curved");

        Assert.False(app.Sees("1 photo taken"));
        app.Tap("Take a photo");
        AwaitState(Measured.uiController, UIState.PictureTook).Shows("1 photo taken").Screenshot("ar-measured-photo");
        var photo = Assert.Single(Measured.takenSnapshot);
        // Compared while the camera still stands where the photo was taken, because the check
        // projects the panel through the camera's present pose.
        AssertPanelOnlyInSecondPicture(photo.picture!, photo.pictureWithAR!, panel);

        app.Tap("Save the design").Type("Name", "Curved screen").Tap("Save");
        AwaitState(Measured.uiController, UIState.Saved).Screenshot("ar-measured-saved");

        var row = Assert.Single(Main.Instance.LibraryManager.DesignedArea);
        // The first design has id 0, and its folder and file take that number in five digits. The
        // paths are stored relative to the data folder.
        Assert.Equal((0, "Curved screen", "area-design/00000/00000.json", "area-design/00000/img"),
            (row.id, row.saveName, row.arMetaDataFilePath, row.imgFolder));
        var saved = row.ConvertToDesignedRoom(loadImage: true);
        Assert.Equal(0.3f, saved.curveRadius, 0.001f);
        var station = Assert.Single(saved.snapshots);
        Assert.Equal(("area-design/00000/img/00.jpg", "area-design/00000/img/00_AR.jpg"), (station.pictureURL, station.pictureWithARURL));
        // Each photo station keeps the size that the panel had, apart from the curve, which
        // belongs to the room.
        Assert.Equal(panel.GetSize(), (station.size.X, station.size.Y));
        // The same check on the files read back, with more tolerance for what JPEG compression
        // changes.
        AssertPanelOnlyInSecondPicture(station.Picture!, station.PictureWithAR!, panel, fromJpeg: true);
        // Written as PNG next to the screenshots so that a person can look at the two photos;
        // nothing is asserted about these files.
        File.WriteAllBytes(Repository.ScreenPath("ar-measured-photo-alone"), station.Picture!.EncodeToPng());
        File.WriteAllBytes(Repository.ScreenPath("ar-measured-photo-with-panel"), station.PictureWithAR!.EncodeToPng());
    }

    [Fact]
    public void Undo_steps_back_through_the_measured_room_and_a_fresh_start_finds_the_floor_again()
    {
        Enter("Measure and place");
        AwaitState(Measured.uiController, UIState.AddingFirstPoint);
        var undo = app.Find<Button>("Undo");
        // With no point placed there is nothing to take back.
        Assert.False(undo.IsEnabled);

        app.Tap("Add a point").Tap("Undo");
        // Undo after the first point returns to the start: no points, and the button disabled
        // again.
        Assert.Equal((UIState.AddingFirstPoint, 0, false), (Measured.uiController.currentState, Measurement.AddedPointCount, undo.IsEnabled));
        Assert.Equal((false, false), AnchorsShown());

        app.Tap("Add a point").Drag(Middle, new Vector(-120, 0)).Tap("Add a point");
        Assert.Equal((true, true), AnchorsShown());
        app.Tap("Undo");
        // Undo while the height is being entered takes back one point only, not the whole
        // measurement.
        Assert.Equal((UIState.AddingSecondPoint, 1), (Measured.uiController.currentState, Measurement.AddedPointCount));
        // The anchor taken back is the one placed last; the first stays where it was put.
        Assert.Equal((true, false), AnchorsShown());
        // The panel stays active, because its second point is being aimed again, but the line
        // along its base is hidden.
        Assert.True(Measured.meshGenerator.SceneObject.ActiveSelf);
        Assert.False(Measured.meshGenerator.ShowBaseVertexLine);

        app.Drag(Middle, new Vector(60, 0)).Tap("Add a point").Drag(new Point(300, 700), new Vector(0, -200), frames: 12);
        // Any value other than zero will do here; it lets the check after Undo see that the slider
        // was reset.
        app.Find<Slider>("Curve").Value = -0.5;
        app.Tap("Take a photo");
        AwaitState(Measured.uiController, UIState.PictureTook).Tap("Take a photo");
        // The state is PictureTook before and after the second photo, so the wait has to go by the
        // number of photos.
        app.WaitUntil(() => Measured.takenSnapshot.Count == 2, "the second photo").Shows("2 photos taken");

        // From the photo stage Undo goes all the way back to the first point and drops the photos,
        // the curve and the panel together.
        app.Tap("Undo");
        Assert.Equal(UIState.AddingFirstPoint, Measured.uiController.currentState);
        Assert.Empty(Measured.takenSnapshot);
        Assert.Equal(0, Measured.uiController.curveSliderPanel.curveSlider.Value);
        Assert.False(Measured.meshGenerator.SceneObject.ActiveSelf);

        // The next first drag confirms the panel again.
        app.Tap("Add a point").Drag(Middle, new Vector(-80, 0)).Tap("Add a point").Drag(new Point(300, 700), new Vector(0, -200), frames: 12);
        AwaitState(Measured.uiController, UIState.TakingPictures).Tap("Take a photo");
        AwaitState(Measured.uiController, UIState.PictureTook).Tap("Save the design").Type("Name", "Second").Tap("Save");
        AwaitState(Measured.uiController, UIState.Saved).Tap("Design again");

        // "Design again" starts from nothing: the planes found before are gone, and the room must
        // scan before it asks for a first point.
        Assert.Equal(UIState.Scanning, Measured.uiController.currentState);
        Assert.Empty(Tracking.Planes);
        AwaitState(Measured.uiController, UIState.AddingFirstPoint);
    }

    /// <summary>
    /// Feeds plane events to the measurement by hand and counts how often it reports the floor as
    /// ready. The order matters: the events sent while tracking is stopped come first, since after
    /// the first report later planes no longer count.
    /// </summary>
    [Fact]
    public void Readiness_counts_the_area_of_updated_planes_in_one_event_and_only_while_tracking()
    {
        Enter("Measure and place");
        app.WaitUntil(() => Tracking.State == ARSessionState.SessionTracking, "tracking");
        var ready = 0;
        Measurement.onARPlaneReadyCallback += () => ready++;
        Measurement.ResetAndStopMeasurement();
        // Three square metres would be ample, but the session has just been stopped, so they do
        // not count.
        Measurement.OnPlaneChanged(Updated(3));
        Assert.Equal(0, ready);
        app.WaitUntil(() => Tracking.State == ARSessionState.SessionTracking, "tracking again");

        // Two events of 0.6 are not added up, or their 1.2 would have made the room ready.
        Measurement.OnPlaneChanged(Updated(0.6f));
        Measurement.OnPlaneChanged(Updated(0.6f));
        Assert.Equal(0, ready);
        // Large planes in the first and last lists, with none in the middle one for updates, count
        // for nothing.
        Measurement.OnPlaneChanged(new ARPlanesChanged(Planes(5), [], Planes(5)));
        Assert.Equal(0, ready);
        // 0.6 + 0.5 = 1.1 within one event is enough, while 0.6 was not, so the limit lies between
        // the two.
        Measurement.OnPlaneChanged(Updated(0.6f, 0.5f));
        Assert.Equal(1, ready);

        // Once ready, the room stops listening: the planes that are found next make it ready no more.
        Measurement.ResumeTracking();
        app.Wait(1.5f);
        // Makes the next check mean something: planes did turn up after the report, and it still
        // was not repeated.
        Assert.NotEmpty(Tracking.Planes);
        Assert.Equal(1, ready);

        static ARPlanesChanged Updated(params float[] areas) => new([], [.. areas.SelectMany(Planes)], []);

        // A plane of the given length and a width of 1, so that its area is the number passed in.
        static ARPlane[] Planes(float area) => [new(99, PlaneAlignment.HorizontalUp) { Size = new Vector2(area, 1) }];
    }

    [Fact]
    public void The_simple_room_places_a_typed_size_on_the_ring_and_moves_and_turns_it()
    {
        Enter("Place a panel");
        AwaitState(Simple.uiController, UIState.PlacingPanel).Screenshot("ar-simple-placing");
        // A tap away from the ring places nothing and leaves the hint on the screen.
        app.Tap(new Point(40, 600)).Shows("Tap the ring on the floor");
        Assert.False(Simple.alreadyGeneratedMesh);

        app.Tap(ScreenPointOf(Measurement.aimDot.Transform.Position)).Shows("How large is your glass?").Screenshot("ar-simple-tutorial");
        // The ring has been tapped, but the panel stays undrawn until a size has been accepted.
        Assert.False(Simple.meshGenerator.rend.Enabled);
        app.Tap("Enter the size").Shows("Place the glass");
        Assert.Equal(UIState.EnteringHeight, Simple.uiController.currentState);

        // Zero, a negative number, a word and a length beyond the limit are each refused, and the
        // sheet stays open for another try.
        foreach (var (width, height) in new[] { ("0", "1"), ("-2", "1"), ("abc", "1"), ("100000", "1000") })
        {
            app.Type("Width", width).Type("Height", height).Tap("Place the glass");
            Assert.Equal(UIState.EnteringHeight, Simple.uiController.currentState);
        }

        app.Shows("No glass is made longer than").Screenshot("ar-simple-too-large");
        app.Find<ComboBox>("Unit").SelectedIndex = 4;
        app.Type("Width", "10").Type("Height", "6").Tap("Place the glass").Settle();
        Assert.Equal(UIState.TakingPictures, Simple.uiController.currentState);
        Assert.Equal("9.84 x 5.91 ft.", app.Find<Button>("Change the size").Content is TextLabel label ? label.Text : null);
        Assert.Equal((3, 1.8f), Simple.meshGenerator.GetSize());
        // The first point lies to the left of the second, as in the measured room.
        Assert.True(Simple.meshGenerator.firstPoint.X < Simple.meshGenerator.secondPoint.X);
        app.WaitUntil(() => Simple.panelGlass.IsRendered, "the glass").Settle().Screenshot("ar-simple-placed");

        var (place, yaw) = (Simple.meshGenerator.Transform.Position, Simple.meshGenerator.Transform.EulerAngles.Y);
        // A plain drag moves the panel over the floor and must not turn it; the drag with Shift
        // below turns it.
        app.Drag(new Point(216, 650), new Vector(0, 60));
        Assert.NotEqual(place, Simple.meshGenerator.Transform.Position);
        Assert.Equal(yaw, Simple.meshGenerator.Transform.EulerAngles.Y, 0.01f);
        app.Drag(new Point(216, 650), new Vector(80, 0), modifiers: RawInputModifiers.Shift);
        // The yaw has to change by more than 1, so a rounding difference does not pass for a turn.
        Assert.NotEqual(yaw, Simple.meshGenerator.Transform.EulerAngles.Y, 1f);

        app.Tap("Take a photo");
        AwaitState(Simple.uiController, UIState.PictureTook).Screenshot("ar-simple-photo");
        app.Tap("Undo");
        // Unlike the measured room, this one keeps its photos on Undo and goes back only to
        // placing the panel.
        Assert.Equal((UIState.PlacingPanel, 1), (Simple.uiController.currentState, Simple.takenSnapshot.Count));

        app.Tap(ScreenPointOf(Measurement.aimDot.Transform.Position)).Shows("Place the glass");
        // The tutorial was shown for the first placing; the second tap on the ring leads straight
        // to the size sheet.
        Assert.DoesNotContain("How large is your glass?", app.VisibleTexts);
        // Entry 0 is millimetres: 1200 by 2000 is saved as 1.2 by 2 metres.
        app.Find<ComboBox>("Unit").SelectedIndex = 0;
        app.Type("Width", "1200").Type("Height", "2000").Tap("Place the glass");
        AwaitState(Simple.uiController, UIState.TakingPictures).Tap("Take a photo");
        AwaitState(Simple.uiController, UIState.PictureTook).Tap("Save the design").Type("Name", "Shower").Tap("Save");
        AwaitState(Simple.uiController, UIState.Saved);
        var saved = Assert.Single(Main.Instance.LibraryManager.DesignedArea).ConvertToDesignedRoom(loadImage: false);
        // One photo from before Undo and one from after it, and the second has the size typed
        // last.
        Assert.Equal(2, saved.snapshots.Count);
        Assert.Equal(new Vector2(1.2f, 2), saved.snapshots[1].size);
    }

    /// <summary>The tutorial waits for its button however long it is read: a sheet that opened by itself would take the tap.</summary>
    [Fact]
    public void The_size_tutorial_waits_for_its_button_and_the_button_opens_the_sheet()
    {
        Enter("Place a panel");
        AwaitState(Simple.uiController, UIState.PlacingPanel).Tap(ScreenPointOf(Measurement.aimDot.Transform.Position));
        // A long wait without a tap; the sheet must still be closed afterwards.
        app.Wait(6).Shows("How large is your glass?");
        Assert.False(Simple.uiController.enterHeightPanel.IsShown);

        app.Tap("Enter the size").Shows("Place the glass");
        Assert.True(Simple.uiController.enterHeightPanel.IsShown);
        Assert.Equal("Drag up to raise the glass, or type its size", Simple.uiController.View.noticeLabel.Text);
        Assert.DoesNotContain("How large is your glass?", app.VisibleTexts);
        Assert.Equal(UIState.EnteringHeight, Simple.uiController.currentState);
        app.Type("Width", "900").Type("Height", "1800").Tap("Place the glass");
        AwaitState(Simple.uiController, UIState.TakingPictures);
        // The unit was left as it came up, so 900 by 1800 is read as millimetres.
        Assert.Equal((0.9f, 1.8f), Simple.meshGenerator.GetSize());
    }

    [Fact]
    public void The_panel_shows_a_saved_catalogue_product_or_an_own_design_and_the_design_keeps_the_choice()
    {
        // Both choices must be in the library before the room's glass list is opened: a catalogue
        // product here, and below a design that is read from a file.
        Main.Instance.LibraryManager.SaveProduct(new Core.DataBean.Product("Product 1050") { id = 1050, ownProductGroup = new() { code = "1" } });
        var design = new Core.DataBean.Product([Main.Instance.DataManager.GetLayerWithCode("1010")!], 100, 100) { name = "My reeded" };
        Engine.Storage.FileUtil.WriteFileFromString(
            Path.Combine(app.World.DataPath, "design.json"), new Core.JSONParser.ProductJSONParser().ProductToJSON(design));
        // The row names its file relative to the data folder, where the lines above have just
        // written it.
        Main.Instance.LibraryManager.SaveDesignedGlass(new DesignedGlassEntity(0, "My reeded", "", "design.json"));

        Enter("Place a panel");
        AwaitState(Simple.uiController, UIState.PlacingPanel).Tap(ScreenPointOf(Measurement.aimDot.Transform.Position));
        app.Tap("Enter the size").Type("Width", "1500").Type("Height", "2100").Tap("Place the glass");
        AwaitState(Simple.uiController, UIState.TakingPictures);

        app.Tap("Choose glass").Tap("Product 1050");
        // IsRendered may still be true of the glass shown before, so the wait also asks which
        // product is on the panel.
        app.WaitUntil(() => Simple.panelGlass.IsRendered && Simple.panelGlass.product?.id == 1050, "the catalogue glass");
        // The product was saved with just a name, an id and a group, so its layers must have been
        // filled in on the way to the panel.
        Assert.NotEmpty(Simple.panelGlass.product!.interlayers);
        app.Settle().Screenshot("ar-simple-catalogue-glass");

        app.Tap("My designs").Tap("My reeded");
        app.WaitUntil(() => Simple.panelGlass.IsRendered && Simple.panelGlass.product?.name == "My reeded", "the own design");
        // The design consists of the one layer with code 1010, and the panel has to render exactly
        // that.
        Assert.Equal("1010", Assert.Single(Simple.panelGlass.productRenderer.layers).code);
        app.Escape().Settle().Screenshot("ar-simple-own-design");

        app.Tap("Take a photo");
        AwaitState(Simple.uiController, UIState.PictureTook).Tap("Save the design").Type("Name", "Reeded screen").Tap("Save");
        AwaitState(Simple.uiController, UIState.Saved);
        var saved = Assert.Single(Main.Instance.LibraryManager.DesignedArea).ConvertToDesignedRoom(loadImage: false);
        // The saved room records the own design by name and marks it as not from the catalogue.
        Assert.Equal(("My reeded", false), (saved.selectedProduct?.name, saved.selectedProductIsCatalog));
    }

    [Fact]
    public void A_product_line_glass_on_a_curved_panel_stands_flat_and_the_room_says_that_it_cannot_bend()
    {
        Main.Instance.LibraryManager.SaveProduct(
            new Core.DataBean.Product("Crystal Bloom") { id = 1701, ownProductGroup = new() { code = "118" } });
        Enter("Place a panel");
        AwaitState(Simple.uiController, UIState.PlacingPanel).Tap(ScreenPointOf(Measurement.aimDot.Transform.Position));
        app.Tap("Enter the size").Type("Width", "1200").Type("Height", "1800").Tap("Place the glass");
        AwaitState(Simple.uiController, UIState.TakingPictures);
        var notice = Engine.Localization.Texts.Get("notice_not_support_curve");

        app.Tap("Choose glass").Tap("Crystal Bloom").Escape();
        app.WaitUntil(() => Simple.panelGlass.IsRendered && Simple.panelGlass.product?.id == 1701, "the product line's glass");
        // On a flat panel there is nothing to warn about; this shows that the notice below comes
        // from the bend.
        app.Settle().Lacks(notice);

        app.Find<Slider>("Curve").Value = 0.3;
        app.WaitUntil(() => Simple.panelGlass.IsRendered, "the glass again").Shows(notice).Screenshot("ar-simple-line-curved");
        // The notice alone would not prove that the glass stays flat: no part of it may use the
        // material variant that bends.
        Assert.DoesNotContain(Simple.panelGlass.productRenderer.SceneObject.GetAllInChildren<MeshRenderer>(),
            part => part.Material.IsKeywordEnabled("CURVE"));
    }

    /// <summary>
    /// The faces of the panel that turn away from the camera are left out of the frame, yet from the front and from behind, flat
    /// and bent, the picture is the very one that drawing every face gives: each layer shows through those in front of it, and
    /// the room through them all.
    /// </summary>
    [Fact]
    public void Faces_of_the_panel_that_turn_away_are_left_out_without_changing_the_picture_from_either_side()
    {
        Enter("Measure and place");
        AwaitState(Measured.uiController, UIState.AddingFirstPoint).Tap("Add a point").Drag(Middle, new Vector(-140, 0));
        app.Tap("Add a point").Drag(new Point(300, 700), new Vector(0, -320), frames: 12).Settle();
        // Several layers, one behind another, so that a face wrongly left out would show through
        // those in front.
        Measured.panelGlass.Show(Main.Instance.DataManager.Design("1010 0192 1002 n001 1001 s001"));
        app.WaitUntil(() => Measured.panelGlass.IsRendered, "the glass").Settle();

        var panel = Measured.meshGenerator;
        var camera = Tracking.Camera;
        var parts = Measured.panelGlass.productRenderer.SceneObject.GetAllInChildren<Rendering.Layers.PanePart>().ToList();
        // Halfway between the two base points and half the height up.
        var middle = (panel.firstPoint + panel.secondPoint) / 2 + new Vector3(0, panel.height / 2, 0);
        var along = panel.secondPoint - panel.firstPoint;
        // The base direction turned by a quarter in the floor plane: (2, 0, 0) gives (0, 0, 1).
        // Its negative looks from the other side.
        var side = Vector3.Normalize(new Vector3(-along.Z, 0, along.X));
        var (standing, looking) = (camera.Transform.Position, camera.Transform.Rotation);
        foreach (var bend in (float[])[0, 0.35f])
        {
            (camera.Transform.Position, camera.Transform.Rotation) = (standing, looking);
            Measured.uiController.curveSliderPanel.curveSlider.Value = bend;
            app.Settle();
            foreach (var (from, name) in new[] { (side, "front"), (-side, "back") })
            {
                // A little off square, so that a bent panel shows some of both of its faces.
                var eye = middle + Vector3.Normalize(from + Vector3.Normalize(along) * 0.4f) * 1.2f;
                // The eye is 1.2 from the middle, and the 0.4 along the base puts it about 22
                // degrees off the perpendicular.
                camera.Transform.Position = eye;
                camera.Transform.Rotation = Engine.Scenes.Rotations.Look(middle - eye, Vector3.UnitY);
                var viewer = new Vector4(eye, 1);
                // Asked before the predicates are taken away. A part without a predicate is not
                // counted, because null is not equal to false.
                var leftOut = parts.Where(part => part.FacesViewer?.Invoke(viewer) == false).ToList();
                camera.Render();
                // Copied at once, since the second Render draws into the same target.
                var culled = camera.Target!.ToTexture2D();
                var predicates = parts.Select(part => part.FacesViewer).ToList();
                // Without a predicate a part is drawn from any side, which gives the picture to
                // compare with.
                parts.ForEach(part => part.FacesViewer = null);
                camera.Render();
                var whole = camera.Target!.ToTexture2D();
                // Put back in the order they were read; otherwise the next view would leave
                // nothing out and compare two full pictures.
                parts.Zip(predicates).ToList().ForEach(entry => entry.First.FacesViewer = entry.Second);

                // Close by, a bent panel turns some of each face towards the camera.
                Assert.True(bend != 0 || leftOut.Count > 0, $"Nothing was left out seen from the {name}.");
                Assert.True(culled.Pixels.SequenceEqual(whole.Pixels), $"Leaving faces out changed the picture from the {name}, bent by {bend}.");
                // The camera's image without any glass. Two equal pictures would prove little if
                // the panel were out of view, so the middle of the glass must differ from the bare
                // room.
                var room = new RenderTexture(whole.Width, whole.Height);
                Tracking.DrawCameraImage(room);
                var glass = Pixel(camera.WorldToViewportPoint(middle), whole);
                Assert.True(Difference(room.ToTexture2D(), culled, glass) > 3, $"The glass is not in view from the {name}.");
            }
        }
    }

    [Fact]
    public void A_device_without_tracking_is_sent_back_and_one_that_needs_an_install_gets_it_once()
    {
        // Set before the room is opened, since entering it is what starts the check of the device.
        SimulatedARDevice.Current.Availability = SimulatedAvailability.Unsupported;
        app.Tap("Area design").Tap("Your own room (AR)").Tap("Measure and place");
        app.Shows("This device cannot place glass in your room.").Screenshot("ar-unsupported");
        // The room never got past its first state; the message lies over it.
        Assert.Equal(UIState.Scanning, Measured.uiController.currentState);
        app.Tap("Go back").Shows("Measure and place", "Place a panel");
        Assert.Equal(AreaDesignActivity.UIState.SelectARMode, AreaDesignActivity.Instance.currentUIState);

        SimulatedARDevice.Current.Availability = SimulatedAvailability.NeedsInstall;
        app.Tap("Place a panel").Shows("Installing").Screenshot("ar-installing");
        AwaitState(Simple.uiController, UIState.PlacingPanel);
        app.Escape().Shows("Measure and place").Tap("Measure and place");
        // The install done for the simple room serves the measured one as well, so the notice does
        // not return.
        Assert.DoesNotContain("Installing", string.Join(" ", app.VisibleTexts));
        AwaitState(Measured.uiController, UIState.AddingFirstPoint);
    }

    [Fact]
    public void A_save_that_cannot_be_written_keeps_the_photos_and_leaves_nothing_behind()
    {
        Enter("Measure and place");
        AwaitState(Measured.uiController, UIState.AddingFirstPoint).Tap("Add a point").Drag(Middle, new Vector(-120, 0)).Tap("Add a point");
        app.Drag(new Point(300, 700), new Vector(0, -200), frames: 12).Tap("Take a photo");
        AwaitState(Measured.uiController, UIState.PictureTook);

        // A file where the design's folder should go fails the save as a full disk would.
        Directory.CreateDirectory(AreaFolder);
        var blocker = Path.Combine(AreaFolder, "00000");
        // An empty file bearing the folder's name, so the folder cannot be created.
        File.WriteAllText(blocker, "");
        app.Tap("Save the design").Type("Name", "Blocked").Tap("Save").Shows("could not be saved").Screenshot("ar-save-failed");

        Assert.Empty(Main.Instance.LibraryManager.DesignedArea);
        // The blocker is the only entry, so the failed save left no half-written files.
        Assert.Equal([blocker], Directory.GetFileSystemEntries(AreaFolder));
        // The screen is still at the photo stage with its photo, which lets the user save again
        // without starting over.
        Assert.Equal((UIState.PictureTook, 1), (Measured.uiController.currentState, Measured.takenSnapshot.Count));

        // A photo that a save cut short left under the same number goes with its folder, and is never shared as this room's.
        File.Delete(blocker);
        // The failed save used up no number, so the next one goes to 00000 again. Photo 05 cannot
        // come from this room, which took only one.
        var stray = Path.Combine(blocker, "img", "05_AR.jpg");
        Directory.CreateDirectory(Path.GetDirectoryName(stray)!);
        File.WriteAllText(stray, "");
        app.Tap("Dismiss").Tap("Save the design").Type("Name", "Freed").Tap("Save");
        AwaitState(Measured.uiController, UIState.Saved);
        Assert.Equal("Freed", Assert.Single(Main.Instance.LibraryManager.DesignedArea).saveName);
        Assert.True(File.Exists(Path.Combine(AreaFolder, "00000", "img", "00_AR.jpg")));
        // The folder was emptied before the new photos were written, not merely added to.
        Assert.False(File.Exists(stray));
    }

    [Fact]
    public void Entering_and_leaving_the_rooms_gives_back_every_GL_object_that_they_took()
    {
        // Visits both rooms three times and reads the number of live graphics objects after each
        // round. The first round is the baseline, because it includes whatever is loaded once and
        // kept; the later two must match it exactly.
        app.Tap("Area design").Tap("Your own room (AR)");
        var counts = Enumerable.Range(0, 3).Select(_ =>
        {
            app.Tap("Measure and place");
            AwaitState(Measured.uiController, UIState.AddingFirstPoint).Escape().Shows("Place a panel");
            app.Tap("Place a panel");
            AwaitState(Simple.uiController, UIState.PlacingPanel).Escape().Shows("Measure and place").Settle();
            // Read after Settle, with both rooms left, so that objects still being released are
            // not counted as kept.
            return GraphicsDriver.LiveObjects;
        }).ToList();

        Assert.Equal([counts[0], counts[0]], counts[1..]);
    }

    [Fact]
    public void In_Thai_the_measured_room_speaks_Thai()
    {
        // The language is changed before the first tap, as the driver finds buttons by their
        // visible captions.
        Main.Instance.LocalizationManager.SetLanguage("Thai");
        app.Tap("ออกแบบพื้นที่").Tap("ห้องของคุณเอง (AR)").Tap(Engine.Localization.Texts.Get("menu_measure"));
        AwaitState(Measured.uiController, UIState.AddingFirstPoint).Shows("เล็งไปที่จุดเริ่มของกระจก").Screenshot("ar-measured-Thai");
        app.Tap("เพิ่มจุด").Drag(Middle, new Vector(-120, 0)).Tap("เพิ่มจุด").Drag(new Point(300, 700), new Vector(0, -250), frames: 12);
        AwaitState(Measured.uiController, UIState.TakingPictures).Settle().Screenshot("ar-measured-photo-Thai");
    }

    /// <summary>
    /// Asks for the state in the hierarchy, so an anchor under a hidden parent counts as not shown.
    /// </summary>
    private static (bool First, bool Second) AnchorsShown() =>
        (Measurement.firstPoint.SceneObject.ActiveInHierarchy, Measurement.secondPoint.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Half the control's width, moved into the window's coordinates, so that controls under
    /// different parents can be compared. The control must be attached to a window.
    /// </summary>
    private static double CentreX(Visual visual) => visual.TranslatePoint(new Point(visual.Bounds.Width / 2, 0), TopLevel.GetTopLevel(visual)!)!.Value.X;

    /// <summary>
    /// Uses the label's own number format, so the test compares the value and not a second way of
    /// rounding.
    /// </summary>
    private static string DimensionOf(float metres) => App.AreaDesign.AR.Widgets.DimensionText.Number(metres, Core.Enums.LengthUnit.Centimeter);

    /// <summary>
    /// Starts from the home page and takes the menus to the named room. It returns only once the
    /// camera view has a picture, so that no test runs against an empty view.
    /// </summary>
    private AppDriver Enter(string room)
    {
        app.Tap("Area design").Tap("Your own room (AR)").Tap(room).Settle();
        Assert.True(app.Find<CameraView>("Your room, through the camera").Texture is RenderTexture { HasPicture: true });
        return app;
    }

    /// <summary>
    /// Waits for the state, then lets the screen settle, because the state can change before the
    /// view has caught up.
    /// </summary>
    private AppDriver AwaitState(ARDesignUIController screen, UIState state) =>
        app.WaitUntil(() => screen.currentState == state, $"the state {state}").Settle();

    private string? Label() => Measured.uiController.View.sizeLabel.Text;

    private static Point ScreenPointOf(Vector3 world)
    {
        // Viewport coordinates run from 0 to 1 with y upward, the window's from the top down:
        // (0.5, 0.25) becomes (216, 648).
        var seen = Tracking.Camera.WorldToViewportPoint(world);
        return new Point(seen.X * 432, (1 - seen.Y) * 864);
    }

    /// <summary>
    /// Where the panel stands the two pictures differ; far from it they agree, and neither shows the anchors' guides, which the
    /// live view does show.
    /// </summary>
    private static void AssertPanelOnlyInSecondPicture(
        Texture2D alone, Texture2D withPanel, Rendering.Meshes.MeshGenerator panel, bool fromJpeg = false)
    {
        Assert.Equal((alone.Width, alone.Height), (withPanel.Width, withPanel.Height));
        // The points are projected through the camera as it stands now, so it must not have moved
        // since the photos were taken.
        var camera = Tracking.Camera;
        var glassMiddle = (panel.firstPoint + panel.secondPoint) / 2 + new Vector3(0, panel.height / 2, 0);
        // Four pixels in from the far corner, a place that the panel is not expected to cover.
        var corner = new Vector2(alone.Width - 4, alone.Height - 4);
        var middle = Pixel(camera.WorldToViewportPoint(glassMiddle), alone);
        // Agreement within 1 step for pictures straight from memory, and within 6 for those that
        // went through JPEG.
        var noise = fromJpeg ? 6 : 1;

        Assert.True(Difference(alone, withPanel, middle) > 3, "The glass is not in the photo with the panel.");
        Assert.True(Difference(alone, withPanel, corner) < noise, "The photos differ away from the glass.");
        var anchor = Pixel(camera.WorldToViewportPoint(Measurement.secondPoint.Transform.Position), alone);
        // The live view shows the guides at the second anchor, so there it must differ clearly
        // from the photo. It is compared only when the widths match, as one pixel position serves
        // both pictures, and not after JPEG.
        if (camera.Target is { } live && live.Width == alone.Width && !fromJpeg)
            Assert.True(Difference(live.ToTexture2D(), withPanel, anchor) > 20, "The photo shows the guides.");
    }

    /// <summary>
    /// A point outside the view is moved to the nearest edge. In a picture 101 pixels wide, 0.5
    /// gives pixel 50.
    /// </summary>
    private static Vector2 Pixel(Vector3 viewport, Texture picture) =>
        new(Math.Clamp(viewport.X, 0, 1) * (picture.Width - 1), Math.Clamp(viewport.Y, 0, 1) * (picture.Height - 1));

    /// <summary>The mean difference of the channels in a small square round a pixel, in steps of 255.</summary>
    private static double Difference(Texture2D first, Texture2D second, Vector2 at)
    {
        List<double> steps = [];
        // Four pixels to either side make a square of 9 by 9, or 81 samples, which evens out
        // single stray pixels.
        for (var x = (int)at.X - 4; x <= (int)at.X + 4; x++)
            for (var y = (int)at.Y - 4; y <= (int)at.Y + 4; y++)
            {
                // Near a border the coordinates are held inside the picture, so edge pixels are
                // counted more than once.
                var (a, b) = (first.GetPixel(Math.Clamp(x, 0, first.Width - 1), Math.Clamp(y, 0, first.Height - 1)),
                    second.GetPixel(Math.Clamp(x, 0, first.Width - 1), Math.Clamp(y, 0, first.Height - 1)));
                // Channels run from 0 to 1: differences of 0.1, 0.2 and 0 average 0.1, which is
                // 25.5 steps.
                steps.Add((Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B)) / 3 * 255);
            }

        return steps.Average();
    }
}
