/*
 * Builds a slab from four strips that share a base line and differ only in offset, then closes its
 * edges with joiners between the first strip and the last. Starting fills the list of strips and
 * builds; after that, each update rebuilds if a base object has moved, turned or been scaled,
 * while slider changes need one of the two public calls. The strips are generated first, because
 * the joiners work on their new vertices.
 */
using System.Numerics;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Meshes;

/// <summary>
/// A thick, closed slab for trials: four strips one behind the other between two base objects, closed at the top, the bottom
/// and both ends. Its values stand in for the sliders of a trial scene.
/// </summary>
public sealed class GlassGenerator : Component
{
    /// <summary>
    /// Empty until the first build, so OnUpdate finds no difference and builds nothing before then.
    /// </summary>
    private (Transform Transform, Vector3 Position, Quaternion Rotation, Vector3 Scale)[] lastBuilt = [];

    public required SceneObject firstPoint { get; init; }

    public required SceneObject secondPoint { get; init; }

    public required MeshGenerator front { get; init; }

    public required MeshGenerator frontB { get; init; }

    public required MeshGenerator rear { get; init; }

    public required MeshGenerator rearB { get; init; }

    public required VerticesJoiner top { get; init; }

    public required VerticesJoiner bottom { get; init; }

    public required VerticesJoiner left { get; init; }

    public required VerticesJoiner right { get; init; }

    /// <summary>Metres between one strip and the next.</summary>
    public float offsetExplodeSlider { get; set; }

    public float curveSlider { get; set; }

    public float heightSlider { get; set; } = 1;

    /// <summary>Cut to a whole number towards zero.</summary>
    public float subDivSlider { get; set; }

    public List<MeshGenerator> meshGens { get; } = [];

    public void OnGenerateMesh() => Build();

    public void OnSlidersValueChange() => Build();

    protected override void OnStart()
    {
        meshGens.AddRange([front, frontB, rear, rearB]);
        Build();
    }

    protected override void OnUpdate()
    {
        if (lastBuilt.Any(seen => (seen.Transform.Position, seen.Transform.Rotation, seen.Transform.LocalScale) !=
                                  (seen.Position, seen.Rotation, seen.Scale)))
            Build();
    }

    private void Build()
    {
        foreach (var (i, panel) in meshGens.Index())
        {
            panel.height = heightSlider;
            panel.curveRadius = curveSlider;
            panel.subdivision = (int)subDivSlider;
            // Offset and subdivision are not arguments of Generate, so they must be set before it.
            // A slider at 0.01 puts the strips at 0, 0.01, 0.02 and 0.03.
            panel.offset = offsetExplodeSlider * i;
            panel.Generate(firstPoint.Transform.Position, secondPoint.Transform.Position, heightSlider, curveSlider);
        }

        // Only the outermost strips are joined; frontB and rear lie between them.
        var (frontBase, frontTop) = (front.GetBaseVertices(), front.GetTopVertices());
        var (rearBase, rearTop) = (rearB.GetBaseVertices(), rearB.GetTopVertices());
        top.JoinVectices(frontTop, rearTop);
        bottom.JoinVectices(frontBase, rearBase);
        // Index 0 is the column at the first point and ^1 the one at the second, so each end joins
        // two upright edges, listed base first.
        left.JoinVectices([frontBase[0], frontTop[0]], [rearBase[0], rearTop[0]]);
        right.JoinVectices([frontBase[^1], frontTop[^1]], [rearBase[^1], rearTop[^1]]);

        lastBuilt = [.. new[] { firstPoint, secondPoint }
            .Select(point => (point.Transform, point.Transform.Position, point.Transform.Rotation, point.Transform.LocalScale))];
    }
}
