/*
 * Checks, by stepping a simulated world, in what order a thumbnail builder works off its queue and
 * when it reports a picture as done. Each test queues products or layers whose callbacks add a
 * name to one shared list, steps until the builder is idle or a callback has come, then compares
 * the list or the pictures. xUnit makes a new instance for each test case, so list and builder
 * start afresh.
 */
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Thumbnails;
using Halvo.Testing;
using static Halvo.Rendering.Thumbnails.PreviewThumbnailBuilder;

namespace Halvo.Rendering.Tests.Thumbnails;

public sealed class ThumbnailQueueTests : GlassTest
{
    private readonly PreviewThumbnailBuilder builder;
    private readonly List<string> finished = [];

    public ThumbnailQueueTests() => builder = ThumbnailStudio.Create();

    [Theory]
    [InlineData("", true, 1024)]
    [InlineData("1001 c004", false, 512)]
    public void The_callback_comes_later_and_finds_the_finished_picture(string codes, bool isHd, int size)
    {
        // The callback reads this variable, so it must run after the call has returned and
        // assigned it. A callback from within the call would find null.
        RenderTexture? target = null;
        var seen = Client.Await<Texture2D>(report =>
            target = builder.CreateProductThumbnail(Data.Design(codes, 200, 150), () => report(target!.ToTexture2D()), isHd));

        Assert.Equal(size, seen.Width);
        Assert.Equal(target!.Pixels, seen.Pixels);
        var middle = seen.GetPixel(size / 2, size / 2);
        // Both pictures must be opaque in the middle, but only the design with codes may be
        // clearly red there.
        Assert.Equal((1, codes.Length > 0), (middle.A, middle.R > 2 * middle.G));
        Assert.False(builder.isGenerating || builder.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_picture_waits_for_a_texture_that_its_product_line_does_not_wait_for()
    {
        var rubyDamask = DemoProductLines.Products().Single(product => product.id == 1705);
        using (Client.Server.Faults.Hold("addressable/texture-ruby-damask.zip"))
        {
            builder.CreateProductThumbnail(rubyDamask, () => finished.Add("product"), isHd: false);
            // Stops at the first bump map on the glass, or at a callback that came too early, so
            // that a failure ends the wait instead of prolonging it.
            World.StepUntil(() => HasRelief() || finished.Count > 0);
            // One more stretch of time with the texture still held back gives a premature callback
            // its chance to show.
            World.Advance(1);
            Assert.Empty(finished);
        }

        World.StepUntil(() => finished.Count > 0);

        bool HasRelief() => builder.productRenderer.glassProductParent.GetAllInChildren<MeshRenderer>()
            .Any(part => part.Material.GetTexture("_BumpMap") is not null);
    }

    [Fact]
    public void Products_go_before_waiting_layers_in_the_order_queued()
    {
        Queue("0191");
        Queue("0192");
        builder.CreateProductThumbnail(Data.Design("1001"), () => finished.Add("first"), isHd: false);
        builder.CreateProductThumbnail(new Product(), () => finished.Add("second"), isHd: false);
        World.StepUntil(() => !builder.isGenerating);

        // The first layer is already being drawn when the products arrive, so they overtake only
        // the second.
        Assert.Equal(["0191", "first", "second", "0192"], finished);
    }

    [Fact]
    public void Clearing_drops_the_waiting_layers_only()
    {
        var (drawn, dropped) = (Queue("0191"), Queue("0192"));
        builder.CreateProductThumbnail(Data.Design("1001"), () => finished.Add("product"), isHd: false);
        builder.ClearThumbnailRenderQueue();
        World.StepUntil(() => !builder.isGenerating);

        Assert.Equal(["0191", "product"], finished);
        Assert.Same(drawn, builder.GetTextureByCode(LayerSubType.ColorFilm, "0191"));
        Assert.True(drawn.HasPicture);
        // A dropped layer loses its entry as well as its turn, though the caller still holds the
        // target.
        Assert.False(dropped.HasPicture || builder.IsRenderTextureExist(LayerSubType.ColorFilm, "0192"));
    }

    [Fact]
    public void Only_a_run_that_the_designer_started_changes_the_studio()
    {
        Assert.False(IsDark(Drawn("s001", isGlassDesign: false)));
        Assert.True(IsDark(Drawn("s002", isGlassDesign: true)));
        // This run leaves the studio as the one before set it, hence still dark.
        Assert.True(IsDark(Drawn("0191", isGlassDesign: false)));

        builder.studioView.SetStudio((StudioStyle)7);
        Assert.Equal(["Dictionary not contain key"], World.Log.Problems);
        // The unknown style was only logged, and a designer's run can still turn the studio light
        // again.
        Assert.False(IsDark(Drawn("0192", isGlassDesign: true)));
    }

    /// <summary>
    /// Looks at row 2, close to the picture's edge, where the studio shows and not the glass.
    /// </summary>
    private static bool IsDark(RenderTexture thumbnail) => thumbnail.ToTexture2D().GetPixel(128, 2).R < 0.5f;

    private RenderTexture Queue(string code, bool isGlassDesign = true) =>
        builder.QueueCreateThumbnail(Data.GetLayerWithCode(code)!, () => finished.Add(code), isGlassDesign);

    /// <summary>
    /// Waits until the builder is idle, so the picture can be read and the next run starts from the
    /// studio that this one left.
    /// </summary>
    private RenderTexture Drawn(string code, bool isGlassDesign)
    {
        var target = Queue(code, isGlassDesign);
        World.StepUntil(() => !builder.isGenerating);
        return target;
    }
}
