using Halvo.Engine.Devices.Simulated;

namespace Halvo.Engine.Devices;

/// <summary>
/// The devices of this run: what the entry point provided to the world, else a simulation. A test scripts and inspects one
/// through <c>World.Current.Shared&lt;SimulatedGallery&gt;()</c> and its like.
/// </summary>
public static class Device
{
    public static IDeviceIdentity Identity => Choose<IDeviceIdentity, SimulatedIdentity>();

    public static IReachability Reachability => Choose<IReachability, SimulatedReachability>();

    public static IGallery Gallery => Choose<IGallery, SimulatedGallery>();

    public static IShareSheet ShareSheet => Choose<IShareSheet, SimulatedShareSheet>();

    public static IPermissions Permissions => Choose<IPermissions, SimulatedPermissions>();

    public static Browser Browser => Choose<Browser, SimulatedBrowser>();

    public static ISoftKeyboard SoftKeyboard => Choose<ISoftKeyboard, SimulatedSoftKeyboard>();

    public static ISpeaker Speaker => Choose<ISpeaker, SimulatedSpeaker>();

    public static ICameras Cameras => Choose<ICameras, SimulatedCameras>();

    public static IGyroscope Gyroscope => Choose<IGyroscope, SimulatedGyroscope>();

    private static TDevice Choose<TDevice, TSimulation>() where TDevice : class where TSimulation : class, TDevice, new() =>
        World.Current.Find<TDevice>() ?? World.Current.Shared<TSimulation>();
}
