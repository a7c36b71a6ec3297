using SkiaSharp;

namespace Halvo.Engine.Graphics;

/// <summary>
/// A picture in main memory: RGBA bytes with straight alpha, the bottom row first. Needs no GL and no main thread.
/// </summary>
public sealed class Texture2D : Texture
{
    // A small file can claim an enormous picture.
    private const long MostPixels = 64_000_000;

    public Texture2D(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = new byte[checked(width * height * 4)];
    }

    public override int Width { get; }

    public override int Height { get; }

    /// <summary>Call <see cref="Apply"/> after writing to these.</summary>
    public byte[] Pixels { get; }

    private SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    public static Texture2D Solid(Color color)
    {
        var texture = new Texture2D(1, 1);
        texture.SetPixel(0, 0, color);
        return texture;
    }

    /// <summary>Reads a JPEG, PNG or WebP file's bytes; none when they are no whole picture.</summary>
    /// <param name="width">A larger JPEG comes reduced to about this width.</param>
    public static Texture2D? Decode(ReadOnlySpan<byte> bytes, int width = int.MaxValue)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height is <= 0 or > MostPixels)
            return null;

        var size = codec.GetScaledDimensions(MathF.Min((float)width / codec.Info.Width, 1));
        var texture = new Texture2D(size.Width, size.Height);
        if (codec.GetPixels(texture.Info, texture.Pixels) != SKCodecResult.Success)
            return null;

        texture.FlipRows(texture.Pixels);

        // A phone stores its photos as the sensor lay, with a note of which way is up.
        return codec.EncodedOrigin switch
        {
            SKEncodedOrigin.RightTop => TextureUtil.Turned(texture, 90),
            SKEncodedOrigin.BottomRight => TextureUtil.Turned(texture, 180),
            SKEncodedOrigin.LeftBottom => TextureUtil.Turned(texture, 270),
            _ => texture,
        };
    }

    /// <summary>Copies something drawn with Skia.</summary>
    public static unsafe Texture2D FromBitmap(SKBitmap bitmap)
    {
        var texture = new Texture2D(bitmap.Width, bitmap.Height);
        using var source = bitmap.PeekPixels();
        fixed (byte* pixels = texture.Pixels)
            source.ReadPixels(texture.Info, (nint)pixels, texture.Info.RowBytes);
        texture.FlipRows(texture.Pixels);
        return texture;
    }

    public Span<byte> Row(int y) => Pixels.AsSpan(y * Width * 4, Width * 4);

    public Color GetPixel(int x, int y)
    {
        var pixel = Row(y).Slice(x * 4, 4);
        return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var pixel = Row(y).Slice(x * 4, 4);
        (pixel[0], pixel[1], pixel[2], pixel[3]) = (ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));
    }

    /// <summary>Announces that the pixels have changed.</summary>
    public void Apply() => Version++;

    /// <summary>A copy for drawing with Skia, the top row first.</summary>
    public SKBitmap ToBitmap()
    {
        var bitmap = new SKBitmap(Info);
        Pixels.CopyTo(bitmap.GetPixelSpan());
        FlipRows(bitmap.GetPixelSpan());
        return bitmap;
    }

    /// <summary>A smaller copy, filtered so that fine patterns do not turn into moiré.</summary>
    public unsafe Texture2D Reduced(int width, int height)
    {
        var small = new Texture2D(width, height);
        fixed (byte* from = Pixels, to = small.Pixels)
        {
            using var source = new SKPixmap(Info, (nint)from);
            using var target = new SKPixmap(small.Info, (nint)to);
            source.ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest));
        }

        return small;
    }

    public byte[] EncodeToPng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeToJpg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var bitmap = ToBitmap();
        using var data = bitmap.Encode(format, quality);
        return data.ToArray();
    }

    private void FlipRows(Span<byte> pixels)
    {
        var stride = Width * 4;
        Span<byte> spare = new byte[stride];
        for (var y = 0; y < Height / 2; y++)
        {
            var upper = pixels.Slice(y * stride, stride);
            var lower = pixels.Slice((Height - 1 - y) * stride, stride);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }
    }
}
