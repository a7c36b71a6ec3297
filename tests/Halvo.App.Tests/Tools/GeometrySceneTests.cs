/*
 * Works the geometry and rendering test scenes with simulated drags, sliders and keys, and checks
 * the transforms, meshes, materials and pictures that result. A test opens its scene, gets the
 * scene's component with Find, and uses ScreenPoint to turn a place in the world into window
 * coordinates where a drag can begin. Settling or stepping the world often stands between input
 * and check, because components take in new values as frames run.
 */
using System.Numerics;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Tools;
using Halvo.Tools.Geometry;
using Halvo.UI.Controls;
using Vector = Avalonia.Vector;

namespace Halvo.App.Tests.Tools;

public sealed class GeometrySceneTests : ToolTest
{
    [Fact]
    public void The_pane_spans_its_two_points_wherever_they_are_dragged_and_takes_the_slider_s_height()
    {
        Open(ToolScenes.PaneTest);
        var controller = Find<ResizeGlassProductController>();
        App.WaitUntil(() => controller.HasProduct, "the product's details").Settle();
        var pane = controller.glass.Transform;
        Assert.Equal(1.4f, pane.LocalScale.X, 3);

        App.Drag(ScreenPoint(controller.point1.Transform.Position), new Vector(40, -60)).Settle();

        var (one, two) = (controller.point1.Transform.Position, controller.point2.Transform.Position);
        // Shows that the drag took hold; the checks below would also pass on a point that had
        // stayed at x = 0.7.
        Assert.NotEqual(new Vector3(0.7f, 0, 0), one);
        Assert.Equal(0, one.Y, 3);
        Assert.Equal(Vector3.Distance(one, two), pane.LocalScale.X, 3);
        Assert.True(Vector3.Distance((one + two) / 2, pane.Position) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.Normalize(one - two), pane.Right) < 1e-4f);

        App.Find<Slider>("Height").Value = 1.6;
        App.World.Step(2);
        Assert.Equal(1.6f, pane.LocalScale.Y, 3);
        Assert.Equal(new Vector2(100, 100), new Vector2(controller.p.Width, controller.p.Height));
        App.Settle().Screenshot("tool-pane");
    }

    [Fact]
    public void A_pane_without_its_product_says_so()
    {
        // Set before the scene opens, because the scene requests the details by itself, without
        // any tap.
        using var fault = App.Server.Faults.Fail("catalog.getproductdetails", 500, "{}", "application/json");
        Open(ToolScenes.PaneTest);

        App.Shows("The details of product 1050 cannot be loaded.");
        Assert.False(Find<ResizeGlassProductController>().HasProduct);
    }

    [Fact]
    public void The_panel_mesh_follows_its_points_and_each_frame_builds_it_2_high_and_flat_again()
    {
        Open(ToolScenes.MeshTest);
        var test = Find<MeshGeneratorTest>();
        App.World.Step(2);
        App.Drag(ScreenPoint(test.secondPoint.Transform.Position), new Vector(-30, 40)).Settle();

        var generator = test.meshGenerator;
        Assert.Equal(test.secondPoint.Transform.Position, generator.secondPoint);
        // The fraction is cut, not rounded: 7.8 gives 7.
        App.Find<Slider>("Subdivision").Value = 7.8;
        App.Find<Slider>("Height").Value = 3;
        Assert.Equal((7, 3f), (generator.subdivision, generator.height));
        // One frame overwrites the slider's height of 3 with 2 and sets the curve radius to 0, so
        // the height checked above lasts just until this step.
        App.World.Step();
        Assert.Equal((2f, 0f), (generator.height, generator.curveRadius));
        App.Screenshot("tool-mesh");
    }

    [Fact]
    public void A_drag_keeps_its_grip_on_the_point_and_the_arrow_turns_its_x_axis_to_it()
    {
        Open(ToolScenes.GeometryTest);
        var turn = Find<FromToRotationTest>();
        var drag = Find<PositionOffsetTest>();
        App.World.Step(2);
        // Six pixels off the centre, so that the grip has an offset to keep; a grab at the centre
        // could pass with the offset ignored.
        var start = ScreenPoint(turn.to.Transform.Position) + new Point(6, 0);

        App.Drag(start, new Vector(-120, 50)).Settle();

        Assert.Equal(drag.initOffset, turn.to.Transform.Position - drag.raycastHit.Transform.Position);
        Assert.NotEqual(Vector3.Zero, drag.initOffset);
        var direction = Vector3.Normalize(turn.to.Transform.Position - turn.from.Transform.Position);
        Assert.True(Vector3.Distance(direction, turn.obj.Transform.Right) < 1e-3f);
        Assert.All([turn.obj.Transform.EulerAngles.X, turn.obj.Transform.EulerAngles.Y], angle => Assert.InRange(angle, 0, 360));
        App.Screenshot("tool-geometry");

        // Off the plane nothing moves.
        var kept = turn.to.Transform.Position;
        App.Drag(new Point(10, 10), new Vector(50, 0));
        Assert.Equal(kept, turn.to.Transform.Position);
    }

    [Fact]
    public void The_curve_test_bends_every_part_with_its_values()
    {
        Open(ToolScenes.CurveTest);
        var test = Find<RandomuTestScripto>();
        // The wait matters because Assert.All on an empty list would pass without checking
        // anything.
        App.WaitUntil(() => test.rends.Count > 0, "the sample").Tap("Curve").Settle();

        Assert.All(test.rends, part =>
        {
            Assert.True(part.Material.IsKeywordEnabled("CURVE"));
            Assert.Equal(0.3f, part.Material.GetFloat("_CurveRadius"), 3);
        });
        App.Screenshot("tool-curve");
        // The same button switches the bend off again by clearing the keyword.
        App.Tap("Curve").World.Step();
        Assert.DoesNotContain(test.rends, part => part.Material.IsKeywordEnabled("CURVE"));
    }

    [Fact]
    public void The_rendering_checks_lay_out_the_fabrics_convert_colours_and_crop_the_screen()
    {
        Open(ToolScenes.RenderingTest);
        var grid = Find<TextureLoaderTestController>();
        App.World.Step(3);
        var tiles = grid.parent.Children.ToList();
        var fabrics = Main.Instance.DataManager.GetAppropriateDataOfTechnique(LayerSubType.Fabric);
        Assert.Equal(fabrics.Select(layer => $"{layer.code} - {layer.name}"), tiles.Select(tile => tile.Name));
        // Index 8 is the ninth tile: with a step of 1.1 it stands at x = 8.8, still in the first
        // row.
        Assert.Equal(new Vector3(8 * 1.1f, 0, 0), tiles[8].Transform.LocalPosition);
        Assert.All(tiles, tile => Assert.Equal(grid.parent.Layer, tile.Layer));

        // Three equal channels make a grey: hue and saturation are 0, and the value is the channel
        // itself.
        App.Find<Slider>("Red").Value = 0.5;
        App.Find<Slider>("Green").Value = 0.5;
        App.Find<Slider>("Blue").Value = 0.5;
        App.Shows("hue 0.000  saturation 0.000  value 0.500").Screenshot("tool-rendering");

        App.Press(PhysicalKey.Space);
        Assert.IsType<Glass>(Find<GlassRendererTestController>().LastLayer);
        App.Press(PhysicalKey.Backspace);
        Assert.Equal(LayerSubType.ColorFilm, Find<GlassRendererTestController>().LastLayer!.subType);

        var crop = Find<PictureFrameTest>();
        // The crop is a square on the shorter side: the width in portrait, the height in
        // landscape.
        var portrait = crop.TestCap();
        Assert.Equal(crop.raw().Width, portrait.Width);
        Assert.Equal(portrait.Width, portrait.Height);
        Assert.True(File.Exists(crop.outputPath));

        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        App.Settle();
        var picture = crop.raw();
        Assert.True(picture.Width > picture.Height);
        Assert.Equal(picture.Height, crop.TestCap().Width);
    }

    /// <summary>
    /// Hue is a fraction of the full circle: green at 120 degrees is 1/3, and the orange 1, 0.5, 0
    /// at 30 degrees is 1/12. Grey has no hue, which is given as 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 1, 1)]
    [InlineData(0, 1, 0, 1 / 3f, 1, 1)]
    [InlineData(0, 0, 1, 2 / 3f, 1, 1)]
    [InlineData(0.4f, 0.4f, 0.4f, 0, 0, 0.4f)]
    [InlineData(1, 0.5f, 0, 1 / 12f, 1, 1)]
    public void A_colour_converts_to_hue_saturation_and_value(float r, float g, float b, float h, float s, float v)
    {
        var hsv = RandomTestScript.ToHsv(new Color(r, g, b));
        Assert.Equal(new Vector3(h, s, v), hsv, new ToleranceComparer(1e-5f));
    }

    private static T Find<T>() where T : Component => SceneManager.FindAll<T>().Single();

    /// <summary>
    /// Viewport y grows upwards and window y downwards, hence 1 - y: in a view 400 high, 0.25
    /// becomes 300. The last step adds the view's own place in the window, since drags are given in
    /// window coordinates.
    /// </summary>
    private Point ScreenPoint(Vector3 world)
    {
        var view = App.VisibleControls.OfType<CameraView>().Single();
        var seen = view.Camera!.WorldToViewportPoint(world);
        var local = new Point(seen.X * view.Bounds.Width, (1 - seen.Y) * view.Bounds.Height);
        return view.TranslatePoint(local, App.Window)!.Value;
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash; one constant for
        /// everything ensures that.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
