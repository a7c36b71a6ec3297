using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Layers;

public sealed partial class ProductRendererController
{
    private const string FrostGap = "_Gap";

    /// <summary>What a catalogue sample measures along its longer side, for a controller that draws every pane as the template's.</summary>
    private const float CatalogueSample = 300;

    // An etched face blurs what lies behind it the more, the farther that lies, so it is told how far the next sheet is. The
    // stack changes shape as its materials arrive and the sample size changes, and this costs a few comparisons a frame.
    protected override void OnLateUpdate()
    {
        TellLenses();
        var size = glassProductParent.Transform.LocalScale;
        var longest = MathF.Max(MathF.Abs(size.X), MathF.Abs(size.Y));
        if (longest <= 0)
            return;

        var perUnit = (sampleSize > 0 ? sampleSize : CatalogueSample) / longest;
        var face = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) * perUnit;
        foreach (var (index, sheet) in layerRenderers.Index())
        {
            if (sheet is not GlassLayerRenderer pane)
                continue;

            // The etching lies on the front face, which is seen from the front through nothing, and from behind through the pane.
            var etched = Surfaces(index).Front;
            var towardsBack = index > 0 ? (Surfaces(index - 1).Front - etched) * perUnit : 0;
            var towardsFront = index + 1 < layerRenderers.Count ? (etched - Surfaces(index + 1).Back) * perUnit : 0;
            TellFrost(pane.frontEffect, face, towardsBack);
            TellFrost(pane.backEffect, face, towardsFront);
        }
    }

    /// <summary>The depths of a sheet's front and back surfaces in the glass parent's space; the front is the nearer to the viewer.</summary>
    private (float Front, float Back) Surfaces(int index)
    {
        var sheet = layerRenderers[index].Transform;
        var half = layerRenderers[index] is GlassLayerRenderer ? Pane.HalfThickness * sheet.LocalScale.Z : 0;
        return (sheet.LocalPosition.Z - half, sheet.LocalPosition.Z + half);
    }

    private static void TellFrost(SceneObject effect, Vector2 face, float gap)
    {
        if (!effect.ActiveSelf || effect.Get<MeshRenderer>() is not { } part || !part.SharedMaterial.HasProperty(FrostGap))
            return;

        var shared = part.SharedMaterial;
        if (shared.GetFloat(FrostGap) != gap || shared.GetFloat("_Width") != face.X || shared.GetFloat("_Height") != face.Y)
        {
            part.Material.SetFloat(FrostGap, gap);
            part.Material.SetFloat("_Width", face.X);
            part.Material.SetFloat("_Height", face.Y);
        }
    }
}
