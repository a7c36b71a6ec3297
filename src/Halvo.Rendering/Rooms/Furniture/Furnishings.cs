/*
 * Builds tables, a chest, a bed and a clothes rail on the Kit it is given. Parts that carry each
 * other mostly overlap a little, so that no gap shows where they meet. Cloth is the shared piece:
 * it bends a flat sheet over a rounded edge, for the layers of Bed and for the towels in Fittings.
 * Clothes draws spacing, angle, length and colour from one Random, so an added draw changes the
 * garments after it.
 */
using System.Numerics;
using Halvo.Rendering.Rooms.Finishes;
using Halvo.Rendering.Rooms.Modelling;
using static Halvo.Rendering.Rooms.Finishes.Palette;

namespace Halvo.Rendering.Rooms.Furniture;

/// <summary>Tables, cabinets and the bed.</summary>
internal static class Furnishings
{
    public static void Table(this Kit kit, Finish wood, float width, float depth)
    {
        kit.Legs(wood, width - 34, depth - 26, height: 72, radius: 2.8f, splay: 5);
        kit.Box(wood, new(0, 71, 0), new(width, 4, depth), round: 1.5f);
    }

    public static void RoundTable(this Kit kit, Finish top, Finish foot, float radius, float height)
    {
        // The foot ends 3 below the height and the top reaches down 3.5, so the foot runs 0.5 into
        // it.
        kit.Lathe(foot, (radius * 0.58f, 0), (radius * 0.42f, height - 3));
        kit.At(0, height, 0).Lathe(top, (0, -3.5f), (radius - 1.5f, -3.5f), (radius, -2), (radius, 0), (0, 0));
    }

    /// <summary>A chest on legs. Its top is 20 above its height.</summary>
    public static void Chest(this Kit kit, Finish wood, Vector3 size, int columns, int rows)
    {
        kit.Legs(Iron, size.X - 12, size.Z - 12, height: 20, radius: 1.1f, splay: 1);
        kit.Box(wood, new(0, 20, 0), size, round: 1);
        // Fronts builds panels 2 thick behind its plane's front side, so moving that plane 1 into
        // the body leaves them standing out by 1.
        kit.At(0, 20, 1 - size.Z / 2).Fronts(wood, new(2 - size.X / 2, 2, size.X - 4, size.Y - 4), columns, rows, Brass);
    }

    /// <summary>Its head is at the origin.</summary>
    public static void Bed(this Kit kit, Finish upholstery, Finish blanket, Finish accent)
    {
        kit.Box(Iron, new(0, 0, -105), new(150, 10, 170));
        kit.Box(upholstery, new(0, 9, -112), new(194, 24, 212), round: 6);
        foreach (var side in (float[])[-1, 1])
        {
            kit.Box(upholstery, new(side * 52, 6, -7), new(104, 98, 14), round: 6);
            kit.At(side * 45, 52, -42, side * 2).Pillow(Linen, 78, 52, lean: 30);
            kit.At(side * 38, 53, -62, side * -5).Pillow(accent, 56, 44, lean: 30);
        }

        kit.At(3, 55, -80, 4).Pillow(Ticking, 52, 30, lean: 32);
        kit.Box(Linen, new(0, 30, -112), new(180, 22, 198), round: 7);
        // The width is the mattress's 180 plus a bend of 9 on either side, so the cloth turns down
        // just at its edges. The two layers that follow are wider and lie higher, or they would
        // cut through this one.
        kit.At(0, 58, -78).Cloth(Linen, width: 198, length: 141, drop: 32, fall: 24);
        kit.At(0, 62, -76).Cloth(Linen, width: 207, length: 34, drop: 27, fall: 0);
        kit.At(0, 61, -148).Cloth(blanket, width: 209, length: 56, drop: 44, fall: 0);
    }

    /// <summary>Cloth that lies from the origin towards -z, hangs down both sides by a drop and down the end by a fall.</summary>
    public static void Cloth(this Kit kit, Finish cloth, float width, float length, float drop, float fall)
    {
        // A narrow cloth bends over half its width: a towel 7 wide gets a radius of 3.5 and no
        // flat part across.
        var radius = MathF.Min(9, width / 2);
        var (whole, reach) = (width + 2 * drop, length + fall);
        // Half the width and the whole length of the flat part. Without a fall the end is not bent
        // at all; with one, the length must be at least the radius, or the clamp below gets its
        // limits the wrong way round.
        var corner = new Vector2(width / 2 - radius, fall > 0 ? length - radius : length);
        kit.Sheet(cloth, Math.Max((int)(whole / 7), 12), Math.Max((int)(reach / 7), 2), (u, v) =>
        {
            var flat = new Vector2((u - 0.5f) * whole, (v - 1) * reach);
            var onTop = Vector2.Clamp(flat, -corner, corner);
            var beyond = Vector2.Distance(flat, onTop);
            var bend = MathF.Min(beyond / radius, MathF.PI / 2);
            // What is left after the quarter bend hangs straight down. With a radius of 9 and a
            // drop of 32, the side edge is 41 beyond the flat part; the bend uses 14.1, 26.9
            // hangs, and the edge ends 9 + 26.9 = 35.9 below the top.
            var hanging = beyond - bend * radius;

            var place = new Vector2(flat.X + flat.Y * 0.4f, flat.Y) / 300;
            var fold = (1 + Noise.Smooth(place, 9, 20, 3)) * hanging * 0.045f;
            // On the flat part the distance is 0, and the lower limit of 1e-3 avoids dividing by
            // it. Folds grow with the hanging length, so they are widest at the hem.
            var seen = onTop + (flat - onTop) / MathF.Max(beyond, 1e-3f) * (radius * MathF.Sin(bend) + fold);
            var crease = 1.1f * Noise.Smooth(place, 6, 13) - 1.3f * MathF.Abs(Noise.Smooth(place, 7, 16, 1));
            return new Vector3(seen.X, crease - radius * (1 - MathF.Cos(bend)) - hanging, seen.Y);
        });
    }

    /// <summary>Shirts and coats on a rail that runs along x from the origin.</summary>
    public static void Clothes(this Kit kit, float length, float longest)
    {
        int[] dyes = [0xF0EBE2, 0xB9C4CF, 0x3B4658, 0xD9C3A5, 0xF0EBE2, 0xA5674A, 0x7C8570];
        var dice = kit.Dice();
        kit.Rod(Brass, 1.2f, Vector3.Zero, new(length, 0, 0));
        // Nothing hangs on a rail of 18 or less, as the first place is 10 and the last 8 are kept
        // free.
        for (var x = 10f; x < length - 8; x += dice.Between(9, 14))
        {
            var (hanger, drop) = (kit.At(x, 0, 0, 90 + dice.Between(-14, 14)), longest * dice.Between(0.7f, 1));
            var cloth = Linen.Dyed(dyes[dice.Next(dyes.Length)]) with { LightGrain = 4 };
            hanger.Rod(Brass, 0.4f, new(0, -8, 0), new(0, 1, 0));
            // Flattening a round body to 0.16 makes a garment 44 wide and about 7 thick. The hem
            // must hang lower than the shoulder at -22, so with drops down to 0.7 of it, longest
            // should be above about 31.5.
            hanger.Scaled(1, 1, 0.16f).Lathe(cloth, (22, -drop), (22, -22), (20, -14), (3, -6));
        }
    }
}
