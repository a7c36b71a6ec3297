using System.Numerics;

namespace Halvo.Engine.Graphics;

/// <summary>Collects triangles for a <see cref="Mesh"/>.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    /// <summary>Adds a vertex and gives its index.</summary>
    public int Add(Vertex vertex)
    {
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    public MeshBuilder Triangle(int a, int b, int c)
    {
        indices.AddRange(a, b, c);
        return this;
    }

    /// <summary>A flat rectangle that shows the whole texture, seen from where its two sides point right and up.</summary>
    public MeshBuilder Quad(Vector3 center, Vector3 right, Vector3 up, int columns = 1, int rows = 1)
    {
        var normal = Vector3.Normalize(Vector3.Cross(up, right));
        return Grid(columns, rows, uv => new Vertex(center + right * (uv.X - 0.5f) + up * (uv.Y - 0.5f), normal, uv));
    }

    /// <summary>A surface over the unit square, seen from where the first coordinate grows right and the second up.</summary>
    public MeshBuilder Grid(int columns, int rows, Func<Vector2, Vertex> surface)
    {
        for (var y = 0; y <= rows; y++)
        {
            for (var x = 0; x <= columns; x++)
            {
                var corner = Add(surface(new Vector2((float)x / columns, (float)y / rows)));
                var below = corner - columns - 1;
                if (x > 0 && y > 0)
                    Triangle(below - 1, corner - 1, corner).Triangle(below - 1, corner, below);
            }
        }

        return this;
    }

    public Mesh Build() => new(vertices, indices);
}
