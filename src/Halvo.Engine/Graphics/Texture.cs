namespace Halvo.Engine.Graphics;

public enum TextureWrap
{
    Repeat,
    Clamp,
    Mirror,
}

public enum TextureFilter
{
    /// <summary>Bilinear, from the nearest mip level.</summary>
    Mipmapped,

    /// <summary>Bilinear without mip levels, for pictures that change often or are never seen small.</summary>
    Bilinear,

    /// <summary>Blends two mip levels, at nearly twice the cost on a software driver.</summary>
    Trilinear,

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
}
