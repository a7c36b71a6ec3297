using System.Numerics;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Rooms.Finishes;

namespace Halvo.Rendering.Rooms;

/// <summary>
/// A viewpoint. As in architectural photographs the camera stays level, and its lens slides up or down instead.
/// </summary>
public sealed class CameraStation : Component
{
    public required float FieldOfView { get; init; }

    /// <summary>In shares of the picture's height.</summary>
    public required float Rise { get; init; }
}

/// <summary>Carries a camera to whichever station is active.</summary>
public sealed class CameraGlide(Camera camera, IReadOnlyList<CameraStation> stations) : Component
{
    // A little less than a switch takes, so that the probes are drawn from the new place.
    internal const float Seconds = RoomGeneralController.SwitchSeconds - 0.1f;

    private (Vector3 Position, Quaternion Rotation, float FieldOfView, float Rise) start;
    private CameraStation? goal;
    private float progress = 1;

    public bool IsMoving => progress < 1;

    /// <summary>Puts the camera on the active station at once.</summary>
    public void Arrive()
    {
        SetOut();
        MoveTo(1);
    }

    protected override void OnEnable() => Arrive();

    protected override void OnUpdate()
    {
        if (goal is not { IsRunning: true })
            SetOut();
        if (IsMoving)
            MoveTo(MathF.Min(progress + Time.DeltaTime / Seconds, 1));
    }

    private void SetOut()
    {
        goal = stations.FirstOrDefault(station => station.SceneObject.ActiveSelf);
        start = (camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.LensShift.Y);
        progress = 0;
    }

    private void MoveTo(float share)
    {
        progress = share;
        if (goal is null)
            return;

        var eased = Noise.Step(0, 1, share);
        camera.Transform.Position = Vector3.Lerp(start.Position, goal.Transform.Position, eased);
        camera.Transform.Rotation = Quaternion.Slerp(start.Rotation, goal.Transform.Rotation, eased);
        camera.FieldOfView = float.Lerp(start.FieldOfView, goal.FieldOfView, eased);
        camera.LensShift = new Vector2(0, float.Lerp(start.Rise, goal.Rise, eased));
    }
}
