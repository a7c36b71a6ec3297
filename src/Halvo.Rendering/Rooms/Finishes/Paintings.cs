/*
 * Paints small pictures in code and returns each as a clamped texture. Every picture goes through
 * Draw, which scales the canvas and lends the painter one shared brush; Foliage adds the clumps
 * and limbs common to the trees and the shrub. Shapes are painted from back to front, so the order
 * of the calls decides what covers what. Random generators and noise have fixed seeds, so adding,
 * dropping or reordering a random draw changes everything painted after it.
 */
using System.Numerics;
using Halvo.Engine.Graphics;
using SkiaSharp;

namespace Halvo.Rendering.Rooms.Finishes;

/// <summary>Pictures that are drawn rather than computed, each on a canvas of 100 by 100 with y pointing down.</summary>
internal static class Paintings
{
    public static Texture2D Arches() => Draw(384, (canvas, ink) =>
    {
        canvas.Clear(new SKColor(0xFFEFE8DC));
        canvas.DrawRoundRect(12, 30, 46, 110, 23, 18, ink(0xFFB9653F));
        canvas.DrawRoundRect(42, 50, 46, 110, 23, 18, ink(0xE6D9B48C));
        // In the background's colour, so it reads as an opening cut through the arches beneath it.
        canvas.DrawRoundRect(25, 58, 20, 80, 10, 8, ink(0xFFEFE8DC));
        canvas.DrawOval(72, 23, 12, 9.5f, ink(0xFF33413F));
        // Covers the feet of the arches, which run on past the lower edge, and so gives them level
        // ground at 88.
        canvas.DrawRect(0, 88, 100, 12, ink(0xFFEFE8DC));
    });

    public static Texture2D Hills() => Draw(384, (canvas, ink) =>
    {
        canvas.Clear(new SKColor(0xFFECE4D6));
        canvas.DrawOval(68, 27, 9, 7, ink(0xFFDB9257));
        foreach (var (ridge, color) in ((uint[])[0xFFC9C8B8, 0xFFA2AC9F, 0xFF73877F, 0xFF485F5C, 0xFF2B3B3D]).Index())
        {
            for (var x = 0f; x < 100; x += 0.25f)
            {
                // Each ridge lies 11 units below the one before. Four octaves use four successive
                // seeds, so steps of 7 keep the ridges from sharing any.
                var crest = ridge + Noise.Rough(new Vector2(x / 200, 0), 4, 1, 4, ridge * 7);
                // Strips are 1 wide but only 0.25 apart, and the overlap leaves no seams between
                // them.
                canvas.DrawRect(x, 42 + crest * 11, 1, 70, ink(color));
            }
        }
    });

    public static Texture2D Tree() => Foliage(seed: 3, crown: new SKRect(10, 8, 90, 70), clumps: 190, leaf: 0.4f, hasTrunk: true);

    public static Texture2D SlenderTree() =>
        Foliage(seed: 8, new SKRect(24, 6, 76, 76), clumps: 120, leaf: 0.36f, hasTrunk: true);

    /// <summary>
    /// The crown reaches down to 128, so the canvas edge cuts the shrub off at its foot.
    /// </summary>
    public static Texture2D Shrub() => Foliage(seed: 5, new SKRect(10, 22, 90, 128), clumps: 300, leaf: 0.62f, hasTrunk: false);

    /// <summary>
    /// The canvas is not filled first, so everything outside the blades stays transparent.
    /// </summary>
    public static Texture2D Reeds() => Draw(256, (canvas, ink) =>
    {
        var random = new Random(4);
        for (var blade = 0; blade < 260; blade++)
        {
            var (foot, lean, height) = (random.Between(42, 58), random.Between(-44, 44), random.Between(50, 98));
            using var path = new SKPath();
            path.MoveTo(foot - 0.8f, 100);
            // The further a blade leans, the lower its tip hangs: foot 50, lean 40 and height 80
            // put the tip at (90, 42).
            path.QuadTo(foot + lean * 0.25f, 100 - height, foot + lean, 100 - height + MathF.Abs(lean) * 0.55f);
            path.QuadTo(foot + lean * 0.25f + 1, 101 - height, foot + 0.8f, 100);
            // Later blades lie in front and tend to be lighter; the share peaks just under 1, at
            // 259 / 400 + 0.35.
            canvas.DrawPath(path, ink(Mix(0xFF44582B, 0xFFC2C27C, blade / 400f + random.Between(0, 0.35f))));
        }
    });

    /// <summary>Towers in three rows, the farthest the palest.</summary>
    public static Texture2D Skyline() => Draw(1024, (canvas, ink) =>
    {
        var random = new Random(11);
        foreach (var (row, color) in ((uint[])[0xFFC5D3E0, 0xFFAEBFCF, 0xFF93A5B6]).Index())
        {
            for (var x = 0f; x < 100; x += random.Between(2.6f, 6))
            {
                var tower = SKRect.Create(x, random.Between(22, 56) + row * 10, random.Between(1.6f, 3.4f), 100);
                canvas.DrawRect(tower, ink(Mix(color, 0xFFE9E4DA, random.Between(0, 0.5f))));
                // Translucent, so it darkens the tower's own colour on the right-hand side.
                canvas.DrawRect(tower with { Left = tower.MidX + 0.3f }, ink(0x30405870));
                // The farthest row, row 0, gets no storey bands.
                for (var y = tower.Top + 1; row > 0 && y < 100; y += 1.1f)
                    canvas.DrawRect(tower.Left + 0.15f, y, tower.Width - 0.3f, 0.5f, ink(0x28304860));
            }
        }
    });

    /// <summary>Hands the painter a canvas, and a brush that takes any 0xAARRGGBB colour.</summary>
    public static Texture2D Draw(int size, Action<SKCanvas, Func<uint, SKPaint>> paint)
    {
        using var bitmap = new SKBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        using var brush = new SKPaint { IsAntialias = true };
        canvas.Clear();
        canvas.Scale(size / 100f);
        // Every call returns the same brush recoloured, so a painter must draw with it before
        // asking for another colour.
        paint(canvas, color =>
        {
            brush.Color = color;
            return brush;
        });

        var picture = Texture2D.FromBitmap(bitmap);
        // Clamping keeps one edge of the picture from bleeding into the opposite one when it is
        // filtered.
        picture.Wrap = TextureWrap.Clamp;
        return picture;
    }

    /// <summary>
    /// Clumps of leaves, from the shaded ones at the back to those in front that catch the sun from the upper left.
    /// </summary>
    private static Texture2D Foliage(int seed, SKRect crown, int clumps, float leaf, bool hasTrunk) => Draw(640, (canvas, ink) =>
    {
        var random = new Random(seed);
        for (var clump = 0; clump < clumps; clump++)
        {
            var place = InDisc(random);
            // Makes the crown's outline uneven, scaling by 0.74 to 1.14 with nine bumps round it.
            // The noise wraps, so there is no seam where the angle jumps from half a turn to minus
            // half.
            place *= 0.94f + 0.2f * Noise.Smooth(new Vector2(MathF.Atan2(place.Y, place.X) / MathF.Tau, 0), 9, 1, seed);
            var center = new Vector2(crown.MidX, crown.MidY) + place * new Vector2(crown.Width, crown.Height) * 0.46f;
            // Only the first ninth get a limb, 21 of 190, so that later clumps can cover the wood.
            if (hasTrunk && clump < clumps / 9)
                DrawLimb(canvas, ink(0xFF4A4036), center);

            var radius = random.Between(3, 7);
            // With y pointing down, a negative Y or X means up or left and adds light. Multiplying
            // by 0.42f first keeps the division out of integers.
            var light = 0.1f + 0.42f * clump / clumps - 0.2f * place.Y - 0.14f * place.X + random.Between(-0.08f, 0.08f);
            // The count grows with the clump's area and with finer leaves: radius 5 and leaf 0.4
            // give 107.
            for (var i = 0; i < radius * radius * 1.7f / leaf; i++)
            {
                var offset = InDisc(random);
                var at = center + offset * new Vector2(radius, radius * 0.8f);
                var shade = light - 0.15f * offset.Y - 0.07f * offset.X + random.Between(-0.13f, 0.13f);
                var size = new Vector2(random.Between(0.6f, 1.2f), random.Between(0.4f, 0.8f)) * leaf;
                canvas.DrawOval(at.X, at.Y, size.X, size.Y, ink(Green(shade)));
            }
        }
    });

    private static void DrawLimb(SKCanvas canvas, SKPaint bark, Vector2 tip)
    {
        using var limb = new SKPath();
        // The bend lies 26 below the tip but no lower than 80, so a tip at 30 bends at 56 and one
        // at 70 at 80. All limbs share one foot and merge into a trunk.
        var fork = MathF.Min(tip.Y + 26, 80);
        limb.MoveTo(48.9f, 100);
        limb.CubicTo(49.6f, 82, 49.4f, fork, tip.X, tip.Y);
        limb.CubicTo(50.4f, fork, 50.5f, 82, 51.1f, 100);
        canvas.DrawPath(limb, bark);
    }

    private static Vector2 InDisc(Random random)
    {
        var (sin, cos) = float.SinCosPi(random.Between(0, 2));
        // The square root spreads the points evenly over the disc; a plain radius would crowd them
        // at the centre.
        return new Vector2(cos, sin) * MathF.Sqrt(random.NextSingle());
    }

    /// <summary>
    /// Two blends that meet at 0.5 in the middle green: 0.25 is halfway through the first, 0.75
    /// halfway through the second.
    /// </summary>
    private static uint Green(float light) =>
        light < 0.5f ? Mix(0xFF263829, 0xFF597442, light * 2) : Mix(0xFF597442, 0xFFB7C27A, light * 2 - 1);

    private static uint Mix(uint from, uint to, float share)
    {
        // ColorOf drops the alpha byte, so the mix is opaque whatever alpha the two colours had.
        var mixed = Color.Lerp(Finish.ColorOf((int)from), Finish.ColorOf((int)to), share);
        return (uint)(SKColor)new SKColorF(mixed.R, mixed.G, mixed.B);
    }
}
