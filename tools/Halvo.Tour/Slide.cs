/*
 * Draws one frame of the clip as a Skia bitmap. Draw paints the background and both caption lines,
 * then DrawWindow fits the window's picture into the stage and marks the finger. Painting goes
 * through Avalonia, and the finished pixels are copied over at the end.
 */
using System.Globalization;
using Avalonia;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Halvo.UI.Fonts;
using Halvo.UI.Theme;
using SkiaSharp;

namespace Halvo.Tour;

internal sealed record Caption(string English, string Thai);

/// <summary>One picture of the clip: the caption, under it the application's window, and a ring where the finger is.</summary>
internal static class Slide
{
    public const int Width = 400;
    public const int Height = 720;

    private const double Corner = 12;
    private const double FingerRadius = 20;

    /// <summary>
    /// Leaves a margin of 16 at the sides and the bottom: 16 + 368 + 16 = 400 and 96 + 608 + 16 =
    /// 720. The captions take the space above.
    /// </summary>
    private static readonly Rect Stage = new(16, 96, 368, 608);

    public static SKBitmap Draw(Caption caption, Bitmap window, Point? finger)
    {
        using var slide = new RenderTargetBitmap(new PixelSize(Width, Height));
        using (var context = slide.CreateDrawingContext())
        {
            using var smooth = context.PushRenderOptions(new() { BitmapInterpolationMode = BitmapInterpolationMode.HighQuality });
            context.FillRectangle(Palette.Brush("AccentWash"), new Rect(slide.Size));
            Write(context, caption.English, new Typeface(BundledFonts.Default, weight: FontWeight.SemiBold), 22, "Ink", top: 20);
            Write(context, caption.Thai, new Typeface(BundledFonts.Thai, weight: FontWeight.Medium), 19, "AccentText", top: 52);
            DrawWindow(context, window, finger);
        }

        // Opaque and of the clip's size, as AnimatedWebp.Add requires. The caller must dispose of
        // it.
        var picture = new SKBitmap(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
        slide.CopyPixels(new PixelRect(slide.PixelSize), picture.GetPixels(), picture.ByteCount, picture.RowBytes);
        return picture;
    }

    private static void Write(DrawingContext context, string words, Typeface face, double size, string colour, double top)
    {
        var text = new FormattedText(words, CultureInfo.InvariantCulture, default, face, size, Palette.Brush(colour));
        context.DrawText(text, new Point((Width - text.Width) / 2, top));
    }

    private static void DrawWindow(DrawingContext context, Bitmap window, Point? finger)
    {
        // Uniform takes the smaller ratio: for a window of 432 x 714, 368 / 432 is 0.8519 and 608
        // / 714 is 0.8515, so the height decides.
        var scale = Stretch.Uniform.CalculateScaling(Stage.Size, window.Size).X;
        var place = Stage.CenterRect(new Rect(window.Size * scale));
        using (context.PushClip(new RoundedRect(place, Corner)))
            context.DrawImage(window, place);
        context.DrawRectangle(new Pen(Palette.Brush("Outline")), place, (float)Corner);
        if (finger is not { } touch)
            return;

        // The finger comes in window coordinates and is scaled and moved like the picture: (216,
        // 357), the middle of that window, lands at (200, 400).
        var centre = place.TopLeft + touch * scale;
        using (context.PushOpacity(0.45))
            context.DrawEllipse(Palette.Brush("Accent"), null, centre, FingerRadius, FingerRadius);
        context.DrawEllipse(null, new Pen(Palette.Brush("Card"), 3), centre, FingerRadius, FingerRadius);
    }
}
