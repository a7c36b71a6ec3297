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
        frost.Material.SetVector("_Size", new Vector4(FaceMillimetres, FaceMillimetres, 0, 0));

        Assert.InRange(Contrast(camera.Capture(Size, Size)), least, most);
    }

    [Fact]
    public void Through_satin_a_film_behind_shows_the_room_beyond_does_not_and_a_deep_stack_keeps_its_layers()
    {
        Render("1001 n001 1001");
        var clear = Detail(Picture(0, 256, 256));
        Render("1001 n001 1001 s001");
        var satin = Detail(Picture(0, 256, 256));
        Render("1001");
        var room = Detail(Picture(0, 256, 256));
        Render("1001 s001");
        var roomThroughSatin = Detail(Picture(0, 256, 256));
        Render("1010 0192 1002 n001 1001 s001");
        var deep = Detail(Picture(0, 256, 256));

        // The room leaves only the gloss of the face; the leaves 6 mm behind the etching stand out of it.
        Assert.True(roomThroughSatin < 0.15 * room, $"The room behind satin keeps {roomThroughSatin / room:P0} of its detail.");
        Assert.True(satin > 2.5 * roomThroughSatin, $"The leaves behind satin show {satin / roomThroughSatin:F1} times the room's detail.");
        Assert.True(deep > 0.15 * clear, $"The deep stack shows {deep / clear:P0} of the clear laminate's detail.");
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
    /// blocks even out the etching's own grain.
    /// </summary>
    private static double Detail(Texture2D picture)
    {
        double Block(int x, int y) => (from dy in Enumerable.Range(0, 4)
                                       from dx in Enumerable.Range(0, 4)
                                       select Luminance(picture.GetPixel(4 * x + dx, 4 * y + dy))).Average();

        var (columns, rows) = (picture.Width / 4, picture.Height / 4);
        return (from y in Enumerable.Range(rows * 2 / 5, rows / 5)
                from x in Enumerable.Range(columns * 3 / 8, columns / 4)
                select Math.Abs(Block(x + 1, y) - Block(x, y)) + Math.Abs(Block(x, y + 1) - Block(x, y))).Average();
    }

    private static double Luminance(Color pixel) => Vector3.Dot(pixel.ToLinear().AsVector3(), new Vector3(0.2126f, 0.7152f, 0.0722f));
}
