/*
 * Checks that a long Thai name wraps when it is painted into a texture, first with TextPainter
 * alone and then as the caption on a product screenshot, which is also written to disk for
 * viewing.
 */
using Halvo.Core.DataBean;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Studio;
using Halvo.Testing;
using Halvo.UI.Fonts;

namespace Halvo.App.Tests.Localization;

public sealed class SceneTextTests
{
    private const string LongName = "กระจกลามิเนตสีฟ้าน้ำทะเลพ่นทรายลายใบไม้ สำหรับผนังห้องน้ำ 12 มม.";

    [Fact]
    public void A_long_Thai_name_wraps_into_the_caption_of_a_screenshot()
    {
        using var app = new AppDriver();
        // The short word gives the height of one line at the same size and width limit.
        var (oneLine, wrapped) = (new TextPainter().Paint("น้ำ", 20, 300), new TextPainter().Paint(LongName, 20, 300));
        Assert.InRange(wrapped.Width, 200, 302);
        // Two lines, with up to two pixels less for rounding.
        Assert.InRange(wrapped.Height, 2 * oneLine.Height - 2, 2 * oneLine.Height);
        // Counts channel values between the extremes; at least 500 of them means that the letters
        // have soft edges.
        Assert.InRange(wrapped.Pixels.Count(channel => channel is > 32 and < 224), 500, int.MaxValue);

        var stage = ProductStage.Create();
        stage.Camera.Target = new RenderTexture(432, 640);
        stage.Renderer.RenderProduct(new Product(LongName), 1, 1, false, null, 0);
        var picture = stage.Renderer.GetProductScreenshot(overlayProductInfo: true);
        File.WriteAllBytes(Repository.ScreenPath("glass-caption"), picture.EncodeToPng());

        // Counts dark pixels along one row through the caption: too few would mean no text, too
        // many a solid bar.
        var inked = Enumerable.Range(0, 432).Count(x => picture.GetPixel(x, 54).R < 0.4f);
        Assert.InRange(inked, 30, 300);
    }
}
