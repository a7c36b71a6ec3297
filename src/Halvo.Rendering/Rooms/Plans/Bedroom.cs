/*
 * Draws the bedroom as a RoomPlan: the shell first, then the covers, window and skirting, then the
 * furniture and three viewpoints. BedWall works from the middle of the bed and Wardrobe from its
 * left end on the wall, each adding to the one plan behind all kits. Built-in pieces overlap the
 * edges of the holes left for them in the wall covers, so a piece and its hole must be moved
 * together.
 */
using System.Drawing;
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Rooms.Finishes;
using Halvo.Rendering.Rooms.Furniture;
using Halvo.Rendering.Rooms.Modelling;
using static Halvo.Rendering.Rooms.Finishes.Palette;

namespace Halvo.Rendering.Rooms.Plans;

/// <summary>A bed before a wall of glass and walnut, with a lit wardrobe on one side and the garden on the other.</summary>
internal static class Bedroom
{
    private static readonly Vector3 Size = new(620, 275, 540);
    private static readonly Finish Rust = Linen.Dyed(0xA9714F);

    public static RoomPlan Draw()
    {
        var room = new Kit(new RoomPlan
        {
            DefaultGlassCode = "1001",
            Space = new Bounds(Vector3.Zero, Size * Kit.Centimetre),
            Sun = new Sun(new Vector3(1, 0.5f, -0.35f), new Vector3(2.1f, 1.7f, 1.2f)),
        });

        // The covered part of the floor lies 3 inside the carpet placed below: the carpet spans x
        // 160 to 490 and z 220 to 470, this rectangle 163 to 487 and 223 to 467.
        var (back, right, front, left) = room.Shell(Size, Boards, covered: new RectangleF(163, 223, 324, 244));
        var window = new RectangleF(95, 4, 300, 250);
        // The bare strips lie behind BedWall's slats with 1 to spare on each side: the left slats
        // start at 325 - 195 = 130 and end at 214, the strip runs from 131 to 213.
        back.Cover(Limewash, new RectangleF(131, 0, 82, 275), new RectangleF(437, 0, 82, 275));
        left.Cover(Paint, new RectangleF(221, 0, 319, 275));
        front.Cover(Paint);
        right.Cover(Paint, window);
        right.Kit.Window(window, bays: 3, daylight: 2.5f);
        right.Kit.Drape(Curtain, 40, 125, 272);
        right.Kit.Drape(Curtain, 375, 460, 272);
        right.Kit.Garden();
        back.Kit.Skirting(62, 130);
        back.Kit.Skirting(520, 620);
        left.Kit.Skirting(0, 220);
        front.Kit.Skirting(0, 430);
        room.FillLight(Size, 1.15f);

        BedWall(back.Kit.At(325, 0, 0));
        Wardrobe(left.Kit.At(220, 0, 0));

        room.At(325, 0, 345).Carpet(Wool, 330, 250);
        // Stands on the carpet, hence the height of 1.
        room.At(325, 1, 282).Bench(Leather, 140);
        room.At(290, 45, 282, 12).BookPile(2);
        room.At(556, 0, 305, 58).Armchair(Linen, Oak);
        room.At(565, 0, 478).PottedTree(Clay.Dyed(0xD8CDBC), 200, leaf: 13);

        front.Kit.At(500, 0, 0).Door(Oak);
        front.Kit.At(250, 0, -24).Chest(Walnut, new(170, 58, 44), columns: 3, rows: 2);
        front.Kit.At(250, 160, 0).Picture(HillsPrint, 84, 104);
        front.Kit.At(310, 78, -24).Bouquet(Porcelain, 64);
        left.Kit.At(130, 150, 0).Picture(ArchesPrint, 70, 92);

        room.Station(new(380, 128, 16), new(296, 108, 540));
        room.Station(new(440, 132, 130), new(95, 120, 420), viewAngle: 46);
        room.Station(new(125, 125, 125), new(415, 106, 470), viewAngle: 44);
        return room.Plan;
    }

    private static void BedWall(Kit wall)
    {
        wall.Slats(Walnut, new(-195, 0, 84, 275), pitch: 7);
        wall.Slats(Walnut, new(111, 0, 84, 275), pitch: 7);
        // The frame fills the 222 left between the slats, from -111 to 111, and reaches the
        // ceiling at 90 + 185 = 275.
        wall.At(0, 0, -3).Frame(Brass, new(-111, 90, 222, 185), bays: 3, bar: 1, depth: 3);
        wall.At(0, 0, -3).Panes("Headboard wall", new(-110, 91, 220, 183), count: 3, gap: 1, marked: 1, "2002");
        wall.At(0, 0, -6).Bed(Linen.Dyed(0xB9AE9E), blanket: Linen.Dyed(0x6F7A6C), accent: Rust);
        foreach (var x in (float[])[-150, 150])
        {
            wall.At(x, 0, -28).Chest(Oak, new(56, 30, 42), columns: 1, rows: 2);
            wall.At(x, 275, -28).GlobePendant(drop: 135, radius: 11);
        }

        // Things on a chest stand 20 above the height given in its size: 30 + 20 = 50 here, and 58
        // + 20 = 78 for the chest in Draw.
        wall.At(-150, 50, -30).BookPile(3);
        wall.At(155, 50, -28).Bouquet(Porcelain, 46);
    }

    private static void Wardrobe(Kit wall)
    {
        wall.Shelving(Oak.Dyed(0xDCCBB2), new(0, 0, 300, 245), depth: 60, bays: 3, 45, 205);
        wall.Block(Paint, new(0, 245, -62), new(320, 275, 0));
        wall.Block(Paint, new(300, 0, -62), new(320, 245, 0));
        wall.At(0, 0, -56).Fronts(Oak, new(2, 2, 296, 41), columns: 3, rows: 2);
        // Clothes hang at 195 in the outer bays; the longest reach down to 195 - 125 = 70, clear
        // of the shelf at 45.
        wall.At(2, 195, -30).Clothes(96, longest: 125);
        wall.At(202, 195, -30).Clothes(96, longest: 95);
        foreach (var (y, cloth) in ((float, Finish)[])[(85, Rust), (125, Linen.Dyed(0x3B4658)), (165, Linen.Dyed(0xB9C4CF))])
        {
            // Each board ends at y on top, so the towels use y itself; the boards keep to the
            // middle bay, 100 to 200.
            wall.Block(Oak, new(101, y - 2.5f, -54), new(199, y, 0));
            wall.At(128, y, -36).FoldedTowels(Linen, cloth);
            wall.At(170, y, -36).FoldedTowels(cloth, Linen, Linen);
        }

        foreach (var x in (float[])[50, 150, 250])
        {
            wall.At(x, 205, -32).Box(Linen.Dyed(0xD9CDB9), Vector3.Zero, new(58, 24, 40), round: 1);
            // The panel stands at -58, between the boards' front edge at -54 and the doors at -62,
            // turned half round from the wall's own direction.
            wall.At(x, 0, -58, 180).LightPanel(new(-45, 50, 90, 190), new Vector3(1.15f, 1, 0.85f));
        }

        var doors = wall.At(0, 0, -62);
        doors.Frame(Iron, new(0, 0, 300, 245), bays: 6, bar: 2.2f, depth: 2.6f);
        doors.Panes("Wardrobe doors", new(1, 1, 298, 243), count: 6, gap: 1, marked: 3, "1003");
        // The handles fit the middles of every second inner bar: seven even bars of 2.2 in 300 lie
        // (300 - 2.2) / 6 = 49.63 apart from 1.1 on, giving 50.7, 150 and 249.3. Changing the bays
        // or the bar width calls for new numbers.
        foreach (var x in (float[])[50.7f, 150, 249.3f])
            doors.Box(Brass, new(x, 90, -2.5f), new(3, 44, 3));
    }
}
