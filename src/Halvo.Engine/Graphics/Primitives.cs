using System.Numerics;

namespace Halvo.Engine.Graphics;

/// <summary>Simple shapes, one unit across and centred on the origin.</summary>
public static class Primitives
{
    /// <summary>Upright and facing the viewer, who stands towards -z.</summary>
    public static Mesh Quad { get; } = new MeshBuilder().Quad(Vector3.Zero, Vector3.UnitX, Vector3.UnitY).Build();

    public static Mesh Cube { get; } = Cubemap.Faces
        .Aggregate(new MeshBuilder(), (cube, face) => cube.Quad(face.Forward / 2, -face.Right, -face.Up))
        .Build();

    public static Mesh Sphere { get; } = new MeshBuilder().Grid(32, 16, uv =>
    {
        var (around, pole) = (float.SinCosPi(uv.X * 2), float.SinCosPi(uv.Y));
        var normal = new Vector3(around.CosPi * pole.SinPi, -pole.CosPi, around.SinPi * pole.SinPi);
        return new Vertex(normal / 2, normal, uv);
    }).Build();
}
