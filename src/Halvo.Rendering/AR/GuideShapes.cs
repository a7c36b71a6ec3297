using System.Numerics;
using Halvo.Engine.Graphics;

namespace Halvo.Rendering.AR;

/// <summary>The shapes that help to place things in a room seen through the camera. They are drawn flat, in the accent colour.</summary>
public static class GuideShapes
{
    /// <summary>The accent, a little darker, so that it reads against a pale floor.</summary>
    public static Color Accent => new(1.6f, 0.62f, 0.22f);

    /// <summary>White that comes out of the camera's tone curve as white.</summary>
    public static Color Bright => new(4, 4, 4);

    /// <summary>A flat ring on the floor, a metre across, facing up.</summary>
    public static Mesh Ring { get; } = BuildRing(0.5f, 0.36f);

    /// <summary>A disc on the floor, a metre across, facing up.</summary>
    public static Mesh Disc { get; } = BuildRing(0.5f, 0);

    /// <summary>A bar a metre high on the base, with an arrow head at either end: drag up or down.</summary>
    public static Mesh HeightArrows { get; } = BuildArrows();

    public static Material Flat(Color color, bool onTop = false)
    {
        var material = new Material("Halvo/Unlit") { Color = color };
        material.EnableKeyword("TWO_SIDED");
        material.SetKeyword("TRANSPARENT", color.A < 1);
        material.SetKeyword("ON_TOP", onTop);
        return material;
    }

    private static Mesh BuildRing(float outer, float inner)
    {
        const int Steps = 48;
        var mesh = new MeshBuilder();
        for (var i = 0; i < Steps; i++)
        {
            var (a, b) = (Around(i, Steps), Around(i + 1, Steps));
            var (outerA, outerB) = (mesh.Add(Flat(a * outer)), mesh.Add(Flat(b * outer)));
            var (innerA, innerB) = (mesh.Add(Flat(a * inner)), mesh.Add(Flat(b * inner)));
            mesh.Triangle(innerA, outerA, outerB).Triangle(innerA, outerB, innerB);
        }

        return mesh.Build();
    }

    private static Mesh BuildArrows()
    {
        var mesh = new MeshBuilder();
        mesh.Quad(new Vector3(0, 0.5f, 0), new Vector3(0.02f, 0, 0), new Vector3(0, 0.8f, 0));
        foreach (var (tip, back) in new[] { (1f, 0.86f), (0f, 0.14f) })
        {
            var (top, left, right) = (mesh.Add(Upright(new Vector2(0, tip))), mesh.Add(Upright(new Vector2(-0.07f, back))),
                mesh.Add(Upright(new Vector2(0.07f, back))));
            mesh.Triangle(left, top, right);
        }

        return mesh.Build();
    }

    private static Vector2 Around(int step, int steps)
    {
        var (sin, cos) = MathF.SinCos(2 * MathF.PI * step / steps);
        return new Vector2(cos, sin);
    }

    private static Vertex Flat(Vector2 at) => new(new Vector3(at.X, 0, at.Y), Vector3.UnitY, at + new Vector2(0.5f));

    private static Vertex Upright(Vector2 at) => new(new Vector3(at.X, at.Y, 0), -Vector3.UnitZ, at);
}
