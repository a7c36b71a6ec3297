using Halvo.Engine;

namespace Halvo.Rendering.AR;

/// <summary>What the setting ARTracking makes of the simulated device, so that each answer to an availability check can be seen.</summary>
public enum SimulatedAvailability
{
    Supported,
    Unsupported,

    /// <summary>Tracking must be installed first; the install succeeds.</summary>
    NeedsInstall,
}

/// <summary>The device behind the simulated tracking: whether it can track, and what has been installed. One for a run.</summary>
public sealed class SimulatedARDevice
{
    public SimulatedARDevice()
    {
        var setting = Deployment.Text("ARTracking");
        Availability = Enum.TryParse<SimulatedAvailability>(setting, ignoreCase: true, out var chosen) && Enum.IsDefined(chosen)
            ? chosen
            : SimulatedAvailability.Supported;
    }

    public static SimulatedARDevice Current => World.Current.Shared<SimulatedARDevice>();

    public SimulatedAvailability Availability { get; set; }

    public bool IsInstalled { get; set; }

    public float CheckSeconds { get; set; } = 0.4f;

    public float InstallSeconds { get; set; } = 2.5f;
}
