/*
 * Builds a cubemap from four square paintings, made when an instance is created. Each side is a
 * pair: a picture for colour, and a glow of which only the alpha counts. ToCubemap turns a
 * direction into a side and a place on it, and Side.At reads both textures there, converts the
 * colour to linear light and multiplies it by the glow. Windows and lounge each serve two opposite
 * walls.
 */
using System.Numerics;
using Halvo.Engine.Graphics;
using static Halvo.Rendering.Studio.Painting.Architecture;
using static Halvo.Rendering.Studio.Painting.Painter;
using static Halvo.Rendering.Studio.Painting.Shapes;

namespace Halvo.Rendering.Studio.Painting;

/// <summary>The rest of the showroom, as glass in its middle reflects it. Windows and lamps are brighter than white.</summary>
internal sealed class ShowroomWalls
{
    public static readonly Vector3 HalfSize = new(2.6f);

    private const int Size = 512;
    /// <summary>
    /// Must stay above 0.5, where StoneFloor puts the horizon and where a level direction meets the
    /// wall.
    /// </summary>
    private const float Floor = 0.63f;

    /// <summary>How many times brighter than painted a full glow makes a point.</summary>
    private const float Brightest = 4;

    /// <summary>
    /// One entry for each byte value, so that reading a texel needs no conversion of its own.
    /// </summary>
    private static readonly IReadOnlyList<float> Linear =
        [.. Enumerable.Range(0, 256).Select(value => Color.ToLinear(value / 255f))];

    private readonly Side windows = Paint(WindowWall);
    private readonly Side lounge = Paint(LoungeWall);
    private readonly Side ceiling = Paint(Ceiling);
    private readonly Side ground = Paint(Ground);

    public Cubemap ToCubemap() => new(Size, direction =>
    {
        // The largest extent names the side that the direction hits, and dividing by it gives a
        // place from -1 to 1. Direction (2, 1, -1) reads the windows at (0.5, 0.5). The walls
        // divide by the signed x or z across, so opposite walls show the same picture turned half
        // round, not mirrored.
        var extent = Vector3.Abs(direction);
        var (x, y, z) = (direction.X, direction.Y, direction.Z);
        return extent.Y > MathF.Max(extent.X, extent.Z) ? (y > 0 ? ceiling : ground).At(x / extent.Y, z / extent.Y)
            : extent.X > extent.Z ? windows.At(-z / x, y / extent.X)
            : lounge.At(-x / z, y / extent.Z);
    });

    private static Side Paint(Action<Painter, Painter> draw)
    {
        using var picture = new Painter(Size);
        // Starts transparent, so whatever a side leaves unpainted here keeps its painted
        // brightness.
        using var glow = new Painter(Size);
        draw(picture, glow);
        return new Side(picture.ToTexture(), glow.ToTexture());
    }

    private static void Shell(Painter painter)
    {
        // Comes first on a wall, since plaster and stone together cover the whole square.
        painter.Plaster(Floor);
        painter.StoneFloor(Floor);
        painter.FillAcross(Box(0, 0, 0.1f, Floor), Rgb(Shadow, 0.16f), Rgb(Shadow, 0));
        painter.FillAcross(Box(0.9f, 0, 1, Floor), Rgb(Shadow, 0), Rgb(Shadow, 0.16f));
    }

    private static void WindowWall(Painter painter, Painter glow)
    {
        Shell(painter);
        painter.Slats(0.4f, 0, 0.6f, Floor, pitch: 0.018f);
        foreach (var left in (float[])[0.1f, 0.66f])
        {
            painter.Window(left, 0.2f, left + 0.26f, Floor, columns: 3);
            // The colour is black because only alpha is read. An alpha of 0.2 at the top makes the
            // window 1 + 3 * 0.2 = 1.6 times as bright, fading downward.
            glow.Fill(Box(left, 0.2f, left + 0.26f, Floor), Rgb(0, 0.2f), Rgb(0, 0.07f), Rgb(0, 0.02f));
        }

        painter.Curtain(0.04f, 0.17f, 0.11f, Floor);
        painter.Pendant(0.53f, 0.4f, 0.02f);
        glow.Soft(Disc(0.53f, 0.4f, 0.016f), 0.003f, Rgb(0));
    }

    // A pane at rest reflects the left end of this wall, so that is where the slanting sunlight lies that makes it gleam.
    private static void LoungeWall(Painter painter, Painter glow)
    {
        Shell(painter);
        painter.Fill(Box(0, 0, 0.36f, Floor), Rgb(0x6F7A80), Rgb(0x8C969A), Rgb(0x7A8488));
        foreach (var (top, width) in ((float, float)[])[(0.44f, 0.075f), (0.535f, 0.016f)])
        {
            // The same outline goes to picture and glow, so the brightening lies exactly on the
            // painted light.
            FormattableString beam = $"M0 {top} l0.3 -0.36 v{width} l-0.3 0.36 Z";
            painter.Soft(beam, 0.004f, Rgb(Sunlight, 0.62f));
            glow.Soft(beam, 0.004f, Rgb(0, 0.1f));
        }

        painter.Archway(0.42f, 0.25f, 0.6f, Floor);
        painter.Slats(0.7f, 0, 1, Floor, pitch: 0.018f);
        painter.At(0.15f, Floor + 0.012f, 0.17f, painter.Bench);
        // Stands on the bench: its seat is at 0.642 - 0.3 * 0.17 = 0.591, and the vases at 0.592.
        // Move them together.
        painter.At(0.18f, Floor - 0.038f, 0.065f, () => painter.Vase(0xD9773F));
        painter.At(0.14f, Floor - 0.038f, 0.04f, () => painter.Vase(0xE8E1D5));
        painter.At(0.31f, Floor + 0.015f, 0.3f, () => painter.PottedTree(seed: 8));
        foreach (var (x, y) in ((float, float)[])[(0.8f, 0.42f), (0.88f, 0.37f)])
        {
            painter.Pendant(x, y, 0.016f);
            glow.Soft(Disc(x, y, 0.013f), 0.002f, Rgb(0));
        }
    }

    private static void Ceiling(Painter painter, Painter glow)
    {
        painter.Fill(Box(0, 0, 1, 1), Rgb(0xCFC9C0));
        foreach (var top in (float[])[0.08f, 0.42f, 0.76f])
        {
            painter.Fill(Box(0.12f, top, 0.88f, top + 0.16f), Rgb(0xFFFFFF));
            // Set in by 0.02 on each edge, so that the soft rim of the glow fades within the white
            // panel.
            glow.Soft(Box(0.14f, top + 0.02f, 0.86f, top + 0.14f), 0.008f, Rgb(0));
        }
    }

    private static void Ground(Painter painter, Painter glow)
    {
        painter.Fill(Box(0, 0, 1, 1), Rgb(0xDAD3C8));
        for (var joint = 0.05f; joint < 1; joint += 0.3f)
            painter.Stroke($"M{joint} 0 V1 M0 {joint} H1", 0.002f, Rgb(Shadow, 0.1f));
    }

    private sealed record Side(Texture2D Picture, Texture2D Glow)
    {
        /// <summary>The light at a place that runs from -1 to 1, rightward and upward.</summary>
        public Vector3 At(float x, float y)
        {
            // Four bytes a pixel, in rows of Size. As y runs upward, the first row is taken as the
            // bottom of the picture.
            var at = (Texel(y) * Size + Texel(x)) * 4;
            var pixels = Picture.Pixels;
            var color = new Vector3(Linear[pixels[at]], Linear[pixels[at + 1]], Linear[pixels[at + 2]]);
            // Scaled after the conversion to linear light, so a full glow gives four times the
            // light and may pass 1.
            return color * float.Lerp(1, Brightest, Glow.Pixels[at + 3] / 255f);
        }

        /// <summary>
        /// Maps -1 to 0 and 0 to 256; 1 would give 512, one past the end, so it is held at 511.
        /// </summary>
        private static int Texel(float place) => Math.Clamp((int)((place + 1) / 2 * Size), 0, Size - 1);
    }
}
