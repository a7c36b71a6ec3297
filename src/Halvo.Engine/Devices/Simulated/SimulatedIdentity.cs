/*
 * Gives the same identity in every run unless a value is set.
 */
namespace Halvo.Engine.Devices.Simulated;

public sealed class SimulatedIdentity : IDeviceIdentity
{
    public string UniqueIdentifier { get; set; } = "51a7ed00c0ffee00d0e5a0b1c2d3e4f5";

    public string OperatingSystem { get; set; } = "Simulated OS 1.0";
}
