namespace Halvo.Engine.Devices;

public interface IDeviceIdentity
{
    /// <summary>The same in every run on this device.</summary>
    string UniqueIdentifier { get; }

    string OperatingSystem { get; }
}
