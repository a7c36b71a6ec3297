using System.Numerics;

namespace Halvo.Engine.Graphics;

/// <summary>A corner of a triangle, laid out as the shaders read it.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv)
{
    /// <summary>The direction of growing u; w is the sign that turns cross(normal, tangent) towards growing v.</summary>
    public Vector4 Tangent { get; set; }

    /// <summary>Linear, and handed to the shader as it is.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>A second map, such as the place in a light map.</summary>
    public Vector2 Uv2 { get; set; }
}

/// <summary>
/// Triangles whose front faces run clockwise. A mesh never changes and needs no disposing: its GL buffers go when the last
/// renderer that shows it does. It may be made on any thread.
/// </summary>
public sealed class Mesh
{
    private readonly Vertex[] vertices;
    private readonly int[] indices;

    /// <summary>Copies the triangles and works out their tangents unless some are given.</summary>
    public Mesh(IEnumerable<Vertex> vertices, IEnumerable<int> indices)
    {
        this.vertices = [.. vertices];
        this.indices = [.. indices];
        if (this.indices.Length % 3 != 0 || this.indices.Any(index => index < 0 || index >= this.vertices.Length))
            throw new ArgumentException("The indices must name whole triangles of the vertices.", nameof(indices));

        Bounds = Bounds.Of(this.vertices.Select(vertex => vertex.Position));
        if (this.vertices.All(vertex => vertex.Tangent == Vector4.Zero))
            CalculateTangents();
    }

    public ReadOnlySpan<Vertex> Vertices => vertices;

    public ReadOnlySpan<int> Indices => indices;

    public Bounds Bounds { get; }

    private void CalculateTangents()
    {
        var alongU = new Vector3[vertices.Length];
        var alongV = new Vector3[vertices.Length];
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            var (edge1, edge2) = (b.Position - a.Position, c.Position - a.Position);
            var (uv1, uv2) = (b.Uv - a.Uv, c.Uv - a.Uv);
            var sign = float.CopySign(1, uv1.X * uv2.Y - uv2.X * uv1.Y);
            foreach (var corner in indices.AsSpan(i, 3))
            {
                alongU[corner] += (edge1 * uv2.Y - edge2 * uv1.Y) * sign;
                alongV[corner] += (edge2 * uv1.X - edge1 * uv2.X) * sign;
            }
        }

        for (var i = 0; i < vertices.Length; i++)
        {
            var normal = vertices[i].Normal;
            var tangent = alongU[i] - normal * Vector3.Dot(normal, alongU[i]);
            tangent = tangent.LengthSquared() > 1e-24f ? Vector3.Normalize(tangent) : Vector3.UnitX;
            vertices[i].Tangent = new Vector4(tangent, Vector3.Dot(Vector3.Cross(normal, tangent), alongV[i]) < 0 ? -1 : 1);
        }
    }
}
