/*
 * Builds seats, and the cushions and legs that go with them, from boxes, rods and lathed outlines
 * in centimetres. Each piece stands on the kit's origin and faces -z, so backs lie towards +z.
 * Parts overlap by a centimetre or so where they meet, which hides the joints; a changed height
 * must be carried over to the parts above it. Most four-legged pieces share Legs.
 */
using System.Numerics;
using Halvo.Rendering.Rooms.Finishes;
using Halvo.Rendering.Rooms.Modelling;
using static Halvo.Rendering.Rooms.Finishes.Palette;

namespace Halvo.Rendering.Rooms.Furniture;

internal static class Seating
{
    public static void Sofa(this Kit kit, Finish cloth, float width, int seats)
    {
        const float Arm = 22;
        // The cushions share what the arms leave: a width of 200 with 3 seats gives 52 each.
        var seat = (width - 2 * Arm) / seats;
        kit.Legs(Walnut, width - 20, 76, height: 13, radius: 2.2f, splay: 0);
        kit.Box(cloth, new(0, 12, 0), new(width - 8, 16, 92), round: 2.5f);
        kit.Box(cloth, new(0, 14, 39), new(width - 24, 56, 18), round: 7);
        foreach (var side in (float[])[-1, 1])
            kit.Box(cloth, new(side * (width - Arm) / 2, 11, 0), new(Arm, 49, 98), round: 8);
        for (var i = 0; i < seats; i++)
        {
            // Centres the row on the origin: 3 seats of 52 lie at -52, 0 and 52.
            var x = (i - (seats - 1) / 2f) * seat;
            kit.Box(cloth, new(x, 27, -10), new(seat, 18, 80), round: 7);
            kit.At(x, 42, 17).Turned(13, 0, 0).Box(cloth, Vector3.Zero, new(seat, 43, 20), round: 9);
        }
    }

    public static void Armchair(this Kit kit, Finish cover, Finish wood)
    {
        foreach (var x in (float[])[-34, 34])
        {
            kit.Rod(wood, 2, new(x, 0, -36), new(x, 54, -29));
            kit.Rod(wood, 2, new(x, 0, 42), new(x, 50, 24));
            // The tilt lifts the front end, because the front rod is 54 high and the rear one 50.
            kit.At(x, 51, -2).Turned(4, 0, 0).Box(wood, Vector3.Zero, new(6.5f, 2.8f, 70), round: 1.2f);
        }

        var seat = kit.At(0, 25, -3).Turned(7, 0, 0);
        seat.Box(wood, Vector3.Zero, new(66, 4, 62));
        seat.Box(cover, new(0, 4, -2), new(61, 13, 62), round: 5.5f);
        var back = kit.At(0, 32, 22).Turned(19, 0, 0);
        back.Box(cover, Vector3.Zero, new(60, 52, 12), round: 5.5f);
        // The frame sits behind the cushion, whose back is at z = 6.
        back.At(0, 0, 7).Frame(wood, new(-31, -8, 62, 54), bays: 4, bar: 3, depth: 2.5f);
    }

    public static void Chair(this Kit kit, Finish wood, Finish cover)
    {
        kit.Legs(wood, 36, 34, height: 43, radius: 1.6f, splay: 4);
        kit.Box(cover, new(0, 42, 0), new(46, 5, 44), round: 2.4f);
        // The rail touches only its end points; the middle two pull it back to z = 24 at its
        // centre.
        kit.Rod(wood, 2, new(-26, 70, -6), new(-30, 77, 34), new(30, 77, 34), new(26, 70, -6));
        foreach (var x in (float[])[-19, -6, 6, 19])
            kit.Rod(wood, 1.1f, new(x * 0.9f, 44, 18), new(x, 74, 24 - x * x / 48));
    }

    public static void Stool(this Kit kit, Finish cover)
    {
        kit.Legs(Iron, 20, 20, height: 63, radius: 1, splay: 7);
        // Laid level, the frame rings the legs, which are about 14.3 from the middle at this
        // height.
        kit.At(0, 24, 0).Turned(90, 0, 0).Frame(Iron, new(-15, -15, 30, 30), bays: 1, bar: 1.4f, depth: 1.4f);
        kit.Lathe(cover, (0, 62), (16, 62), (18.5f, 64), (18.5f, 67), (16, 69), (0, 69.5f));
    }

    public static void Bench(this Kit kit, Finish cover, float width)
    {
        kit.Legs(Iron, width - 16, 28, height: 33, radius: 1.2f, splay: 2);
        kit.Box(cover, new(0, 32, 0), new(width, 12, 42), round: 5);
    }

    public static void Pouf(this Kit kit, Finish cover) =>
        kit.Lathe(cover, (20, 0), (26, 5), (28, 18), (27, 31), (22, 37), (12, 39), (0, 39));

    /// <summary>Its foot end points to -z.</summary>
    public static void Lounger(this Kit kit, Finish wood, Finish cover)
    {
        kit.Legs(wood, 58, 160, height: 20, radius: 3, splay: 0);
        kit.Box(wood, new(0, 18, 0), new(70, 6, 196), round: 1);
        kit.Box(cover, new(0, 24, -34), new(64, 9, 124), round: 4);
        // The hinge is where the seat cushion ends, at z = 28. The negative angle lifts the far
        // end, by about 38 over the board's 72.
        var back = kit.At(0, 25, 28).Turned(-32, 0, 0);
        back.Box(wood, new(0, -2, 36), new(64, 2, 72));
        back.Box(cover, new(0, 0, 36), new(64, 9, 74), round: 4);
    }

    /// <summary>A scatter cushion that leans back.</summary>
    public static void Pillow(this Kit kit, Finish cloth, float width = 46, float height = 46, float lean = 20) =>
        kit.Turned(lean, 0, 0).Cushion(cloth, width, height, thickness: 17);

    /// <summary>Four legs under the corners of a rectangle, which spread by so much towards the floor.</summary>
    public static void Legs(this Kit kit, Finish finish, float width, float depth, float height, float radius, float splay)
    {
        // Only the feet move outwards: a width of 36 with a splay of 4 puts tops at 18 and feet at
        // 22 from the middle.
        foreach (var (x, z) in ((float, float)[])[(-1, -1), (1, -1), (-1, 1), (1, 1)])
            kit.At(x * width / 2, 0, z * depth / 2).Rod(finish, radius, new(x * splay, 0, z * splay), new(0, height, 0));
    }
}
