/*
 * Uploads a mesh once into static vertex and index buffers and draws it as indexed triangles. The
 * constructor records buffers and layout in a vertex array, so drawing only has to bind that; the
 * base class deletes them all.
 */
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Halvo.Engine.Graphics.Backend;

internal sealed class GlMesh : GlResource
{
    // The floats of each field of Vertex, in its order, which is that of the locations in Engine.glsl.
    private static ReadOnlySpan<int> Attributes => [3, 3, 2, 4, 4, 2];

    private readonly uint vertexArray;
    private readonly uint indexCount;

    public GlMesh(Mesh mesh)
    {
        indexCount = (uint)mesh.Indices.Length;
        vertexArray = Own(Gl.GenVertexArray(), Gl.DeleteVertexArray);
        Gl.BindVertexArray(vertexArray);
        // The vertex array must already be bound, since it records the index buffer's binding, and
        // this vertex buffer must stay bound for the attribute pointers below.
        Upload(BufferTargetARB.ArrayBuffer, mesh.Vertices);
        Upload(BufferTargetARB.ElementArrayBuffer, mesh.Indices);

        // Offsets count bytes: the fields start at 0, 12, 24, 32, 48 and 64.
        var (location, offset) = (0u, 0);
        foreach (var floats in Attributes)
        {
            Gl.EnableVertexAttribArray(location);
            Gl.VertexAttribPointer(location++, floats, GLEnum.Float, false, (uint)Unsafe.SizeOf<Vertex>(), offset);
            offset += floats * sizeof(float);
        }
    }

    public unsafe void Draw()
    {
        Gl.BindVertexArray(vertexArray);
        Gl.DrawElements(PrimitiveType.Triangles, indexCount, DrawElementsType.UnsignedInt, null);
    }

    private void Upload<T>(BufferTargetARB target, ReadOnlySpan<T> data) where T : unmanaged
    {
        Gl.BindBuffer(target, Own(Gl.GenBuffer(), Gl.DeleteBuffer));
        Gl.BufferData(target, data, BufferUsageARB.StaticDraw);
    }
}
