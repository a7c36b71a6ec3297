/*
 * Steps through the material tools of the capture scene and checks the index, the material on show
 * and the picture files written. The controller holds the current tool in Tool; tapping a category
 * swaps it, and Await waits until a tool of the wanted type is there. The tools differ in how they
 * treat the ends of a list and entries without tiling, so the tests trace the index step by step.
 * Pictures need further frames before their files are listed.
 */
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Tools;
using Halvo.Tools.Materials;
using Halvo.UI.Controls;

namespace Halvo.App.Tests.Tools;

public sealed class MaterialCaptureTests : ToolTest
{
    private static MaterialCaptureController Controller => SceneManager.FindAll<MaterialCaptureController>().Single();

    private string Folder => Path.Combine(App.World.DataPath, "Screenshots");

    [Fact]
    public void Space_photographs_each_colour_under_its_name_and_moves_the_cursor_without_showing_the_next()
    {
        Open(ToolScenes.MaterialCapture);
        var colour = Await<PelloColor>();
        App.Shows("0191").Screenshot("tool-material-colours");
        var shown = colour.ren.SharedMaterial.Name;

        // One press saves the picture under the name on show and moves the index from 0 to 1,
        // while the renderer keeps its material.
        App.Press(Avalonia.Input.PhysicalKey.Space).World.Step(2);
        Assert.Equal(1, colour.current);
        Assert.Equal(shown, colour.ren.SharedMaterial.Name);
        Assert.Equal(["0191 .png"], FilesUnder(Folder));
        // The picture is as wide as the window in device pixels: at a scaling of 2, a width of 400
        // gives 800.
        Assert.Equal(App.Window.Bounds.Width * App.Window.RenderScaling, Texture2D.Decode(File.ReadAllBytes(Path.Combine(Folder, "0191 .png")))!.Width);
        Assert.Equal(RenderQueues.Transparent + 3, colour.ren.SharedMaterial.RenderQueue);

        App.Tap("Capture").World.Step(2);
        Assert.Equal(2, colour.current);

        // The button just pressed has the focus, and Space still takes a picture rather than pressing it again.
        App.Tap("Previous").Press(Avalonia.Input.PhysicalKey.Space).World.Step(2);
        Assert.Equal(2, colour.current);
        App.Tap("Previous").Tap("Previous");
        Assert.Equal(0, colour.current);
        App.Tap("Previous");
        Assert.Equal(colour.matSet.Count - 1, colour.current);
    }

    [Fact]
    public void Fabrics_and_satins_pass_over_what_the_tiling_document_lacks_and_frits_and_coats_step_as_their_ends_allow()
    {
        Open(ToolScenes.MaterialCapture);
        Await<PelloColor>();

        // The document lists fabrics 1, 2, 4, 5, 7 and 8 of nine.
        App.Tap("Fabrics");
        var fabric = Await<PelloFabric>();
        // Index 1 is listed and index 2 is not, so the second tap lands on 3.
        App.Tap("Next").Tap("Next");
        Assert.Equal(("x004", 3), (fabric.nameText.Text, fabric.current));
        Assert.Equal(fabric.matSet[3].Name, fabric.ren2.SharedMaterial.Name);
        Assert.Matches(@"^\(R:\d+ G:\d+ B:\d+ \)$", fabric.colorValue.Text);
        App.Screenshot("tool-material-fabrics");

        // Back onto a fabric without tiling, and the search forwards brings it back to where it was.
        App.Tap("Previous");
        Assert.Equal(("x004", 3), (fabric.nameText.Text, fabric.current));
        // The index runs 3, 4, 6, 7 and, with the ninth fabric unlisted, round to 0.
        App.Tap("Next").Tap("Next").Tap("Next").Tap("Next");
        Assert.Equal(("x001", 0), (fabric.nameText.Text, fabric.current));

        // Satins 1, 3, 4, 6 and 7 of eight: back from the first lands on the seventh, and forth again on the first.
        App.Tap("Satins");
        var satin = Await<pelloSatin>();
        App.Tap("Previous");
        Assert.Equal(6, satin.current);
        App.Tap("Previous");
        Assert.Equal(5, satin.current);
        // Index 4 has no tiling. Satins go on searching in the direction of the step, so back from
        // 5 gives 3 and forth from 3 gives 5.
        App.Tap("Previous");
        Assert.Equal(3, satin.current);
        App.Tap("Next");
        Assert.Equal(5, satin.current);

        App.Tap("Frits");
        var frit = Await<PelloFrit>();
        // Frits wrap from the first to the last, whereas the coatings further down stay at 0 on
        // both taps.
        App.Tap("Previous");
        Assert.Equal(frit.matSet.Count - 1, frit.current);
        Assert.EndsWith("_S1_BCoat", frit.ren2.SharedMaterial.Name, StringComparison.Ordinal);

        App.Tap("Coatings");
        var coat = Await<PelloCoat>();
        App.Tap("Previous").Tap("Previous");
        Assert.Equal(0, coat.current);
        App.Tap("Next");
        Assert.Equal(("c002", 1), (coat.nameText.Text, coat.current));
        App.Screenshot("tool-material-coatings");

        App.World.Step(2);
        // Capture was not tapped here, so these pictures come from the tools as they step; the
        // coating c002 was shown but left no jpg.
        Assert.Equal(
            ["K001.jpg", "K007.jpg", "x001.jpg", "x002.jpg", "x004.jpg", "x005.jpg", "x006.jpg", "x007.jpg", "x008.jpg"],
            FilesUnder(Folder).Where(name => name.EndsWith(".jpg", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_picture_named_after_an_asset_stays_in_the_screenshot_folder()
    {
        Open(ToolScenes.MaterialCapture);
        var colour = Await<PelloColor>();
        colour.nameText.Text = "../../Up";

        // Slashes turn into underscores and the leading dots go, so ../../Up becomes _.._Up within
        // the folder.
        colour.capScreen();
        App.World.Step(2);

        Assert.Equal(["_.._Up.png"], FilesUnder(Folder));
    }

    [Fact]
    public void A_list_without_any_tiling_ends_its_search_after_one_lap()
    {
        Open(ToolScenes.MaterialCapture);
        var colour = Await<PelloColor>();
        // Borrows the colour tool's renderers and materials, and the empty tiling list leaves all
        // of them without an entry.
        var fabric = colour.SceneObject.Add(new PelloFabric
        {
            ren = colour.ren,
            ren2 = colour.ren,
            matSet = colour.matSet,
            matSet2 = colour.matSet,
            textJson = "[]",
            nameText = colour.nameText,
            colorText = new Avalonia.Controls.Border(),
            colorValue = new Avalonia.Controls.TextBlock(),
        });
        App.World.Step(2);

        fabric.nextMat();
        // One message comes from the tool's start and one from nextMat; a search that did not stop
        // after a lap would not get here.
        Assert.Equal(2, App.World.Log.Lines.Count(line => line == "No material of the list has a tiling entry."));
        Assert.Equal(2, App.World.Log.Lines.Count(line => line == "191"));
    }

    [Fact]
    public void The_AR_camera_feed_shows_the_room_that_the_camera_looks_at()
    {
        Open(ToolScenes.ArCamera);
        var view = App.VisibleControls.OfType<TextureView>().Single(control => control.Texture is not null);

        // The room is furnished off the frame, and the feed shows it once it stands.
        App.WaitUntil(() => view.Texture is RenderTexture { HasPicture: true } picture && Tones(picture.ToTexture2D()) > 6, "the room");
        App.Screenshot("tool-ar-camera");
    }

    /// <summary>
    /// Counts the different colours among 16 evenly spaced pixels of the middle row. At a width of
    /// 1600 they lie at x = 0, 100 and so on to 1500, so the last stays inside.
    /// </summary>
    private static int Tones(Texture2D picture) =>
        Enumerable.Range(0, 16).Select(i => picture.GetPixel(i * picture.Width / 16, picture.Height / 2)).Distinct().Count();

    /// <summary>
    /// The tool may be swapped in some time after the tap, hence the wait; three more frames then
    /// run before a test reads or taps anything.
    /// </summary>
    private T Await<T>() where T : Component
    {
        App.WaitUntil(() => Controller.Tool is T, typeof(T).Name);
        App.World.Step(3);
        return (T)Controller.Tool!;
    }
}
