namespace Halvo.Engine.Graphics;

public enum TextureWrap
{
    Repeat,
    Clamp,
    Mirror,
}

public enum TextureFilter
{
    /// <summary>Blends two mip levels.</summary>
    Trilinear,

    /// <summary>Bilinear from the nearest mip level, which saves a third of the time on a software driver.</summary>
    Mipmapped,

    /// <summary>Without mip levels, for pictures that change often or are never seen small.</summary>
    Bilinear,

    Point,
}

/// <summary>A picture that a material can sample.</summary>
public abstract class Texture
{
    public string Name { get; set; } = "";

    public abstract int Width { get; }

    public abstract int Height { get; }

    public TextureWrap Wrap { get; set; }

    public TextureFilter Filter { get; set; }

    /// <summary>Grows whenever the picture changes, so that whoever shows it knows when to look again.</summary>
    public int Version { get; protected set; }

    /// <summary>Tells this texture, as it is now, from any other.</summary>
    internal int Stamp => HashCode.Combine(this, Version, Wrap, Filter);
}
