using System.Numerics;

namespace Halvo.Engine.Graphics.Backend;

/// <summary>
/// What a camera that smooths its motion keeps of its last picture: the light of all that is not seen through, and where the
/// camera stood. Two canvases take turns, the one read while the other is drawn; each keeps the light in its companion, because
/// glass is drawn over the canvas itself.
/// </summary>
internal sealed class History : IDisposable
{
    /// <summary>
    /// Where a pixel's one sample lies in the frames that follow each other, in pixels from its middle: the places of four
    /// samples, so that four still frames add up to the multisampled picture.
    /// </summary>
    private static readonly Vector2[] Offsets =
        [new(-0.125f, -0.375f), new(0.375f, -0.125f), new(-0.375f, 0.125f), new(0.125f, 0.375f)];

    private GlSurface? last;
    private GlSurface? next;
    private int frame;

    /// <summary>The view and projection of the last picture, without its offset; none while there is no picture to follow.</summary>
    public Matrix4x4? ViewProjection { get; private set; }

    /// <summary>The last canvas, if it had the given shape.</summary>
    public GlSurface? Last(SurfaceShape canvas) => ViewProjection is not null && last?.Shape == Kept(canvas) ? last : null;

    /// <summary>The offset of the next sample, in pixels.</summary>
    public Vector2 NextOffset() => Offsets[frame++ % Offsets.Length];

    /// <summary>The canvas of one sample a pixel that the next picture goes on with, like one of this shape.</summary>
    public GlSurface Next(SurfaceShape canvas)
    {
        var shape = Kept(canvas);
        if (next?.Shape != shape)
        {
            next?.Dispose();
            next = new GlSurface(shape);
        }

        return next;
    }

    /// <summary>The picture that was written to <see cref="Next"/> is the last now.</summary>
    public void Keep(Matrix4x4 viewProjection)
    {
        (last, next) = (next, last);
        ViewProjection = viewProjection;
    }

    private static SurfaceShape Kept(SurfaceShape canvas) => canvas with { Samples = 0, HasDepth = true, Companion = canvas.Format };

    public void Dispose()
    {
        last?.Dispose();
        next?.Dispose();
        (last, next, ViewProjection) = (null, null, null);
    }
}
