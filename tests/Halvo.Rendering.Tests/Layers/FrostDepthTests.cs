using System.Globalization;
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;

namespace Halvo.Rendering.Tests.Layers;

/// <summary>An etched face blurs what lies behind it the more, the farther that lies.</summary>
public sealed class FrostDepthTests : GlassTest
{
    private const int Size = 128;

    /// <summary>The frosted sheet stands for a face of this many millimetres across, and fills most of the view.</summary>
    private const float FaceMillimetres = 300;
    private const float FaceUnits = 1.8f;

    [Theory]
    [InlineData(1, 0.6, 1)]
    [InlineData(6, 0.25, 1)]
    [InlineData(350, 0, 0.05)]
    public void Bars_behind_satin_stay_readable_when_near_and_are_wiped_out_when_a_room_away(
        float millimetres, double least, double most)
    {
        var camera = new SceneObject("Camera").Add(new Camera
        {
            Orthographic = true,
            OrthographicSize = 1,
            CullingMask = 1,
            Antialiasing = false,
            BackgroundColor = Color.White,
        });
        camera.Transform.Position = new Vector3(0, 0, -5);
        var holder = new SceneObject("Holder");
        holder.Transform.LocalScale = new Vector3(FaceUnits);
        var depth = millimetres / FaceMillimetres;

        // A print lies in the stack, as a film or a coat would; a room stands beyond all glass.
        if (millimetres < 100)
        {
            var print = holder.AddPanePart("Print", PaneShape.FrontSheet, GlassShaders.Coat, depth);
            (print.Material.Color, print.Material.MainTexture) = (Color.Black, Bars(clear: true));
        }
        else
        {
            var wall = new Material(Shader.Unlit) { MainTexture = Bars(clear: false) };
            var room = new SceneObject("Room").Add(new MeshRenderer(Primitives.Quad, wall));
            room.Transform.Position = new Vector3(0, 0, depth * FaceUnits);
            room.Transform.LocalScale = new Vector3(FaceUnits);
        }

        var frost = holder.AddPanePart("Satin", PaneShape.FrontSheet, GlassShaders.Frost);
        frost.Material.SetFloat("_FrostIntensity", 1);
        frost.Material.SetFloat("_Gap", millimetres < 100 ? millimetres : 0);
        frost.Material.SetFloat("_Width", FaceMillimetres);
        frost.Material.SetFloat("_Height", FaceMillimetres);

        Assert.InRange(Contrast(camera.Capture(Size, Size)), least, most);
    }

    [Fact]
    public void Through_satin_a_film_behind_shows_the_room_beyond_does_not_and_a_deep_stack_keeps_its_layers()
    {
        Render("1001");
        var room = Detail(Picture(0, 256, 256));
        Render("1001 s001");
        var roomThroughSatin = Detail(Picture(0, 256, 256));
        Assert.True(roomThroughSatin < 0.15 * room, $"The room behind satin keeps {roomThroughSatin / room:P0} of its detail.");

        // What the leaves add, against the same stack with a clear film in their place: softened by the etching 6 mm before them.
        var (clear, satin) = (Leaves("1001 {0} 1001"), Leaves("1001 {0} 1001 s001"));
        var (deepClear, deep) = (Leaves("1010 0192 1002 {0} 1001"), Leaves("1010 0192 1002 {0} 1001 s001"));
        Assert.True(satin > 0.35 * clear, $"The leaves behind satin keep {satin / clear:P0} of their detail.");
        Assert.True(deep > 0.45 * deepClear, $"The leaves in the deep stack keep {deep / deepClear:P0} of their detail.");
    }

    /// <summary>Vertical bars, eight across: black on white, or black on clear for a print.</summary>
    private static Texture2D Bars(bool clear)
    {
        var bars = new Texture2D(64, 4);
        for (var x = 0; x < 64; x++)
            for (var y = 0; y < 4; y++)
                bars.SetPixel(x, y, x / 4 % 2 == 0 ? Color.Black : clear ? Color.Clear : Color.White);
        bars.Apply();
        return bars;
    }

    /// <summary>How far the light of the middle row swings across the middle of the sheet, from 0 to 1.</summary>
    private static double Contrast(Texture2D picture)
    {
        var row = Enumerable.Range(Size / 4, Size / 2).Select(x => Luminance(picture.GetPixel(x, Size / 2))).ToList();
        return (row.Max() - row.Min()) / (row.Max() + row.Min());
    }

    /// <summary>
    /// The mean step of light between neighbouring blocks of 4 x 4 pixels in the middle of the picture, where the glass stands. The
    /// blocks even out the etching's own grain. With a second picture, of what the first adds to it.
    /// </summary>
    private static double Detail(Texture2D picture, Texture2D? under = null)
    {
        double Block(int x, int y) => (from dy in Enumerable.Range(0, 4)
                                       from dx in Enumerable.Range(0, 4)
                                       let at = (X: 4 * x + dx, Y: 4 * y + dy)
                                       select Luminance(picture.GetPixel(at.X, at.Y)) -
                                              (under is null ? 0 : Luminance(under.GetPixel(at.X, at.Y)))).Average();

        var (columns, rows) = (picture.Width / 4, picture.Height / 4);
        return (from y in Enumerable.Range(rows * 2 / 5, rows / 5)
                from x in Enumerable.Range(columns * 3 / 8, columns / 4)
                select Math.Abs(Block(x + 1, y) - Block(x, y)) + Math.Abs(Block(x, y + 1) - Block(x, y))).Average();
    }

    /// <summary>
    /// The mean step between neighbouring pixels in the middle of the glass of what the leaves change, against a clear film in their
    /// place. The etching's grain is the same in both pictures, and drops out.
    /// </summary>
    private double Leaves(string stack)
    {
        Render(string.Format(CultureInfo.InvariantCulture, stack, "n001"));
        var leaves = Picture(0, 384, 384);
        Render(string.Format(CultureInfo.InvariantCulture, stack, "0204"));
        var film = Picture(0, 384, 384);
        Vector3 Change(int x, int y) => Light(leaves.GetPixel(x, y)) - Light(film.GetPixel(x, y));
        return (from y in Enumerable.Range(150, 80)
                from x in Enumerable.Range(150, 80)
                select Vector3.Distance(Change(x + 1, y), Change(x, y)) + Vector3.Distance(Change(x, y + 1), Change(x, y))).Average();
    }

    private static Vector3 Light(Color pixel) => pixel.ToLinear().AsVector3();

    private static double Luminance(Color pixel) => Vector3.Dot(pixel.ToLinear().AsVector3(), new Vector3(0.2126f, 0.7152f, 0.0722f));
}
