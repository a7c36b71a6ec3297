using Halvo.Engine.Graphics;
using SkiaSharp;

namespace Halvo.Rendering.Studio.Painting;

/// <summary>A square canvas that runs from 0 to 1, rightward and downward. Colours are written 0xRRGGBB.</summary>
internal sealed class Painter : IDisposable
{
    // Skia flattens curves and measures blurs badly in a space that is only one unit wide.
    private const float Units = 1000;

    private readonly SKBitmap bitmap;
    private readonly SKCanvas canvas;

    public Painter(int size)
    {
        bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(size / Units);
    }

    public static SKColor Rgb(uint rgb, float alpha = 1) => new SKColor(rgb).WithAlpha((byte)(alpha * 255));

    public static SKColor Mix(SKColor from, SKColor to, float amount)
    {
        byte Channel(byte a, byte b) => (byte)float.Lerp(a, b, Math.Clamp(amount, 0, 1));
        return new SKColor(
            Channel(from.Red, to.Red), Channel(from.Green, to.Green), Channel(from.Blue, to.Blue), Channel(from.Alpha, to.Alpha));
    }

    /// <summary>Fills a shape, given as an SVG path, with one colour or with colours that run from top to bottom.</summary>
    public void Fill(FormattableString shape, params SKColor[] colors) => Draw(shape, colors, across: false, blur: 0);

    /// <summary>Fills a shape with colours that run from left to right.</summary>
    public void FillAcross(FormattableString shape, params SKColor[] colors) => Draw(shape, colors, across: true, blur: 0);

    /// <summary>Fills a shape whose outline is soft, as that of a shadow or a glow.</summary>
    public void Soft(FormattableString shape, float blur, params SKColor[] colors) => Draw(shape, colors, across: false, blur);

    public void Stroke(FormattableString line, float width, SKColor color)
    {
        using var path = Parse(line);
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = width * Units, Color = color };
        paint.StrokeCap = SKStrokeCap.Round;
        canvas.DrawPath(path, paint);
    }

    /// <summary>Paints only inside the shape.</summary>
    public void Within(FormattableString shape, Action paint)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var path = Parse(shape);
        canvas.ClipPath(path, antialias: true);
        paint();
    }

    /// <summary>Paints with the origin at (x, y) and lengths multiplied by <paramref name="scale"/>.</summary>
    public void At(float x, float y, float scale, Action paint, float degrees = 0)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x * Units, y * Units);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        paint();
    }

    /// <summary>Paints out of focus; with a <paramref name="silhouette"/> colour, paints the shadow of what is drawn.</summary>
    public void Blurred(float blur, Action paint, SKColor? silhouette = null)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var filter = SKImageFilter.CreateBlur(blur * Units, blur * Units);
        using var dye = silhouette is { } color ? SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn) : null;
        using var layer = new SKPaint { ImageFilter = filter, ColorFilter = dye };
        canvas.SaveLayer(layer);
        paint();
    }

    public Texture2D ToTexture() => Texture2D.FromBitmap(bitmap);

    public void Dispose()
    {
        canvas.Dispose();
        bitmap.Dispose();
    }

    private static SKPath Parse(FormattableString shape)
    {
        var path = SKPath.ParseSvgPathData(FormattableString.Invariant(shape));
        path.Transform(SKMatrix.CreateScale(Units, Units));
        return path;
    }

    private void Draw(FormattableString shape, SKColor[] colors, bool across, float blur)
    {
        using var path = Parse(shape);
        var bounds = path.TightBounds;
        var end = across ? new SKPoint(bounds.Right, bounds.Top) : new SKPoint(bounds.Left, bounds.Bottom);
        using var ramp = colors.Length > 1
            ? SKShader.CreateLinearGradient(bounds.Location, end, colors, SKShaderTileMode.Clamp)
            : null;
        using var softness = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur * Units) : null;
        using var paint = new SKPaint { IsAntialias = true, Shader = ramp, MaskFilter = softness, IsDither = ramp is not null };
        paint.Color = ramp is null ? colors[0] : SKColors.White;
        canvas.DrawPath(path, paint);
    }
}
