/*
 * Finds where a ray meets a shape. Raycast takes the ray into the object's own space, lets the
 * subclass's Hit search there, and turns the result back into world space. Hit may return a normal
 * of any length and either sign, since Raycast normalizes it and turns it against the ray.
 */
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Engine.Collisions;

/// <summary>Where a ray met a collider. The normal faces the ray.</summary>
public sealed record RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>A shape, in its object's own space, that rays can hit.</summary>
public abstract class Collider : Component
{
    public RaycastHit? Raycast(Ray ray)
    {
        // Makes distances count in world units. The local ray is not normalized again, so one
        // distance fits both: at scale 2 its direction has length 0.5, and 4 along it is still 4
        // in the world.
        ray = ray with { Direction = Vector3.Normalize(ray.Direction) };
        // An object scaled to zero on an axis has no inverse and cannot be hit.
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal) ||
            Hit(ray.Transformed(toLocal)) is not var (distance, local))
            return null;

        // The inverse's transpose keeps the normal perpendicular to the surface under uneven
        // scale.
        var normal = Vector3.Normalize(Vector3.TransformNormal(local, Matrix4x4.Transpose(toLocal)));
        return new RaycastHit(this, ray.GetPoint(distance), Vector3.Dot(normal, ray.Direction) > 0 ? -normal : normal, distance);
    }

    protected abstract (float Distance, Vector3 Normal)? Hit(Ray local);
}

public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    protected override (float Distance, Vector3 Normal)? Hit(Ray local)
    {
        if (local.Meets(Bounds.Around(Center, Size)) is not { } distance)
            return null;

        // About 0 on the axis of the face that was entered and negative on the others. For a unit
        // box at the origin entered at (0.5, 0.2, 0) this is (0, -0.3, -0.5), so x wins.
        var beyond = Vector3.Abs(local.GetPoint(distance) - Center) - Vector3.Abs(Size) / 2;
        return (distance, Vector3.Zero.WithElement(Enumerable.Range(0, 3).MaxBy(axis => beyond[axis]), 1));
    }
}

/// <summary>The triangles of a mesh, from either side.</summary>
public sealed class MeshCollider(Mesh mesh) : Collider
{
    public Mesh Mesh { get; set; } = mesh;

    protected override (float Distance, Vector3 Normal)? Hit(Ray local)
    {
        (float Distance, Vector3 Normal)? nearest = null;
        for (var i = 0; i < Mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (Corner(i), Corner(i + 1), Corner(i + 2));
            if (local.Meets(a, b, c) is { } distance && distance < (nearest?.Distance ?? float.MaxValue))
                nearest = (distance, Vector3.Cross(b - a, c - a));
        }

        return nearest;
    }

    private Vector3 Corner(int index) => Mesh.Vertices[Mesh.Indices[index]].Position;
}
