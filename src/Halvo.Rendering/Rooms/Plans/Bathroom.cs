/*
 * Builds the bathroom's RoomPlan, which RoomPlan.Of hands out. Draw gives an unfilled plan to a
 * Kit, raises and covers the walls, then adds furniture, panes and viewpoints. The two helpers
 * return nothing; what they build reaches the same plan through the kits passed to them. Lengths
 * are in centimetres, and in a wall's kit the wall lies at z = 0 with the room on the negative
 * side.
 */
using System.Drawing;
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Rooms.Finishes;
using Halvo.Rendering.Rooms.Furniture;
using Halvo.Rendering.Rooms.Modelling;
using static Halvo.Rendering.Rooms.Finishes.Palette;

namespace Halvo.Rendering.Rooms.Plans;

/// <summary>A shower in green tiles, an oak vanity under a round mirror, and a tub at the garden window.</summary>
internal static class Bathroom
{
    /// <summary>
    /// Width, height and depth in centimetres; scaled by Kit.Centimetre it becomes the plan's Space
    /// in metres. The ceiling height is written again as 270 for lamps, tiles and covers, so a
    /// change here must be carried there.
    /// </summary>
    private static readonly Vector3 Size = new(540, 270, 500);
    private static readonly Finish Towel = Linen.Dyed(0xC08A66);

    public static RoomPlan Draw()
    {
        var room = new Kit(new RoomPlan
        {
            DefaultGlassCode = "1001",
            Space = new Bounds(Vector3.Zero, Size * Kit.Centimetre),
            Sun = new Sun(new Vector3(1, 0.55f, -0.62f), new Vector3(2.4f, 2.05f, 1.55f)),
        });

        var (back, right, front, left) = room.Shell(Size, Limestone.Dyed(0xCFC6B8) with { Gloss = 0.6f });
        // One rectangle serves both the hole in the wall's cover and the window set into it, so
        // the two can't drift apart.
        var window = new RectangleF(70, 62, 270, 188);
        // The corner left bare here is filled by Shower's tiles, which reach 2 further: 186
        // against 184 on this wall, and from 376 against 378 on the left one.
        back.Cover(Limestone, new RectangleF(0, 0, 184, 270));
        left.Cover(Limewash, new RectangleF(378, 0, 122, 270));
        front.Cover(Limewash);
        right.Cover(Limewash, window);
        right.Kit.Window(window, bays: 3, daylight: 3.4f);
        right.Kit.Garden();
        room.FillLight(Size, 0.85f);

        Shower(room, back.Kit, left.Kit);
        Vanity(back.Kit.At(305, 0, 0));

        room.At(474, 0, 328, 90).Bathtub();
        room.At(526, 0, 330, 90).Faucet(92);
        room.At(474, 58, 296).Box(Walnut, Vector3.Zero, new(82, 2.2f, 20));
        room.At(462, 60, 296).Bottle(0x7A4A22, 16);
        room.At(404, 0, 318).RoundTable(Oak, Oak, radius: 18, height: 42);
        room.At(404, 42, 318, 20).FoldedTowels(Linen, Towel);
        room.At(468, 0, 455).PottedBanana(Clay.Dyed(0xD8CDBC), 195);
        room.At(296, 0, 390).Carpet(Jute, 126, 64);

        left.Kit.At(195, 0, 0).Toilet();
        left.Kit.At(195, 168, 0).Picture(HillsPrint, 52, 66);
        var screen = room.At(0, 0, 258);
        screen.Frame(Brass, new(0, 0, 72, 152), bays: 1, bar: 1.6f, depth: 2.4f);
        // The pane lies 1 inside its frame all round: 1 to 71 within 72, and 1 to 151 within 152.
        screen.Pane("Privacy screen", new(1, 1, 70, 150), "1010").SupportsProductLines = false;
        left.Kit.At(318, 0, 0).TowelLadder(Linen, Towel);

        front.Kit.At(400, 0, 0).Door(Oak);
        front.Kit.At(215, 152, 0).Picture(ArchesPrint, 76, 98);
        front.Kit.At(215, 0, -24).Bench(Leather, 120);
        front.Kit.At(70, 0, -45).PottedTree(Clay, 180, leaf: 13);

        room.Station(new(268, 126, 14), new(281, 112, 500), viewAngle: 47);
        room.Station(new(352, 128, 118), new(85, 116, 420), viewAngle: 47);
        room.Station(new(120, 125, 150), new(385, 112, 440), viewAngle: 44);
        return room.Plan;
    }

    private static void Shower(Kit room, Kit back, Kit left)
    {
        back.Block(GlazedTiles, new(0, 0, -2), new(186, 270, 0));
        left.Block(GlazedTiles, new(376, 0, -2), new(498, 270, 0));
        // The tray runs from 2 to 498, the faces of the 2 thick tiles, and its top at 4 is where
        // both glass frames begin.
        room.Block(Marble, new(2, 0, 376), new(188, 4, 498), round: 1);
        back.At(80, 0, -2).Shower();
        room.At(95, 270, 450).Recessed(2.2f);
        back.Block(Marble, new(128, 108, -14), new(176, 111, 0));
        back.At(142, 111, -8).Bottle(0x7A4A22, 19);
        back.At(153, 111, -8).Bottle(0xEFE9DD, 15);

        var door = room.At(0, 0, 380);
        door.Frame(Brass, new(2, 4, 183, 218), bays: 2, bar: 1.6f, depth: 2.4f);
        door.Rod(Brass, 1, new(104, 92, 0), new(104, 88, -9), new(104, 132, -9), new(104, 128, 0));
        // Turned by -90, the kit's x runs towards the back wall, closing the shower's open side
        // from z = 380 on.
        var side = room.At(184, 0, 380, -90);
        side.Frame(Brass, new(1, 4, 117, 218), bays: 1, bar: 1.6f, depth: 2.4f);
        // Linking makes the side pane show whatever the pane returned by Panes shows.
        door.Panes("Shower screen", new(3, 5, 181, 216), count: 2, gap: 1, marked: 1, "1001")
            .Linked.Add(side.Pane("Shower side", new(2, 5, 115, 216), "1001"));
    }

    private static void Vanity(Kit wall)
    {
        wall.Block(Walnut, new(-80, 36, -48), new(80, 78, 0));
        // The fronts share the plane z = -48 and the outline of the block behind: 36 + 42 = 78,
        // its top.
        wall.At(0, 0, -48).Fronts(Walnut, new(-80, 36, 160, 42), columns: 2, rows: 2);
        wall.Block(Marble, new(-82, 78, -52), new(82, 83, 0), round: 0.8f);
        wall.At(0, 34, -22).DownLight(150, 6, Lamp.Warm * 5);
        wall.At(0, 83, -27).Basin();
        wall.At(0, 108, 0).WallTap();
        wall.At(0, 170, 0).RoundMirror(46);
        wall.At(-56, 83, -28, 8).FoldedTowels(Linen, Linen);
        wall.At(38, 83, -18).Bottle(0x7A4A22, 17);
        wall.At(60, 83, -26).Bouquet(Clay, 56);
        // Hung from the ceiling at 270 with a drop of 92, the lamps come down to 178.
        foreach (var x in (float[])[-68, 68])
            wall.At(x, 270, -22).GlobePendant(drop: 92, radius: 9);
    }
}
