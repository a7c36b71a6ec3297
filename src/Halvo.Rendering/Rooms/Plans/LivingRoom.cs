/*
 * Draws two rooms in one shell as a single RoomPlan, divided by a solid block on the left and a
 * steel and glass screen on the right. Draw covers the outer walls and sets up the screen;
 * SittingArea, DiningArea and Bookcase then add their groups through kits set at the sofa's wall,
 * the dining table and the bookcase. All viewpoints are on the sitting room's side, so the dining
 * room is seen through the screen.
 */
using System.Drawing;
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Rooms.Furniture;
using Halvo.Rendering.Rooms.Modelling;
using static Halvo.Rendering.Rooms.Finishes.Palette;

namespace Halvo.Rendering.Rooms.Plans;

/// <summary>A sitting room on parquet, with a steel partition between it and the dining room.</summary>
internal static class LivingRoom
{
    /// <summary>
    /// The z of the sofa's wall, in centimetres. The covers and the covered floor repeat it as 542,
    /// 2 inside the block, so moving the partition means changing those too.
    /// </summary>
    private const float Partition = 540;

    private static readonly Vector3 Size = new(760, 295, 860);

    public static RoomPlan Draw()
    {
        var room = new Kit(new RoomPlan
        {
            DefaultGlassCode = "1001",
            Space = new Bounds(Vector3.Zero, Size * Kit.Centimetre),
            Sun = new Sun(new Vector3(-1, 0.44f, -0.3f), new Vector3(3, 2.5f, 1.8f)),
        });

        // The first covered part lies 3 inside the carpet, which spans x 70 to 420 and z 250 to
        // 500. The second lies under the block behind the sofa, which takes x 0 to 420 from z =
        // 540 to the back wall.
        var (back, right, front, left) = room.Shell(Size, Parquet, covered: [new(73, 253, 344, 244), new(0, 542, 418, 318)]);
        var (window, diningWindow) = (new RectangleF(130, 4, 320, 265), new RectangleF(450, 70, 270, 195));
        left.Cover(Paint, window, new RectangleF(542, 0, 318, 295));
        left.Kit.Window(window, bays: 4, daylight: 2.9f);
        left.Kit.Drape(Curtain, 60, 145, 292);
        left.Kit.Drape(Curtain, 435, 520, 292);
        left.Kit.Garden();
        // The second hole is the part of the wall that the block behind the sofa hides.
        back.Cover(Paint, diningWindow, new RectangleF(0, 0, 418, 295));
        back.Kit.Window(diningWindow, bays: 3, daylight: 2.6f);
        back.Kit.At(330, 0, 0).Garden();
        // The hole keeps 2 inside the bookcase, which spans 362 to 602 and is 232 high. It starts
        // at 10, so the foot of the wall stays covered.
        right.Cover(Paint, new RectangleF(364, 10, 236, 220));
        right.Kit.Skirting(0, 860);
        front.Cover(Paint);
        front.Kit.At(130, 0, 0).Door(Oak);
        front.Kit.At(420, 0, -24).Chest(Walnut, new(220, 42, 44), columns: 4, rows: 1);
        front.Kit.At(420, 140, 0).Picture(HillsPrint, 90, 110);
        // Bounded by the partition: the light covers x from 130 to 760, but only the sitting
        // room's depth.
        room.At(130, 0, 0).FillLight(new(630, Size.Y, Partition), 1.45f);

        DiningArea(room.At(585, 0, 715));
        room.At(655, 0, 330, 68).Armchair(Linen.Dyed(0xD9CFC0), Oak);
        room.At(640, 0, 262).RoundTable(Marble, Iron, radius: 22, height: 46);
        room.At(640, 46, 262).BookPile(2);
        Bookcase(right.Kit.At(362, 0, 0));

        // Starts where the block ends, at 235 + 185 = 420, and its 340 reach the right wall at
        // 760.
        var screen = room.At(420, 0, Partition + 6);
        screen.Frame(Iron, new(0, 0, 340, 295), bays: 4, bar: 3, depth: 5);
        // The rail from 232 to 235 covers the joint between the lower panes, which end at 233, and
        // the top lights, which begin at 234.
        screen.Box(Iron, new(170, 232, 0), new(336, 3, 4.6f));
        screen.Box(Iron, new(170, 0, 0), new(336, 12, 4.6f));
        screen.Box(Brass, new(170, 92, -4), new(4, 46, 3));
        screen.Panes("Partition", new(2, 11, 336, 222), count: 4, gap: 1, marked: 1, "1010");
        screen.Panes("Top lights", new(2, 234, 336, 59), count: 4, gap: 1, marked: 2, "1001").SupportsProductLines = false;
        SittingArea(room.At(235, 0, Partition));

        room.Station(new(385, 128, 14), new(378, 116, Partition), viewAngle: 47);
        room.Station(new(330, 130, 120), new(600, 132, Partition), viewAngle: 46);
        room.Station(new(520, 122, 135), new(225, 96, 470), viewAngle: 42);
        return room.Plan;
    }

    /// <summary>From the wall behind the sofa.</summary>
    private static void SittingArea(Kit wall)
    {
        // Fills the corner from the partition to the back wall, 540 + 320 = 860, at full height.
        // The sitting room's furniture lies on the negative side of z.
        wall.Block(Limewash.Dyed(0x8C9A8C), new(-235, 0, 0), new(185, 295, 320));
        wall.Skirting(-235, 185);
        wall.At(-48, 172, 0).Picture(ArchesPrint, 84, 108);
        wall.At(48, 172, 0).Picture(HillsPrint, 84, 108);
        wall.At(10, 0, -165).Carpet(Wool, 350, 250);

        // The cushions hang on the sofa's kit and follow it; the height of 1 allows for the
        // carpet.
        var sofa = wall.At(0, 1, -56);
        sofa.Sofa(Linen.Dyed(0xE2D9CB), width: 262, seats: 3);
        sofa.At(-86, 44, -8, -24).Pillow(Linen.Dyed(0xA9674A));
        sofa.At(-52, 44, -10, -6).Pillow(Ticking, 42, 40);
        sofa.At(86, 44, -8, 22).Pillow(Linen.Dyed(0x44544F));
        sofa.At(56, 44, -14, 8).Pillow(Linen.Dyed(0xBF9C63), 48, 32);
        wall.At(160, 0, -34).FloorLamp();
        wall.At(-176, 0, -52).PottedTree(Clay, 225, leaf: 14);

        var table = wall.At(0, 1, -178);
        table.Legs(Brass, 116, 62, height: 37, radius: 1.1f, splay: 0);
        table.Box(Walnut, new(0, 12, 0), new(116, 2.4f, 62));
        table.At(-26, 14.4f, 0, 8).BookPile(3);
        // Turned by 90 the frame lies flat, so its height of 66 becomes the table's depth. The
        // glass is laid slightly higher, at 38.4, and things on it stand at 39.
        table.At(0, 37, 0).Turned(90, 0, 0).Frame(Brass, new(-60, -33, 120, 66), bays: 1, bar: 2.4f, depth: 2);
        table.At(0, 38.4f, 0).Turned(90, 0, 0).Pane("Table top", new(-59, -32, 118, 64), "1003");
        table.At(34, 39, 8).Bouquet(Porcelain, 52);
        table.At(-30, 39, -6).Bowl(Iron, 13);

        wall.At(-140, 1, -215, -108).Armchair(Leather, Walnut);
        wall.At(132, 1, -150).Pouf(Jute);
    }

    private static void DiningArea(Kit center)
    {
        center.Table(Oak, 190, 95);
        // Chairs face each other across the table, and the lamps hang down to 295 - 125 = 170.
        foreach (var x in (float[])[-45, 45])
        {
            center.At(x, 0, 52).Chair(Walnut, Linen);
            center.At(x, 0, -54, 180).Chair(Walnut, Linen);
            center.At(x, 295, 0).DomePendant(Clay, drop: 125, radius: 22);
        }

        center.At(0, 75, 0).FruitBowl(Porcelain, 0xE8902E);
        // Moves to the right wall, 585 + 175 = 760, and turns by 90, so that the sideboard and
        // picture can be placed as in any wall's kit.
        var wall = center.At(175, 0, 10, 90);
        wall.At(0, 0, -21).Chest(Walnut, new(160, 56, 38), columns: 3, rows: 1);
        wall.At(0, 165, 0).Picture(ArchesPrint, 80, 102);
        wall.At(-58, 76, -21).TableLamp(Porcelain);
        wall.At(52, 76, -21).Vase(Clay, 34, 12);
        center.At(0, 292, -60).DownLight(240, 160, new Vector3(2.9f, 2.6f, 2.15f));
    }

    private static void Bookcase(Kit wall)
    {
        // The last numbers are the heights of the shelves; books and vases below repeat them, so a
        // shelf moves only together with what stands on it.
        wall.Shelving(Oak, new(0, 0, 240, 232), depth: 34, bays: 3, 62, 104, 146, 188);
        // Closes the lowest compartment, 2 to 60, just under the first shelf at 62.
        wall.At(0, 0, -33).Fronts(Oak, new(0, 2, 240, 58), columns: 6);
        (float X, float Y, float Length)[] rows =
            [(4, 62, 44), (164, 62, 56), (84, 104, 50), (4, 146, 58), (186, 146, 46), (100, 188, 52)];
        // Each row starts at X and must end within its bay of 80: the one at 84 is 50 long and
        // ends at 134, short of 160.
        foreach (var (x, y, length) in rows)
            wall.At(x, y, -19).BookRow(length);
        foreach (var (x, y) in ((float, float)[])[(120, 62), (36, 104), (200, 188)])
            wall.At(x, y, -18).BookPile(3);
        wall.At(196, 104, -18).Vase(Clay, 30, 10);
        wall.At(112, 146, -18).Vase(Porcelain, 26, 11);
        wall.At(136, 146, -20).Vase(Iron, 17, 6);
        wall.At(42, 188, -18).Bowl(Porcelain, 14);
    }
}
