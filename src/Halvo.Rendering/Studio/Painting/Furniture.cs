/*
 * Draws each object from back to front, its shadow or glow first, with shading that suits light
 * from the right. Vase and Bench are drawn round the origin with up as negative y, so callers
 * place and size them through Painter.At. Pendant and Plinth take their place and radius directly.
 */
using static Halvo.Rendering.Studio.Painting.Architecture;
using static Halvo.Rendering.Studio.Painting.Painter;
using static Halvo.Rendering.Studio.Painting.Shapes;

namespace Halvo.Rendering.Studio.Painting;

/// <summary>What stands and hangs in the showroom.</summary>
internal static class Furniture
{
    public static void Pendant(this Painter painter, float x, float y, float radius)
    {
        painter.Soft(Disc(x, y, radius * 1.7f), radius * 0.9f, Rgb(0xFFDDA8, 0.4f));
        // The cord starts at y = 0, so it reaches the ceiling only where the origin is at the top
        // of the canvas.
        painter.Stroke($"M{x} 0 V{y - radius}", radius * 0.05f, Rgb(0x2A2420));
        painter.Fill(Box(x - radius * 0.2f, y - radius * 1.3f, x + radius * 0.2f, y), Rgb(0xC9A25C));
        painter.Fill(Disc(x, y, radius), Rgb(0xF6E2C0));
        painter.Soft(Disc(x, y + radius * 0.05f, radius * 0.72f), radius * 0.16f, Rgb(0xFFFDF6));
    }

    /// <summary>A clay bottle, standing on the origin and one unit high.</summary>
    public static void Vase(this Painter painter, uint clay)
    {
        var color = Rgb(clay);
        painter.ContactShadow(-0.08f, 0, 0.34f);
        // The five colours are evenly spaced, so the brightest band lies three quarters of the way
        // across and the right edge falls back to plain clay.
        painter.FillAcross(
            $"M-.09 -1 C-.05 -.7 -.36 -.66 -.35 -.36 Q-.33 -.12 -.17 0 H.17 Q.33 -.12 .35 -.36 C.36 -.66 .05 -.7 .09 -1 Z",
            Mix(color, Rgb(Shadow), 0.5f), Mix(color, Rgb(Shadow), 0.25f), color, Mix(color, Rgb(Sunlight), 0.25f), color);
    }

    /// <summary>A low oak bench, standing on the origin and one unit long.</summary>
    public static void Bench(this Painter painter)
    {
        painter.Soft(Box(-0.56f, -0.2f, 0.44f, 0.01f), 0.03f, Rgb(Shadow, 0.3f));
        painter.FillAcross(Box(-0.4f, -0.24f, -0.33f, 0), Rgb(0x5E452D), Rgb(0x8A6846));
        painter.FillAcross(Box(0.33f, -0.24f, 0.4f, 0), Rgb(0x5E452D), Rgb(0x8A6846));
        // Painted after the legs to cover their tops. The seat's top is 0.3 above the origin: a
        // bench at y = 0.81 and scale 0.3 carries things at about 0.72.
        painter.Fill(Box(-0.5f, -0.3f, 0.5f, -0.24f), Rgb(0xC9A87E), Rgb(0x9A7650), Rgb(0x8A6846));
    }

    /// <summary>A round block of stone whose top is centred on (x, y).</summary>
    public static void Plinth(this Painter painter, float x, float y, float radius)
    {
        var (depth, height) = (radius * 0.17f, radius * 0.2f);
        painter.Soft(Oval(x - radius * 0.16f, y + height, radius * 1.1f, depth * 1.1f), radius * 0.07f, Rgb(Shadow, 0.3f));
        painter.Soft(Oval(x, y + height + 0.002f, radius, depth), 0.003f, Rgb(Shadow, 0.5f));
        painter.FillAcross(
            Drum(x, y, y + height, radius, depth), Rgb(0xB5AC9F), Rgb(0xCBC3B7), Rgb(0xE2DCD1), Rgb(0xF1ECE3), Rgb(0xE6E0D5));
        // Has to follow the side, whose upper edge is straight; the front half of this oval gives
        // it its curve.
        painter.Fill(Oval(x, y, radius, depth), Rgb(0xEFEBE3), Rgb(0xFAF8F3));
        painter.Soft(Oval(x, y, radius * 0.6f, depth * 0.22f), depth * 0.3f, Rgb(Shadow, 0.14f));
    }

    /// <summary>
    /// Call it before the object that it lies under. The blur equals the oval's half height, so no
    /// hard rim is left.
    /// </summary>
    public static void ContactShadow(this Painter painter, float x, float y, float radius) =>
        painter.Soft(Oval(x, y, radius, radius * 0.12f), radius * 0.12f, Rgb(Shadow, 0.45f));
}
