using System.Numerics;
using Halvo.Engine.Scenes;

namespace Halvo.Engine.Inputs;

/// <summary>Reports a drag of one finger, or of the mouse, as soon as it has gone far enough to the left or the right.</summary>
public sealed class SidewaysSwipe : Component
{
    private const float Distance = 48;

    private Vector2? start;

    public event Action? Leftward;

    public event Action? Rightward;

    protected override void OnUpdate()
    {
        if (Input.Touches is not [var touch])
        {
            start = null;
            return;
        }

        if (touch.Phase == TouchPhase.Began)
            start = touch.Position;
        if (touch.Position - start is not { } way || MathF.Abs(way.X) < MathF.Max(Distance, MathF.Abs(way.Y)))
            return;

        start = null;
        (way.X < 0 ? Leftward : Rightward)?.Invoke();
    }

    protected override void OnDisable() => start = null;
}
