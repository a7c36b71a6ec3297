using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Meshes;

/// <summary>A flat ribbon from one point to another, lying on the floor, with a texture that repeats along it.</summary>
public sealed class DottedLine : Component
{
    private static Texture2D? dashes;

    /// <summary>Metres across.</summary>
    public float thickness { get; init; } = 0.012f;

    public required MeshRenderer line { get; init; }

    public Material Material => line.Material;

    /// <summary>One dash and one gap, for a texture that repeats along a line.</summary>
    public static Texture2D Dashes => dashes ??= MakeDashes();

    public static DottedLine AddTo(SceneObject parent, Color color)
    {
        var holder = parent.AddChild("Base line");
        var material = new Material("Halvo/Unlit") { MainTexture = Dashes, Color = color };
        material.EnableKeyword("TRANSPARENT");
        material.EnableKeyword("TWO_SIDED");

        // A guide that lies on the floor would be lost under a rug.
        material.EnableKeyword("ON_TOP");
        return holder.Add(new DottedLine { line = holder.Add(new MeshRenderer(Primitives.Quad, material)) });
    }

    /// <summary>Lays the ribbon from <paramref name="from"/> to <paramref name="to"/>, in its parent's space, a hair above them.</summary>
    public void SetPositions(Vector3 from, Vector3 to)
    {
        var along = to - from;
        var length = along.Length();
        Transform.LocalPosition = (from + to) / 2 + new Vector3(0, 0.002f, 0);
        var level = new Vector3(along.X, 0, along.Z);
        var direction = level.LengthSquared() > 1e-10f ? Vector3.Normalize(level) : Vector3.UnitX;
        var across = Vector3.Cross(Vector3.UnitY, direction);

        // The quad's x runs along the line, its y across it, and it faces up.
        Transform.LocalRotation = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            direction.X, direction.Y, direction.Z, 0, across.X, across.Y, across.Z, 0, 0, 1, 0, 0, 0, 0, 0, 1));
        Transform.LocalScale = new Vector3(Math.Max(length, 0.0001f), thickness, 1);
    }

    private static Texture2D MakeDashes()
    {
        var picture = new Texture2D(8, 1) { Wrap = TextureWrap.Repeat, Filter = TextureFilter.Bilinear };
        for (var x = 0; x < 8; x++)
            picture.SetPixel(x, 0, x < 5 ? Color.White : new Color(1, 1, 1, 0));
        picture.Apply();
        return picture;
    }
}
