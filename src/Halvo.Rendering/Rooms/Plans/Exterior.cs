/*
 * Draws a whole site instead of a room, so there is no shell: the house is stacked from blocks,
 * and ground, pool and plants are laid around it. Draw passes each part a kit with its own zero
 * height, 330 for the upper floor and -14 for the lawn, and all of them fill one plan. The house
 * lies at positive z and the viewpoints at negative z, beyond the pool. Neighbouring parts meet
 * only because their numbers agree, across methods too.
 */
using System.Drawing;
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Rooms.Finishes;
using Halvo.Rendering.Rooms.Furniture;
using Halvo.Rendering.Rooms.Modelling;
using static Halvo.Rendering.Rooms.Finishes.Palette;

namespace Halvo.Rendering.Rooms.Plans;

/// <summary>
/// A villa in the afternoon: a glass front below, a balcony above, and a pool before it. The front stands at z = 0.
/// </summary>
internal static class Exterior
{
    /// <summary>
    /// These outdoor finishes are altered copies, so the palette's own finishes stay as they are
    /// for the rooms.
    /// </summary>
    private static readonly Finish Render = Paint.Dyed(0xF0EDE6) with { LightGrain = 4 };
    private static readonly Finish Cladding = Boards.Dyed(0xB08A62) with { Gloss = 0, Repeat = 260, LightGrain = 4 };
    private static readonly Finish Stone = Limestone.Dyed(0xA69E92) with { Repeat = 150, LightGrain = 4 };
    private static readonly Finish Paving = Limestone.Dyed(0xC8C0B3) with { LightGrain = 4 };
    /// <summary>
    /// Terrace uses this finish for the pool's surface and for its mirror; the plan finds a
    /// mirror's plane by its finish, so both calls must name the same one.
    /// </summary>
    private static readonly Finish Water =
        new(0x3C9DB0) { Pattern = Patterns.Caustics, Repeat = 260, Gloss = 0.96f, LightGrain = 8 };

    public static RoomPlan Draw()
    {
        // Space is written in metres here, unlike the centimetres used for everything built below.
        // The sky gives light of its own, and no window is added, as the plan is itself outdoors.
        var site = new Kit(new RoomPlan
        {
            DefaultGlassCode = "1001",
            Space = new Bounds(new Vector3(-24, -0.2f, -26), new Vector3(24, 40, 12)),
            Sun = new Sun(new Vector3(-0.85f, 0.62f, -0.75f), new Vector3(1.9f, 1.55f, 1.1f)),
            SkyLight = new Vector3(0.5f, 0.6f, 0.78f),
            SkyBrightness = 1.2f,
        });

        GroundFloor(site);
        UpperFloor(site.At(0, 330, 0));
        Terrace(site);
        Planting(site.At(0, -14, 0));

        site.Station(new(-480, 150, -1520), new(10, 262, 0), viewAngle: 39);
        site.Station(new(800, 150, -1130), new(10, 275, 0), viewAngle: 45);
        site.Station(new(-330, 400, -1130), new(20, 320, -60), viewAngle: 42);
        return site.Plan;
    }

    private static void GroundFloor(Kit site)
    {
        // This block and the next leave an opening from -450 to 450, exactly the 900 that the
        // glass front spans.
        site.Block(Stone, new(-720, -14, -40), new(-450, 300, 520));
        site.Block(Cladding, new(450, -14, -10), new(700, 300, 520));
        site.Block(Render, new(-450, 0, 480), new(450, 300, 520));
        site.Ground(Boards with { Gloss = 0, LightGrain = 4 }, new(-450, 0, 900, 480));
        site.Frame(Iron, new(-450, 0, 900, 300), bays: 6, bar: 6, depth: 10);
        // The panes lie 3 inside the frame at the sides and 5 at top and bottom: -447 to 447 and 5
        // to 295.
        site.Panes("Facade", new(-447, 5, 894, 290), count: 6, gap: 2, marked: 2, "1001");

        site.At(-210, 0, 250).Carpet(Wool with { LightGrain = 4 }, 340, 260);
        var sofa = site.At(-210, 0, 330);
        sofa.Sofa(Linen.Dyed(0xD6CCBC) with { LightGrain = 4 }, width: 260, seats: 3);
        // Placed from the sofa's kit, so the pillow follows when the sofa is moved.
        sofa.At(-84, 44, -8, -20).Pillow(Linen.Dyed(0xB5643F));
        site.At(-210, 0, 200).RoundTable(Walnut, Walnut, radius: 48, height: 36);
        site.At(-385, 0, 380).FloorLamp();
        site.At(-210, 175, 480).Picture(HillsPrint, 110, 130);
        site.At(60, 0, 480).Slats(Walnut, new(0, 0, 390, 300), pitch: 20);
        site.At(240, 0, 250).Table(Oak, 220, 100);
        // Each turn sets two chairs facing each other, 55 to either side of the table's middle at
        // z = 250, and a lamp above.
        foreach (var x in (float[])[180, 300])
        {
            site.At(x, 0, 305).Chair(Walnut, Linen);
            site.At(x, 0, 195, 180).Chair(Walnut, Linen);
            site.At(x, 300, 250).GlobePendant(drop: 110, radius: 17);
        }

        site.At(0, 0, 20).Drape(Curtain with { LightGrain = 6 }, 370, 445, 295);
    }

    /// <summary>From the top of the slab.</summary>
    private static void UpperFloor(Kit level)
    {
        // The slab's underside at 330 - 30 = 300 meets the walls of the ground floor. Its top lies
        // at 8, which is why things on this floor stand at 8 and not at 0.
        level.Block(Render, new(-760, -30, -170), new(740, 8, 540));
        level.Block(Cladding, new(-740, -32, -150), new(720, -30, 0));
        level.Block(Render, new(-560, 280, -170), new(420, 322, 540));
        level.Block(Cladding, new(-530, 278, -150), new(390, 280, 60));
        level.Block(Render, new(-560, 8, -170), new(-530, 280, 540));
        level.Block(Cladding, new(130, 8, 40), new(400, 280, 520));
        level.Block(Limewash with { LightGrain = 5 }, new(-530, 8, 400), new(130, 280, 520));
        // At -32 the lamps sit in the lower face of the cladding under the slab.
        foreach (var x in (float[])[-600, -300, 0, 300, 600])
            level.At(x, -32, -80).Recessed(0.8f);

        // The front closes the gap between the side walls, 660 from -530 to 130, and its top at 8
        // + 272 = 280 touches the roof.
        var front = level.At(0, 8, 60);
        front.Frame(Iron, new(-530, 0, 660, 272), bays: 4, bar: 6, depth: 10);
        front.Panes("Upper windows", new(-527, 5, 654, 262), count: 4, gap: 2, marked: 1, "1004");
        front.At(0, 0, 30).Drape(Curtain with { LightGrain = 6 }, -525, -420, 268);
        front.At(0, 0, 30).Drape(Curtain with { LightGrain = 6 }, 20, 125, 268);
        level.At(-200, 165, 400).Picture(ArchesPrint, 100, 125);
        level.At(-330, 8, 340).FloorLamp();

        var edge = level.At(0, 8, -160);
        edge.Block(Steel, new(-530, 0, -2), new(730, 6, 2));
        edge.Block(Steel, new(-530, 106, -2), new(730, 109, 2));
        // The glass fills the height between the two rails, 6 to 106.
        edge.Panes("Balustrade", new(-528, 6, 1256, 100), count: 8, gap: 2, marked: 4, "1006").SupportsProductLines = false;
        // Ends level with the upper rail: 8 + 109 = 117.
        level.Block(Render, new(728, 8, -170), new(740, 117, 540));
        level.At(520, 8, -20, 25).Armchair(Linen, Oak);
        level.At(660, 8, -40).PottedBanana(Iron, 220);
    }

    private static void Terrace(Kit site)
    {
        // Seen from above, a rectangle's Y is the site's z. The pool's Y of -780 is thus its edge
        // away from the house, and its Bottom of -340 the edge nearer to it.
        var (terrace, pool) = (new RectangleF(-800, -860, 1640, 860), new RectangleF(-520, -780, 860, 440));
        site.Ground(Paving, terrace, pool);
        // The copy keeps X and Width but swaps the depth for a height, turning the plan's outline
        // into an upright strip from -14, the lawn's level, to 0.
        site.At(0, 0, terrace.Y).Face(Paving, terrace with { Y = -14, Height = 14 });
        site.At(terrace.X, 0, 0, 90).Face(Paving, new(0, -14, 860, 14));
        // Three sides of the pool are drawn. The fourth, at pool.Y, would turn its back to the
        // viewpoints, which all lie at z = -1130 or beyond.
        site.At(0, 0, pool.Bottom).Face(Paving, pool with { Y = -8, Height = 8 });
        site.At(pool.Right, 0, pool.Bottom, 90).Face(Paving, new(0, -8, pool.Height, 8));
        site.At(pool.X, 0, pool.Y, -90).Face(Paving, new(0, -8, pool.Height, 8));
        site.At(0, -8, 0).Ground(Water, pool);
        // Turned by 90 the mirror lies flat; its height must stay that of the water, -8.
        site.At(0, -8, 0).Turned(90, 0, 0).Mirrors(Water);

        foreach (var z in (float[])[-430, -570])
            site.At(500, 0, z, 90).Lounger(Oak, Linen with { LightGrain = 3 });
        site.Block(Cladding.Dyed(0xA98C6C), new(370, 0, -700), new(760, 2, -300));
        site.Block(Cladding.Dyed(0xA98C6C), new(-450, 0, -210), new(450, 2, -6));
        site.At(545, 0, -500).RoundTable(Oak, Oak, radius: 22, height: 38);
        site.At(-590, 0, -100).PottedBanana(Clay, 230);
        site.At(590, 0, -70).PottedTree(Clay, 230, leaf: 17);
    }

    private static void Planting(Kit ground)
    {
        var near = new RectangleF(-1800, -1700, 3600, 2400);
        // The hole is 10 smaller than the terrace on each side, so the lawn runs under its edge
        // and leaves no gap.
        ground.Ground(Lawn with { LightGrain = 9 }, near, new RectangleF(-790, -850, 1620, 840));
        // The distant lawn surrounds the near one and is unlit, with a glow in place of lamplight
        // and sun.
        ground.Ground(Lawn with { IsUnlit = true, Glow = 1.35f }, new(-9000, -9000, 18000, 18000), near);
        for (var i = 0; i < 5; i++)
            ground.Box(Paving, new(-660, 0, -920 - i * 85), new(150, 4, 58));

        // All plants draw from this one sequence, so an added, removed or reordered draw changes
        // every plant after it.
        var dice = ground.Dice();
        // Gives 24 bearings, 0 to 345. Each has a tree 2900 to 3500 away, and a shrub nearer by
        // and 7 degrees further round, about halfway to the next tree.
        for (var bearing = 0f; bearing < 360; bearing += 15)
        {
            var ring = ground.At(0, 0, -300, bearing);
            var size = dice.Between(850, 1250);
            ring.At(0, 0, dice.Between(2900, 3500)).CutOut(dice.Next(3) == 0 ? SlenderTree : Tree, size, size);
            ring.Turned(0, 7, 0).At(0, 0, dice.Between(2300, 2500))
                .CutOut(Shrub with { Glow = 0.9f }, 950, dice.Between(300, 420));
        }

        ground.At(-1050, 0, 200, -15).CutOut(Tree, 800, 860);
        ground.At(1130, 0, 160, 15).CutOut(SlenderTree, 760, 840);
        foreach (var (x, z) in ((float, float)[])[(-930, -120), (-1120, -40), (960, -90), (1180, -160)])
            ground.At(x, 0, z).Bush(Shrub, 300, dice.Between(150, 200));
        foreach (var (x, z) in ((float, float)[])[(-860, -330), (-880, -480), (-870, -640), (900, -250), (910, -400)])
            ground.At(x, 0, z).Bush(Reeds, 130, dice.Between(70, 100));
    }
}
