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

        // A software driver takes many frames to convert and shrink a large cube; here that happens on the maker's thread.
        var levels = new List<uint[]> { Array.ConvertAll(texels, Pack) };
        for (var side = size; side > 1; side /= 2)
            levels.Add(Array.ConvertAll(texels = Shrink(texels, side), Pack));
        Levels = levels;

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

    /// <summary>The packed texels of every mip level, face after face; none for a cube that a probe draws.</summary>
    internal IReadOnlyList<uint[]>? Levels { get; }

    public static Cubemap Uniform(Vector3 radiance) => new(1, _ => radiance);

    /// <summary>The view's turn for a face: from the world's axes to the face's.</summary>
    internal static Matrix4x4 Turn(int face)
    {
        var (forward, right, up) = Faces[face];
        return Matrix4x4.Transpose(Matrix4x4.Create(right.AsVector4(), up.AsVector4(), forward.AsVector4(), Vector4.UnitW));
    }

    internal void MarkDrawn() => Version++;

    private static Vector3[] Shrink(Vector3[] texels, int side)
    {
        var half = side / 2;
        var shrunk = new Vector3[Faces.Count * half * half];
        for (var i = 0; i < shrunk.Length; i++)
        {
            var (face, y, x) = (i / (half * half), i / half % half, i % half);
            var corner = (face * side + 2 * y) * side + 2 * x;
            shrunk[i] = (texels[corner] + texels[corner + 1] + texels[corner + side] + texels[corner + side + 1]) / 4;
        }

        return shrunk;
    }

    /// <summary>Nine bits for each channel under one exponent: as smooth to the eye as half floats, in half the memory.</summary>
    private static uint Pack(Vector3 light)
    {
        const int Bits = 9;
        const int Bias = 15;
        const float Brightest = 65_000;

        light = Vector3.Clamp(light, Vector3.Zero, new Vector3(Brightest));

        // The margin keeps the brightest channel from rounding up into a tenth bit.
        var peak = MathF.Max(MathF.Max(light.X, light.Y), light.Z) * 1.002f;
        var exponent = Math.Max(MathF.ILogB(peak), -Bias - 1) + 1;
        var steps = Vector3.Round(light * MathF.ScaleB(1, Bits - exponent));
        return (uint)steps.X | (uint)steps.Y << Bits | (uint)steps.Z << 2 * Bits | (uint)(exponent + Bias) << 3 * Bits;
    }
}
