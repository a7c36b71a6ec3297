/*
 * Builds small objects on the Kit it is given, out of boxes, faces and lathed profiles. A profile
 * lists pairs of radius and height, and for the open vessels it climbs the outside, passes the lip
 * and turns in to the axis a little lower, which closes the vessel. Both book methods draw sizes
 * or angles and colours from one Random per call, so an added draw changes the books after it.
 */
using System.Drawing;
using System.Numerics;
using Halvo.Rendering.Rooms.Finishes;
using Halvo.Rendering.Rooms.Modelling;
using static Halvo.Rendering.Rooms.Finishes.Palette;

namespace Halvo.Rendering.Rooms.Furniture;

/// <summary>The small things that make a room look lived in.</summary>
internal static class Decor
{
    private static readonly IReadOnlyList<int> Covers = [0xE8E1D3, 0x39484A, 0xB5643F, 0xCDB48E, 0xF2EFE9, 0x7E8C7C, 0x2E3033];

    /// <summary>A framed picture about the origin, on a wall in the plane z = 0.</summary>
    public static void Picture(this Kit wall, Finish print, float width, float height)
    {
        var area = new RectangleF(-width / 2, -height / 2, width, height);
        wall.At(0, 0, -2).Frame(Oak, area, bays: 1, bar: 2, depth: 4);
        wall.At(0, 0, -2).Face(Paint.Dyed(0xF6F4EF), RectangleF.Inflate(area, -2, -2));
        // The border is a share of the width on all four sides, and the print lies 0.5 in front of
        // the mount so that the two do not coincide. A picture of 50 by 70 has a border of 5.5 and
        // a print of 39 by 59.
        wall.At(0, 0, -2.5f).Face(print, RectangleF.Inflate(area, -width * 0.11f, -width * 0.11f));
    }

    public static void Carpet(this Kit kit, Finish pile, float width, float depth) =>
        kit.Box(pile, Vector3.Zero, new(width, 1.5f, depth));

    public static void Vase(this Kit kit, Finish finish, float height, float belly) => kit.Lathe(finish,
        (belly * 0.55f, 0), (belly * 0.9f, height * 0.16f), (belly, height * 0.4f), (belly * 0.82f, height * 0.64f),
        (belly * 0.38f, height * 0.83f), (belly * 0.34f, height * 0.92f), (belly * 0.42f, height), (0, height * 0.96f));

    public static void Bottle(this Kit kit, int dye, float height)
    {
        kit.Lathe(Porcelain.Dyed(dye), (3.2f, 0), (3.2f, height * 0.66f), (1.2f, height * 0.8f));
        // The cylinder starts at the foot, inside the body, and only its top fifth shows, as the
        // neck.
        kit.Cylinder(Iron, 1.2f, height);
    }

    public static void Bowl(this Kit kit, Finish finish, float radius) => kit.Scaled(radius / 10, radius / 10, radius / 10)
        .Lathe(finish, (4, 0), (8, 2.2f), (10, 5.5f), (9.5f, 5.5f), (7.4f, 2.8f), (0, 1));

    public static void FruitBowl(this Kit kit, Finish bowl, int fruit)
    {
        kit.Bowl(bowl, 16);
        // Five fruits form a ring, 72 degrees apart. The last two turn by 360 and 432 degrees,
        // that is 0 and 72, and lie further in and higher, on top of the ring.
        for (var i = 0; i < 7; i++)
            kit.Turned(0, i * 72, 0).At(i < 5 ? 7.5f : 3.6f, i < 5 ? 8 : 13, 0).Ball(Clay.Dyed(fruit), 4);
    }

    public static void Crockery(this Kit kit, Finish finish, int pieces, float radius)
    {
        // Pieces are 6 high but only 2.6 apart, so they nest: four of them reach 3 * 2.6 + 6 =
        // 13.8.
        for (var i = 0; i < pieces; i++)
            kit.At(0, i * 2.6f, 0).Lathe(finish, (radius * 0.5f, 0), (radius * 0.85f, 2.5f), (radius, 6), (0, 5));
    }

    /// <summary>Books that lie on each other, 3 high each.</summary>
    public static void BookPile(this Kit kit, int books)
    {
        var dice = kit.Dice();
        // Each book is 2 shorter and 1 narrower than the one below, so sizes stay positive for up
        // to 15 books.
        for (var i = 0; i < books; i++)
            kit.At(0, i * 3, 0, dice.Between(-10, 10)).Box(Cover(dice), Vector3.Zero, new(29 - i * 2, 3, 22 - i));
    }

    /// <summary>Books that stand side by side from the origin towards +x.</summary>
    public static void BookRow(this Kit kit, float length)
    {
        var dice = kit.Dice();
        // The length limits where a book may start, not where it ends, so the last one can stand
        // out by up to its own thickness.
        for (float x = 0, thickness; x < length; x += thickness + 0.2f)
        {
            thickness = dice.Between(2.4f, 4.6f);
            kit.Box(Cover(dice), new(x + thickness / 2, 0, 0), new(thickness, dice.Between(20, 28), dice.Between(16, 20)));
        }
    }

    private static Finish Cover(Random dice) => Paint.Dyed(Covers[dice.Next(Covers.Count)]);
}
