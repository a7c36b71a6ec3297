using Halvo.Engine.Graphics;
using SkiaSharp;

namespace Halvo.Tools.Thumbnails.Demo;

/// <summary>Makes the catalogue's small JPEGs of the large captures.</summary>
internal static class ShopPictures
{
    private const int Size = 400;
    private const int Quality = 85;
    private const int MostStrips = 3;

    /// <summary>The share of a group's picture, at either side, that the pane does not reach.</summary>
    private const float Margin = 0.1f;

    private static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    public static byte[] OfProduct(Texture2D capture) => OfGroup([capture]);

    /// <summary>The captures share studio and camera, so strips of them join into one pane with several finishes.</summary>
    public static byte[] OfGroup(IReadOnlyList<Texture2D> captures)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size));
        var strips = Math.Min(captures.Count, MostStrips);
        for (var strip = 0; strip < strips; strip++)
        {
            var left = strip == 0 ? 0 : MathF.Round(Size * (Margin + (1 - 2 * Margin) * strip / strips));
            using var bitmap = captures[strip].ToBitmap();
            using var image = SKImage.FromBitmap(bitmap);
            surface.Canvas.ClipRect(new SKRect(left, 0, Size, Size));
            surface.Canvas.DrawImage(image, new SKRect(0, 0, Size, Size), Shrinking);
        }

        using var picture = surface.Snapshot();
        using var data = picture.Encode(SKEncodedImageFormat.Jpeg, Quality);
        return data.ToArray();
    }
}
