/*
 * Copies an engine texture into a toolkit bitmap and draws that, stretched, centred and clipped to
 * rounded corners. OnFrame only compares the texture, its version and the size needed with what
 * was last copied, and asks for a redraw when they differ. Render makes the same comparison and
 * does the copying, so a new size or stretch is caught there as well. The bitmap belongs to the
 * control, which disposes of it when it leaves the visual tree.
 */
using System.Runtime.Intrinsics;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Avalonia.Platform;
using Halvo.Engine.Graphics;
using Screen = Halvo.Engine.Screen;

namespace Halvo.UI.Controls;

/// <summary>Shows one of the engine's pictures, and shows it again whenever it changes.</summary>
public class TextureView : LiveControl
{
    public static readonly StyledProperty<Texture?> TextureProperty =
        AvaloniaProperty.Register<TextureView, Texture?>(nameof(Texture));
    public static readonly StyledProperty<Stretch> StretchProperty =
        AvaloniaProperty.Register<TextureView, Stretch>(nameof(Stretch), Stretch.UniformToFill);
    public static readonly StyledProperty<CornerRadius> CornerRadiusProperty =
        Border.CornerRadiusProperty.AddOwner<TextureView>();

    private WriteableBitmap? bitmap;
    /// <summary>
    /// What the bitmap was made from. The default value stands for no texture, and equals Latest
    /// when Texture is null.
    /// </summary>
    private (Texture? Texture, int Version, PixelSize Size) copied;

    static TextureView() => AffectsRender<TextureView>(TextureProperty, StretchProperty, CornerRadiusProperty);

    public Texture? Texture { get => GetValue(TextureProperty); set => SetValue(TextureProperty, value); }

    /// <summary>How the picture fits the room that the layout gives; it asks for none itself.</summary>
    public Stretch Stretch { get => GetValue(StretchProperty); set => SetValue(StretchProperty, value); }

    public CornerRadius CornerRadius { get => GetValue(CornerRadiusProperty); set => SetValue(CornerRadiusProperty, value); }

    private (Texture?, int, PixelSize) Latest => Texture is null ? default : (Texture, Texture.Version, SizeNeededOf(Texture));

    public override void Render(DrawingContext context)
    {
        if (copied != Latest)
            CopyPixels();

        var area = new Rect(Bounds.Size);
        // Paints nothing visible, but lets the pointer hit the whole area, even where there is no
        // picture.
        context.FillRectangle(Brushes.Transparent, area);
        if (bitmap is null)
            return;

        var target = area.CenterRect(new Rect(Stretch.CalculateSize(area.Size, bitmap.Size)));
        // Clips to the part of the picture that lies inside the control, so the corners are round
        // both when it overflows and when it leaves margins.
        using var clip = context.PushClip(new RoundedRect(area.Intersect(target), CornerRadius));
        context.DrawImage(bitmap, target);
    }

    protected override void OnFrame()
    {
        if (copied != Latest)
            InvalidateVisual();
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        DropBitmap();
        // Makes the comparison fail when the control is attached again, so that the dropped bitmap
        // is filled anew.
        copied = default;
    }

    // A much larger picture is reduced once: filtering it at every redraw would make scrolling several times dearer.
    private PixelSize SizeNeededOf(Texture texture)
    {
        var whole = new PixelSize(texture.Width, texture.Height);
        var shown = PixelSize.FromSize(Stretch.CalculateSize(Bounds.Size, whole.ToSize(1)), Screen.Scaling);
        // At scaling 2, a picture 4000 wide shown 400 wide needs 800 pixels, which is under 2800,
        // so it is reduced. Shown 1600 wide it would need 3200 and stays whole. Render textures
        // stay whole too, as does a picture in a control that has no size yet.
        return texture is Texture2D && shown is { Width: > 0, Height: > 0 } && shown.Width < whole.Width * 0.7 ? shown : whole;
    }

    private unsafe void CopyPixels()
    {
        // Recorded before the pixels are looked at, so a texture that has none yet is not tried
        // again until its version or size changes.
        copied = Latest;
        var size = copied.Size;
        var pixels = Texture switch
        {
            Texture2D picture when picture.Width != size.Width => picture.Reduced(size.Width, size.Height).Pixels,
            Texture2D picture => picture.Pixels,
            RenderTexture target => target.Pixels,
            _ => [],
        };
        if (pixels.IsEmpty)
        {
            DropBitmap();
            return;
        }

        // A render texture's alpha is ignored, so what a camera left transparent does not let the
        // page show through.
        var alpha = Texture is RenderTexture ? AlphaFormat.Opaque : AlphaFormat.Unpremul;
        // A bitmap of the same size and format is kept and overwritten, which spares an allocation
        // for each frame of a live picture.
        if (bitmap?.PixelSize != size || bitmap.AlphaFormat != alpha)
        {
            DropBitmap();
            bitmap = new WriteableBitmap(size, new Vector(96, 96), PixelFormat.Bgra8888, alpha);
        }

        // The engine's rows run upward and the toolkit's downward. The toolkit draws blue first without converting each pixel.
        using var buffer = bitmap.Lock();
        var stride = size.Width * 4;
        for (var y = 0; y < size.Height; y++)
        {
            // Of 3 rows, row 0 goes to row 2. The target is stepped by RowBytes, which may be
            // larger than the pixels of a row.
            var row = new Span<byte>((byte*)buffer.Address + (size.Height - 1 - y) * buffer.RowBytes, stride);
            CopySwappingRedAndBlue(pixels.Slice(y * stride, stride), row);
        }
    }

    private static void CopySwappingRedAndBlue(ReadOnlySpan<byte> from, Span<byte> to)
    {
        // Swaps bytes 0 and 2 of each four and leaves alpha in place, for four pixels at once.
        var order = Vector128.Create((byte)2, 1, 0, 3, 6, 5, 4, 7, 10, 9, 8, 11, 14, 13, 12, 15);
        var i = 0;
        for (; i + Vector128<byte>.Count <= from.Length; i += Vector128<byte>.Count)
            Vector128.Shuffle(Vector128.Create(from[i..]), order).CopyTo(to[i..]);
        // Finishes the pixels that do not fill a vector: a row of 5 is 20 bytes, 16 above and 4
        // here. Both spans must have the same length, a multiple of 4.
        for (; i < from.Length; i += 4)
            (to[i], to[i + 1], to[i + 2], to[i + 3]) = (from[i + 2], from[i + 1], from[i], from[i + 3]);
    }

    private void DropBitmap()
    {
        bitmap?.Dispose();
        bitmap = null;
    }
}
