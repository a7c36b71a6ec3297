using Avalonia;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Avalonia.Media.TextFormatting;
using Halvo.Engine.Graphics;
using Halvo.UI.Localization;

namespace Halvo.UI.Fonts;

/// <summary>Sets text for the 3D scene in the application's own fonts.</summary>
public sealed class TextPainter : ITextPainter
{
    // Thai marks stand above and below the line.
    private const double LineHeight = 1.5;

    public Texture2D Paint(string text, float fontSize, float maxWidth)
    {
        using var layout = new TextLayout(
            ThaiWords.MarkBreaks(text), new Typeface(BundledFonts.Default, weight: FontWeight.Medium), fontSize, Brushes.White,
            textWrapping: TextWrapping.Wrap, textTrimming: TextTrimming.CharacterEllipsis,
            maxWidth: maxWidth, lineHeight: fontSize * LineHeight, maxLines: 2);
        using var bitmap = new RenderTargetBitmap(new PixelSize((int)layout.Width + 2, (int)layout.Height + 1));
        using (var context = bitmap.CreateDrawingContext())
        {
            context.FillRectangle(Brushes.Black, new Rect(bitmap.Size));
            layout.Draw(context, default);
        }

        var texture = new Texture2D(bitmap.PixelSize.Width, bitmap.PixelSize.Height);
        for (var y = 0; y < texture.Height; y++)
            CopyCoverage(bitmap, y, texture.Row(texture.Height - 1 - y));
        return texture;
    }

    // The toolkit smooths letters channel by channel and leaves no usable alpha, so green on black stands in for it.
    private static unsafe void CopyCoverage(Bitmap source, int y, Span<byte> row)
    {
        fixed (byte* pixels = row)
            source.CopyPixels(new PixelRect(0, y, source.PixelSize.Width, 1), (nint)pixels, row.Length, row.Length);
        for (var i = 0; i < row.Length; i += 4)
        {
            row[i + 3] = row[i + 1];
            row.Slice(i, 3).Fill(byte.MaxValue);
        }
    }
}
