/*
 * Follows one pointer across frames: a press picks the GlassPoint under it, moves go to that
 * point, and the end of the touch lets it go.
 */
using Halvo.Engine.Collisions;
using Halvo.Engine.Inputs;
using Halvo.Engine.Scenes;

namespace Halvo.Tools.Geometry;

/// <summary>Hands the pointer's drag to the point that it was pressed on.</summary>
public sealed class PointDragger : Component
{
    private GlassPoint? held;

    public required TestStage stage { get; init; }

    protected override void OnUpdate()
    {
        if (TestStage.Pointer is not { } pointer)
            return;

        // A press that meets no GlassPoint sets held to null, so the moves after it drag nothing.
        if (pointer.Phase == TouchPhase.Began && stage.RayThrough(pointer.Position) is { } ray)
            held = Physics.Raycast(ray, float.MaxValue, 1 << stage.Stage.SceneObject.Layer)?.Collider.SceneObject.Get<GlassPoint>();
        else if (pointer.Phase == TouchPhase.Moved)
            held?.OnDrag(pointer.Position);
        if (pointer.IsOver)
            held = null;
    }
}
