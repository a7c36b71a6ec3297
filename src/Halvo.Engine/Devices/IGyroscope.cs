using System.Numerics;

namespace Halvo.Engine.Devices;

public interface IGyroscope
{
    bool Enabled { get; set; }

    /// <summary>The turn from lying flat with the screen up, in the sensor's right-handed space: z points up.</summary>
    Quaternion Attitude { get; }

    /// <summary>Dragging stands in for tilting right now, and so must turn nothing else.</summary>
    bool TakesDrags { get; }
}
