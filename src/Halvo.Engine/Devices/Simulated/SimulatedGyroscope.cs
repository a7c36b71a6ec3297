using System.Numerics;
using Halvo.Engine.Inputs;
using Halvo.Engine.Scenes;

namespace Halvo.Engine.Devices.Simulated;

/// <summary>A device that is held upright at first, and that a drag swings round what it shows.</summary>
public sealed class SimulatedGyroscope : IGyroscope
{
    private const float DegreesPerPixel = 0.4f;
    private const float SteepestPitch = 70;

    private long readInFrame;

    /// <summary>Degrees to the right.</summary>
    public float Heading { get; set; }

    /// <summary>Degrees below the horizon.</summary>
    public float Pitch { get; set => field = Math.Clamp(value, -SteepestPitch, SteepestPitch); }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (!value)
                Heading = Pitch = 0;
        }
    }

    public bool TakesDrags => Enabled;

    public Quaternion Attitude
    {
        get
        {
            FollowDrag();
            return Rotations.AngleAxis(-Heading, Vector3.UnitZ) * Rotations.AngleAxis(90 - Pitch, Vector3.UnitX);
        }
    }

    private void FollowDrag()
    {
        if (!Enabled || readInFrame == Time.FrameCount || Input.Touches is not [var touch])
            return;

        readInFrame = Time.FrameCount;
        Heading += touch.Delta.X * DegreesPerPixel;
        Pitch -= touch.Delta.Y * DegreesPerPixel;
    }
}
