/*
 * Lays out pictures row by row on a white bitmap, writes each caption beneath its picture and
 * saves the sheet as a PNG.
 */
using Halvo.Engine.Graphics;
using Halvo.Testing;
using SkiaSharp;

namespace Halvo.Rendering.Tests;

/// <summary>Captioned pictures of one size in a grid, for people to look at.</summary>
internal static class ContactSheet
{
    private const int Gap = 8;
    private const int CaptionHeight = 26;

    public static void Save(string name, int columns, IReadOnlyList<(string Caption, Texture2D Picture)> cells)
    {
        // The first picture sets the cell size for all, so the list must not be empty and larger
        // pictures would run into their neighbours.
        var (width, height) = (cells[0].Picture.Width + Gap, cells[0].Picture.Height + CaptionHeight + Gap);
        // The row count is rounded up: 7 cells in 3 columns give (7 + 2) / 3 = 3 rows.
        using var sheet = new SKBitmap(columns * width + Gap, (cells.Count + columns - 1) / columns * height + Gap);
        using var canvas = new SKCanvas(sheet);
        using var typeface = SKTypeface.FromFile(Path.Combine(Repository.Root, "src/Halvo.UI/Assets/Fonts/Sarabun-Regular.ttf"));
        using var font = new SKFont(typeface, 15);
        using var ink = new SKPaint { Color = new SKColor(0xFF1F2328), IsAntialias = true };
        canvas.Clear(SKColors.White);
        foreach (var (index, (caption, picture)) in cells.Index())
        {
            var (x, y) = (Gap + index % columns * width, Gap + index / columns * height);
            using var bitmap = picture.ToBitmap();
            canvas.DrawBitmap(bitmap, x, y);
            // The text's baseline lies 19 pixels into the caption strip of 26.
            canvas.DrawText(caption, x, y + picture.Height + 19, SKTextAlign.Left, font, ink);
        }

        File.WriteAllBytes(Repository.ScreenPath(name), Texture2D.FromBitmap(sheet).EncodeToPng());
    }
}
