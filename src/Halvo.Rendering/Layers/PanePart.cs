using System.Numerics;
using Halvo.Engine.Graphics;

namespace Halvo.Rendering.Layers;

/// <summary>One piece of a pane or of an interlayer.</summary>
public sealed class PanePart(PaneShape shape, Material material) : MeshRenderer(Pane.MeshOf(shape), material)
{
    /// <summary>The sign of the z from which the part is seen; 0 when it shows to both sides.</summary>
    public int Facing => shape switch
    {
        PaneShape.FrontFace or PaneShape.FrontSheet => -1,
        PaneShape.BackFace or PaneShape.BackSheet => 1,
        _ => 0,
    };

    /// <summary>How far the middle stands out along the part's forward direction; 0 for a flat part.</summary>
    public float Bulge =>
        SharedMaterial.IsKeywordEnabled(GlassShaders.CurveKeyword) ? SharedMaterial.GetFloat("_CurveRadius") : 0;

    /// <summary>Keeps the mesh, the bounds and the direction of the bend in step with the material and the placement.</summary>
    internal void FollowCurve()
    {
        var bulge = Bulge;
        Mesh = Pane.MeshOf(shape, isBent: bulge != 0);
        BoundsMargin = MathF.Abs(bulge);
        if (bulge != 0)
            Material.SetVector("_Forward", new Vector4(Transform.Forward, 0));
    }
}
