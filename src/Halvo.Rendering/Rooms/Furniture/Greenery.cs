/*
 * Builds potted plants from rods and curled sheets, and distant ones from flat pictures.
 * PottedTree and Bouquet place twigs, Twig sets leaves along its own curve, and Blade shapes the
 * single leaf. One Random is passed down through all of them, so an added draw anywhere changes
 * whatever grows after it. Successive branches and leaves turn by 137 degrees, close to the golden
 * angle, so that they spread without lining up above each other.
 */
using System.Numerics;
using Halvo.Rendering.Rooms.Finishes;
using Halvo.Rendering.Rooms.Modelling;
using static Halvo.Rendering.Rooms.Finishes.Palette;

namespace Halvo.Rendering.Rooms.Furniture;

internal static class Greenery
{
    /// <summary>A small tree in a pot, with leaves of the given length.</summary>
    public static void PottedTree(this Kit kit, Finish pot, float height, float leaf)
    {
        var dice = kit.Dice();
        kit.Planter(pot);
        // The trunk starts at 30, below the soil at 37, so its cut end is hidden. Its middle point
        // is above that only if the height is more than 60.
        Vector3[] trunk = [new(0, 30, 0), new(5, height * 0.5f, 2), new(-2, height * 0.8f, 0)];
        kit.Rod(Bark, 1.5f, trunk);
        const int Branches = 13;
        for (var i = 0; i < Branches; i++)
        {
            var fork = Kit.Curve(trunk, 0.42f + 0.58f * i / (Branches - 1));
            // Branches get shorter going up: the last factor falls from 1.15 at the lowest to
            // about 0.6 at the top.
            var reach = height * dice.Between(0.15f, 0.25f) * (1.15f - 0.6f * i / Branches);
            kit.At(fork, i * 137).Twig(reach, height * dice.Between(0.14f, 0.22f), leaf, dice);
        }
    }

    /// <summary>Great paddles on long stalks.</summary>
    public static void PottedBanana(this Kit kit, Finish pot, float height)
    {
        var dice = kit.Dice();
        kit.Planter(pot);
        const int Leaves = 12;
        for (var i = 0; i < Leaves; i++)
        {
            // Youth runs from 0 to 11 / 12. The oldest leaf ends low and far out, at 0.4 of the
            // height and 24 from the middle; the youngest at about 0.69 and 9.3, and more upright.
            var (stalk, youth) = (kit.Turned(0, i * 137, 0), (float)i / Leaves);
            var tip = new Vector3(0, height * (0.4f + 0.32f * youth), -(24 - 16 * youth));
            stalk.Rod(Leaf.Dyed(0x6A8A45), 0.9f, new(0, 30, -3), tip with { Y = tip.Y * 0.7f, Z = -5 }, tip);
            stalk.At(tip).Turned(-38 + 26 * youth, dice.Between(-25, 25), 0).Blade(height * 0.33f, 0.4f, rows: 7, dice);
        }
    }

    public static void Bouquet(this Kit kit, Finish vase, float height)
    {
        var dice = kit.Dice();
        kit.Vase(vase, height * 0.4f, height * 0.14f);
        // Twigs start at 0.36 of the height, under the surface that closes the vase at 0.384, so
        // their lower ends do not show.
        for (var i = 0; i < 6; i++)
            kit.At(0, height * 0.36f, 0, i * 137)
                .Twig(height * dice.Between(0.15f, 0.42f), height * dice.Between(0.4f, 0.65f), 7, dice);
    }

    /// <summary>A painted plant, or a far view, that stands on the origin.</summary>
    public static void CutOut(this Kit kit, Finish picture, float width, float height) =>
        kit.Face(picture, new(-width / 2, 0, width, height));

    /// <summary>Two pictures of a plant that cross, so that it has a body from every side.</summary>
    public static void Bush(this Kit kit, Finish picture, float width, float height)
    {
        // The angles 40 and -50 are 90 degrees apart, so when one picture is seen edge-on the
        // other is seen in full.
        kit.Turned(0, 40, 0).CutOut(picture, width, height);
        kit.Turned(0, -50, 0).CutOut(picture, width, height);
    }

    /// <summary>What a window in the plane z = 0 looks out on, as bright as the outdoors are from within.</summary>
    public static void Garden(this Kit wall)
    {
        var dice = wall.Dice();
        wall.At(0, -12, 0).Ground(Lawn.Dyed(0xA6B57E) with { IsUnlit = true, Glow = 1.9f }, new(-4000, 20, 8000, 4000));
        for (var i = 0; i < 9; i++)
        {
            // Nine bearings fan out from -80 to 80 degrees about one point at the window, towards
            // +z, which is outside.
            var bearing = wall.At(250, -12, 0, -80 + i * 20);
            bearing.At(0, 0, dice.Between(1150, 1300)).CutOut(Shrub with { Glow = 2.8f }, 620, dice.Between(230, 300));
            var tree = (i % 3 == 1 ? SlenderTree : Tree) with { Glow = 3.3f };
            // Trees stand behind the shrubs and 8 degrees further round, so that they show between
            // them.
            bearing.Turned(0, 8, 0).At(0, 0, dice.Between(1600, 2000)).CutOut(tree, 760, 760);
        }
    }

    private static void Planter(this Kit kit, Finish pot)
    {
        kit.Lathe(pot, (14, 0), (19, 10), (21.5f, 26), (21, 42), (19, 42), (19, 37));
        // The soil starts at the very point where the pot's inner side ends, which leaves no gap,
        // and rises by 1 to the middle.
        kit.Lathe(Bark.Shaded(0.6f), (19, 37), (0, 38));
    }

    private static void Twig(this Kit kit, float reach, float rise, float leaf, Random dice)
    {
        Vector3[] path = [Vector3.Zero, new(0, rise * 0.7f, -reach * 0.4f), new(0, rise, -reach)];
        kit.Rod(Bark, 0.4f, path);
        // A twig with a reach of 30 and a rise of 40 is 50 from end to end, so leaves of 10 give
        // 50 / 10 * 3.4 = 17. If the count comes to 0, the loop and its division are skipped.
        var leaves = (int)(path[^1].Length() / leaf * 3.4f);
        for (var i = 1; i <= leaves; i++)
        {
            // Leaves begin just past the first fifth of the curve, and the last sits at its tip.
            var bud = kit.At(Kit.Curve(path, 0.2f + 0.8f * i / leaves), i * 137);
            bud.Turned(-dice.Between(35, 115), 0, dice.Between(-30, 30))
                .Blade(leaf * dice.Between(0.8f, 1.2f), 0.52f, rows: 3, dice);
        }
    }

    /// <summary>A leaf that grows up from the origin and curls towards -z, folded along its rib.</summary>
    private static void Blade(this Kit kit, float length, float breadth, int rows, Random dice) =>
        kit.Sheet(Leaf.Shaded(dice.Between(0.8f, 1.35f)), rows > 3 ? 4 : 1, rows, (u, v) =>
        {
            // The width is 0 at both ends and largest halfway. SinPi gives exactly 0 at v = 1,
            // where the sine of a rounded pi could fall just below 0 and make Pow return NaN.
            var x = (u - 0.5f) * breadth * MathF.Pow(float.SinPi(v), 0.6f);
            return new Vector3(x, v - 0.12f * v * v * v, MathF.Abs(x) * 0.45f - 0.32f * v * v) * length;
        });
}
