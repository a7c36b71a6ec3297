using System.Drawing;
using System.Numerics;

namespace Halvo.Engine.Graphics;

/// <summary>A named area of a texture, in pixels from its bottom left.</summary>
public sealed record Sprite(string Name, Texture2D Texture, RectangleF Area)
{
    public Vector2 Pivot { get; init; }

    public float PixelsPerUnit { get; init; } = 1;
}
