/*
 * Turns pictures by whole quarters into new textures, leaving the source as it was; Turned passes
 * odd quarters to RotateTexture90 and handles the rest on a plain copy.
 */
using System.Runtime.InteropServices;

namespace Halvo.Engine.Graphics;

public static class TextureUtil
{
    /// <summary>A copy that is turned by a quarter.</summary>
    public static Texture2D RotateTexture90(Texture2D texture, bool clockwise)
    {
        var (width, height) = (texture.Width, texture.Height);
        var turned = new Texture2D(height, width);
        // As uints, a pixel's four bytes move together.
        var source = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        var target = MemoryMarshal.Cast<byte, uint>(turned.Pixels.AsSpan());
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Rows run bottom first: clockwise, pixel (0, 0) of a 3 by 2 picture lands in
                // column 0, row 2, the top left.
                var (column, row) = clockwise ? (y, width - 1 - x) : (height - 1 - y, x);
                target[row * height + column] = source[y * width + x];
            }
        }

        turned.Apply();
        return turned;
    }

    /// <summary>A copy that is turned clockwise by a multiple of 90 degrees.</summary>
    public static Texture2D Turned(Texture2D texture, int degrees)
    {
        // The mask wraps negatives too: -90 gives -1, then 3, a counterclockwise quarter.
        var quarters = (degrees / 90) & 3;
        if (quarters % 2 == 1)
            return RotateTexture90(texture, clockwise: quarters == 1);

        var copy = new Texture2D(texture.Width, texture.Height);
        texture.Pixels.CopyTo(copy.Pixels, 0);
        // Reversing all pixels flips rows and columns at once, a half turn.
        if (quarters == 2)
            MemoryMarshal.Cast<byte, uint>(copy.Pixels.AsSpan()).Reverse();
        return copy;
    }

    public static Texture2D RenderTexToTexture2D(RenderTexture renderTexture) => renderTexture.ToTexture2D();
}
