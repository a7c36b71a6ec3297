/*
 * Stores an object's placement relative to its parent and derives the world values on demand.
 * World setters convert back to local values, and each local setter goes through Change, which
 * drops the cached matrix here and below. The next read of LocalToWorld rebuilds it up the parent
 * chain.
 */
using System.Numerics;

namespace Halvo.Engine.Scenes;

/// <summary>An object's placement. Space is left-handed: x right, y up, z away from the viewer.</summary>
public sealed class Transform
{
    private readonly SceneObject owner;
    private Matrix4x4? localToWorld;

    internal Transform(SceneObject owner) => this.owner = owner;

    public Vector3 LocalPosition { get; set => Change(ref field, value); }

    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    public Vector3 LocalEulerAngles { get => Rotations.ToEuler(LocalRotation); set => LocalRotation = Rotations.Euler(value); }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => ParentRotation * LocalRotation;
        // Solves parent * local = value for the local part; normalizing keeps rounding errors from
        // piling up over repeated turns.
        set => LocalRotation = Quaternion.Normalize(Quaternion.Inverse(ParentRotation) * value);
    }

    public Vector3 EulerAngles { get => Rotations.ToEuler(Rotation); set => Rotation = Rotations.Euler(value); }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>
    /// Factors apply from left to right, the parent last: a local x of 1 under an unrotated parent
    /// at x 10 with scale 2 lands at 1 * 2 + 10 = 12.
    /// </summary>
    public Matrix4x4 LocalToWorld => localToWorld ??=
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) *
        Matrix4x4.CreateTranslation(LocalPosition) * (Parent?.LocalToWorld ?? Matrix4x4.Identity);

    internal Transform? Parent => owner.Parent?.Transform;

    private Quaternion ParentRotation => Parent?.Rotation ?? Quaternion.Identity;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>
    /// A matrix without an inverse, as when a scale axis is 0, gives the zero vector.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    /// <summary>Turns the object about an axis of the world through its own position.</summary>
    public void Rotate(Vector3 worldAxis, float degrees) => Rotation = Rotations.AngleAxis(degrees, worldAxis) * Rotation;

    public void LookAt(Vector3 target) => Rotation = Rotations.Look(target - Position, Vector3.UnitY);

    internal void Invalidate()
    {
        // Building a child's matrix also caches its parent's, so an empty cache here means no
        // descendant holds one and the walk can stop.
        if (localToWorld is null)
            return;

        localToWorld = null;
        foreach (var child in owner.Children)
            child.Transform.Invalidate();
    }

    private void Change<T>(ref T slot, T value)
    {
        slot = value;
        Invalidate();
    }
}
