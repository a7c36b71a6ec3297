using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;
using static System.MathF;

namespace Halvo.Rendering.ProductLines.Sets;

/// <summary>
/// The five annealed models. Each repeats one small cell, whose shape is a function of the place from the cell's middle, so
/// a model is whole without a download.
/// </summary>
internal static class AnnealedModels
{
    private const int CellPixels = 128;

    private static readonly Color Brass = new(0.93f, 0.77f, 0.42f);
    private static readonly Color Lead = new(0.33f, 0.34f, 0.37f);

    public static Template Reeded { get; } = new("Reeded", root =>
        Cast(root, new(0.95f, 0.98f, 0.97f), new(18, 1), at => -0.7f * at.X * at.X));

    public static Template WideFlute { get; } = new("Wide flute", root =>
        Cast(root, new(0.8f, 0.92f, 0.9f), new(6, 1), at => 0.8f * at.X * at.X));

    public static Template BevelledPanes { get; } = new("Bevelled panes", root =>
    {
        var cells = new Vector2(3, 2);
        Cast(root, new(0.98f, 0.99f, 0.98f), cells, at => 0.6f * Min(0.17f, ToJoint(at)));
        Join(root, Brass, cells, ToJoint);

        static float ToJoint(Vector2 at) => Min(0.5f - Abs(at.X), 1.5f * (0.5f - Abs(at.Y)));
    });

    public static Template Prism { get; } = new("Prism", root =>
        Cast(root, new(0.93f, 0.95f, 1), new(5, 3), at => 0.5f * Abs(Abs(at.X) + Abs(at.Y) - 0.5f)));

    public static Template Bullseye { get; } = new("Bullseye", root =>
    {
        var cells = new Vector2(2, 2);
        Cast(root, new(0.96f, 0.87f, 0.66f), cells, at => Spun(Min(at.Length(), 0.485f)));
        Join(root, Lead, cells, at => 1.4f * Abs(at.Length() - 0.485f));

        // A spun disc has a boss where the rod held it, and rings that die away towards the rim.
        static float Spun(float radius) => 0.07f * Exp(-90 * radius * radius) + 0.011f * Cos(58 * radius) * (1 - radius);
    });

    /// <summary>A pane with the cell's heights, in cell widths, on its front.</summary>
    private static void Cast(SceneObject root, Color tint, Vector2 cells, Func<Vector2, float> height)
    {
        var body = new GlassBody(root);
        var relief = BumpMapOf(height);
        foreach (var part in body.Faces.Concat(body.Edges))
            part.Material.Color = tint;
        foreach (var face in body.Faces)
        {
            face.Material.SetTexture("_BumpMap", relief);
            face.Material.SetColor("_SpecColor", new Color(0.33f, 0.33f, 0.33f));
            face.Material.MainTextureScale = cells;
        }
    }

    /// <summary>Rounded strips of metal along the joints, on both faces.</summary>
    private static void Join(SceneObject root, Color metal, Vector2 cells, Func<Vector2, float> toJoint)
    {
        const float halfWidth = 0.035f;
        var strips = Paint(at => Color.White with { A = 0.5f + (halfWidth - toJoint(at)) * CellPixels });
        var rounding = BumpMapOf(at => 0.02f * (1 - Pow(Min(1, toJoint(at) / halfWidth), 2)));
        foreach (var (shape, side) in new[] { (PaneShape.FrontSheet, -1), (PaneShape.BackSheet, 1) })
        {
            var came = root.AddPanePart("Came", shape, GlassShaders.Sheet, side * (Pane.HalfThickness + Pane.Skin)).Material;
            (came.Color, came.MainTexture, came.MainTextureScale) = (metal, strips, cells);
            came.SetTexture("_BumpMap", rounding);
            came.SetFloat("_Metallic", 1);
            came.SetFloat("_Glossiness", 0.65f);
        }
    }

    private static Texture2D BumpMapOf(Func<Vector2, float> height) => Paint(at =>
    {
        var (across, up) = (Vector2.UnitX / CellPixels / 2, Vector2.UnitY / CellPixels / 2);
        var fall = new Vector2(height(at - across) - height(at + across), height(at - up) - height(at + up)) * CellPixels;
        var normal = Vector3.Normalize(new Vector3(fall, 1));
        return new Color(0.5f + normal.X / 2, 0.5f + normal.Y / 2, 0.5f + height(at));
    });

    private static Texture2D Paint(Func<Vector2, Color> colorAt)
    {
        var texture = new Texture2D(CellPixels, CellPixels);
        for (var y = 0; y < CellPixels; y++)
        {
            for (var x = 0; x < CellPixels; x++)
                texture.SetPixel(x, y, colorAt(new Vector2(x + 0.5f, y + 0.5f) / CellPixels - new Vector2(0.5f)));
        }

        return texture;
    }
}
