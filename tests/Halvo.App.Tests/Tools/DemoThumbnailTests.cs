/*
 * Compares the catalogue's thumbnails with pictures drawn afresh by the standard studio. The test
 * flattens series into groups and groups into products, requests a picture for each, and uses Gist
 * to shrink pictures to bytes that can be compared. Await turns the callback loaders into plain
 * return values, and Photograph draws one product; both run the app until the result is there.
 */
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Tools;
using Halvo.Tools.Thumbnails;
using Halvo.Tools.Thumbnails.Studios;
using SkiaSharp;

namespace Halvo.App.Tests.Tools;

/// <summary>When this fails after a change to the catalogue or to a look, run scripts/make-thumbnails.sh.</summary>
public sealed class DemoThumbnailTests : ToolTest
{
    private const int Side = 16;

    /// <summary>In steps of 255: what JPEG, another driver and a slightly retouched look may change.</summary>
    private const double Tolerance = 3;

    [Fact]
    public void Every_group_has_its_own_picture_and_every_product_one_that_shows_it()
    {
        Open(ToolScenes.StandardThumbnails);
        var (scene, data) = (StandardThumbnailSceneController.Instance, Main.Instance.DataManager);
        var groups = Await<List<Series>>(done => scene.LoadSeriesList(RoomType.All, done))
            .SelectMany(series => Await<Series>(done => scene.FillSeriesInfo(series, done)).subSeries!)
            .SelectMany(subSeries => subSeries.productGroups)
            .ToList();
        var products = groups
            .SelectMany(group => Await<ProductGroup>(done => scene.FillProductList(group, done)).products!)
            .ToList();

        var ofGroups = groups.ConvertAll(group => Await<Texture2D>(done => data.RequestProductGroupThumbnail(group, done)));
        var ofProducts = products.ConvertAll(product => Await<Texture2D>(done => data.RequestProductThumbnail(product, done)));

        Assert.NotEmpty(products);
        // The placeholder joins the list so that a group or product that merely got the
        // placeholder shows up as a duplicate.
        List<Texture2D> pictures = [.. ofGroups, .. ofProducts, Main.Instance.NoProductThumbs];
        // Byte arrays would compare by reference and all count as distinct, so the bytes are
        // joined to text.
        Assert.Distinct(pictures.Select(picture => string.Join(' ', Gist(picture))));
        // The difference is the mean over all bytes: 2 on half of them and 6 on the rest gives 4,
        // which is over the limit. Selecting text makes a failure name the products and their
        // figures.
        Assert.Empty(
            from pair in products.Zip(ofProducts)
            let fresh = Photograph(scene.studio!, pair.First)
            let difference = Gist(pair.Second).Zip(Gist(fresh), (a, b) => Math.Abs(a - b)).Average()
            where difference > Tolerance
            select $"{pair.First.name} is off by {difference:0.0}");
    }

    /// <summary>The picture at a size at which only its colours and its layout are left.</summary>
    private static byte[] Gist(Texture2D picture)
    {
        using var bitmap = picture.ToBitmap();

        // From a power of two, every pixel of the result is the exact mean of its block.
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest);
        using var even = bitmap.Resize(new SKSizeI(512, 512), sampling);
        using var small = even.Resize(new SKSizeI(Side, Side), sampling);
        return small.Bytes;
    }

    private Texture2D Photograph(StudioController studio, Product product)
    {
        studio.SceneObject.SetActive(true);
        Await<Product?>(done => studio.GetProductDetail(product, done));

        var cameras = (StandardThumbnailRenderCameraController)studio.thumbnailCom;
        // The glass size serves as an index, so camerasPos must stay in the order of that enum's
        // values.
        cameras.mainCam.Transform.Position = cameras.camerasPos[(int)product.glassSize].cameraPos.Transform.Position;
        var target = studio.previewBuilder.CreateProductThumbnail(product, onFinish: null, isHd: false);
        // The target is handed back before it is drawn, hence the wait before it is read.
        App.WaitUntil(() => target.HasPicture);
        return target.ToTexture2D();
    }

    private T Await<T>(Action<Action<T>> start)
    {
        // A list tells an answer of null from no answer yet, which a plain variable could not.
        List<T> answers = [];
        start(answers.Add);
        App.WaitUntil(() => answers.Count > 0);
        return answers[0];
    }
}
