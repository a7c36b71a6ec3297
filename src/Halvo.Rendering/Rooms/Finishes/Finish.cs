using Halvo.Engine.Graphics;

namespace Halvo.Rendering.Rooms.Finishes;

/// <summary>How a pattern is laid on a surface.</summary>
public enum Laying
{
    /// <summary>Along the surface's longer side, from a place of its own, as boards are cut.</summary>
    Grain,

    /// <summary>In step with its neighbours, as tiles are.</summary>
    Aligned,

    /// <summary>Aligned, and turned by 45 degrees.</summary>
    Diagonal,

    /// <summary>Once over the whole surface, as a picture.</summary>
    Fitted,
}

/// <summary>What a surface of a room is made of.</summary>
public sealed record Finish(Color Color)
{
    /// <param name="rgb">The sRGB colour, as 0xRRGGBB.</param>
    public Finish(int rgb) : this(ColorOf(rgb)) { }

    /// <summary>
    /// Paints the picture that the colour multiplies. Its alpha dulls the gloss, or is the outline of a cut-out.
    /// </summary>
    public Func<Texture2D>? Pattern { get; init; }

    /// <summary>Centimetres from one repeat to the next.</summary>
    public float Repeat { get; init; } = 100;

    public Laying Laying { get; init; }

    /// <summary>From 0, which reflects nothing and is the quickest to draw, to 1 for a polish.</summary>
    public float Gloss { get; init; }

    public float Metal { get; init; }

    /// <summary>Light of its own, for the eye only: what it sheds on the room is a lamp of the plan.</summary>
    public float Glow { get; init; }

    /// <summary>Seen from both sides and lit through, as leaves and curtains are.</summary>
    public bool IsThin { get; init; }

    public bool IsCutOut { get; init; }

    /// <summary>Shows only its glow, and has no place in the light map.</summary>
    public bool IsUnlit { get; init; }

    /// <summary>Centimetres between the texels of the light map.</summary>
    public float LightGrain { get; init; } = 2;

    public static Color ColorOf(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public Finish Dyed(int rgb) => this with { Color = ColorOf(rgb) };

    public Finish Shaded(float factor) => this with { Color = Color * factor };
}
