/*
 * Tests the room editor of the library, from opening a photo and swiping to choosing glass and
 * saving. Tests fill the library first, and most then go through OpenEditor, which returns once
 * the first photo is drawn. Since drawing and product details arrive later than the taps, the
 * tests wait for renderingPanel.IsWhole before looking at the picture, and for the editor to hide
 * before reading a finished save. Saved results are read back from the room's files and record,
 * not from the editor. Faults on the Details operation set when, or whether, a catalogue product
 * becomes complete.
 */
using Avalonia;
using Halvo.App.Library.Editor;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.App.Library.Sections;
using Halvo.Testing;

namespace Halvo.App.Tests.Library;

public sealed class AreaDesignEditorTests : LibraryTest
{
    private static EditingAreaDesignController Editor => LibraryAreaDesignController.Instance.editingAreaDesignScreen;

    [Fact]
    public void A_room_opens_on_its_photo_with_glass_and_swipes_to_the_next()
    {
        FillLibrary();
        App.Tap("Library").Tap("My rooms").Tap("Kitchen by the window").Settle().Shows("Photo 1", "Photo 2");
        App.Screenshot("library-room-photos");
        App.Tap("Photo 1").WaitUntil(() => Editor.renderingPanel.IsWhole).Settle().Screenshot("library-editor");
        Assert.Equal(0, Editor.currentDesigningSnapshot);

        var area = App.Find<Avalonia.Controls.Control>("The room with its glass. Swipe for the next photo.");
        // A drag to the left leads to the next photo.
        App.Drag(App.CentreOf(area), new Vector(-150, 0));
        App.WaitUntil(() => Editor.renderingPanel.IsWhole).Settle().Screenshot("library-editor-second");
        Assert.Equal(1, Editor.currentDesigningSnapshot);
        // The room has two photos, so a further swipe at the last one has to stay there and not
        // wrap round.
        App.Drag(App.CentreOf(area), new Vector(-150, 0));
        Assert.Equal(1, Editor.currentDesigningSnapshot);
        // This drag points back to the first photo but is too short to count as a swipe.
        App.Drag(App.CentreOf(area), new Vector(30, 0));
        Assert.Equal(1, Editor.currentDesigningSnapshot);
    }

    [Fact]
    public void Choosing_an_own_design_and_saving_draws_it_into_every_photo_and_the_document()
    {
        FillLibrary();
        var room = Library.DesignedArea.Single();
        // Taken before the editor opens, as the picture without the chosen glass that the saved
        // one is measured against.
        var before = File.ReadAllBytes(PhotoPath(room, 0));
        OpenEditor();
        App.Tap("Choose glass").Tap("My designs").Tap("Green shower screen");
        App.WaitUntil(() => Editor.renderingPanel.IsWhole).Settle().Shows("Green shower screen").Screenshot("library-editor-green");

        // Escape closes only the chooser; the editor keeps the choice, and the save is over once
        // the editor hides.
        App.Escape().Screenshot("library-editor-named").Tap("Save").WaitUntil(() => !Editor.IsShown, "the photo list").Settle();
        var saved = room.ConvertToDesignedRoom(loadImage: false);
        Assert.Equal("Green shower screen", saved.selectedProduct!.name);
        Assert.False(saved.selectedProductIsCatalog);
        Assert.NotEqual(before, File.ReadAllBytes(PhotoPath(room, 1)));
        Assert.NotEqual(before, File.ReadAllBytes(PhotoPath(room, 0)));

        // The pane stands in the middle of the photo, and green glass leaves the wall behind it greener than it was.
        var (plain, withGlass) = (Texture2D.Decode(before)!, Texture2D.Decode(File.ReadAllBytes(PhotoPath(room, 0)))!);
        // The margin of 0.02 keeps small differences from encoding the picture again from passing
        // as green glass.
        Assert.True(Greenness(withGlass) > Greenness(plain) + 0.02f, $"{Greenness(withGlass)} against {Greenness(plain)}");
    }

    [Fact]
    public void Saving_waits_for_the_details_of_a_catalogue_product_and_writes_nothing_when_they_fail()
    {
        FillLibrary();
        var room = Library.DesignedArea.Single();
        var document = File.ReadAllText(room.ArMetaDataFilePath);
        OpenEditor();
        using (App.Server.Faults.Fail(Details, 500))
        {
            // The failed details are reported at the choice and once more at Save, so both alerts
            // have to be dismissed.
            App.Tap("Choose glass").Tap("Bronze 6 mm").Settle().Tap("Dismiss");
            App.Escape().Tap("Save").Settle().Shows("Dismiss").Tap("Dismiss");
        }

        Assert.Equal(document, File.ReadAllText(room.ArMetaDataFilePath));
        // The editor stays open after a refused save, so the test goes on in it with another
        // product.
        Assert.True(Editor.IsShown);

        using (var held = App.Server.Faults.Hold(Details))
        {
            // The answer cannot come inside this block, so after a full second the save must still
            // be waiting with the document untouched.
            App.Tap("Choose glass").Tap("Clear 6 mm").Escape().Tap("Save").Wait(1);
            Assert.True(Editor.IsSaving);
            Assert.Equal(document, File.ReadAllText(room.ArMetaDataFilePath));
        }

        // Leaving the block releases the answer, and the waiting save finishes by itself without a
        // second tap.
        App.WaitUntil(() => !Editor.IsShown, "the photo list").Settle();
        Assert.Equal("Clear 6 mm", room.ConvertToDesignedRoom(loadImage: false).selectedProduct!.name);
    }

    [Fact]
    public void A_save_on_a_full_disk_says_so_and_leaves_every_file_of_the_room_as_it_was()
    {
        FillLibrary();
        var room = Library.DesignedArea.Single();
        // Covers the whole data folder, so a stray new file is noticed as well as a changed one.
        var before = WriteFaults.Contents(App.World.DataPath);
        OpenEditor();
        App.Tap("Choose glass").Tap("My designs").Tap("Green shower screen");
        App.WaitUntil(() => Editor.renderingPanel.IsWhole).Settle().Escape();

        // The disk fills after the save's first write.
        WriteFaults.FullDiskAfter(1);
        App.Tap("Save").Shows("This room could not be saved. Check that the device has free space and try again.");
        App.Screenshot("library-editor-full-disk").Tap("Dismiss");
        Assert.True(Editor.IsShown);
        // One write went through before the failure, so equal contents show that no trace of it
        // stayed in the data folder.
        Assert.Equal(before, WriteFaults.Contents(App.World.DataPath));
        Assert.Null(room.ConvertToDesignedRoom(loadImage: false).selectedProduct);
    }

    [Fact]
    public void Clearing_the_glass_shows_the_default_glass_and_saves_no_product()
    {
        FillLibrary();
        var design = Library.DesignedGlass.First().ConvertToProduct()!;
        // The room starts with a product, because otherwise a null after clearing would prove
        // nothing.
        SaveRoom("Hall", design);
        App.Tap("Library").Tap("My rooms").Tap("Hall").Tap("Photo 1").WaitUntil(() => Editor.renderingPanel.IsWhole);
        Assert.Equal(design.name, Editor.renderingPanel.currentProduct?.name);

        App.Tap("Choose glass").Tap(Texts.Get("clear_glass_button")).WaitUntil(() => Editor.renderingPanel.IsWhole);
        // The panel is whole although it has no product: the default glass is drawn without being
        // recorded as a choice.
        Assert.Null(Editor.renderingPanel.currentProduct);
        App.Escape().Tap("Save").WaitUntil(() => !Editor.IsShown, "the photo list").Settle();
        Assert.Null(Library.DesignedArea.First(row => row.saveName == "Hall").ConvertToDesignedRoom(false).selectedProduct);
    }

    [Fact]
    public void Only_the_latest_choice_is_drawn_when_earlier_details_arrive_late()
    {
        FillLibrary();
        OpenEditor();
        // The details of "Bronze 6 mm" are held while an own design is chosen after it; they
        // arrive once the block ends and must not replace the later choice.
        using (App.Server.Faults.Hold(Details))
            App.Tap("Choose glass").Tap("Bronze 6 mm").Tap("My designs").Tap("Green shower screen").Wait(0.3f);

        App.WaitUntil(() => Editor.renderingPanel.IsWhole).Settle();
        // The request that was overtaken must not leave its busy panel behind either.
        Assert.False(Editor.View.busyPanel.IsVisible);
        Assert.Equal("Green shower screen", Editor.renderingPanel.currentProduct?.name);
        App.Escape().Shows("Green shower screen");

        // The pane's own size makes the glass, whatever size the product's sample has.
        Assert.Equal(System.Numerics.Vector3.One, Editor.renderingPanel.productRenderer!.glassProductParent.Transform.LocalScale);
    }

    private const string Details = "catalog.getproductdetails";

    /// <summary>
    /// Needs FillLibrary to have run, which provides the room tapped here.
    /// </summary>
    private void OpenEditor() => App.Tap("Library").Tap("My rooms").Tap("Kitchen by the window").Tap("Photo 1")
        .WaitUntil(() => Editor.renderingPanel.IsWhole).Settle();

    /// <summary>
    /// The photo number has two digits: photo 1 gives 01_AR.jpg.
    /// </summary>
    private static string PhotoPath(Halvo.Core.Database.DesignedAreaEntity room, int photo) =>
        Path.Combine(room.ImgFolder, $"{photo:D2}_AR.jpg");

    /// <summary>Green over red and blue in the middle fifth of the picture.</summary>
    private static float Greenness(Texture2D picture)
    {
        // Averages G - (R + B) / 2 over every second pixel both ways. Grey gives 0, and a pixel of
        // (0.2, 0.6, 0.4) gives 0.6 - 0.3 = 0.3. In a picture 100 wide, x runs from 40 to 58. A
        // picture too small to have a sample would give NaN, with which the comparison above
        // fails.
        var (sum, count) = (0f, 0);
        for (var y = picture.Height * 2 / 5; y < picture.Height * 3 / 5; y += 2)
        {
            for (var x = picture.Width * 2 / 5; x < picture.Width * 3 / 5; x += 2)
            {
                var c = picture.GetPixel(x, y);
                (sum, count) = (sum + c.G - (c.R + c.B) / 2, count + 1);
            }
        }

        return sum / count;
    }
}
