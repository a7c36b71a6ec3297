/*
 * Holds the shared finishes as ready-made values: a colour each, plus settings for pattern, gloss,
 * glow and the like where wanted. Some start from another finish through Dyed or a with
 * expression, and a with expression keeps whatever it does not name. Static fields are set in the
 * order they are written, so a base has to stand above the finishes derived from it. Patterns are
 * handed over as methods, so naming one here paints nothing yet. The furniture classes use these
 * fields directly or vary them further for a single piece.
 */
namespace Halvo.Rendering.Rooms.Finishes;

/// <summary>The finishes that the rooms share.</summary>
internal static class Palette
{
    public static readonly Finish Paint = new(0xEAE7E1);
    public static readonly Finish Ceiling = new(0xF0EFEC) { LightGrain = 5 };
    public static readonly Finish Limewash = new(0xDDD3C5) { Pattern = Patterns.Plaster, Repeat = 220, Laying = Laying.Aligned };
    public static readonly Finish Lacquer = new(0xEEECE7) { Gloss = 0.5f };

    public static readonly Finish Oak = new(0xCDB08B) { Pattern = Patterns.Wood, Repeat = 90 };
    public static readonly Finish Walnut = Oak.Dyed(0x7A5A44);
    /// <summary>
    /// Patterns.Boards fits twelve boards into the repeat, so each is 220 long and about 18.3 wide.
    /// </summary>
    public static readonly Finish Boards =
        new(0xCDB393) { Pattern = Patterns.Boards, Repeat = 220, Laying = Laying.Aligned, Gloss = 0.55f };
    /// <summary>
    /// The repeat comes from Boards. Herringbone counts twenty block widths to a repeat, so at 220
    /// a block is 11 wide and 55 long, and a new repeat for Boards resizes the parquet too.
    /// </summary>
    public static readonly Finish Parquet =
        Boards.Dyed(0xC4A683) with { Pattern = Patterns.Herringbone, Laying = Laying.Diagonal };

    public static readonly Finish Marble = new(0xF1EFEB) { Pattern = Patterns.Marble, Repeat = 190, Gloss = 0.8f };
    public static readonly Finish Limestone = new(0xDDD4C6) { Pattern = Patterns.Slabs, Repeat = 240, Laying = Laying.Aligned };
    public static readonly Finish GlazedTiles =
        new(0x8FB5A8) { Pattern = Patterns.GlazedTiles, Laying = Laying.Aligned, Gloss = 0.8f };
    public static readonly Finish Porcelain = new(0xF3F3F1) { Gloss = 0.9f, LightGrain = 1.2f };
    public static readonly Finish Clay = new(0xB07C5F) { LightGrain = 1.2f };

    public static readonly Finish Brass = new(0xDDB673) { Gloss = 0.7f, Metal = 0.85f };
    public static readonly Finish Steel = new(0xC9CBCD) { Gloss = 0.7f, Metal = 0.85f };
    public static readonly Finish Iron = new(0x2B2C2E);
    public static readonly Finish BlackGlass = new(0x141517) { Gloss = 0.95f };
    public static readonly Finish Mirror = new(0xF2F5F4) { Gloss = 1, Metal = 1, IsUnlit = true };

    public static readonly Finish Linen = new(0xF1ECE3) { Pattern = Patterns.Linen, Repeat = 45, LightGrain = 1.5f };
    /// <summary>
    /// Keeps the repeat of 45, and with eight stripes to a repeat they come about 5.6 apart.
    /// </summary>
    public static readonly Finish Ticking = Linen with { Pattern = Patterns.Stripes };
    public static readonly Finish Curtain = Linen with { IsThin = true, LightGrain = 3 };
    public static readonly Finish Leather = new(0x96613F) { Pattern = Patterns.Plaster, Repeat = 40, Gloss = 0.4f };
    public static readonly Finish Wool = new(0xEBE4D8) { Pattern = Patterns.Rug, Repeat = 170, Laying = Laying.Aligned };
    public static readonly Finish Jute = new(0xC9B79C) { Pattern = Patterns.Jute, Repeat = 60, Laying = Laying.Aligned };

    public static readonly Finish Leaf = new(0x486838) { IsThin = true, LightGrain = 4 };
    public static readonly Finish Bark = new(0x655440) { LightGrain = 6 };
    public static readonly Finish Opal = new(0xFFE6C2) { Glow = 2.9f, Gloss = 0.5f, IsUnlit = true };
    public static readonly Finish Lampshade = new(0xF6E6CE) { Glow = 0.42f, IsThin = true };

    public static readonly Finish ArchesPrint = new(0xFFFFFF) { Pattern = Paintings.Arches, Laying = Laying.Fitted };
    public static readonly Finish HillsPrint = ArchesPrint with { Pattern = Paintings.Hills };

    public static readonly Finish Lawn = new(0x778F4E) { Pattern = Patterns.Grass, Repeat = 420, Laying = Laying.Aligned };
    /// <summary>
    /// The plants and the skyline below take their cut-out, unlit and glow settings from here, so a
    /// change reaches them as well. Greenery.Garden replaces the glow with 2.8 for shrubs and 3.3
    /// for trees.
    /// </summary>
    public static readonly Finish Tree =
        ArchesPrint with { Pattern = Paintings.Tree, IsCutOut = true, IsUnlit = true, Glow = 1.15f };
    public static readonly Finish SlenderTree = Tree with { Pattern = Paintings.SlenderTree };
    public static readonly Finish Shrub = Tree with { Pattern = Paintings.Shrub };
    public static readonly Finish Reeds = Tree with { Pattern = Paintings.Reeds };
    public static readonly Finish Skyline = Tree with { Pattern = Paintings.Skyline };
}
