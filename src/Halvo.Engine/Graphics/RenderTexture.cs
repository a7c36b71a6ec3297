namespace Halvo.Engine.Graphics;

/// <summary>
/// What a camera draws into. The picture is read back as soon as it is drawn and lives in main memory, so a target holds no GL
/// object and showing it costs one copy.
/// </summary>
public sealed class RenderTexture : Texture
{
    private byte[] pixels = [];

    public RenderTexture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
        (Wrap, Filter) = (TextureWrap.Clamp, TextureFilter.Bilinear);
    }

    /// <summary>A camera has drawn a new picture, or the old one was released.</summary>
    public event Action? Changed;

    public override int Width { get; }

    public override int Height { get; }

    public bool HasPicture => pixels.Length > 0;

    /// <summary>Opaque sRGB bytes in RGBA order, the bottom row first; empty while there is no picture.</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    /// <summary>A copy of the picture; transparent while there is none.</summary>
    public Texture2D ToTexture2D()
    {
        var copy = new Texture2D(Width, Height) { Name = Name };
        pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }

    /// <summary>Drops the picture. A camera may draw another.</summary>
    public void Release()
    {
        pixels = [];
        Announce();
    }

    internal void Fill(Action<byte[]> write)
    {
        if (!HasPicture)
            pixels = new byte[Width * Height * 4];
        write(pixels);
        Announce();
    }

    private void Announce()
    {
        Version++;
        Changed?.Invoke();
    }
}
