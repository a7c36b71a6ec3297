/*
 * Holds a settable reachability flag that starts out true.
 */
namespace Halvo.Engine.Devices.Simulated;

public sealed class SimulatedReachability : IReachability
{
    public bool IsReachable { get; set; } = true;
}
