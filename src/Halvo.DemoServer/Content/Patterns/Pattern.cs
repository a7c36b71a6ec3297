using System.Numerics;

namespace Halvo.DemoServer.Content.Patterns;

/// <summary>A design that repeats every unit square, with y upward: a print, a relief, or both.</summary>
internal sealed record Pattern(Func<Vector2, Vector4>? Color, Func<Vector2, float>? Height)
{
    /// <summary>Over how many pixels the steps of the height are rounded off.</summary>
    public int Rounding { get; init; }

    /// <summary>White ink, for the material to tint. It stands a little proud of the sheet.</summary>
    public static Pattern Stencil(Func<Vector2, float> ink) => new(p => new(1, 1, 1, ink(p)), ink) { Rounding = 3 };

    /// <summary>Glass stained in one colour under a stencil's ink, and in another around it.</summary>
    public static Pattern Stain(Func<Vector2, float> stencil, string ink, string ground)
    {
        var colors = Rgba.Palette(ground, ink);
        return Picture(p => colors.Blend(stencil(p)));
    }

    public static Pattern Mural(Func<Vector2, Dab> paint) => new(p => paint(p).Color, p => paint(p).Height) { Rounding = 2 };

    public static Pattern Picture(Func<Vector2, Vector4> color) => new(color, null);

    public static Pattern Relief(Func<Vector2, float> height) => new(null, height);

    /// <summary>A relief with a print of its own light and shade, to stay legible in metal that mirrors a plain wall.</summary>
    public static Pattern Chased(Func<Vector2, float> height, float contrast)
    {
        var towardsLight = new Vector2(-0.0014f, 0.0014f);
        return new(p => Vector4.One.Shade(0.82f + contrast * (height(p - towardsLight) - height(p + towardsLight))), height);
    }

    public static Pattern Woven(Weave weave) => new(weave.Color, weave.Height);

    /// <summary>Bare wire wherever the height is above 0, brightest on top.</summary>
    public static Pattern Wire(Func<Vector2, float> height) => new(p =>
    {
        var top = height(p);
        return new(new Vector3(0.55f + 0.45f * top), Shapes.Ramp(0, 0.4f, top));
    }, height);

    /// <summary>The same design turned by 45 degrees, at the size at which it still repeats.</summary>
    public Pattern Diagonal()
    {
        return new(Color is null ? null : p => Color(Turn(p)), Height is null ? null : p => Height(Turn(p)));

        static Vector2 Turn(Vector2 p) => new(p.X + p.Y, p.Y - p.X);
    }
}
