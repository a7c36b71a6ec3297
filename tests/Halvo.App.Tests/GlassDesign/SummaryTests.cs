/*
 * Follows a finished design from the choice of a sample size through the summary and its
 * full-screen view to the library and back. The tests tap through the screens and then read the
 * state of the design controller and the summary controller, both reached through the current
 * activity. Saving is checked from three sides: the flags on the designer, the rows in the library
 * and the entries in the folder on disk. A sample or quotation request made before saving stays
 * pending until the save succeeds or its dialog is dismissed.
 */
using Halvo.App.GlassDesign;
using Halvo.App.GlassDesign.Designer;
using Halvo.App.GlassDesign.Sizes;
using Halvo.Engine.Localization;
using Halvo.Engine.Storage;
using Halvo.Testing;

namespace Halvo.App.Tests.GlassDesign;

/// <summary>The sample sizes, the summary with its full-screen view, and what a save marks.</summary>
public sealed class SummaryTests : IDisposable
{
    private readonly AppDriver app = new AppDriver().SignIn(TestClient.Designer);

    private static GlassDesignController Designer => GlassDesignActivity.Instance.glassDesignController;

    private static GlassDesignActivity Activity => GlassDesignActivity.Instance;

    /// <summary>
    /// Lets the save test look at the disk itself, since an empty library does not prove that no
    /// files were left.
    /// </summary>
    private string GlassFolder => Path.Combine(app.World.DataPath, "glass-design");

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_sample_size_renders_at_its_tiling_and_the_summary_shows_it_full_screen()
    {
        app.Tap("Glass design").Tap("Free design").Settle().Tap("Sample size").Screenshot("glass-sizes").Tap("150x300 mm.").Settle();

        var scale = Designer.productRenderer.glassProductParent.Transform.LocalScale;
        // One unit of scale stands for 100 mm, so 150x300 mm gives 1.5 by 3.
        Assert.Equal((1.5f, 3f), (scale.X, scale.Y));
        // Comparing the whole list also proves that the previously chosen size lost its mark.
        Assert.Equal(["150x300 mm."], Designer.sizeBtnController.sizePanelController.sizeButtonParent.Children
            .OfType<SizeButtonView>().Where(button => button.Classes.Contains("current")).Select(button => button.sizeText.Text));

        app.Tap("Done").Settle().Tap("Full screen").Settle().Screenshot("glass-summary-full");
        var summary = Activity.designSummaryScreenController;
        Assert.True(summary.IsFullscreen() && summary.productRendererController.enableBackCameraFeed);
        Assert.Equal((150f, 300f), (summary.productToDisplay!.Width, summary.productToDisplay.Height));
        app.Tap("Switch camera").Settle();
        Assert.True(summary.productRendererController.enableFaceReflection);

        // Escape goes back one level at a time. The first leaves full screen and ends the face
        // reflection but stays on the summary; the second returns to the designer.
        app.Escape().Settle();
        Assert.Equal((false, false, GlassDesignActivity.UIState.Summary),
            (summary.IsFullscreen(), summary.productRendererController.enableFaceReflection, Activity.currentState));
        app.Escape().Shows("Done");
        Assert.Equal(GlassDesignActivity.UIState.Design, Activity.currentState);
    }

    [Fact]
    public void A_change_after_saving_unmarks_the_design_and_a_dismissed_save_forgets_its_request()
    {
        app.Tap("Glass design").Tap("Free design").Settle().Tap("Done").Settle();
        // The design is not saved yet, so the request is only noted and the save dialog opens
        // first. Escaping that dialog must clear the note, or a later save would bring up a
        // request the user gave up.
        Designer.RequestSampleClicked();
        Assert.True(Designer.isPendingSampleRequest);
        app.Shows("Save to library").Escape().Settle();
        Assert.False(Designer.isPendingSampleRequest);

        // A request waits for the save, and its dialog takes it over once the design is in the library.
        Designer.RequestQuotationClicked();
        app.Type("Name", "Hall").Tap("Save").Shows("Request a quotation");
        Assert.Equal((true, false), (Designer.isDesignSaved, Designer.isPendingQuotationRequest));

        // The first Escape closes the quotation dialog and the second leaves the summary, which
        // makes the glass list reachable again.
        app.Escape().Lacks("Request a quotation").Escape().Tap("Green").Settle();
        Assert.False(Designer.isDesignSaved);
        app.Tap("Done").Shows("Save to library");
    }

    [Fact]
    public void A_saved_design_opens_again_in_the_designer_with_its_stack()
    {
        app.Tap("Glass design").Tap("Free design").Tap("Green").Tap("Next layer").Tap("Satin").Tap("Full Satin").Settle();
        app.Tap("Done").Tap("Save to library").Type("Name", "Hall").Tap("Save").Shows("Saved in your library");

        Main.Instance.GameSceneManager.LoadGlassDesign(Main.Instance.LibraryManager.DesignedGlass.Single());
        app.WaitForScene(Halvo.Core.Enums.Scene.GlassDesign).Shows("Done").Settle();
        Assert.Equal(GlassDesignActivity.UIState.Design, Activity.currentState);
        // OfType skips slots that hold nothing. The codes come in stacking order, with Green at
        // the bottom and Full Satin above it.
        Assert.Equal(["1002", "s001"], Designer.selectionDatas.OfType<SelectionData>().Select(slot => slot.layer.code));
        // The designer reopens on the topmost filled slot, index 1 of a stack of two.
        Assert.Equal(1, Designer.currentDesigningIndex);
    }

    [Fact]
    public void A_save_that_cannot_be_written_says_so_and_leaves_nothing_behind()
    {
        // The disk fills once the document is written, and the thumbnail fails.
        app.Tap("Glass design").Tap("Free design").Settle().Tap("Done").Settle();
        // Set only once the summary has settled, so that the single write allowed is spent by the
        // save and not by an earlier step.
        WriteFaults.FullDiskAfter(1);

        app.Tap("Save to library").Type("Name", "Hall").Tap("Save").Shows(Texts.Get("design_save_failed")).Screenshot("glass-save-failed");
        Assert.Empty(Main.Instance.LibraryManager.DesignedGlass);
        // The first write did succeed, so an empty folder shows that the failed save removed its
        // own document too.
        Assert.Empty(Directory.GetFileSystemEntries(GlassFolder));
        Assert.False(Designer.isDesignSaved);

        // A photo that an earlier save of the same number left, with no row to name it, goes with its folder.
        WriteFaults.Counting();
        // With no rows in the library the next save takes number 00000 again, so this file lies
        // exactly where the new design will go.
        var leftover = Path.Combine(GlassFolder, "00000", "custom-texture", "0.jpg");
        FileUtil.WriteReplaceAllByte(leftover, [1]);
        app.Tap("Save to library").Type("Name", "Hall").Tap("Save").Shows("Saved in your library");
        Assert.Equal("Hall", Assert.Single(Main.Instance.LibraryManager.DesignedGlass).saveName);
        Assert.False(File.Exists(leftover));
        // Exactly one entry: the retry reuses the number and leaves no second folder beside it.
        Assert.Equal(["00000"], Directory.GetFileSystemEntries(GlassFolder).Select(Path.GetFileName));
    }
}
