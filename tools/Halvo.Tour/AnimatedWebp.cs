using System.Text;
using SkiaSharp;

namespace Halvo.Tour;

/// <summary>
/// Puts still pictures together as an animated WebP file. Of each, only the rectangle that has changed is kept.
/// </summary>
internal sealed class AnimatedWebp(int width, int height)
{
    // The encoder's own block size. A frame must also begin at even coordinates.
    private const int Block = 16;
    private const int RiffHeaderLength = 12;
    private const byte IsAnimated = 0x02;
    private const byte ReplacesWhatItCovers = 0x02;

    private readonly List<Frame> frames = [];
    private SKColor[]? previous;

    public TimeSpan Length => TimeSpan.FromMilliseconds(frames.Sum(frame => frame.Milliseconds));

    /// <param name="picture">Opaque, and of the clip's size.</param>
    /// <param name="milliseconds">How long it stands.</param>
    /// <param name="quality">From 0 to 100.</param>
    public void Add(SKBitmap picture, int milliseconds, int quality)
    {
        var pixels = picture.Pixels;
        var changed = ChangedArea(pixels);
        previous = pixels;
        if (changed.IsEmpty)
        {
            frames[^1] = frames[^1] with { Milliseconds = frames[^1].Milliseconds + milliseconds };
            return;
        }

        using var whole = picture.PeekPixels();
        using var part = whole.ExtractSubset(changed)!;
        using var still = part.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, quality));

        // An opaque picture without a colour profile is encoded as one chunk, which a frame takes as it is.
        frames.Add(new Frame(changed, milliseconds, still!.ToArray()[RiffHeaderLength..]));
    }

    public byte[] ToBytes() => Chunk("RIFF",
    [
        .. "WEBP"u8,
        .. Chunk("VP8X", [IsAnimated, .. Number(0, 3), .. Number(width - 1, 3), .. Number(height - 1, 3)]),
        .. Chunk("ANIM", [.. Number(0, 4), .. Number(1, 2)]), // No background colour; played once.
        .. frames.SelectMany(frame => Chunk("ANMF",
        [
            .. Number(frame.Area.Left / 2, 3), .. Number(frame.Area.Top / 2, 3),
            .. Number(frame.Area.Width - 1, 3), .. Number(frame.Area.Height - 1, 3),
            .. Number(frame.Milliseconds, 3), ReplacesWhatItCovers, .. frame.Picture,
        ])),
    ]);

    private static byte[] Chunk(string name, byte[] content) =>
        [.. Encoding.ASCII.GetBytes(name), .. Number(content.Length, 4), .. content, .. new byte[content.Length % 2]];

    private static IEnumerable<byte> Number(int value, int bytes) =>
        Enumerable.Range(0, bytes).Select(place => (byte)(value >> (8 * place)));

    private SKRectI ChangedArea(SKColor[] pixels)
    {
        var area = SKRectI.Empty;
        for (var i = 0; i < pixels.Length; i++)
        {
            if (previous?[i] == pixels[i])
                continue;

            var block = SKRectI.Create(i % width / Block * Block, i / width / Block * Block, Block, Block);
            area = area.IsEmpty ? block : SKRectI.Union(area, block);
        }

        return SKRectI.Intersect(area, SKRectI.Create(width, height));
    }

    private sealed record Frame(SKRectI Area, int Milliseconds, byte[] Picture);
}
