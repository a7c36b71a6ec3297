using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Halvo.DemoServer.Content.Patterns;

/// <summary>
/// Turns patterns into PNG files. The baking is over before the runtime would get round to optimising it, which is why
/// the hottest methods, here and in the kit, ask for that at once.
/// </summary>
internal static class TextureBaker
{
    public const int Size = 512;

    private const int Wrap = Size - 1;

    /// <summary>The root mean square of every relief's slope, so that one bump scale means the same for all.</summary>
    private const float Steepness = 0.45f;

    public static byte[] Print(Func<Vector2, Vector4> color) => Encode((x, y) => color(Middle(x, y)));

    /// <summary>The print's coverage as grey.</summary>
    public static byte[] Mask(Func<Vector2, Vector4> color) => Print(p => new(new Vector3(color(p).W), 1));

    /// <summary>Red and green hold the normal's lean to the right and upward, blue the height.</summary>
    public static byte[] BumpMap(Func<Vector2, float> height, int rounding)
    {
        var heights = new float[Size * Size];
        for (var i = 0; i < heights.Length; i++)
            heights[i] = height(Middle(i % Size, i / Size));
        for (var pass = 0; pass < 4 && rounding > 0; pass++)
            heights = BlurredAndTransposed(heights, rounding);

        var (lowest, highest) = (heights.Min(), heights.Max());
        var squares = 0d;
        for (var i = 0; i < heights.Length; i++)
            squares += Slope(i % Size, i / Size).LengthSquared();
        var scale = Steepness / (float)Math.Sqrt(squares / heights.Length);

        return Encode((x, y) =>
        {
            var normal = Vector3.Normalize(new(-scale * Slope(x, y), 1));
            return new(0.5f + normal.X / 2, 0.5f + normal.Y / 2, (At(x, y) - lowest) / (highest - lowest), 1);
        });

        Vector2 Slope(int x, int y) => new(At(x + 1, y) - At(x - 1, y), At(x, y + 1) - At(x, y - 1));

        float At(int x, int y) => heights[(y & Wrap) * Size + (x & Wrap)];
    }

    /// <summary>Blurs along the rows only. As rows become columns, the next pass blurs the other way.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] BlurredAndTransposed(float[] values, int radius)
    {
        var blurred = new float[values.Length];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var sum = 0f;
                for (var offset = -radius; offset <= radius; offset++)
                    sum += values[y * Size + ((x + offset) & Wrap)];
                blurred[x * Size + y] = sum / (2 * radius + 1);
            }
        }
        return blurred;
    }

    private static Vector2 Middle(int x, int y) => new Vector2(x + 0.5f, y + 0.5f) / Size;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static byte[] Encode(Func<int, int, Vector4> pixel)
    {
        using var bitmap = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = bitmap.GetPixelSpan();
        for (var i = 0; i < Size * Size; i++)
        {
            var color = Vector4.Clamp(pixel(i % Size, Size - 1 - i / Size), Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
            for (var channel = 0; channel < 4; channel++)
                bytes[i * 4 + channel] = (byte)color[channel];
        }

        // A quick setting: the first start waits for this.
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 2));
        return png?.ToArray() ?? throw new InvalidOperationException("A texture could not be encoded.");
    }
}
