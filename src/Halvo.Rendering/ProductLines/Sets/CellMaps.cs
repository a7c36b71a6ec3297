using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Layers;

namespace Halvo.Rendering.ProductLines.Sets;

/// <summary>
/// Small textures of one square cell, from functions of the place measured from the cell's middle in cell widths.
/// </summary>
internal static class CellMaps
{
    private const int Pixels = 128;

    /// <summary>Red and green hold the slope, blue the height.</summary>
    public static Texture2D Relief(Func<Vector2, float> height) => Paint(at =>
    {
        var (across, up) = (Vector2.UnitX / Pixels / 2, Vector2.UnitY / Pixels / 2);
        var fall = new Vector2(height(at - across) - height(at + across), height(at - up) - height(at + up)) * Pixels;
        var normal = Vector3.Normalize(new Vector3(fall, 1));
        return new Color(0.5f + normal.X / 2, 0.5f + normal.Y / 2, 0.5f + height(at));
    });

    /// <summary>Rounded strips of metal along lines, and nothing between them.</summary>
    public static Material Strips(Color metal, Func<Vector2, float> toLine, float halfWidth)
    {
        var strips = GlassShaders.NewMaterial(GlassShaders.Sheet);
        strips.Color = metal;
        strips.MainTexture = Paint(at => Color.White with { A = 0.5f + (halfWidth - toLine(at)) * Pixels });
        strips.SetTexture("_BumpMap", Relief(at => -0.35f * halfWidth * MathF.Pow(MathF.Min(1.3f, toLine(at) / halfWidth), 2)));
        strips.SetFloat("_Metallic", 1);
        strips.SetFloat("_Glossiness", 0.7f);
        return strips;
    }

    private static Texture2D Paint(Func<Vector2, Color> colorAt)
    {
        var texture = new Texture2D(Pixels, Pixels);
        for (var y = 0; y < Pixels; y++)
        {
            for (var x = 0; x < Pixels; x++)
                texture.SetPixel(x, y, colorAt(new Vector2(x + 0.5f, y + 0.5f) / Pixels - new Vector2(0.5f)));
        }

        return texture;
    }
}
