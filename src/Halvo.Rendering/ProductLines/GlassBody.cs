/*
 * Creating a body adds its five pane parts to the parent at once and keeps their renderers, so a
 * second body on the same parent adds five more. Faces and Edges group the same renderers by the
 * shader they were given.
 */
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;

namespace Halvo.Rendering.ProductLines;

/// <summary>The pane that every set is built round: two faces, their bevels and the band between them.</summary>
public sealed class GlassBody(SceneObject parent)
{
    /// <summary>
    /// The faces sit half a thickness either side of the parent's middle, one whole thickness
    /// apart.
    /// </summary>
    public MeshRenderer frontGlass { get; } =
        parent.AddPanePart("frontGlass", PaneShape.FrontFace, GlassShaders.Glass, -Pane.HalfThickness);

    public MeshRenderer backGlass { get; } =
        parent.AddPanePart("backGlass", PaneShape.BackFace, GlassShaders.Glass, Pane.HalfThickness);

    public MeshRenderer frontleanGlass { get; } =
        parent.AddPanePart("frontleanGlass", PaneShape.FrontBevel, GlassShaders.GlassEdge);

    public MeshRenderer backleanGlass { get; } = parent.AddPanePart("backleanGlass", PaneShape.BackBevel, GlassShaders.GlassEdge);

    public MeshRenderer midGlass { get; } = parent.AddPanePart("midGlass", PaneShape.Band, GlassShaders.GlassEdge);

    /// <summary>
    /// A new array on each read, though of the same renderers: changing the array does not change
    /// the body.
    /// </summary>
    public MeshRenderer[] Faces => [frontGlass, backGlass];

    public MeshRenderer[] Edges => [midGlass, frontleanGlass, backleanGlass];
}
