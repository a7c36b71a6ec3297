/*
 * Records shared content in call order, in a list callers can read.
 */
namespace Halvo.Engine.Devices.Simulated;

public sealed class SimulatedShareSheet : IShareSheet
{
    public List<SharedContent> Shared { get; } = [];

    public void Share(SharedContent content) => Shared.Add(content);
}
