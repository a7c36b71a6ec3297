using System.Runtime.InteropServices;

namespace Halvo.Engine.Graphics;

public static class TextureUtil
{
    /// <summary>A copy that is turned by a quarter.</summary>
    public static Texture2D RotateTexture90(Texture2D texture, bool clockwise)
    {
        var (width, height) = (texture.Width, texture.Height);
        var turned = new Texture2D(height, width);
        var source = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        var target = MemoryMarshal.Cast<byte, uint>(turned.Pixels.AsSpan());
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (column, row) = clockwise ? (y, width - 1 - x) : (height - 1 - y, x);
                target[row * height + column] = source[y * width + x];
            }
        }

        turned.Apply();
        return turned;
    }

    public static Texture2D RenderTexToTexture2D(RenderTexture renderTexture) => renderTexture.ToTexture2D();
}
