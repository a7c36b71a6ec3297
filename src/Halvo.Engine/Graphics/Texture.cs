namespace Halvo.Engine.Graphics;

/// <summary>A picture that a material can sample.</summary>
public abstract class Texture
{
    public string Name { get; set; } = "";

    public abstract int Width { get; }

    public abstract int Height { get; }

    /// <summary>Grows whenever the picture changes, so that whoever shows it knows when to look again.</summary>
    public int Version { get; protected set; }
}
