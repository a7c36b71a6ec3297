/*
 * Adds lamps to a room's plan. Apart from FillLight, which adds only unseen panels, each public
 * method pairs shapes to look at with a bulb or spot, since the plan keeps surfaces and light
 * sources apart. Lengths are centimetres from the kit's origin, and both pendants hang from the
 * shared Cord.
 */
using System.Numerics;
using Halvo.Rendering.Rooms.Finishes;
using Halvo.Rendering.Rooms.Modelling;
using static Halvo.Rendering.Rooms.Finishes.Palette;

namespace Halvo.Rendering.Rooms.Furniture;

/// <summary>Lamps. Those that hang have their origin on the ceiling.</summary>
internal static class Lighting
{
    /// <summary>
    /// The drop reaches the globe's centre and must exceed the radius, or Cord has no length left.
    /// </summary>
    public static void GlobePendant(this Kit ceiling, float drop, float radius = 10)
    {
        ceiling.Cord(drop - radius);
        ceiling.At(0, radius - drop - 1, 0).Cylinder(Brass, 2.6f, 6);
        ceiling.At(0, -drop, 0).Ball(Opal, radius);
        ceiling.At(0, -drop, 0).Bulb(0.13f, radius * 0.8f);
    }

    public static void DomePendant(this Kit ceiling, Finish shade, float drop, float radius)
    {
        // With a radius of 20 the cord ends 16 above the rim, just inside the shade, whose top is
        // at 17.2.
        ceiling.Cord(drop - radius * 0.8f);
        var rim = ceiling.At(0, -drop, 0);
        rim.Lathe(shade, (radius, 0), (radius * 0.94f, radius * 0.3f), (radius * 0.72f, radius * 0.6f),
            (radius * 0.38f, radius * 0.8f), (0, radius * 0.86f));
        // An outline that runs outwards from the axis makes Lathe face the disc down.
        rim.Lathe(Opal, (0, 1), (radius * 0.98f, 1));
        rim.At(0, -3, 0).Spot(0.45f);
    }

    public static void TableLamp(this Kit kit, Finish foot)
    {
        kit.Lathe(foot, (6, 0), (10, 6), (11, 13), (8, 21), (3, 26), (2, 31));
        kit.Lathe(Lampshade, (17, 29), (13, 51));
        kit.At(0, 40, 0).Bulb(0.1f);
    }

    public static void FloorLamp(this Kit kit)
    {
        kit.Cylinder(Iron, 15, 2);
        kit.Rod(Brass, 1.1f, Vector3.Zero, new(0, 138, 0));
        kit.Lathe(Lampshade, (24, 132), (19, 164));
        kit.At(0, 148, 0).Bulb(0.24f);
    }

    public static void Recessed(this Kit ceiling, float strength)
    {
        ceiling.Lathe(Opal, (0, -0.6f), (4, -0.6f));
        ceiling.At(0, -4, 0).Spot(strength);
    }

    /// <summary>
    /// A photographer's soft light, from the middle of the room and from behind the camera, which opens the shadows.
    /// </summary>
    public static void FillLight(this Kit room, Vector3 size, float strength)
    {
        var (middle, light) = (room.At(size.X / 2, 0, size.Z * 0.42f), new Vector3(1, 0.99f, 0.98f) * strength);
        middle.At(0, size.Y - 2, 0).DownLight(size.X * 0.6f, size.Z * 0.55f, light * 0.6f);
        // Turned over, the panel shines up at the ceiling.
        middle.At(0, 120, 0).Turned(180, 0, 0).DownLight(size.X * 0.6f, size.Z * 0.55f, light * 0.72f);
        // Panels shine towards -z, so the half turn aims this one into the room.
        room.At(size.X / 2, 0, 6, 180).LightPanel(new(size.X * -0.36f, 60, size.X * 0.72f, 180), light * 1.1f);
    }

    private static void Cord(this Kit ceiling, float length)
    {
        ceiling.At(0, -2, 0).Cylinder(Iron, 5, 2);
        ceiling.Rod(Iron, 0.4f, new(0, -length, 0), Vector3.Zero);
    }
}
