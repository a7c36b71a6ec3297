namespace Halvo.Rendering.Layers;

public sealed partial class ProductRendererController
{
    private const string LensDistance = "_Behind";

    /// <summary>
    /// How far what the glass is seen against stands behind it, in the world's units: seen from its front, and seen from its back.
    /// A relief shifts what lies behind it by the angle that it bends the light through times this distance. Zero where nothing
    /// says how far the backdrop lies, as on a page, where the shift follows the size of the pattern on the screen.
    /// </summary>
    public (float Front, float Back) distanceBehind { get; set; }

    // Each face is told the distance on the side away from its viewer. The stack's parts come and go as its materials arrive,
    // and this costs a comparison a part a frame.
    private void TellLenses()
    {
        foreach (var pane in layerRenderers.OfType<GlassLayerRenderer>())
        {
            foreach (var part in pane.parts.Concat(pane.tessalineParts).OfType<PanePart>())
            {
                var distance = part.Facing switch
                {
                    < 0 => distanceBehind.Front,
                    > 0 => distanceBehind.Back,
                    _ => 0,
                };
                if (part.SharedMaterial.HasProperty(LensDistance) && part.SharedMaterial.GetFloat(LensDistance) != distance)
                    part.Material.SetFloat(LensDistance, distance);
            }
        }
    }
}
