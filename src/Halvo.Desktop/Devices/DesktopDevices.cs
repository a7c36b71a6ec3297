/*
 * Registers the desktop's device implementations with a world, each under the type that other code
 * asks for.
 */
using Halvo.Engine;
using Halvo.Engine.Audio;
using Halvo.Engine.Devices;
using static System.Environment;

namespace Halvo.Desktop.Devices;

/// <summary>Hands the world what a desktop really has. Permissions, tilt and the soft keyboard stay simulated.</summary>
internal static class DesktopDevices
{
    public static void Provide(World world)
    {
        // DoNotVerify gives the path even when the folder does not exist yet; the default option
        // would give an empty string, and the album would become a relative path.
        var pictures = GetFolderPath(SpecialFolder.MyPictures, SpecialFolderOption.DoNotVerify);
        world.Provide<IDeviceIdentity>(new DesktopIdentity());
        world.Provide<IReachability>(new DesktopReachability());
        world.Provide<IGallery>(new DesktopGallery(Path.Combine(pictures, "Halvo")));
        world.Provide<IShareSheet>(new DesktopShareSheet());
        world.Provide<Browser>(new DesktopBrowser());
        world.Provide<ICameras>(new DesktopCameras());
        world.Provide<ISpeaker>(new SystemSpeaker());
        world.Provide<ISecretStore>(new DesktopSecretStore(world.Options.SecretsPath));
    }
}
