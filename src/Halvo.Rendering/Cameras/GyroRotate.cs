using System.Numerics;
using Halvo.Engine;
using Halvo.Engine.Devices;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Cameras;

/// <summary>Turns its object the way the device is turned. The gyroscope is on only while this is enabled.</summary>
public sealed class GyroRotate : Component
{
    private const float SettlingSeconds = 1;

    // From the sensor's space, in which the screen looks up, to the world's, in which the camera looks ahead.
    private static readonly Quaternion BehindTheScreen = Rotations.Euler(0, 0, 180);
    private static readonly Quaternion Upright = Rotations.Euler(90, 180, 0);

    private Transform? _rawGyroRotation;
    private float _initialYAngle;
    private float _appliedGyroYAngle;
    private float _calibrationYAngle;
    private bool snaps;

    /// <summary>The share of the way to the device's attitude that the object goes in a frame.</summary>
    public float _smoothing { get; init; } = 0.1f;

    public void SetEnabled(bool value)
    {
        Enabled = value;
        CalibrateYAngle();
    }

    // The device may face anywhere by the time a view is opened again, and the glass must still be ahead.
    protected override void OnEnable()
    {
        Device.Gyroscope.Enabled = true;
        CalibrateYAngle();
    }

    protected override void OnDisable() => Device.Gyroscope.Enabled = false;

    protected override void OnStart()
    {
        Time.TargetFrameRate = 60;
        _initialYAngle = Transform.EulerAngles.Y;
        _rawGyroRotation = new SceneObject("GyroRaw").Transform;
        (_rawGyroRotation.Position, _rawGyroRotation.Rotation) = (Transform.Position, Transform.Rotation);
        StartTask(CalibrateOnceSettled());
    }

    protected override void OnUpdate()
    {
        if (_rawGyroRotation is not { } raw)
            return;

        ReadAttitude(raw);
        raw.Rotate(Vector3.UnitY, -_calibrationYAngle);

        // Ever smaller steps would have the camera draw for ever.
        var hasArrived = MathF.Abs(Quaternion.Dot(Transform.Rotation, raw.Rotation)) > 1 - 1e-6f;
        Transform.Rotation = snaps || hasArrived ? raw.Rotation : Quaternion.Slerp(Transform.Rotation, raw.Rotation, _smoothing);
        snaps = false;
    }

    private void ReadAttitude(Transform raw)
    {
        raw.Rotation = Upright * Device.Gyroscope.Attitude * BehindTheScreen;
        _appliedGyroYAngle = raw.EulerAngles.Y;
    }

    private IEnumerable<Wait> CalibrateOnceSettled()
    {
        yield return Wait.Seconds(SettlingSeconds);
        CalibrateYAngle();
    }

    /// <summary>Makes the device's present heading the object's first one, to which the view snaps in the next frame.</summary>
    private void CalibrateYAngle()
    {
        if (_rawGyroRotation is null)
            return;

        ReadAttitude(_rawGyroRotation);
        _calibrationYAngle = _appliedGyroYAngle - _initialYAngle;
        snaps = true;
    }
}
