/*
 * Walks the thumbnail scenes from room to product group and checks which picture files are
 * written, with ordinary names, hostile names, failing writes and server errors. A capture starts
 * from taps or from Capture and runs over several frames, so tests wait for the studio or for a
 * text on screen before they list files. The scene controller and Main are shared instances, which
 * is why a scene is opened before either is used.
 */
using System.Globalization;
using Halvo.Core.DataBean;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Storage;
using Halvo.Testing;
using Halvo.Tools;
using Halvo.Tools.Thumbnails;

namespace Halvo.App.Tests.Tools;

public sealed class CaptureSceneTests : ToolTest
{
    private string Today =>
        string.Create(CultureInfo.InvariantCulture, $"{App.World.DataPath}/Sprites/ThumbnailCapture/{Time.Now:yyyy_MM_dd}");

    [Fact]
    public void The_catalogue_scene_names_folders_after_the_path_and_files_after_the_products()
    {
        Open(ToolScenes.CatalogThumbnails);

        App.Screenshot("tool-rooms").Tap("Bathroom").Tap("Colour").Tap("Back").Tap("Essentials").Tap("Float");
        App.Shows("Tinted Float : 6").Screenshot("tool-groups");
        App.Tap("Clear Float : 4").Shows("Finished").Screenshot("tool-captured");

        // Codes are padded to three digits and names are put in lower case with underscores, so
        // code 1 and Clear Float give 001_clear_float.
        var folder = $"{Today}/001_essentials/product/011_float/001_clear_float";
        Assert.Equal(["Clear 6 mm.jpg", "Clear Laminated.jpg", "Extra Clear 8 mm.jpg", "Frosted 6 mm.jpg"], FilesUnder(folder));
        Assert.Equal(1024, FileUtil.ReadImageFromFile($"{folder}/Clear 6 mm.jpg")!.Width);
    }

    [Fact]
    public void The_standard_scene_names_files_by_id_passes_a_failed_write_and_starts_afresh()
    {
        Open(ToolScenes.StandardThumbnails);
        var folder = $"{Today}/001_essentials/product/011_float";
        // A directory under the name of one product's file makes that write fail, while the other
        // three must still arrive.
        Directory.CreateDirectory($"{folder}/001051.jpg");

        App.Tap("Kitchen").Tap("Essentials").Tap("Float").Tap("Clear Float : 4").Shows("Kitchen");

        Assert.Equal(["001050.jpg", "001052.jpg", "001053.jpg"], FilesUnder(folder));
        Assert.Contains(App.World.Log.Problems, line => line.StartsWith("Save texture Error : ", StringComparison.Ordinal));
    }

    [Fact]
    public void Hostile_names_stay_in_the_capture_folder_and_a_second_group_inherits_no_product()
    {
        Open(ToolScenes.CatalogThumbnails);
        var scene = ThumbnailSceneController.Instance;
        (scene.currentSeriesCode, scene.currentSeriesName) = ("../..", "/../Up");
        (scene.currentSubSeriesCode, scene.currentSubSeriesName) = ("1234", @"..\..");

        Capture("1", Clear("../../../../../../out"));
        Capture("2", Clear("Second"));

        // Slashes become underscores and dots at the ends are dropped: the series code and name
        // join as ../.._/../Up and end as _..__.._up. The second folder holds Second alone, so the
        // first group's product was not carried over.
        Assert.Equal(
            ["001_clear_float/_.._.._.._.._.._out.jpg", "002_clear_float/Second.jpg"],
            FilesUnder($"{Today}/_..__.._up/product/1234_.._"));
    }

    [Fact]
    public void Each_picture_is_let_go_once_it_is_saved()
    {
        Open(ToolScenes.CatalogThumbnails);
        var studio = ThumbnailSceneController.Instance.GetStudioByName("Clear Float")!;
        List<RenderTexture> drawn = [];

        ThumbnailSceneController.Instance.OnChooseProductGroup("1", "Clear Float", [Clear("First"), Clear("Second")]);
        // The condition doubles as a sampler: at every check it notes the target in use, since the
        // studio replaces it from one product to the next.
        App.WaitUntil(() =>
        {
            if (studio.thumbnailCom.productTexture is { } target && !drawn.Contains(target))
                drawn.Add(target);
            return !studio.IsCapturing;
        });

        Assert.Equal(2, drawn.Count);
        // Both targets were drawn and saved, so having no picture now means that they were
        // released.
        Assert.DoesNotContain(drawn, target => target.HasPicture);
    }

    /// <summary>
    /// One case is a server error, the other a good status with a price that cannot be read; either
    /// leaves the product without details.
    /// </summary>
    [Theory]
    [InlineData(500, "{}")]
    [InlineData(200, """{"data":{"price":"dear"}}""")]
    public void A_product_without_usable_details_is_passed_over(int status, string body)
    {
        Open(ToolScenes.CatalogThumbnails);
        using var fault = App.Server.Faults.Fail("catalog.getproductdetails", status, body, "application/json");
        var broken = new Product("Broken") { id = 1050 };

        Capture("1", broken, Clear("Whole"));

        Assert.Equal(["Whole.jpg"], FilesUnder(Today).Select(Path.GetFileName));
        Assert.False(broken.pendingDetailInjection);
    }

    [Fact]
    public void What_is_missing_is_told_in_the_notice()
    {
        Open(ToolScenes.CatalogThumbnails);
        var scene = ThumbnailSceneController.Instance;
        // The fault ends with this statement, so it does not reach the captures below.
        using (App.Server.Faults.Fail("catalog.getseries", 500, "{}", "application/json"))
            App.Tap("Bathroom").Shows("Cannot load the series", "Bathroom").Screenshot("tool-notice");

        scene.OnChooseProductGroup("1", "Unheard of", [Clear("Any")]);
        App.Shows("No studio is named \"Unheard of\"");

        var cameras = scene.GetStudioByName("Clear Float")!.thumbnailCom;
        // The slot is set to null before the list is emptied further down, because the two states
        // have their own messages; both fall back to the main camera.
        cameras.listOfCam[0] = null;
        Capture("1", Clear("Any"));
        Assert.Equal("Null camera object!!\nUsing main cam right now", scene.Notice);

        cameras.listOfCam.Clear();
        Capture("1", Clear("Any"));
        Assert.Equal("Special studio cam have 0 camera\nUsing main cam right now", scene.Notice);
        Assert.Same(cameras.mainCam, cameras.myStudio.previewBuilder.cameraThumbnail.objCam);
    }

    [Fact]
    public void The_layer_scene_writes_every_layer_once_a_run_and_goes_on_past_a_failed_write()
    {
        Open(ToolScenes.InterlayerThumbnails);
        var folder = Path.Combine(App.World.DataPath, "..", "ThumbnailCapture", "Interlayers");
        var files = InterLayerThumbnailRendererSceneController.LoadAllTechniqueList().Select(layer => $"{layer.id}.jpg").ToList();
        // A directory in place of the first file makes one write fail, hence Count - 1 saved
        // below.
        Directory.CreateDirectory(Path.Combine(folder, files[0]));

        // The second tap falls into the running job and must not start another, which the single
        // "all layers" line confirms.
        App.Tap("Generate thumbnails").Tap("Generate thumbnails");
        for (var done = 10; done < files.Count; done += 10)
            App.WaitUntil(() => App.World.Log.Lines.Count(line => line == "render done") >= done);
        App.Shows($"Saved {files.Count - 1} of {files.Count}").Screenshot("tool-layers");
        Assert.Single(App.World.Log.Lines, $"all layers {files.Count}");

        // This also removes the directory that blocked the first file, so the second run can save
        // every layer.
        Directory.Delete(folder, recursive: true);
        App.Tap("Generate thumbnails").Shows($"Saved {files.Count} of");
        Assert.Equal(files.Order(), FilesUnder(folder));
        Assert.Equal(256, Texture2D.Decode(File.ReadAllBytes(Path.Combine(folder, files[0])))!.Width);
    }

    private static Product Clear(string name)
    {
        var product = Main.Instance.DataManager.Design("1001");
        product.name = name;
        return product;
    }

    /// <summary>
    /// Returns once the studio has stopped capturing, so files and notice can be read right after.
    /// The group is named Clear Float whatever the products are, because the name selects the
    /// studio.
    /// </summary>
    private void Capture(string groupCode, params List<Product> products)
    {
        var scene = ThumbnailSceneController.Instance;
        scene.OnChooseProductGroup(groupCode, "Clear Float", products);
        App.WaitUntil(() => !scene.GetStudioByName("Clear Float")!.IsCapturing);
    }
}
