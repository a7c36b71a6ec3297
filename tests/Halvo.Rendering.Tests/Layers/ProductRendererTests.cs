/*
 * Checks how the product renderer builds, places, redraws and captures a stack of layers. Most
 * tests design a product from codes, render it and then read the sheets' positions, the state of
 * the renderer or the difference between two pictures. Render starts a build whose result can be
 * looked at straight away, whereas direct calls to RenderProduct place the sheets at once but may
 * finish later, in World.Settle or through a callback. The renderer is shared within a test, so
 * settings such as sampleSize carry over to later renders.
 */
using System.Numerics;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Layers;
using Halvo.Testing;
using static Halvo.Rendering.Layers.LayerRenderer.RenderMode;

namespace Halvo.Rendering.Tests.Layers;

public sealed class ProductRendererTests : GlassTest
{
    /// <summary>
    /// Reads the sheets anew at each use, so it follows a later render. Rounding to four places
    /// makes exact comparison possible.
    /// </summary>
    private IEnumerable<float> Depths => Renderer.layerRenderers.Select(sheet => MathF.Round(sheet.Transform.LocalPosition.Z, 4));

    [Fact]
    public void Each_of_five_layers_shows_through_frost_and_relief_from_both_sides()
    {
        const string stack = "1010 0193 1002 n001 1013 s001";
        // Each entry replaces the layer at one position of the stack, from the first to the sixth,
        // and leaves the others alone.
        string[] changed =
        [
            "1017 0193 1002 n001 1013 s001", "1010 0199 1002 n001 1013 s001", "1010 0193 1008 n001 1013 s001",
            "1010 0193 1002 n006 1013 s001", "1010 0193 1002 n001 1018 s001", "1010 0193 1002 n001 1013 s003",
        ];
        Render(stack);
        // Both views are taken before the loop, which renders over the original stack.
        var (front, back) = (Picture(), Picture(degrees: 180));

        Assert.All(changed, codes =>
        {
            Render(codes);
            // The lower bound demands that a change at any depth shows; the following line asks
            // the same from behind.
            Assert.InRange(Difference(front, Picture()), 0.5, 255);
            Assert.InRange(Difference(back, Picture(degrees: 180)), 0.5, 255);
        });
    }

    [Fact]
    public void Sheets_stand_at_their_depths_and_know_their_neighbours_as_soon_as_the_call_returns()
    {
        // Without a sample size every pane is as deep as the template's.
        Renderer.layerMask = 12;
        Renderer.sampleSize = 0;
        // World.Settle is deliberately not called here: position, neighbours, scale and layer must
        // be right when the method returns.
        Renderer.RenderProduct(Data.Design("1001 0191 1002", 150, 300), 1, 1, false, null, 0);

        // Later layers stand at lower Z, nearer to the front. The interlayer lies 0.0244 before
        // the first pane and 0.023 behind the second.
        Assert.Equal([0, -0.0244f, -0.0474f], Depths);
        Assert.Equal(
            [FrontObstructed, BothObstructed, RearObstructed], Renderer.layerRenderers.Select(sheet => sheet.currentRenderMode));
        // A hundred millimetres make one unit, so 150 by 300 becomes 1.5 by 3, while depth stays
        // unscaled.
        Assert.Equal(new Vector3(1.5f, 3, 1), Renderer.glassProductParent.Transform.LocalScale);
        // Inactive objects are included, because they would otherwise keep a wrong layer until
        // they are shown.
        var objects = Renderer.layerRenderers.SelectMany(sheet => sheet.SceneObject.Tree(includeInactive: true));
        Assert.All(objects, node => Assert.Equal(12, node.Layer));

        Render("0191 1001");
        // A stack that begins with an interlayer keeps the same 0.023 between it and the pane in
        // front.
        Assert.Equal([0.0225f, -0.0005f], Depths);
    }

    [Theory]
    [InlineData("Clear 6 mm", "1001", new[] { 6f })]
    [InlineData("Extra Clear 8 mm", "1005", new[] { 8f })]
    [InlineData("ใส 12 มม.", "1001 s001", new[] { 12f })]
    [InlineData("Clear Laminated 6.38 mm", "1001 0204 1001", new[] { 3f, 3f })]
    [InlineData("Clear Laminated", "1001 0204 1001", new[] { 6f, 6f })]
    [InlineData("My own glass", "1003 0191 1002 0191 1001", new[] { 6f, 6f, 6f })]
    public void Each_pane_is_as_thick_as_the_product_states_and_no_two_overlap(string name, string codes, float[] expected)
    {
        var product = Data.Design(codes, 300, 150);
        product.name = name;
        Render(product);
        // A stated thickness covers all panes of a laminate, so 6.38 mm gives two of 3. Without a
        // number in the name each pane is 6.
        Assert.Equal(expected, Renderer.paneThicknesses);

        // A catalogue pane stands for a sample of 300 mm across its longer side, which is 3 units here.
        var panes = Renderer.layerRenderers.OfType<GlassLayerRenderer>().ToList();
        Assert.All(panes.Zip(expected), pair => Assert.Equal(pair.Second / 100, DrawnThickness(pair.First), 1e-4));
        AssertApart(panes);

        // The designer draws the sample that the user chose, at once.
        Renderer.sampleSize = 600;
        Assert.All(panes.Zip(expected), pair => Assert.Equal(pair.Second / 200, DrawnThickness(pair.First), 1e-4));
        AssertApart(panes);
    }

    [Fact]
    public void Only_the_newest_render_calls_back_and_hidden_glass_appears_when_it_is_whole()
    {
        var calls = new List<string>();
        // An empty product has nothing to build, so its callback must come before the call
        // returns.
        Renderer.RenderProduct(new Product(), 1, 1, false, () => calls.Add("empty"), 0);
        Assert.Equal(["empty"], calls);
        // The picture without glass is the reference for the hidden stack below.
        var bare = Picture();

        Renderer.RenderProduct(Data.Design("1003"), 1, 1, false, () => calls.Add("old"), 0);
        // Starts while the render of 1003 is still pending and thereby supersedes it; the callback
        // of that one must never arrive.
        Renderer.RenderProduct(Data.Design("1004 f001 1004"), 1, 1, hideUntilFinishRender: true, () => calls.Add("new"), 0);
        // Until the world settles, the hidden stack must not change a single pixel.
        Assert.Equal(0, Difference(bare, Picture()));

        World.Settle();
        Assert.Equal(["empty", "new"], calls);
        Assert.True(Difference(bare, Picture()) > 5);
    }

    [Fact]
    public void Default_glass_and_thumbnails_inherit_neither_size_nor_hiding()
    {
        // Both ways of showing the default glass take a completion callback, so one check can
        // serve them.
        Action<Action>[] renders =
        [
            done => Renderer.RenderDefaultClearGlass(done, 0),
            done => Renderer.RenderLayerOnDefaultGlass(Data.GetLayerWithCode("s001")!, done, 0),
        ];
        Assert.All(renders, render =>
        {
            // Leaves a scale other than one and a hidden, unfinished build behind, and resets at
            // once. That is the state which could leak into the next render.
            Renderer.RenderProduct(Data.Design("1003", 200, 150), 1, 1, hideUntilFinishRender: true, null, 0);
            Renderer.ResetRenderer();
            // Waits for the callback, so the asserts see the finished glass.
            Client.Await<bool>(report => render(() => report(true)));

            Assert.Equal(Vector3.One, Renderer.glassProductParent.Transform.LocalScale);
            // A part that is not running would mean that the hiding has survived the reset.
            Assert.All(((GlassLayerRenderer)Assert.Single(Renderer.layerRenderers)).parts, part => Assert.True(part.IsRunning));
        });
    }

    [Theory]
    [InlineData("1003", "1001", "1003")]
    [InlineData("0191", "1001", "1001 0191")]
    [InlineData("r001", "1001", "1001 r001")]
    [InlineData("p001", "1001", "1005")]
    [InlineData("0191", "none", "0191")]
    [InlineData("s001", "", "")]
    public void A_technique_is_shown_on_the_default_glass_if_there_is_one(string code, string defaultGlass, string built)
    {
        // The cases cover a glass, which takes the default's place, and techniques, which follow
        // it. p001 brings 1005 instead of 1001. With "none" the layer stands alone, and with an
        // empty code nothing is built.
        Renderer.defaultNormalGlassCode = defaultGlass;
        // The callback has to come even when nothing is built, or this wait would not end.
        Client.Await<bool>(report => Renderer.RenderLayerOnDefaultGlass(Data.GetLayerWithCode(code)!, () => report(true), 0));
        Assert.Equal(built, string.Join(' ', Renderer.layers.Select(layer => layer.code)));
    }

    [Fact]
    public void A_refresh_recolours_the_stack_in_place_unless_the_layers_differ()
    {
        var recoloured = Data.Design("1001 n001 1001");
        var red = new ColorShaderParam("_Color", ShaderParamType.Color, new Color(1, 0, 0, 0.5f));
        recoloured.interlayers[1].AddShaderParam(red.name, red);
        // The reference is a fresh build with the red colour, which the refresh must match
        // exactly.
        Render(recoloured);
        var expected = Picture();

        Render("1001 n001 1001");
        var shown = Renderer.currentProduct;
        // One layer against three cannot be matched up, so the refresh must log a problem and
        // leave the current product in place.
        Renderer.RefreshShaderParam(Data.Design("1001"));
        Assert.Same(shown, Renderer.currentProduct);
        Assert.Contains("count mismatch", Assert.Single(World.Log.Problems));
        // Shows that the colour is visible at all; otherwise the zero difference at the end would
        // prove nothing.
        Assert.True(Difference(expected, Picture()) > 1);

        Renderer.RefreshShaderParam(recoloured);
        Assert.Equal(0, Difference(expected, Picture()));
    }

    [Fact]
    public void An_edited_stack_looks_like_one_that_was_built_so()
    {
        Render("1001 0197 1002");
        var expected = Picture();

        Renderer.RenderProduct(Data.Design("1001 1003"), 1, 1, hideUntilFinishRender: true, null, 0);
        World.Settle();
        // Two edits turn 1001 1003 into 1001 0197 1002. Nothing settles between them, so the
        // second has to build on the result of the first.
        Renderer.AddOrReplaceLayer(Data.GetLayerWithCode("0197")!, 1);
        Renderer.AddOrReplaceLayer(Data.GetGlassWithCode("1002")!, -1);
        World.Settle();
        Assert.Equal(0, Difference(expected, Picture()));
    }

    [Fact]
    public void A_screenshot_has_the_size_of_the_view_and_the_name_only_when_asked()
    {
        var painter = new BlockPainter();
        // The painter must be in place before the screenshot that draws the name. It records the
        // text it is given, which is checked below.
        World.World.Provide<ITextPainter>(painter);
        var view = Stage.Camera.Target = new RenderTexture(120, 160);
        var product = Data.Design("1002");
        product.name = "กระจกสีเขียว";
        Render(product);
        World.Step();
        // Counted after a step, so that the figures before and after the screenshots are taken at
        // the same point of a frame.
        var liveObjects = GraphicsDriver.LiveObjects;

        var (named, plain) = (Renderer.GetProductScreenshot(true), Renderer.GetProductScreenshot(false));
        // Without a name the screenshot must equal the camera's own target, pixel for pixel.
        Assert.Equal(view.Pixels, plain.Pixels);
        Assert.Equal(product.name, painter.Text);
        // The name may darken the strip around row 8, on its left part, but must not touch the
        // product at row 80.
        Assert.Equal(plain.Row(80), named.Row(80));
        Assert.True(named.GetPixel(12, 8).R < 0.2f && named.GetPixel(110, 8).R > 0.9f);

        World.Step();
        // The first screenshots may leave objects for reuse. Five more must not raise the count,
        // or each would leak.
        var afterFirst = GraphicsDriver.LiveObjects;
        for (var i = 0; i < 5; i++)
            Renderer.GetProductScreenshot(true);
        World.Step();
        Assert.InRange(GraphicsDriver.LiveObjects, liveObjects, afterFirst);
        // Taking a screenshot must give the camera its own target back.
        Assert.Same(view, Stage.Camera.Target);
    }

    /// <summary>
    /// The mesh is 2 * HalfThickness deep before scaling, and the stack's parent does not scale
    /// depth.
    /// </summary>
    private static float DrawnThickness(LayerRenderer pane) => 2 * Pane.HalfThickness * pane.Transform.LocalScale.Z;

    /// <summary>The front face of each pane lies before the back face of the next, and an interlayer between them.</summary>
    private void AssertApart(List<GlassLayerRenderer> panes)
    {
        // Pairs neighbouring panes from back to front; a single pane yields no pair and passes.
        foreach (var (back, front) in panes.Zip(panes.Skip(1)))
        {
            // Front means lower Z, so half the thickness is subtracted for the rear pane and added
            // for the front one.
            var (backFront, frontBack) = (Z(back) - DrawnThickness(back) / 2, Z(front) + DrawnThickness(front) / 2);
            Assert.InRange(backFront - frontBack, 1e-4, 0.01);
            // Collects the sheets listed between the two panes, which may be none.
            var between = Renderer.layerRenderers.SkipWhile(sheet => sheet != back).Skip(1).TakeWhile(sheet => sheet != front);
            Assert.All(between, film => Assert.InRange(Z(film), frontBack, backFront));
        }

        static float Z(LayerRenderer sheet) => sheet.Transform.LocalPosition.Z;
    }
}
