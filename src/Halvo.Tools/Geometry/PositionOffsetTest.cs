/*
 * Each frame sends a ray through the pointer and keeps where it meets ThisPlane. The frame in
 * which the touch begins stores the object's offset from that point, and later frames add the
 * offset to the new point, so the object follows without jumping to the pointer.
 */
using System.Numerics;
using Halvo.Engine.Collisions;
using Halvo.Engine.Graphics;
using Halvo.Engine.Inputs;
using Halvo.Engine.Scenes;

namespace Halvo.Tools.Geometry;

/// <summary>Drags an object over the plane "ThisPlane", keeping the offset at which the pointer took hold of it.</summary>
public sealed class PositionOffsetTest : Component
{
    public required TestStage stage { get; init; }

    public Camera raycastCam => stage.Camera;

    public required SceneObject obj { get; init; }

    public required SceneObject initHit { get; init; }

    public required SceneObject raycastHit { get; init; }

    public Vector3 initOffset { get; private set; }

    public RaycastHit? hit { get; private set; }

    protected override void OnUpdate()
    {
        if (TestStage.Pointer is not { IsOver: false } pointer || stage.RayThrough(pointer.Position) is not { } ray)
            return;

        // The hits are searched by name, so a collider in front of the plane does not stop the
        // drag.
        hit = Physics.RaycastAll(ray).FirstOrDefault(found => found.Collider.SceneObject.Name == "ThisPlane");
        if (hit is null)
            return;

        if (pointer.Phase == TouchPhase.Began)
        {
            initOffset = obj.Transform.Position - hit.Point;
            initHit.Transform.Position = hit.Point;
            return;
        }

        obj.Transform.Position = hit.Point + initOffset;
        raycastHit.Transform.Position = hit.Point;
    }
}
