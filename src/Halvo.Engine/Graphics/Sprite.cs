using System.Drawing;
using System.Numerics;

namespace Halvo.Engine.Graphics;

/// <summary>A named area of a texture, in pixels from its bottom left.</summary>
public sealed record Sprite(string Name, Texture2D Texture, RectangleF Area)
{
    public Vector2 Pivot { get; init; }

    public float PixelsPerUnit { get; init; } = 1;

    /// <summary>The sprite's own texture when it covers all of it, else a copy of its area.</summary>
    public Texture2D Cut()
    {
        if (Area.Size == new SizeF(Texture.Width, Texture.Height))
            return Texture;

        var area = Rectangle.Truncate(Area);
        var copy = new Texture2D(area.Width, area.Height);
        for (var y = 0; y < area.Height; y++)
            Texture.Row(area.Y + y).Slice(area.X * 4, area.Width * 4).CopyTo(copy.Row(y));
        copy.Apply();
        return copy;
    }
}
