using Halvo.Engine;
using Halvo.Engine.Graphics;

namespace Halvo.Rendering.Cameras;

public static class SquareCut
{
    /// <summary>
    /// What the camera panel's square guide frames when the picture fills the screen's height. Where that would reach past the
    /// picture, the largest square in its middle.
    /// </summary>
    public static Texture2D Of(Texture2D picture)
    {
        var (width, height) = (picture.Width, picture.Height);
        var band = Math.Clamp((double)Screen.Width * height / Screen.Height, 1, Math.Min(width, height));
        return Cut(picture, Math.Max((int)(width / 2 - band / 2), 0), (int)((height - band) / 2), (int)band);
    }

    /// <summary>The largest square in the middle of a picture that was chosen, not framed: it keeps every pixel of its side.</summary>
    public static Texture2D Largest(Texture2D picture)
    {
        var side = Math.Min(picture.Width, picture.Height);
        return Cut(picture, (picture.Width - side) / 2, (picture.Height - side) / 2, side);
    }

    private static Texture2D Cut(Texture2D picture, int left, int bottom, int side)
    {
        var square = new Texture2D(side, side);
        for (var y = 0; y < side; y++)
            picture.Row(bottom + y).Slice(left * 4, side * 4).CopyTo(square.Row(y));
        return square;
    }
}
