using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Layers;

/// <summary>The pieces that panes and interlayers are made of. The front looks towards -z.</summary>
public enum PaneShape
{
    /// <summary>A face inside its bevel.</summary>
    FrontFace,
    BackFace,

    /// <summary>The bevel round a face, about the pane's centre.</summary>
    FrontBevel,
    BackBevel,

    /// <summary>The edge between the two bevels, about the pane's centre.</summary>
    Band,

    /// <summary>A sheet of the pane's full size that is seen from one side.</summary>
    FrontSheet,
    BackSheet,

    /// <summary>A sheet that is seen from both sides.</summary>
    Sheet,

    /// <summary>A picture frame that stands on the rim of a face.</summary>
    Frame,
}

/// <summary>The measures and the meshes of a pane that is one unit wide and high.</summary>
public static class Pane
{
    public const float HalfThickness = 0.022f;

    public const float BevelDepth = 0.006f;

    /// <summary>How deep the band between the bevels is.</summary>
    public const float BandDepth = 2 * (HalfThickness - BevelDepth);

    /// <summary>Grows a face over its bevel, to the pane's full size.</summary>
    public const float FaceToFullSize = 1.0164f;

    /// <summary>How far a coat lies off its face: enough to sort by, too little to see.</summary>
    public const float Skin = 0.0002f;

    private const float Outer = 0.5f;
    private const float Inner = Outer / FaceToFullSize;
    private const float Shoulder = HalfThickness - BevelDepth;

    // Thin triangles are slow on a software driver, so only a bent pane is cut into columns.
    private static readonly IReadOnlyList<Mesh> Flat = [.. Enum.GetValues<PaneShape>().Select(shape => Build(shape, columns: 1))];
    private static readonly IReadOnlyList<Mesh> Bendable = [.. Enum.GetValues<PaneShape>().Select(shape => Build(shape, 48))];

    public static Mesh MeshOf(PaneShape shape, bool isBent = false) => (isBent ? Bendable : Flat)[(int)shape];

    public static bool IsCurved(float curveRadius) => MathF.Abs(curveRadius) >= 8 * float.Epsilon;

    /// <summary>Bends a part, or makes it flat again with a radius of 0.</summary>
    public static void Bend(MeshRenderer part, float curveRadius, float modelRadius)
    {
        part.Material.SetKeyword(GlassShaders.CurveKeyword, IsCurved(curveRadius));
        if (!IsCurved(curveRadius))
            return;

        part.Material.SetFloat("_CurveRadius", curveRadius);
        part.Material.SetFloat("_XRadius", modelRadius);
        part.Material.SetVector("_Forward", new Vector4(part.Transform.Forward, 0));
    }

    /// <summary>Adds a part with a new material of the shader, at the depth <paramref name="z"/>.</summary>
    public static PanePart AddPanePart(this SceneObject parent, string name, PaneShape shape, string shader, float z = 0)
    {
        var holder = parent.AddChild(name);
        holder.Transform.LocalPosition = new Vector3(0, 0, z);
        return holder.Add(new PanePart(shape, GlassShaders.NewMaterial(shader)));
    }

    private static Mesh Build(PaneShape shape, int columns)
    {
        var mesh = new MeshBuilder();
        return (shape switch
        {
            PaneShape.FrontFace => mesh.Square(Inner, facing: -1, columns),
            PaneShape.BackFace => mesh.Square(Inner, facing: 1, columns),
            PaneShape.FrontBevel => mesh.Ring((Inner, -HalfThickness), (Outer, -Shoulder), columns),
            PaneShape.BackBevel => mesh.Ring((Outer, Shoulder), (Inner, HalfThickness), columns),
            PaneShape.Band => mesh.Ring((Outer, -Shoulder), (Outer, Shoulder), columns),
            PaneShape.FrontSheet => mesh.Square(Outer, facing: -1, columns),
            PaneShape.BackSheet => mesh.Square(Outer, facing: 1, columns),
            PaneShape.Frame => mesh.Moulding(columns),
            _ => mesh.Square(Outer, facing: -1, columns).Square(Outer, facing: 1, columns),
        }).Build();
    }

    // Both sides take their texture coordinates from the position, so a pattern is seen mirrored from behind.
    private static MeshBuilder Square(this MeshBuilder mesh, float half, int facing, int columns) => mesh.Grid(columns, 1, at =>
    {
        var outline = new Vector2(Across(at.X) * -facing, at.Y * 2 - 1);
        var vertex = new Vertex(new Vector3(outline * half, 0), Vector3.UnitZ * facing, outline * half + new Vector2(0.5f));
        return vertex.InOutline(outline, new Vector2(half));
    });

    /// <summary>The four strips between a nearer and a farther square.</summary>
    private static MeshBuilder Ring(this MeshBuilder mesh, (float Half, float Z) near, (float Half, float Z) far, int columns)
    {
        foreach (var outward in (Vector3[])[Vector3.UnitY, Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitX])
        {
            var along = Vector3.Cross(outward, Vector3.UnitZ);
            var normal = outward * (far.Z - near.Z) + Vector3.UnitZ * (near.Half - far.Half);
            mesh.Grid(outward.X == 0 ? columns : 1, 1, at =>
            {
                var (half, z) = at.Y == 0 ? near : far;
                var outline = new Vector2(Across(at.X), at.Y * 2 - 1);
                var position = (outward + along * outline.X) * half + Vector3.UnitZ * z;
                var halfSize = new Vector2(half, normal.Length() / 2);
                return new Vertex(position, Vector3.Normalize(normal), outline * halfSize + new Vector2(0.5f))
                    .InOutline(outline, halfSize);
            });
        }

        return mesh;
    }

    private static MeshBuilder Moulding(this MeshBuilder mesh, int columns)
    {
        (float Half, float Z)[] profile =
            [(0.44f, 0), (0.448f, -0.008f), (0.465f, -0.013f), (0.485f, -0.014f), (0.498f, -0.01f), (0.505f, 0), (0.44f, 0)];
        foreach (var (from, to) in profile.Zip(profile[1..]))
            mesh.Ring(from, to, columns);
        return mesh;
    }

    /// <summary>Adds what Stack.glsl needs to smooth the outline of the vertex's strip.</summary>
    private static Vertex InOutline(this Vertex vertex, Vector2 place, Vector2 halfSize) =>
        vertex with { Uv2 = place, Color = new Vector4(halfSize, 0, 0) };

    /// <summary>From -1 to 1, in steps that are closest at the ends, where a half ellipse turns fastest.</summary>
    private static float Across(float share) => -float.CosPi(share);
}
