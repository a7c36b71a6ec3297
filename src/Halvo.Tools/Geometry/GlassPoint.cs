using System.Numerics;
using Halvo.Engine.Collisions;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Tools.Geometry;

/// <summary>An end of a pane, which the pointer drags over the objects of the raycast layer.</summary>
public sealed class GlassPoint : Component
{
    public required TestStage stage { get; init; }

    public Camera cam => stage.Camera;

    /// <summary>Told of every move; none for a point that only moves.</summary>
    public ResizeGlassProductController? controller { get; set; }

    /// <summary>A pointer position in the window, y up from the bottom. A ray that meets nothing leaves the point.</summary>
    public void OnDrag(Vector2 eventData)
    {
        if (stage.RayThrough(eventData) is not { } ray ||
            Physics.Raycast(ray, float.MaxValue, 1 << TestStage.RaycastLayer) is not { } hit)
            return;

        Transform.Position = hit.Point;
        controller?.OnPointMoved();
    }
}
