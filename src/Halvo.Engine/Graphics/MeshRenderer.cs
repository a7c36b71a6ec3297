using System.Numerics;
using Halvo.Engine.Scenes;

namespace Halvo.Engine.Graphics;

/// <summary>Shows a mesh with a material to the cameras that see its object's layer.</summary>
public class MeshRenderer(Mesh mesh, Material material) : StageMember
{
    private Material shown = material;
    private bool ownsMaterial;

    public Mesh Mesh { get; set; } = mesh;

    /// <summary>The material as it is drawn. Changing it changes every renderer that shares it.</summary>
    public Material SharedMaterial { get => shown; set => (shown, ownsMaterial) = (value, false); }

    /// <summary>This renderer's own copy, made at the first use. Setting it takes a copy too.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
                Material = shown;
            return shown;
        }
        set => (shown, ownsMaterial) = (value.Clone(), true);
    }

    /// <summary>The probe nearest to this gives the reflections; without an anchor, the probe whose box holds the mesh.</summary>
    public Transform? ProbeAnchor { get; set; }

    /// <summary>How far, in world units, the shader may move vertices out of the mesh's bounds.</summary>
    public float BoundsMargin { get; set; }

    /// <summary>
    /// Whether any of its front faces turns towards a viewer, a position with w = 1 or a direction with w = 0. A material that
    /// culls back faces draws nothing while this says no, so the mesh and its copy of the screen are left out; none draws it always.
    /// </summary>
    public Func<Vector4, bool>? FacesViewer { get; set; }

    /// <summary>It can be seen only through the <see cref="Surroundings.Windows"/>, if there are any.</summary>
    public bool IsOutdoors { get; init; }

    /// <summary>In world space.</summary>
    public Bounds Bounds => Mesh.Bounds.Transformed(Transform.LocalToWorld).Grown(new Vector3(BoundsMargin));

    internal override IEnumerable<object?> Holdings => [Mesh, .. shown.Textures];
}
