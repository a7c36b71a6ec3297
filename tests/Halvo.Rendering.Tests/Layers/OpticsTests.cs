/*
 * Renders glass described by layer codes and compares the light in the picture with what optics
 * predicts. A typical test builds a stack with Render, then calls Look, which sets the light
 * behind and around the glass, turns the holder and captures the view. Measure reduces that
 * picture to the linear light of its middle pixel, while other tests go through Pixels to examine
 * areas. The glass, camera and surroundings are shared within a test, so each reading belongs to
 * the stack rendered last and to the angle and light set last.
 */
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;
using Halvo.Testing;

namespace Halvo.Rendering.Tests.Layers;

/// <summary>Measures glass as a laboratory would: with parallel rays, and even light before it or behind it.</summary>
public sealed class OpticsTests : GlassTest
{
    private const int Size = 64;

    /// <summary>
    /// Turning this object turns the glass before a fixed camera, which is how the tests choose the
    /// angle of incidence.
    /// </summary>
    private readonly SceneObject holder;
    private readonly Surroundings surroundings = new();
    /// <summary>
    /// Orthographic rays are parallel, so one angle holds across a flat pane. A square picture
    /// spans -1 to 1 units each way, so 200 pixels give 100 to the unit.
    /// </summary>
    private readonly Camera camera = new() { Orthographic = true, OrthographicSize = 1, CullingMask = 1, Antialiasing = false };

    public OpticsTests()
    {
        holder = new SceneObject("Holder");
        holder.Add(surroundings);
        new SceneObject("Camera").Add(camera);
        camera.Transform.Position = new Vector3(0, 0, -5);
        // The glass has to hang below the holder, or the rotations that Look applies would leave
        // it facing the camera.
        Renderer = holder.Add(new ProductRendererController { glassProductParent = holder.AddChild("Glass") });
    }

    protected override ProductRendererController Renderer { get; }

    [Theory]
    [InlineData("1001", 0.88, 0.08)]
    [InlineData("1002", 0.75, 0.07)]
    [InlineData("1003", 0.53, 0.06)]
    [InlineData("1004", 0.43, 0.05)]
    public void A_pane_transmits_and_reflects_as_soda_lime_glass_does(string code, double transmits, double reflects)
    {
        Render(code);
        // At 180 degrees the rays enter through the back, so the same figures must hold from both
        // sides.
        foreach (var degrees in (float[])[0, 180])
        {
            // With black surroundings and white behind, what reaches the camera has passed through
            // the pane; the next measurement swaps the two and leaves the reflection.
            Assert.Equal(transmits, Luminance(Measure(behind: 1, around: 0, degrees)), 0.02);
            Assert.Equal(reflects, Luminance(Measure(behind: 0, around: 1, degrees)), 0.02);
        }

        Assert.True(Luminance(Measure(behind: 0, around: 1, degrees: 70)) > 2 * reflects);
    }

    [Fact]
    public void Tinted_glass_reflects_darker_than_clear_for_its_far_face_shows_through_the_body()
    {
        // Straight on and at a slant, since the order from light to dark has to hold at both
        // angles.
        float[] angles = [0, 45];
        var reflections = new[] { "1001", "1003", "1004" }.Select(code =>
        {
            Render(code);
            // The list is filled here, while this code is still the rendered one. A deferred query
            // would measure whichever glass was rendered last.
            return angles.Select(degrees => Luminance(Measure(behind: 0, around: 1, degrees))).ToList();
        }).ToList();

        // Pairs each glass with the next darker one: 1001 with 1003, then 1003 with 1004. The
        // margin of 0.002 keeps equal readings from passing.
        foreach (var (lighter, darker) in reflections.Zip(reflections.Skip(1)))
            Assert.All(lighter.Zip(darker), pair => Assert.True(pair.Second < pair.First - 0.002, $"{pair.Second} after {pair.First}"));
    }

    [Fact]
    public void Tints_multiply_and_deepen_with_the_path()
    {
        var (green, bronze) = (Transmission("1002"), Transmission("1003"));
        // The product is taken for each colour channel, so two panes in a row must filter light as
        // their separate transmissions multiplied.
        Assert.True(Vector3.Distance(green * bronze, Transmission("1002 1003")) < 0.02);

        // At 60 degrees the ray runs at a cosine of about 0.82 inside glass of index 1.52, a path
        // some 1.22 times as long. The longer path must lower red against blue by more than 8
        // percent.
        var (straight, slanted) = (Transmission("1006"), Measure(behind: 1, around: 0, degrees: 60));
        Assert.True(slanted.X / slanted.Z < 0.92 * straight.X / straight.Z);
    }

    [Theory]
    [InlineData("1001")]
    [InlineData("1005 1005 1005")]
    public void Clear_glass_adds_no_light_to_an_even_surround(string codes)
    {
        // Grey, because a picture cannot show what goes beyond white.
        const float surround = 0.5f;
        Render(codes);
        foreach (var degrees in (float[])[0, 30, 60, 80, 150])
        {
            // The same grey stands behind and around the glass, so reflection and transmission
            // together may at most restore it. The brightest pixel of the whole picture is tested,
            // edges and outline included.
            var picture = Look(surround, surround, degrees);
            Assert.InRange(Pixels(picture).Max(pixel => Luminance(Light(pixel))), 0, surround + 0.005);
        }

        // In white light from both sides the pane must still absorb a little, yet stay nearly as
        // bright as its surround.
        Assert.InRange(Luminance(Measure(behind: 1, around: 1)), 0.8, 0.99);
    }

    [Theory]
    [InlineData("1001")]
    [InlineData("1003")]
    public void Reflection_and_transmission_follow_Fresnel_for_both_faces_at_every_angle(string code)
    {
        const double Index = 1.52;
        Render(code);

        // The body's own transmission straight on, from what the pane lets through there.
        var transmittedStraight = Luminance(Measure(behind: 1, around: 0));
        // Solves for the body's transmission by repeated scaling. Each round multiplies the guess
        // by measured over predicted light, so it settles where Pane(1, guess) gives the measured
        // value; a direct solution would have to invert the sum over all bounces.
        var body = Enumerable.Range(0, 40).Aggregate(0.9, (guess, _) => guess * transmittedStraight / Pane(1, guess).Transmitted);
        foreach (var degrees in Enumerable.Range(0, 18).Select(step => 5f * step).Append(85))
        {
            // Pane takes the cosine of the angle in air. The body's value was fitted straight on
            // only, so the slanted angles are real predictions.
            var (reflected, transmitted) = Pane(Math.Cos(double.DegreesToRadians(degrees)), body);
            Assert.Equal(reflected, Luminance(Measure(behind: 0, around: 1, degrees)), 0.015);
            Assert.Equal(transmitted, Luminance(Measure(behind: 1, around: 0, degrees)), 0.015);
        }

        // Light bounces between the faces for ever, and each polarisation on its own. The path through the body grows at a slant.
        (double Reflected, double Transmitted) Pane(double cosine, double straightThrough)
        {
            // Snell's law gives the cosine inside the glass. Straight on it is 1, and the path
            // below then equals straightThrough.
            var inside = Math.Sqrt(1 - (1 - cosine * cosine) / (Index * Index));
            var path = Math.Pow(straightThrough, 1 / inside);
            var (across, along) = PolarisedFresnel(Index, cosine);
            return ((Reflected(across) + Reflected(along)) / 2, (Transmitted(across) + Transmitted(along)) / 2);

            // The first face returns once; the rest crosses the body twice and leaves in a
            // geometric series. With once = 0.0426 and path = 1 this gives 0.0426 + 0.0391 =
            // 0.0817, the 8 percent of a clear pane.
            double Reflected(double once) => once + once * (1 - once) * (1 - once) * path * path / (1 - once * once * path * path);

            // Both faces must be passed and the body crossed once; the divisor adds the light that
            // bounces an even number of times before it leaves. For the numbers above the result
            // is 0.918, which with 0.0817 makes 1.
            double Transmitted(double once) => (1 - once) * (1 - once) * path / (1 - once * once * path * path);
        }
    }

    [Fact]
    public void Two_faces_of_clear_glass_reflect_at_seventy_degrees_what_a_laboratory_measures()
    {
        Render("1001");
        // For comparison, the two-face formula above gives 0.275 at this angle for index 1.52 when
        // the body absorbs nothing.
        Assert.InRange(Luminance(Measure(behind: 0, around: 1, degrees: 70)), 0.262, 0.277);
    }

    [Theory]
    [InlineData("1001 s001")]
    [InlineData("1001 s002")]
    [InlineData("1001 s004")]
    [InlineData("1003 s001")]
    [InlineData("1005 c007")]
    [InlineData("1005 p003")]
    [InlineData("1001 b004")]
    [InlineData("1001 t002")]
    [InlineData("1001 0192 1001")]
    [InlineData("1001 f001 1001")]
    [InlineData("1001 n001 1001")]
    [InlineData("1001 d003 1001")]
    [InlineData("1001 w002")]
    [InlineData("1001 r002")]
    [InlineData("1001 e001")]
    [InlineData("2001")]
    public void No_technique_gives_out_more_light_than_it_receives_from_either_side(string codes)
    {
        const float surround = 0.5f;
        Render(codes);
        foreach (var degrees in (float[])[0, 35, 145, 180])
        {
            // Takes the 15 by 15 pixels in columns and rows 25 to 39, clear of the outline. They
            // are averaged because a pattern may make single pixels brighter than the surround
            // without adding light overall.
            var middle = Pixels(Look(surround, surround, degrees)).Where((_, i) => i % Size is > 24 and < 40 && i / Size is > 24 and < 40);
            Assert.InRange(middle.Average(pixel => Luminance(Light(pixel))), 0, surround + 0.005);
        }
    }

    [Theory]
    [InlineData("1001 s001")]
    [InlineData("1019S")]
    public void Satin_scatters_what_it_lets_through_and_lets_most_of_it_through(string codes)
    {
        Render(codes);
        // Reads the scattered light from both sides; the lower bound fails a satin that darkens
        // the glass, the upper one a satin that costs no light.
        foreach (var degrees in (float[])[0, 180])
            Assert.InRange(Luminance(Measure(behind: 1, around: 0, degrees)), 0.75, 0.88);
    }

    [Theory]
    [InlineData("1001 b001", true, 1.055, 1.2)]
    [InlineData("1001 t001", false, 0.97, 1.02)]
    [InlineData("1003 b001", true, 0.4, 0.85)]
    public void A_print_behind_the_glass_lies_under_its_gloss_and_tint_and_one_on_the_face_is_matt(
        string codes, bool isBehind, double leastGreen, double mostGreen)
    {
        const int Large = 384;
        Render(codes);
        // Both pictures have black behind and the same ambient light of 1, since Look falls back
        // to 1 when nothing is around. They differ only in what the surfaces mirror, so
        // subtracting them leaves the gloss.
        var (dull, glossy) = (Pixels(Look(0, 0, 20, Large)).Select(Light).ToList(), Pixels(Look(0, 1, 20, Large)).Select(Light).ToList());

        // Where the ink covers the glass wholly, it gives back the light that falls on it even before a black background. The
        // glints on the edges are left out.
        var brightest = dull.Select(pixel => Luminance(pixel)).Order().ElementAt(dull.Count * 97 / 100);
        // Indices rather than pixels are kept, so that the same places can be read in both
        // pictures.
        var ink = Enumerable.Range(0, dull.Count).Where(i => Luminance(dull[i]) > 0.9 * brightest).ToList();
        // Guards against a print that is missing or nearly black, for which the averages below
        // would say nothing.
        Assert.True(ink.Count > 400 && brightest > 0.2);

        var gloss = ink.Average(i => Luminance(glossy[i]) - Luminance(dull[i]));
        // Ink behind glass keeps the reflection of the glass before it; ink on the face must show
        // practically no mirror light.
        Assert.InRange(gloss, isBehind ? 0.03 : -0.003, isBehind ? 0.2 : 0.003);
        // Green over red reveals the tint above the ink: clear glass raises it slightly, while
        // 1003 pulls it well below 1.
        Assert.InRange(ink.Average(i => dull[i].Y / dull[i].X), leastGreen, mostGreen);
    }

    [Fact]
    public void A_metal_weave_lies_behind_the_glass_and_takes_its_tint()
    {
        // The wires mirror an even white; bronze glass in front of them turns what they give back brown.
        var colours = new[] { "1001 w001", "1003 w001" }.Select(codes =>
        {
            Render(codes);
            // Clear glass alone mirrors about 0.08, so a threshold of 0.15 leaves the wires and
            // drops the bare pane between them.
            var wires = Pixels(Look(0, 1, 10, 256)).Select(Light).Where(light => Luminance(light) > 0.15).ToList();
            Assert.True(wires.Count > 2000, $"{codes} shows {wires.Count} pixels of wire.");
            return wires.Average(light => light.X / light.Z);
        }).ToList();

        Assert.True(colours[1] > 1.15 * colours[0], $"Red over blue is {colours[1]:F2} behind bronze and {colours[0]:F2} behind clear.");
    }

    [Fact]
    public void A_pane_is_drawn_as_thick_as_it_is_at_the_size_of_a_sample()
    {
        const int Wide = 512;
        var thicknesses = new List<double>();
        // The thickness is given only through the product's name, which the renderer has to read.
        foreach (var millimetres in (int[])[6, 8, 10, 12])
        {
            var product = Data.Design("1001");
            product.name = $"Clear {millimetres} mm";
            Render(product);
            camera.BackgroundColor = Color.White;
            surroundings.Reflection = Cubemap.Uniform(Vector3.Zero);

            // Edge on, the pane stands before the white as a dark line; face on, it dims the white as wide as it is.
            holder.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
            // A row of darkness across the upright edge. Its sum over its maximum is the width in
            // pixels with partly covered ones counted in part: 0.3, 0.6 and 0.3 make 1.2 / 0.6 =
            // 2.
            var edge = Darkness(camera.Capture(Wide, Wide)).ToList();
            holder.Transform.LocalEulerAngles = Vector3.Zero;
            var face = Darkness(camera.Capture(Wide, Wide)).Count(darkness => darkness > 0.02);
            thicknesses.Add(edge.Sum() / edge.Max() / face);
        }

        // For 6 mm on a sample 300 mm wide the true ratio is 0.02.
        Assert.InRange(thicknesses[0], 0.01, 0.025);
        Assert.All(thicknesses.Zip(thicknesses.Skip(1)), pair => Assert.True(pair.Second > pair.First * 1.2));

        // Edge on, a pixel that the pane covers in part is only as dark as that part.
        static IEnumerable<double> Darkness(Texture2D picture) =>
            Enumerable.Range(0, picture.Width).Select(x => 1 - Luminance(Light(picture.GetPixel(x, picture.Height / 2))));
    }

    [Fact]
    public void Paint_hides_what_lies_beyond_it_from_either_side_at_every_angle()
    {
        // The print on the front face has a later render queue than the paint.
        Render("1005 c004 t002");
        // Goes round the glass from 7 to 352 degrees. The pictures with the print are kept,
        // because the next Render replaces that stack.
        var printed = Enumerable.Range(0, 24).Select(step => Look(0, 0, degrees: 7 + 15 * step)).ToList();
        Render("1005 c004");
        foreach (var (step, picture) in printed.Index())
        {
            var degrees = 7 + 15 * step;
            var middle = Pixels(picture).Zip(Pixels(Look(0, 0, degrees))).Where((_, i) => i % Size is > 30 and < 33);
            // Without paint beyond it the print would add green. More than three clearly greener
            // pixels in the two middle columns count as the print being visible.
            var showsPrint = middle.Count(pair => pair.First.G - pair.Second.G > 0.2) > 3;
            // Nearly edge on, at 82, 97, 262 and 277 degrees, the face is too narrow to judge.
            if (MathF.Abs(float.CosPi(degrees / 180f)) > 0.3f)
                Assert.Equal(degrees is < 90 or > 270, showsPrint);
        }
    }

    [Theory]
    [InlineData("1004", 0.4f)]
    [InlineData("1010 c003 s001", -0.4f)]
    [InlineData("1004 f005 1004 w002", 0.25f)]
    public void A_curve_is_half_an_ellipse_as_deep_as_its_radius(string codes, float radius)
    {
        Render(codes, radius);
        // Tips the pane so that the camera looks along its height and depth runs up the picture.
        holder.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        camera.BackgroundColor = Color.White;
        var plan = camera.Capture(200, 200);

        var stackMiddle = Renderer.layerRenderers.Average(sheet => sheet.Transform.LocalPosition.Z);
        foreach (var x in (float[])[-0.3f, 0, 0.3f])
        {
            // Finds the dark rows of the glass in one column; their average is the middle of its
            // thickness.
            var rows = Enumerable.Range(0, 200).Where(y => plan.GetPixel((int)(100 + 100 * x), y).R < 0.9f).ToList();
            // Turns a pixel row into units, taking the pixel's centre, and removes the mean depth
            // of the sheets so that only the curve is left.
            var depth = (rows.Average() + 0.5) / 100 - 1 - stackMiddle;
            // The pane reaches from -0.5 to 0.5. For a radius of 0.4 the depth is 0.4 in the
            // middle and 0.4 * 0.8 = 0.32 at x = 0.3.
            Assert.Equal(radius * MathF.Sqrt(1 - 4 * x * x), depth, 0.02);
        }
    }

    [Fact]
    public void Reeds_shift_what_lies_behind_them_alike_up_to_their_ends()
    {
        const int Large = 256;
        var bars = new Texture2D(48, 2);
        // Three texels make one bar, so the 48 columns hold sixteen bars, alternately black and
        // white, in both rows.
        for (var i = 0; i < 96; i++)
            bars.SetPixel(i % 48, i / 48, i % 48 / 3 % 2 == 0 ? Color.Black : Color.White);
        bars.Apply();
        var wall = new SceneObject("Wall").Add(new MeshRenderer(Primitives.Quad, new Material(Shader.Unlit) { MainTexture = bars }));
        (wall.Transform.Position, wall.Transform.LocalScale) = (new Vector3(0, 0, 2), new Vector3(2));
        Render("1010");
        // Black surroundings keep reflections from covering the bars.
        surroundings.Reflection = Cubemap.Uniform(Vector3.Zero);
        var picture = camera.Capture(Large, Large);

        // High contrast bars stand behind the reeds. Near the top and bottom of the pane each reed shifts them as it does in the
        // middle, so the bars run straight to the rim: no chevrons.
        var face = Renderer.layerRenderers.OfType<GlassLayerRenderer>().Single().faceFront.Get<MeshRenderer>()!.Bounds;
        // Maps -1 to 1 units onto 0 to 256 pixels. The picture is square, so it serves for columns
        // too.
        int Row(float y) => (int)((y + 1) / 2 * Large);
        var (top, bottom) = (Row(face.Max.Y), Row(face.Min.Y));
        // Leaves out 8 pixels at either side, where the rim would disturb the comparison.
        var columns = Enumerable.Range(Row(face.Min.X) + 8, Row(face.Max.X) - Row(face.Min.X) - 16).ToList();
        var middle = Profile(Row(0));
        foreach (var row in (int[])[top - 3, top - 6, bottom + 3, bottom + 6])
            Assert.True(Profile(row).Zip(middle).Average(pair => Math.Abs(pair.First - pair.Second)) < 0.08, $"Row {row} differs.");

        List<double> Profile(int row) => columns.Select(x => Luminance(Light(picture.GetPixel(x, row)))).ToList();
    }

    [Fact]
    public void An_outline_is_smooth_without_multisampling()
    {
        holder.AddPanePart("Paint", PaneShape.Sheet, GlassShaders.Coat).Material.Color = Color.Black;
        camera.BackgroundColor = Color.White;
        holder.Transform.LocalEulerAngles = new Vector3(0, 0, 4);
        var picture = camera.Capture(Size, Size);

        // The dark part of each column ends a little higher than the one before, and never by a whole pixel.
        var heights = Enumerable.Range(20, 24)
            .Select(x => Enumerable.Range(Size / 2, Size / 2).Sum(y => 1 - Light(picture.GetPixel(x, y)).X)).ToList();
        Assert.All(heights.Zip(heights.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.03, 0.12));
    }

    /// <summary>The shares that one surface reflects of light polarised across and along the plane of incidence.</summary>
    private static (double Across, double Along) PolarisedFresnel(double index, double cosine)
    {
        // The squared amplitudes at the end are shares of light. Straight on both are 0.0426 for
        // index 1.52; at a cosine of 0 both become 1.
        var inside = Math.Sqrt(1 - (1 - cosine * cosine) / (index * index));
        var across = (cosine - index * inside) / (cosine + index * inside);
        var along = (index * cosine - inside) / (index * cosine + inside);
        return (across * across, along * along);
    }

    /// <summary>
    /// Stored pixels are gamma encoded, and only linear values may be added, averaged or compared
    /// as light.
    /// </summary>
    private static Vector3 Light(Color pixel) => pixel.ToLinear().AsVector3();

    /// <summary>
    /// The weights add up to 1, so a grey keeps its own value.
    /// </summary>
    private static double Luminance(Vector3 light) => Vector3.Dot(light, new Vector3(0.2126f, 0.7152f, 0.0722f));

    /// <summary>
    /// Runs row by row, so callers recover the column as i % width and the row as i / width.
    /// </summary>
    private static IEnumerable<Color> Pixels(Texture2D picture) => Enumerable.Range(0, picture.Width * picture.Height)
        .Select(i => picture.GetPixel(i % picture.Width, i / picture.Width));

    private Vector3 Transmission(string codes)
    {
        Render(codes);
        return Measure(behind: 1, around: 0);
    }

    /// <summary>
    /// One pixel is enough for an even pane; a patterned one needs an average over Pixels.
    /// </summary>
    private Vector3 Measure(float behind, float around, float degrees = 0) =>
        Light(Look(behind, around, degrees).GetPixel(Size / 2, Size / 2));

    private Texture2D Look(float behind, float around, float degrees, int size = Size)
    {
        // Light is given in linear terms and encoded here, so that Light returns the same number
        // when it reads the picture.
        var grey = Color.ToGamma(behind);
        camera.BackgroundColor = new Color(grey, grey, grey);
        surroundings.Reflection = Cubemap.Uniform(new Vector3(around));
        // The ambient light stays at 1 when nothing is mirrored, so matt inks remain lit before
        // black surroundings.
        grey = Color.ToGamma(around > 0 ? around : 1);
        surroundings.AmbientSky = surroundings.AmbientGround = new Color(grey, grey, grey);
        holder.Transform.LocalEulerAngles = new Vector3(0, degrees, 0);
        return camera.Capture(size, size);
    }
}
