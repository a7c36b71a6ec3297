/*
 * Builds a mesh between two lines of points and hands it to meshFilter. JoinVectices pairs the
 * points by index, has MeshGenerator supply the triangle indices and smooth the normals, then
 * keeps the arrays and mesh it made. Each successful call replaces them all, while lines of
 * unequal length leave the earlier result in place.
 */
using System.Numerics;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Meshes;

/// <summary>Closes the gap between two lines of points with a strip like that of <see cref="MeshGenerator"/>.</summary>
public sealed class VerticesJoiner : Component
{
    /// <summary>
    /// Read only while joining, so a change shows after the next JoinVectices.
    /// </summary>
    public bool invertNormal { get; set; }

    public required MeshRenderer meshFilter { get; init; }

    public Vector3[] vertices { get; private set; } = [];

    public Vector3[] normals { get; private set; } = [];

    public int[] vertCord { get; private set; } = [];

    public Vector2[] uv { get; private set; } = [];

    public Mesh? mesh { get; private set; }

    public void JoinVectices(IReadOnlyList<Vector3> vertLineA, IReadOnlyList<Vector3> vertLineB)
    {
        if (vertLineA.Count != vertLineB.Count)
        {
            Log.Warning("VeticesJoiner : vertex set a and set b is not the same count");
            return;
        }

        // Points alternate between the lines: A's point i lands at 2i and B's at 2i + 1. Three
        // points a line give 6 vertices, 2 quads and 12 indices; the Max keeps empty lines from
        // asking for a negative length.
        var count = vertLineA.Count;
        vertices = new Vector3[2 * count];
        normals = new Vector3[2 * count];
        uv = new Vector2[2 * count];
        vertCord = new int[6 * Math.Max(count - 1, 0)];
        for (var i = 0; i < count; i++)
        {
            // A line of one point has no length to spread its texture over.
            var u = count > 1 ? i / (float)(count - 1) : 0;
            (vertices[2 * i], vertices[2 * i + 1]) = (vertLineA[i], vertLineB[i]);
            normals[2 * i] = normals[2 * i + 1] = -Vector3.UnitZ;
            (uv[2 * i], uv[2 * i + 1]) = (new Vector2(u, 0), new Vector2(u, 1));
        }

        for (var k = 0; k < count - 1; k++)
            MeshGenerator.QuadIndices(k, invertNormal).CopyTo(vertCord, 6 * k);

        // Smoothing reads the finished indices, so it has to follow the loop above.
        normals = MeshGenerator.SmoothNormals(vertices, vertCord, normals);
        mesh = new Mesh(vertices.Select((position, i) => new Vertex(position, normals[i], uv[i])), vertCord);
        meshFilter.Mesh = mesh;
    }
}
