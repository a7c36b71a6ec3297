/*
 * Draws the kitchen as a RoomPlan, from the shell and its covers through the view of the city to
 * the fitted units and three viewpoints. TallUnits and Counter stand side by side on the back
 * wall, the second starting at 180 where the first ends, while Island works from its own middle on
 * the floor. All three write to the plan shared by the kits. Heights build on one another: what
 * stands on a worktop uses that top's height as a literal.
 */
using System.Drawing;
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Rooms.Finishes;
using Halvo.Rendering.Rooms.Furniture;
using Halvo.Rendering.Rooms.Modelling;
using static Halvo.Rendering.Rooms.Finishes.Palette;

namespace Halvo.Rendering.Rooms.Plans;

/// <summary>A kitchen high above the city: a long splashback, glass cabinets and a marble island.</summary>
internal static class Kitchen
{
    private static readonly Vector3 Size = new(660, 280, 580);
    /// <summary>
    /// Shared by the counter and the island, so that their fronts match.
    /// </summary>
    private static readonly Finish Units = Lacquer.Dyed(0x42565A) with { Gloss = 0.35f };

    public static RoomPlan Draw()
    {
        var room = new Kit(new RoomPlan
        {
            DefaultGlassCode = "1001",
            Space = new Bounds(Vector3.Zero, Size * Kit.Centimetre),
            Sun = new Sun(new Vector3(1, 0.72f, -0.35f), new Vector3(2.1f, 1.8f, 1.4f)),
            SkyBrightness = 1.7f,
        });

        var (back, right, front, left) = room.Shell(Size, Limestone.Dyed(0xCBC5BB) with { Gloss = 0.6f });
        var window = new RectangleF(80, 4, 420, 258);
        // Three holes leave bare what the tall units, the wall cabinets and the base units hide.
        // Between the last two, paint remains from 88 to 157, behind the splashback at 91 to 155
        // and a little beyond it.
        back.Cover(Paint, new RectangleF(0, 0, 178, 280), new RectangleF(178, 157, 380, 123), new RectangleF(178, 0, 378, 88));
        left.Cover(Paint);
        front.Cover(Paint);
        right.Cover(Paint, window);
        right.Kit.Window(window, bays: 4, daylight: 2.2f);
        // Three pictures of the city stand around a point 2300 below the window's middle, 80 + 420
        // / 2 = 290. At a distance of 6000 a width of 7250 fills 2 * atan(3625 / 6000), about 62.3
        // degrees, so bearings 62 apart join without a gap.
        foreach (var bearing in (float[])[-62, 0, 62])
            right.Kit.At(290, -2300, 0, bearing).At(0, 0, 6000).CutOut(Skyline with { Glow = 1.3f }, 7250, 3900);
        room.At(-40, 0, 0).FillLight(Size, 0.95f);

        TallUnits(back.Kit);
        Counter(back.Kit.At(180, 0, 0));
        Island(room.At(345, 0, 372));
        room.At(612, 0, 528).PottedBanana(Clay, 200);

        left.Kit.Skirting(0, 515);
        left.Kit.At(350, 160, 0).Picture(ArchesPrint, 84, 108);
        left.Kit.At(350, 0, -22).Chest(Oak, new(160, 56, 40), columns: 3, rows: 1);
        left.Kit.At(402, 76, -22).TableLamp(Clay);
        left.Kit.At(310, 76, -22).BookPile(3);
        front.Kit.At(520, 0, 0).Door(Oak);
        front.Kit.At(250, 155, 0).Picture(HillsPrint, 84, 108);

        room.Station(new(318, 140, 14), new(345, 106, 580), viewAngle: 45);
        room.Station(new(85, 142, 190), new(400, 124, 520), viewAngle: 45);
        room.Station(new(600, 145, 215), new(325, 130, 540), viewAngle: 44);
        return room.Plan;
    }

    private static void TallUnits(Kit wall)
    {
        wall.Block(Iron, new(0, 0, -56), new(178, 10, 0));
        wall.Block(Oak, new(0, 10, -60), new(180, 240, 0));
        wall.Block(Paint, new(0, 240, -62), new(180, 280, 0));
        var front = wall.At(0, 0, -60);
        // The fronts leave the right column open from 78 to 178 for the ovens, which take 80 to
        // 136 and 137 to 176.
        front.Fronts(Oak, new(0, 10, 120, 230), columns: 2);
        front.Fronts(Oak, new(120, 10, 60, 68), columns: 1, rows: 2, Brass);
        front.Fronts(Oak, new(120, 178, 60, 62), columns: 1);
        front.At(150, 80, 0).Oven(56);
        front.At(150, 137, 0).Oven(39);
        // One handle on each side of the joint between the two tall fronts, at 60.
        foreach (var x in (float[])[55, 65])
            front.Box(Brass, new(x, 85, -3.5f), new(1.4f, 70, 3));
    }

    private static void Counter(Kit wall)
    {
        wall.Block(Iron, new(0, 0, -52), new(376, 10, 0));
        wall.Block(Units.Shaded(0.6f), new(0, 10, -58), new(378, 87, 0));
        // The end panel covers the side of the cabinet and reaches 2 further forward, level with
        // -60.
        wall.Block(Units, new(378, 0, -60), new(380, 87, 0));
        wall.At(0, 0, -58).Fronts(Units, new(0, 10, 378, 77), columns: 5, rows: 3, Brass);
        wall.Block(Marble, new(0, 87, -63), new(382, 91, 0), round: 0.8f);
        // Fills the wall between the worktop at 91 and the cabinets at 91 + 64 = 155. Its showcase
        // has two layers, c009 behind 1005.
        wall.At(0, 0, -2).Panes("Splashback", new(0, 91, 380, 64), count: 3, gap: 0, marked: 1, "c009 1005");

        wall.Shelving(Oak, new(0, 155, 380, 85), depth: 34, bays: 3, 198);
        wall.Block(Paint, new(0, 240, -37), new(380, 280, 0));
        wall.At(190, 153, -22).DownLight(370, 4, Lamp.Warm * 9);
        // Lights the cabinets from just behind their doors, at -32 against -35.5.
        wall.At(190, 0, -32, 180).LightPanel(new(-185, 160, 370, 76), new Vector3(0.9f, 0.8f, 0.65f));
        var doors = wall.At(0, 0, -35.5f);
        doors.Frame(Iron, new(0, 155, 380, 85), bays: 6, bar: 2.2f, depth: 2.6f);
        doors.Panes("Cabinet doors", new(1, 156, 378, 83), count: 6, gap: 1, marked: 4, "1011").SupportsProductLines = false;
        // Varies the ware by remainders instead of chance, so the shelves look the same each time.
        // For i = 5, x is 232, four plain pieces stand on the upper shelf, and a vase of 16 + 35 %
        // 12 = 27 on the lower one.
        for (var i = 0; i < 9; i++)
        {
            var (x, ware) = (22 + i * 42, i % 3 == 1 ? Porcelain.Dyed(0x7C9490) : Porcelain);
            wall.At(x, i % 2 == 0 ? 157.5f : 198, -17).Crockery(ware, pieces: 2 + i % 3, radius: 11);
            wall.At(x, i % 2 == 0 ? 198 : 157.5f, -17).Vase(i % 4 == 0 ? Clay : Porcelain, 16 + i * 7 % 12, 6);
        }

        wall.Box(BlackGlass, new(189, 91, -33), new(78, 0.6f, 50));
        // The pot stands on the hob, 91 + 0.6. Its outline is given as pairs of radius and height,
        // from the base up to the axis, where radius 0 closes the lid.
        wall.At(172, 91.6f, -30)
            .Lathe(Porcelain.Dyed(0xEDE6D8), (11, 0), (12.5f, 2), (12.5f, 12), (9, 14.5f), (2, 15.5f), (2, 18), (0, 18));
        wall.At(50, 91, -14).Turned(12, 0, 0).Box(Walnut, Vector3.Zero, new(28, 42, 2), round: 0.9f);
        wall.At(68, 91, -18).Turned(14, 0, 0).Box(Oak, Vector3.Zero, new(24, 30, 2), round: 0.9f);
        wall.At(262, 91, -16).Bottle(0x4C5A22, 27);
        wall.At(273, 91, -19).Bottle(0x7A4A22, 21);
        wall.At(345, 91, -26).Bouquet(Porcelain, 44);
    }

    private static void Island(Kit center)
    {
        center.Box(Marble, new(0, 86, 0), new(250, 6, 96), round: 0.8f);
        // The side slabs are 86.5 high and so run 0.5 into the top, which starts at 86; that hides
        // the joint.
        foreach (var x in (float[])[-122, 122])
            center.Box(Marble, new(x, 0, 0), new(6, 86.5f, 96), round: 0.8f);
        // The cabinet stops at z = -16 while the top reaches -48, leaving room for knees at the
        // stools.
        center.Block(Units, new(-119, 0, -16), new(119, 86, 45));
        center.At(0, 0, -16).Slats(Oak, new(-119, 0, 238, 86), pitch: 7);
        center.At(0, 84, -36).DownLight(230, 4, Lamp.Warm * 4);
        // The outer stools are turned by 76 / 6, about 12.7 degrees, in opposite directions; the
        // middle one stays straight.
        foreach (var x in (float[])[-76, 0, 76])
            center.At(x, 0, -56, x / 6).Stool(Leather);
        foreach (var x in (float[])[-76, 0, 76])
            center.At(x, 280, 0).GlobePendant(drop: 68, radius: 11);

        // Laid flat, the frame becomes the sink's rim, with the dark box 1 smaller on each side as
        // its basin.
        center.At(62, 92, 18).Turned(90, 0, 0).Frame(Brass, new(-27, -19, 54, 38), bays: 1, bar: 1.2f, depth: 0.8f);
        center.Box(Iron, new(62, 92, 18), new(52, 0.2f, 36));
        center.At(62, 92, -8, 150).Faucet(38);
        center.At(-66, 92, 0).FruitBowl(Walnut, 0xE9C53C);
    }
}
