using Halvo.Engine.Graphics;
using SkiaSharp;

namespace Halvo.Engine.Video;

/// <summary>An animated WebP or GIF file whose frames are decoded one at a time, on any thread.</summary>
internal sealed class VideoClip(Func<Stream> openFile) : IDisposable
{
    private const int NoFrame = -1;

    private readonly Lock decoding = new();
    private SKCodec? codec;
    private SKBitmap? canvas;
    private int frameOnCanvas = NoFrame;
    private bool isDisposed;

    /// <summary>None after the last frame.</summary>
    /// <exception cref="InvalidDataException">The file is no clip, or is damaged.</exception>
    public Frame? Decode(int index)
    {
        lock (decoding)
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);
            codec ??= Open();
            canvas ??= new SKBitmap(codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul));
            if (!codec.GetFrameInfo(index, out var info))
                return null;

            // A frame holds only what has changed. Without its predecessor at hand, the codec starts from a whole one.
            var prior = frameOnCanvas == index - 1 ? frameOnCanvas : NoFrame;
            frameOnCanvas = NoFrame;
            if (codec.GetPixels(canvas.Info, canvas.GetPixels(), new SKCodecOptions(index, prior)) != SKCodecResult.Success)
                throw new InvalidDataException($"Frame {index} of the clip is damaged.");

            frameOnCanvas = index;
            return new Frame(Texture2D.FromBitmap(canvas), info.Duration / 1000.0);
        }
    }

    public void Dispose()
    {
        lock (decoding)
        {
            isDisposed = true;
            codec?.Dispose();
            canvas?.Dispose();
        }
    }

    private SKCodec Open()
    {
        using var file = openFile();
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        using var data = SKData.CreateCopy(bytes);

        // Counting the frames is also what makes the codec read their table.
        return SKCodec.Create(data) is { FrameCount: > 0 } opened
            ? opened
            : throw new InvalidDataException("The file is no clip.");
    }

    public sealed record Frame(Texture2D Picture, double Seconds);
}
