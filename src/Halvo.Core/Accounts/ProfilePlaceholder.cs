/*
 * Draws a head-and-shoulders picture from fixed SVG outlines and returns it as a texture. Draw
 * picks a list of outlines and colours by gender, then paints them in list order over the
 * backdrop, so a later shape covers an earlier one.
 */
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using SkiaSharp;

namespace Halvo.Core.Accounts;

/// <summary>The silhouette that stands in for a user without a picture.</summary>
internal static class ProfilePlaceholder
{
    private const int Size = 256;

    // Outlines on a square of 100.
    private const string Face = "M50 23c9 0 15 7 15 17s-7 20-15 20-15-10-15-20 6-17 15-17z M43 54h14l1 13v10H42V67z";
    /// <summary>
    /// Spans x 14 to 86, against 19 to 81 for the slim pair. The neck in Face reaches down to y 77,
    /// below the dip of either collar, so no gap shows.
    /// </summary>
    private const string BroadShoulders = "M14 100c0-22 8-29 28-34q8 9 16 0c20 5 28 12 28 34z";
    private const string SlimShoulders = "M19 100c0-21 7-28 23-33q8 13 16 0c16 5 23 12 23 33z";
    private const string ShortHair = "M34 41c-4-16 5-23 16-23s21 6 16 23q-2-8-6-11-9 4-21 2-4 3-5 9z";
    private const string LongHair = "M50 18c14 0 20 10 20 23 0 9 2 15 4 21q-24 11-48 0c2-6 4-12 4-21 0-13 6-23 20-23z";
    private const string Fringe = "M33 41c-1-13 6-20 17-20s18 7 17 20q-9-3-13-12-7 10-21 12z";

    private static readonly SKColor Backdrop = new(0xEF, 0xEA, 0xE3);
    private static readonly SKColor Skin = new(0xD9, 0xCF, 0xC2);
    private static readonly SKColor Clothes = new(0xA9, 0x9F, 0x93);
    private static readonly SKColor Hair = new(0x85, 0x7C, 0x72);

    /// <summary>
    /// Every value other than Male gets the second list. There the long hair comes first to lie
    /// behind the face, and the fringe last to lie over it.
    /// </summary>
    public static Texture2D Draw(UserGender gender)
    {
        (string Outline, SKColor Color)[] shapes = gender == UserGender.Male
            ? [(Face, Skin), (BroadShoulders, Clothes), (ShortHair, Hair)]
            : [(LongHair, Hair), (Face, Skin), (SlimShoulders, Clothes), (Fringe, Hair)];

        using var bitmap = new SKBitmap(Size, Size);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Backdrop);
        // Maps the square of 100 onto 256 pixels, a factor of 2.56, so x 50 lands on pixel 128.
        canvas.Scale(Size / 100f);
        foreach (var (outline, color) in shapes)
        {
            using var path = SKPath.ParseSvgPathData(outline);
            using var paint = new SKPaint { Color = color, IsAntialias = true };
            canvas.DrawPath(path, paint);
        }

        return Texture2D.FromBitmap(bitmap);
    }
}
