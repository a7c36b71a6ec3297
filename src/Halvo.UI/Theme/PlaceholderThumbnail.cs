using Halvo.Engine.Graphics;
using SkiaSharp;

namespace Halvo.UI.Theme;

/// <summary>The picture of a product that has none: the outline of a pane with two glints.</summary>
public static class PlaceholderThumbnail
{
    public static Texture2D Draw()
    {
        using var bitmap = new SKBitmap(256, 256);
        using var canvas = new SKCanvas(bitmap);
        using var pen = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 4, Color = 0xFFCFC9C0 };
        pen.StrokeJoin = SKStrokeJoin.Round;
        pen.StrokeCap = SKStrokeCap.Round;
        using var pane = SKPath.ParseSvgPathData("M94 90 L162 70 V166 L94 186 Z M112 130 L136 102 M120 148 L144 120");

        canvas.Clear(0xFFF1EEE9);
        canvas.DrawPath(pane, pen);
        return Texture2D.FromBitmap(bitmap);
    }
}
