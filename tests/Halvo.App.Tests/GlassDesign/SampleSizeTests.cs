using Halvo.App.GlassDesign;
using Halvo.Rendering.Layers;
using Halvo.Testing;

namespace Halvo.App.Tests.GlassDesign;

/// <summary>A pane of the designer is as thick beside its drawn width as it is beside the sample size chosen.</summary>
public sealed class SampleSizeTests : IDisposable
{
    private readonly AppDriver app = new AppDriver().SignIn(TestClient.Designer);

    public void Dispose() => app.Dispose();

    /// <summary>The drawn thickness of the foremost pane over the drawn length of the glass's longer side.</summary>
    public static float ThicknessOverWidth(ProductRendererController renderer)
    {
        var pane = renderer.layerRenderers.OfType<GlassLayerRenderer>().Last();
        var size = renderer.glassProductParent.Transform.LocalScale;
        return 2 * Pane.HalfThickness * pane.Transform.LocalScale.Z / MathF.Max(size.X, size.Y);
    }

    [Fact]
    public void A_6_mm_pane_is_drawn_thicker_beside_a_small_sample_than_beside_a_large_one_and_the_summary_agrees()
    {
        app.Tap("Glass design").Tap("Free design").Settle();
        var renderer = GlassDesignActivity.Instance.glassDesignController.productRenderer;

        // Every pane here is 6 mm: 6 % of a 100 mm sample, 3 % of 200 mm and 2 % of 300 mm.
        (string Size, float Share)[] sizes = [("100x100 mm.", 0.06f), ("200x200 mm.", 0.03f), ("150x300 mm.", 0.02f), ("100x200 mm.", 0.03f)];
        Assert.All(sizes, size =>
        {
            app.Tap("Sample size").Tap(size.Size).Settle().Screenshot($"glass-sample-{size.Size.Split(' ')[0]}");
            Assert.Equal(size.Share, ThicknessOverWidth(renderer), 1e-4);
        });

        app.Tap("Done").Settle();
        Assert.Equal(0.03f, ThicknessOverWidth(GlassDesignActivity.Instance.designSummaryScreenController.productRendererController), 1e-4);
    }
}
