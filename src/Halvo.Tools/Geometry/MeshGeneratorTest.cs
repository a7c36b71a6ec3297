using Halvo.Engine.Scenes;
using Halvo.Rendering.Meshes;

namespace Halvo.Tools.Geometry;

/// <summary>Builds the panel mesh between two points in every frame, 2 high and flat; the sliders try its other settings.</summary>
public sealed class MeshGeneratorTest : Component
{
    public required SceneObject firstPoint { get; init; }

    public required SceneObject secondPoint { get; init; }

    public required MeshGenerator meshGenerator { get; init; }

    public void OnGenerateMesh() =>
        meshGenerator.Generate(firstPoint.Transform.Position, secondPoint.Transform.Position, 2, 0);

    /// <summary>Holds until the next frame builds the mesh flat again.</summary>
    public void OnRadiusChange(float newRadius)
    {
        meshGenerator.curveRadius = newRadius;
        meshGenerator.Refresh();
    }

    /// <summary>Holds until the next frame builds the mesh 2 high again.</summary>
    public void OnHeightChange(float newHeight)
    {
        meshGenerator.height = newHeight;
        meshGenerator.Refresh();
    }

    public void OnSubdivisionChange(float newSubDiv)
    {
        meshGenerator.subdivision = (int)newSubDiv;
        meshGenerator.Refresh();
    }

    public void OnOffsetChange(float newOffset)
    {
        meshGenerator.offset = newOffset;
        meshGenerator.Refresh();
    }

    public void OnClearGeneratedMesh() => meshGenerator.ClearMesh();

    protected override void OnUpdate() => OnGenerateMesh();
}
