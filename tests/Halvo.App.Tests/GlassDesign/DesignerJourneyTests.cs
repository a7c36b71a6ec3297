/*
 * Drives the glass designer from its area and room menus through the stack of layers to the
 * summary, the library and a furnished room. The tests act through AppDriver and then read the
 * designer's state: selectionDatas holds the slots, null when empty, and currentDesigningIndex
 * counts from 0 while the labels count from 1, so Layer 2 is slot 1. Most of the later tests begin
 * with EnterBathroom, which leaves slot 0 filled. PickColour expects a coloured layer chosen in
 * slot 1, whereas AddPhoto moves up a slot by itself.
 */
using Avalonia;
using Avalonia.Controls;
using Halvo.App.AreaDesign.Rooms;
using Halvo.App.GlassDesign;
using Halvo.App.GlassDesign.Colours;
using Halvo.App.GlassDesign.Designer;
using Halvo.App.GlassDesign.Sizes;
using Halvo.Core.Enums;
using Halvo.Engine.Devices.Simulated;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.Testing;
using Halvo.UI.Localization;
using Halvo.UI.Widgets.Layers;

namespace Halvo.App.Tests.GlassDesign;

public sealed class DesignerJourneyTests : IDisposable
{
    /// <summary>
    /// Holds quotation marks, path separators, Thai and an emoji. The name must come back unchanged
    /// from the library, yet leave no trace in the folder names, which are made from the id.
    /// </summary>
    private const string Name = "กระจกห้องน้ำ \"Lotus\" ../..\\ 🌿";

    private readonly AppDriver app = new AppDriver().SignIn(TestClient.Designer);

    private static GlassDesignController Designer => GlassDesignActivity.Instance.glassDesignController;

    private static GlassDesignActivity Activity => GlassDesignActivity.Instance;

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Converts to window coordinates so that controls with different parents can be compared.
    /// TranslatePoint gives null for a control outside the window's tree, and Value then throws.
    /// </summary>
    private double Bottom(Control control) => control.TranslatePoint(new Point(0, control.Bounds.Height), app.Window)!.Value.Y;

    [Fact]
    public void A_stack_of_five_with_a_colour_a_relief_and_a_photo_is_saved_and_hangs_in_a_room()
    {
        app.Tap("Glass design").Screenshot("glass-areas").Tap("Interior").Settle().Screenshot("glass-rooms");
        app.Tap("Bathroom").Settle().Screenshot("glass-step-1");
        // Entering a room fills slot 0 with layer 1001, and nothing lies below it to go back to.
        Assert.Equal(("1001", false), (Slot(0)!.layer.code, app.Find<Button>("Previous layer").IsEnabled));

        app.Tap("Green").Settle();
        app.Tap("Next layer").Tap("Norvel").Tap("Fine Dots").Settle();
        // Has to run here, while the layer just chosen in slot 1 is the current one.
        PickColour();
        app.Tap("Next layer").Tap("Green").Settle().Screenshot("glass-step-3");
        app.Tap("Next layer").Tap("Corvane").Tap("Steel Mesh").Settle().Screenshot("glass-step-4");
        AddPhoto("Back frit");
        // The photo is offered for removal only where its cell is.
        app.Shows("Remove photo").Tap("Back paint").Lacks("Remove photo").Tap("Back frit").Shows("Remove photo");
        app.Settle().Screenshot("glass-step-5");
        // Slot 4 is the last, so the stack ends at five layers.
        Assert.False(app.Find<Button>("Next layer").IsEnabled);
        // Panes take slots 0, 2 and 4 and interlayers take 1 and 3. The photo in the last slot is
        // recorded under the code for custom textures on the back frit tab.
        Assert.Equal(
            ["1002", "d001", "1002", "w001", GlassDesignController.CUSTOM_TEXTURE_LAYER_FRIT_BACK_CODE],
            Designer.selectionDatas.Select(slot => slot!.layer.code));

        app.Tap("Done").Settle().Screenshot("glass-summary");
        Assert.False(Main.Instance.GameSceneManager.navBarView.IsShown);
        var detail = app.Find<LayerDetailController>("Layer 1");
        app.Tap("Layer 5").Shows("Custom Texture");
        Assert.Equal(GlassDesignController.CUSTOM_TEXTURE_LAYER_FRIT_BACK_CODE, detail.layerCode.Text);
        app.Tap("Layer 4").Shows("Steel Mesh");

        app.Tap("Save to library").Type("Name", Name).Type("Note", new string('ใ', 10_000)).Tap("Save");
        app.Shows("Saved in your library").Screenshot("glass-saved");

        var row = Assert.Single(Main.Instance.LibraryManager.DesignedGlass);
        // Id 0 padded to five digits names both the folder and the document.
        Assert.Equal((0, Name, 10_000, "glass-design/00000/00000.json"), (row.id, row.saveName, row.description.Length, row.jsonFilePath));
        var folder = Path.Combine(app.World.DataPath, "glass-design", "00000");
        var thumbnail = Texture2D.Decode(File.ReadAllBytes(Path.Combine(folder, "thumb.jpg")))!;
        Assert.Equal((512, 512), (thumbnail.Width, thumbnail.Height));
        // The picked picture was 64 x 48: its middle square is kept whole, whatever the window's shape.
        var photo = Texture2D.Decode(File.ReadAllBytes(Path.Combine(folder, "custom-texture", "0.jpg")))!;
        // The shorter side decides: of 64 columns the middle 48 remain, and all 48 rows.
        Assert.Equal((48, 48), (photo.Width, photo.Height));
        // A single folder shows that neither the name nor an unfinished save left another one
        // behind.
        Assert.Equal(["00000"], Directory.GetDirectories(Path.Combine(app.World.DataPath, "glass-design")).Select(Path.GetFileName));
        // Reads the design back from its row, which proves that the saved document can be loaded.
        var saved = row.ConvertToProduct()!;
        Assert.Equal(5, saved.GetLayerCount());
        Assert.Equal(Name, saved.name);

        // Back to the stack, as it was, and home again.
        Assert.True(app.Sees("The design is in your library."));
        app.Escape().Shows("Done");
        Assert.False(app.Sees("The design is in your library."));
        Assert.True(Main.Instance.GameSceneManager.navBarView.IsShown);
        // Returning from the summary lands on the slot that was being edited, index 4, and not at
        // the bottom of the stack.
        Assert.Equal(4, Designer.currentDesigningIndex);

        app.Tap("Area design").Tap("Furnished 3D rooms").Tap("Bathroom").Settle();
        var pane = Standard3DDesignController.Instance.glassPanes[0];
        app.Tap(app.Find<Button>(Texts.Get(pane.NameKey)).Bounds.Center).Tap("My designs").Tap(Name)
            .WaitUntil(() => !pane.IsLoading, "the glass").Settle().Screenshot("glass-in-room");
        Assert.Equal(5, pane.ShownProduct!.GetLayerCount());
    }

    [Fact]
    public void Going_down_the_stack_asks_first_and_drops_the_slots_above()
    {
        EnterBathroom();
        // Builds three slots: 1001 from the room, film 0191, then pane 1002.
        app.Tap("Next layer").Tap("Colour film").Tap("Ruby").Tap("Next layer").Tap("Green").Settle();

        // The open list lies over the chip: the second press lands on what closes it.
        app.Tap("Layers of the design").Shows("Ruby").Screenshot("glass-stack-list").Tap(Centre(Designer.View.stackButton)).Lacks("Ruby");
        // Closing the question is a refusal, so index 2 and its layer must be untouched.
        app.Tap("Layer 2").Shows(Texts.Get("confirm_going_back")).Screenshot("glass-confirm").Tap("Close");
        Assert.Equal((2, "1002"), (Designer.currentDesigningIndex, Slot(2)!.layer.code));

        // Going from slot 2 to slot 1 empties slot 2 but keeps the film in slot 1, the slot now
        // being edited.
        app.Tap("Previous layer").Tap(Texts.Get("confirm_discard")).Settle();
        Assert.Equal((1, "0191", null), (Designer.currentDesigningIndex, Slot(1)!.layer.code, Slot(2)));
        // What remains is a pane and a film, and a valid stack must end with a pane.
        Assert.False(Designer.IsValidDesign());

        // A stack that ends with an interlayer is not done: the notice leads up a slot to add a pane.
        app.Tap("Done").Tap("Add a glass").Settle();
        Assert.Equal((2, Activity.currentState), (Designer.currentDesigningIndex, GlassDesignActivity.UIState.Design));
        Assert.Contains(LayerSubType.Normal, Designer.allowTechniqueInCurrentLayer);

        // Clearing empties the slot without moving down. Next stays disabled because there is
        // nothing to build on.
        app.Tap("Green").Tap("Clear layer").Settle();
        Assert.Null(Slot(2));
        Assert.Equal("", Designer.interLayerPanelController.listOfInterLayerView[2].layerString);
        Assert.False(app.Find<Button>("Next layer").IsEnabled);
    }

    [Fact]
    public void A_low_window_gives_the_glass_a_third_of_its_height_and_keeps_a_whole_row_of_layers()
    {
        (app.Window.Width, app.Window.Height) = (360, 740);
        app.Settle().Tap("Glass design").Tap("Exterior").Settle().Screenshot("glass-step-1-360");

        var view = Designer.View;
        // At least a third of the client height, about 247 when that is 740.
        Assert.InRange(view.glass.Bounds.Height, app.Window.ClientSize.Height / 3, app.Window.ClientSize.Height);
        var cell = app.Find<Control>("Green");
        var (cellBottom, gridBottom) = (Bottom(cell), Bottom(view.gridArea));
        Assert.True(cellBottom <= gridBottom, $"the cell ends at {cellBottom}, below the grid's {gridBottom}");
    }

    [Fact]
    public void A_refused_or_senseless_answer_keeps_the_tabs_and_the_slot_can_ask_again()
    {
        EnterBathroom();
        // Covers two ways to fail: a 500 without a body, and a 200 whose list mixes a name with a
        // number and so can't be read as techniques.
        foreach (var fault in new[] { 500, 200 })
        {
            var body = fault == 500 ? "" : """{"code":200,"message":"success","data":{"valid_tech":["Glass", 77]}}""";
            using (app.Server.Faults.Fail("design.getvalidnexttechnique", fault, body))
            {
                app.Tap("Next layer").Shows(Texts.Get("design_options_failed")).Screenshot($"glass-refused-{fault}");
                // These are the techniques of the slot below. A failed answer must neither empty
                // the list nor fill it halfway.
                Assert.Equal([LayerSubType.Normal, LayerSubType.Special], Designer.allowTechniqueInCurrentLayer);
            }

            // The fault ended with its block, so the same question now gets a real answer.
            app.Tap("Try again").Shows("Colour film").Settle();
            Assert.Contains(LayerSubType.Satin, Designer.allowTechniqueInCurrentLayer);
            // Discards slot 1, so the second round starts from the same state as the first.
            app.Tap("Layer 1").Tap(Texts.Get("confirm_discard")).Settle();
        }
    }

    [Fact]
    public void A_slot_whose_question_got_no_answer_says_the_server_cannot_be_reached_and_asks_again()
    {
        EnterBathroom();
        var served = app.World.Settings["LocalHost"]!;

        // Points the app at a local port where no server is expected. No answer at all must give a
        // different message from an answer that was refused.
        app.World.Settings["LocalHost"] = "http://127.0.0.1:9/api/v1/";
        app.Tap("Next layer").Shows("We cannot reach the server", "Try again").Lacks(Texts.Get("design_options_failed"));
        app.Screenshot("glass-unreachable");

        app.World.Settings["LocalHost"] = served;
        app.Tap("Try again").Shows("Colour film").Settle();
        Assert.Contains(LayerSubType.Satin, Designer.allowTechniqueInCurrentLayer);
    }

    [Fact]
    public void Back_leaves_the_designer_for_the_menu_it_came_from_and_empties_the_stack()
    {
        EnterBathroom();
        app.Escape().Shows("Kitchen");
        Assert.Equal(GlassDesignActivity.UIState.SelectRoom, Activity.currentState);
        // The first Escape leaves the rooms for the areas. Exterior has no rooms and opens the
        // designer at once, so Back from there leads straight to the areas.
        app.Escape().Tap("Exterior").Settle().Escape().Shows("Free design");
        Assert.Equal(GlassDesignActivity.UIState.MainSelectArea, Activity.currentState);
        // Leaving must clear the slots, or the next design would start with old layers.
        Assert.All(Designer.selectionDatas, slot => Assert.Null(slot));

        // Pressing the navigation entry from inside the designer also returns to the menu, and
        // must hide both the controls and the 3D stage of the preview.
        app.Tap("Free design").Settle().Tap("Glass design").Shows("Free design");
        Assert.False(Designer.IsShown || Designer.preview.Stage.SceneObject.ActiveSelf);
        app.Escape();
        Assert.Equal(GlassDesignActivity.UIState.MainSelectArea, Activity.currentState);
    }

    [Theory]
    [InlineData("Layers of the design")]
    [InlineData("Sample size")]
    [InlineData("Colour")]
    [InlineData("Add photo")]
    [InlineData("Add photo|Take a photo")]
    [InlineData("Layer 1")]
    [InlineData("Done")]
    public void Back_closes_what_is_open_over_the_designer_before_it_leaves_it(string opening)
    {
        EnterBathroom();
        app.Tap("Next layer").Tap("Norvel").Settle();
        // Gives slot 1 an interlayer. The stack is then incomplete, which the Done case needs, and
        // Layer 1 has something to discard, which its question needs.
        Designer.listController.SelectItem(0);
        app.Settle();
        var view = Designer.View;
        // Each check is a function because it is read twice, once until it is true and once until
        // it is false. The default arm serves the camera case.
        Func<bool> isOpen = opening switch
        {
            "Layers of the design" => () => view.stackPanel.IsOpen,
            "Sample size" => () => view.sizePanel.IsOpen,
            "Colour" => () => app.Sees("Colour wheel"),
            "Add photo" => () => app.Sees("Choose a picture"),
            "Layer 1" => () => app.Sees(Texts.Get("confirm_going_back")),
            "Done" => () => app.Sees(Texts.Get("design_invalid")),
            _ => () => Designer.popupCameraController.IsShown,
        };

        // A bar separates taps in a row: the camera case first taps Add photo, then Take a photo.
        foreach (var step in opening.Split('|'))
            app.Tap(step);
        // Waits for the opening first, since an Escape sent too early would leave the designer
        // itself.
        app.WaitUntil(isOpen, opening).Escape().WaitUntil(() => !isOpen(), $"{opening} to close");
        Assert.Equal((GlassDesignActivity.UIState.Design, 1), (Activity.currentState, Designer.currentDesigningIndex));
        Assert.NotNull(Slot(1));

        app.Escape().Shows("Kitchen");
        Assert.Equal(GlassDesignActivity.UIState.SelectRoom, Activity.currentState);
    }

    [Theory]
    [InlineData(360, 740, "English")]
    [InlineData(360, 740, "Thai")]
    [InlineData(432, 864, "Thai")]
    [InlineData(1280, 800, "English")]
    public void The_menus_over_the_glass_fit_the_window_and_a_press_that_closes_them_does_nothing_else(
        int width, int height, string language)
    {
        // Set before the first tap, because the labels tapped below are looked up in this
        // language.
        app.World.World.Get<LanguageManager>().SetLanguage(language);
        (app.Window.Width, app.Window.Height) = (width, height);
        app.Settle().Tap(Texts.Get("nav_glass_design")).Tap(Texts.Get("menu_exterior")).Settle();
        var view = Designer.View;
        var window = new Rect(app.Window.ClientSize);

        foreach (var (chip, menu) in new[] { (view.sizeButton, view.sizePanel), (view.stackButton, view.stackPanel) })
        {
            app.Tap(chip).WaitUntil(() => menu.IsOpen).Settle().Screenshot($"glass-menu-{chip.Name}-{width}-{language}");
            var card = Box((Control)menu.Child!);
            Assert.True(window.Contains(card), $"the {menu.Name} at {card} leaves the window");
            Assert.False(card.Intersects(Box(view.sizeButton)) || card.Intersects(Box(view.stackButton)), $"the {menu.Name} covers a chip");
            // The condition ignores the option and tests the menu, so all size buttons are checked
            // for the size panel and none for the stack panel.
            foreach (var option in view.sizeButtonParent.Children.Where(_ => menu == view.sizePanel))
                Assert.True(card.Contains(Box(option)), $"{((SizeButtonView)option).sizeText.Text} spills out of its card");

            // Whatever lies outside the menu (a layer, Next, Done) does nothing on the press that closes it.
            var green = Designer.listController.listAdapter.Data.Select(cell => cell.displayingCell)
                .First(cell => cell?.Model!.data?.code == "1002")!;
            // Which controls the card covers changes with the window's shape, so the first one
            // clear of it is used. First throws if there is none.
            var outside = new Control[] { green, view.nextButton, view.doneButton }.First(control => !Box(control).Intersects(card));
            app.Tap(Centre(outside)).WaitUntil(() => !menu.IsOpen, $"the {menu.Name} to close");
            // Slot 0 still holds 1001, so the press on the green cell, Next or Done closed the
            // menu and went no further.
            Assert.Equal(("1001", 0, GlassDesignActivity.UIState.Design),
                (Slot(0)!.layer.code, Designer.currentDesigningIndex, Activity.currentState));
            Assert.False(view.sizeButton.Classes.Contains("current") || view.stackButton.Classes.Contains("current"));
        }

        app.Tap(Centre(view.sizeButton)).WaitUntil(() => view.sizePanel.IsOpen);
        // Once the menu is open again, a press on an option inside it must both choose the size
        // and close the panel.
        app.Tap(SizeButtonView.LabelOf(PreviewGlassSize.Size150x300));
        Assert.Equal((150f, 300f, false), (Designer.currentWidth, Designer.currentHeight, view.sizePanel.IsOpen));
    }

    [Fact]
    public void A_file_that_holds_no_usable_picture_says_so_and_leaves_the_slot_as_it_was()
    {
        var folder = app.World.Folder;
        var (empty, text, huge, heavy) =
            (Path.Combine(folder, "empty.png"), Path.Combine(folder, "note.jpg"), Path.Combine(folder, "huge.png"), Path.Combine(folder, "heavy.jpg"));
        File.WriteAllBytes(empty, []);
        File.WriteAllText(text, "no picture");
        // The header announces 400 million pixels that are not there, so the size has to be
        // refused before memory is set aside for it.
        File.WriteAllBytes(huge, PngHeader(20_000, 20_000));
        // SetLength gives the file 100 MiB without writing any content, which keeps the test
        // quick.
        using (var file = File.Create(heavy))
            file.SetLength(100L << 20);
        EnterBathroom();
        // Slot 1 gets layer b001 first, so there is a choice that a rejected file could wrongly
        // replace.
        app.Tap("Next layer").Tap("Back frit").Tap("White Dots").Settle();

        foreach (var path in new[] { empty, text, huge, heavy })
        {
            app.World.World.Shared<SimulatedGallery>().PathToPick = path;
            app.Tap("Add photo").Tap("Choose a picture").Shows(Texts.Get("photo_not_a_picture")).Screenshot("glass-no-picture");
            Assert.Null(Designer.customTextureLayer);
            Assert.Equal("b001", Slot(1)!.layer.code);
            // Lets the notice disappear, so the next round can't pass on the message of this one.
            app.Wait(4);
        }
    }

    [Fact]
    public void A_cell_whose_picture_is_not_drawn_yet_shows_that_it_is_loading()
    {
        EnterBathroom();
        var photo = Path.Combine(app.World.Folder, "plain.png");
        File.WriteAllBytes(photo, new Texture2D(80, 80).EncodeToPng());
        app.World.World.Shared<SimulatedGallery>().PathToPick = photo;

        // With no package to draw them from, the pictures of the tab wait, and so does a grid shown again over them.
        using (app.Server.Faults.Hold("addressable"))
        {
            // A fixed wait, since the pictures can't finish while the package is held back.
            app.Tap("Next layer").Tap("Back frit").Wait(0.5f);
            AssertLoadingWhereUndrawn("the tab");
            app.Tap("Add photo").Tap("Choose a picture").Shows("Remove photo").Wait(0.5f);
            AssertLoadingWhereUndrawn("the grid with the photo");
        }

        app.Settle();
        AssertLoadingWhereUndrawn("the drawn grid");
        // The other half of the rule: a drawn cell must also stop showing that it loads.
        Assert.All(Shown(), cell => Assert.False(cell.displayingCell!.button.IsLoading, cell.label));
    }

    [Fact]
    public void In_Thai_every_page_of_the_designer_speaks_Thai()
    {
        app.World.World.Get<LanguageManager>().SetLanguage("Thai");
        app.Tap("ออกแบบกระจก").Shows("ออกแบบกระจกของคุณ", "ออกแบบอิสระ").Screenshot("glass-areas-thai");
        app.Tap("ภายในอาคาร").Tap("ห้องน้ำ").Settle().Shows("เสร็จสิ้น", "ล้างชั้นนี้").Screenshot("glass-step-1-thai");
        app.Tap("ชั้นถัดไป").Settle().Tap(Texts.Get("norvel_tech_name")).Settle().Screenshot("glass-norvel-thai");
        // Chosen by position, so the test needs no name for the item.
        Designer.listController.SelectItem(0);
        app.Tap("สี").Shows("สีและลวดลาย", "ความโปร่งใส").Screenshot("glass-colour-thai").Escape();
        // The stack ends with an interlayer here, so Done shows the notice. Its button adds a slot
        // for a pane, and the first item chosen there makes the stack valid for the summary.
        app.Tap("ชั้นถัดไป").Settle().Tap("เสร็จสิ้น").Shows(Texts.Get("design_invalid")).Screenshot("glass-invalid-thai").Tap("เพิ่มกระจก");
        app.Settle();
        Designer.listController.SelectItem(0);
        app.Settle().Tap("เสร็จสิ้น").Settle().Shows("งานออกแบบของคุณ", "บันทึกลงคลัง", "สั่งตัวอย่าง").Screenshot("glass-summary-thai");
    }

    private static SelectionData? Slot(int index) => Designer.selectionDatas[index];

    /// <summary>
    /// The bounds in window coordinates, which makes boxes of unrelated controls comparable. The
    /// control has to be in the window's tree, or Value throws.
    /// </summary>
    private Rect Box(Control control) => new(control.TranslatePoint(default, app.Window)!.Value, control.Bounds.Size);

    /// <summary>The middle of a control, whatever lies over it.</summary>
    private Point Centre(Control control) => Box(control).Center;

    /// <summary>
    /// Entries without a displayed cell are left out, because they have no button whose loading
    /// state could be read.
    /// </summary>
    private static List<LayerSelectorThumbnailModel> Shown() =>
        [.. Designer.listController.listAdapter.Data.Where(cell => cell.displayingCell is not null)];

    private static void AssertLoadingWhereUndrawn(string grid)
    {
        var undrawn = Shown().Where(cell => cell.thumbnailImage is RenderTexture { HasPicture: false }).ToList();
        // The text also selects the rule. The drawn grid must have no waiting cell, and any other
        // grid at least one, because the check below would pass on an empty list without testing
        // anything.
        Assert.True(grid == "the drawn grid" ? undrawn.Count == 0 : undrawn.Count > 0, $"{undrawn.Count} cells of {grid} wait");
        Assert.All(undrawn, cell => Assert.True(cell.displayingCell!.button.IsLoading, $"{cell.label} in {grid} is blank"));
    }

    private void EnterBathroom() => app.Tap("Glass design").Tap("Interior").Tap("Bathroom").Settle();

    private void PickColour()
    {
        app.Tap("Colour").Settle();
        var wheel = app.Find<ColorWheelView>("Colour wheel");
        var centre = app.CentreOf(wheel);
        // Keeps the slot's object and reads it again after each step, so the picker has to change
        // this object and not put a new one in its place.
        var slot = Slot(1)!;
        Assert.Equal(Color.White, slot.customColor);

        // Straight up on the ring is a yellowish green; from the middle of the square past its top right corner, the purest.
        app.Tap(centre + new Vector(0, -103)).Drag(centre, new Vector(200, -200));
        app.Shows("80FF00").Screenshot("glass-colour");
        Assert.Equal((0.5f, 1f, 0f, 1f), (slot.customColor.R, slot.customColor.G, slot.customColor.B, slot.customColor.A));

        app.Tap(app.Find<Slider>("Transparency"));
        // The tap sets alpha to about 0.3; the tolerance allows for where exactly it lands on the
        // track.
        Assert.Equal(0.3f, slot.customColor.A, 0.02f);
        app.Tap("Tile or stretch the pattern");
        // The pattern starts tiled, so one tap on the switch makes it stretched.
        Assert.Equal(GraphicStretchMode.StretchKeepRatio, slot.layer.stretchMode);
        app.Escape().Lacks("Colour wheel");
    }

    /// <summary>The signature and the header of a PNG of that size, with no pixels after it.</summary>
    private static byte[] PngHeader(int width, int height)
    {
        // The 13 bytes of an IHDR chunk: width in bytes 0 to 3, height in 4 to 7, both big-endian,
        // then bit depth 8 and colour type 6, which is RGBA. The last three stay zero.
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6);
        byte[] chunk = [.. "IHDR"u8, .. header];
        var crc = new byte[4];
        // The checksum covers the chunk's type and data but not its length, so it is taken before
        // the length is put in front.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(chunk));
        return [137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13, .. chunk, .. crc];
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked out bit by bit from the lowest bit up. It starts with all
    /// bits set and is inverted at the end, so an empty array gives 0.
    /// </summary>
    private static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var value in bytes)
        {
            crc ^= value;
            // Shifts one bit out at a time and applies the polynomial when that bit was 1.
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }

        return ~crc;
    }

    /// <summary>
    /// Moves up one slot, opens the given tab and picks a picture there, so call it from the slot
    /// below the one meant for the photo.
    /// </summary>
    private void AddPhoto(string tab)
    {
        var picture = Path.Combine(app.World.Folder, "leaves.png");
        // Wider than it is high, so that cutting it to a square shows in the saved size.
        var leaves = new Texture2D(64, 48);
        for (var y = 0; y < 48; y++)
            for (var x = 0; x < 64; x++)
                leaves.SetPixel(x, y, new Color(x / 64f, 0.6f, y / 48f));
        File.WriteAllBytes(picture, leaves.EncodeToPng());
        // Must be set before the tap on Choose a picture, since the simulated gallery hands over
        // this path.
        app.World.World.Shared<SimulatedGallery>().PathToPick = picture;
        app.Tap("Next layer").Tap(tab).Tap("Add photo").Tap("Choose a picture").Shows("Remove photo").Settle();
    }
}
