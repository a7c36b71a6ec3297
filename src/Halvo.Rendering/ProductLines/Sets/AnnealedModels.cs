/*
 * Builds five patterned glass models in code, each from a height function over one cell. A
 * template's callback calls Cast, which makes the glass body and turns the heights into a relief
 * texture; two of them then call Join to lay metal over both faces on the same cells. The
 * functions take places from -0.5 to 0.5 on both axes, and their heights must agree at opposite
 * borders, or a seam shows where the cell repeats.
 */
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;
using static System.MathF;

namespace Halvo.Rendering.ProductLines.Sets;

/// <summary>The five annealed models. Each repeats one small cell that is made here, so it is whole without a download.</summary>
internal static class AnnealedModels
{
    private static readonly Color Brass = new(0.93f, 0.77f, 0.42f);
    private static readonly Color Lead = new(0.33f, 0.34f, 0.37f);

    public static Template Reeded { get; } = new("Reeded", root =>
        Cast(root, new(0.95f, 0.98f, 0.97f), new(18, 1), at => -0.9f * at.X * at.X));

    public static Template WideFlute { get; } = new("Wide flute", root =>
        Cast(root, new(0.82f, 0.9f, 0.95f), new(6, 1), at => 1.1f * at.X * at.X));

    public static Template BevelledPanes { get; } = new("Bevelled panes", root =>
    {
        var cells = new Vector2(3, 2);
        // The height climbs with the distance to the nearest joint and stops 0.17 away from it,
        // which leaves a flat middle at 0.6 * 0.17 = 0.102.
        Cast(root, new(0.98f, 0.99f, 0.98f), cells, at => 0.6f * Min(0.17f, ToJoint(at)));
        Join(root, Brass, cells, ToJoint);

        // With 3 by 2 cells on a square pane, a cell is 1.5 times as high as it is wide; the
        // factor turns the upright distance into cell widths.
        static float ToJoint(Vector2 at) => Min(0.5f - Abs(at.X), 1.5f * (0.5f - Abs(at.Y)));
    });

    public static Template Prism { get; } = new("Prism", root =>
        Cast(root, new(0.96f, 0.98f, 0.99f), new(5, 3), at => 0.5f * Abs(Abs(at.X) + Abs(at.Y) - 0.5f)));

    public static Template Bullseye { get; } = new("Bullseye", root =>
    {
        var cells = new Vector2(2, 2);
        Cast(root, new(0.96f, 0.87f, 0.66f), cells, at => Spun(Min(at.Length(), 0.485f)));
        // Strips draws metal up to a distance of 0.035, so the factor 1.4 makes the ring reach
        // 0.025 to each side of the radius 0.485.
        Join(root, Lead, cells, at => 1.4f * Abs(at.Length() - 0.485f));

        // A spun disc has a boss where the rod held it, and rings that die away towards the rim.
        static float Spun(float radius) => 0.07f * Exp(-90 * radius * radius) + 0.011f * Cos(58 * radius) * (1 - radius);
    });

    /// <summary>A pane with the cell's heights, in cell widths, on its front.</summary>
    private static void Cast(SceneObject root, Color tint, Vector2 cells, Func<Vector2, float> height)
    {
        var body = new GlassBody(root);
        var relief = CellMaps.Relief(height);
        foreach (var part in body.Faces.Concat(body.Edges))
            part.Material.Color = tint;
        foreach (var face in body.Faces)
        {
            face.Material.SetTexture("_BumpMap", relief);
            face.Material.SetColor("_SpecColor", new Color(0.33f, 0.33f, 0.33f));
            face.Material.MainTextureScale = cells;
        }
    }

    private static void Join(SceneObject root, Color metal, Vector2 cells, Func<Vector2, float> toJoint)
    {
        var came = CellMaps.Strips(metal, toJoint, halfWidth: 0.035f);
        came.MainTextureScale = cells;
        root.AddPanePart("Front came", PaneShape.FrontSheet, GlassShaders.Sheet, -Pane.HalfThickness - Pane.Skin).Material = came;
        root.AddPanePart("Back came", PaneShape.BackSheet, GlassShaders.Sheet, Pane.HalfThickness + Pane.Skin).Material = came;
    }
}
