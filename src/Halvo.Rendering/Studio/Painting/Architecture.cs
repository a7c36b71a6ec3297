/*
 * Paints the fixed parts of a room on the unit canvas in layers, each covering what was painted
 * before it. The floor argument is the height at which wall meets ground, counted downward, so
 * Plaster covers what lies above it and StoneFloor what lies below. Archway and Window clip to
 * their opening before they call Garden, which paints past its own edges and relies on that clip.
 */
using static Halvo.Rendering.Studio.Painting.Painter;
using static Halvo.Rendering.Studio.Painting.Shapes;

namespace Halvo.Rendering.Studio.Painting;

/// <summary>The showroom's walls, openings and floor, seen straight on. The daylight comes from the right.</summary>
internal static class Architecture
{
    public const uint Shadow = 0x3A2E24;
    public const uint Sunlight = 0xFFF9EC;

    public static void Plaster(this Painter painter, float floor)
    {
        painter.Fill(Box(0, 0, 1, floor), Rgb(0xCBC5BD), Rgb(0xD6D2CB), Rgb(0xD3CEC7), Rgb(0xC6C0B7));
        painter.Fill(Box(0, floor - 0.03f, 1, floor), Rgb(Shadow, 0), Rgb(Shadow, 0.12f));
    }

    /// <summary>Stone slabs whose joints meet at the horizon, in the middle of the picture.</summary>
    public static void StoneFloor(this Painter painter, float floor)
    {
        painter.Fill(Box(0, floor, 1, 1), Rgb(0xC9C1B5), Rgb(0xDAD3C8), Rgb(0xDFD9CF), Rgb(0xDAD3C8));
        var joint = Rgb(Shadow, 0.1f);
        // The horizon lies at 0.5, so floor must be greater. With floor at 0.79, the joint for i =
        // 0.5 runs from x = 0.587 at the wall to 0.65 at the bottom edge, in line with the point
        // (0.5, 0.5).
        var drop = floor - 0.5f;
        for (var i = -7.5f; i <= 7.5f; i++)
            painter.Stroke($"M{0.5f + i * drop * 0.6f} {floor} L{0.5f + i * 0.3f} 1", 0.0014f, joint);
        // Dividing by equal steps of nearness widens the gaps toward the viewer: floor 0.79 gives
        // joints at about 0.83, 0.88 and 0.95, and the rest fall below the canvas.
        for (var nearness = 0.88f; nearness > 0.3f; nearness -= 0.12f)
            painter.Stroke($"M0 {0.5f + drop / nearness} H1", 0.0012f, joint);
        painter.Fill(Box(0, floor, 1, floor + 0.012f), Rgb(Shadow, 0.3f), Rgb(Shadow, 0));
    }

    public static void Slats(this Painter painter, float left, float top, float right, float bottom, float pitch)
    {
        // The fixed seed gives the same run of wood tones at each painting.
        var random = new Random(5);
        painter.FillAcross(Box(left - pitch, top, left, bottom), Rgb(Shadow, 0), Rgb(Shadow, 0.2f));
        painter.Fill(Box(left, top, right, bottom), Rgb(0x33261C));
        // Works leftward from the right edge. Each slat fills 0.76 of the pitch and leaves the
        // rest as a dark gap; Max cuts the last slat off at the left edge.
        for (var x = right; x > left; x -= pitch)
        {
            var wood = Mix(Rgb(0x80603F), Rgb(0xA47F58), random.NextSingle());
            var (shaded, lit) = (Mix(wood, Rgb(Shadow), 0.3f), Mix(wood, Rgb(Sunlight), 0.16f));
            painter.FillAcross(Box(MathF.Max(x - pitch * 0.76f, left), top, x, bottom), shaded, wood, wood, lit);
        }

        painter.Fill(Box(left, top, right, bottom), Rgb(Shadow, 0.3f), Rgb(Shadow, 0), Rgb(Shadow, 0), Rgb(Shadow, 0.25f));
    }

    /// <summary>An opening through a thick wall, on to the garden.</summary>
    public static void Archway(this Painter painter, float left, float top, float right, float floor)
    {
        var depth = (right - left) * 0.085f;
        var opening = Arch(left, top, right, floor);
        painter.Within(opening, () =>
        {
            painter.Fill(opening, Rgb(0xBDB4A7), Rgb(0xD8D0C4), Rgb(0xF8F3E9), Rgb(0xF6F0E5));
            painter.Fill(Box(left, floor - depth * 0.6f, right, floor), Rgb(0xF1EBE0));
            // The inner arch is set in by the full depth on the right but starts a little outside
            // the opening on the left, so the wall's thickness shows at the right, at the top and
            // as the sill.
            painter.Within(
                Arch(left - depth * 0.1f, top + depth * 0.8f, right - depth, floor - depth * 0.6f),
                () => painter.Garden(left, top, right, floor));
        });
    }

    /// <summary>A tall window with dark steel bars.</summary>
    public static void Window(this Painter painter, float left, float top, float right, float floor, int columns)
    {
        var frame = Box(left, top, right, floor);
        var steel = Rgb(0x2E2C2A);
        painter.Within(frame, () => painter.Garden(left, top, right, floor));
        painter.Stroke(frame, 0.005f, steel);
        painter.Stroke($"M{left} {float.Lerp(top, floor, 0.28f)} H{right}", 0.003f, steel);
        // The cast keeps the division from rounding down to 0; three columns give bars at 1/3 and
        // 2/3 of the width.
        for (var i = 1; i < columns; i++)
            painter.Stroke($"M{float.Lerp(left, right, (float)i / columns)} {top} V{floor}", 0.003f, steel);
    }

    public static void Curtain(this Painter painter, float left, float top, float right, float floor)
    {
        var fold = (right - left) / 8;
        // Stopping half a fold early keeps rounding from adding a ninth fold, and the extra tenth
        // of width leaves no seam between neighbours.
        for (var x = left; x < right - fold / 2; x += fold)
            painter.FillAcross(Box(x, top, x + 1.1f * fold, floor), Rgb(0xB9B0A2), Rgb(0xF3EEE5), Rgb(0xD5CDC0));
    }

    private static void Garden(this Painter painter, float left, float top, float right, float floor)
    {
        var height = floor - top;
        var shore = floor - height * 0.24f;
        var terrace = floor - height * 0.1f;
        painter.Fill(Box(left, top, right, shore), Rgb(0xA9C8E2), Rgb(0xD3E3EE), Rgb(0xF4F4EE), Rgb(0xFAF3E4));
        painter.Blurred(height * 0.005f, () =>
        {
            painter.Grove(left, right, shore, height * 0.27f, 0xA9BDB4, 0xCBD9CF);
            painter.Grove(left, right, shore, height * 0.15f, 0x5C7E5E, 0xA6BD8A);
            // The water covers the lower halves of the crowns, and reaches past both sides so that
            // the blur does not fade it at the edges of the opening.
            painter.Fill(Box(left - 0.02f, shore, right + 0.02f, terrace), Rgb(0x6F9084), Rgb(0xA9C6C6), Rgb(0xCDE1E6));
        });
        painter.Fill(Box(left, terrace, right, floor), Rgb(0xF7F2E8), Rgb(0xEFE8DB));
    }
}
