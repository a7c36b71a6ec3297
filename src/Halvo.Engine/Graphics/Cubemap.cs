using System.Numerics;

namespace Halvo.Engine.Graphics;

/// <summary>The light that arrives at a point from every direction, in linear units that may exceed 1.</summary>
public sealed class Cubemap : Texture
{
    /// <summary>Where each face looks and what is up in its picture, in the order and the layout that GL expects.</summary>
    internal static readonly IReadOnlyList<(Vector3 Forward, Vector3 Right, Vector3 Up)> Faces =
    [
        (Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitY),
        (-Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY),
    ];

    /// <summary>Samples <paramref name="radiance"/>, which is handed unit directions on several threads at once.</summary>
    public Cubemap(int size, Func<Vector3, Vector3> radiance) : this(size)
    {
        var texels = new Vector3[Faces.Count * size * size];
        Parallel.For(0, Faces.Count * size, row =>
        {
            var (forward, right, up) = Faces[row / size];
            var rowCentre = forward + up * Across(row % size);
            for (var x = 0; x < size; x++)
                texels[row * size + x] = radiance(Vector3.Normalize(rowCentre + right * Across(x)));
        });
        Texels = texels;

        float Across(int texel) => (texel + 0.5f) / size * 2 - 1;
    }

    /// <summary>A cube that a reflection probe draws, and that exists on the GPU alone.</summary>
    internal Cubemap(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        Width = size;
        Wrap = TextureWrap.Clamp;
    }

    public override int Width { get; }

    public override int Height => Width;

    internal Vector3[]? Texels { get; }

    public static Cubemap Uniform(Vector3 radiance) => new(1, _ => radiance);

    internal void MarkDrawn() => Version++;
}
