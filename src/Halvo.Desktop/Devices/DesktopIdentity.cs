using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Halvo.Engine;
using Halvo.Engine.Devices;
using Halvo.Engine.Storage;
using Microsoft.Win32;

namespace Halvo.Desktop.Devices;

public sealed class DesktopIdentity(string machineIdFile = "/etc/machine-id") : IDeviceIdentity
{
    /// <summary>Hashed with the application's name, so that it cannot be matched with what other programs report.</summary>
    public string UniqueIdentifier =>
        field ??= Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"Halvo {MachineId() ?? KeptId()}")), 0, 16);

    public string OperatingSystem => RuntimeInformation.OSDescription;

    // The host's name would not do: it changes with the network, and the settings file's key would change with it.
    private static string KeptId()
    {
        var path = Path.Combine(Deployment.DataPath, "device-id");
        if (ReadId(path) is { } kept)
            return kept;

        var id = Guid.NewGuid().ToString();
        try
        {
            FileUtil.WriteFileFromString(path, id);
        }
        catch (Exception failure) when (FileUtil.IsFileError(failure))
        {
            // A full disk must not stop a start; the next one makes another.
            Log.Warning($"Cannot keep the device's identifier: {failure.Message}");
        }

        return id;
    }

    private static string? ReadId(string path) => FileUtil.ReadStringFromFile(path)?.Trim() is { Length: > 0 } id ? id : null;

    private string? MachineId() => System.OperatingSystem.IsWindows()
        ? Registry.GetValue(@"HKEY_LOCAL_MACHINE\SOFTWARE\Microsoft\Cryptography", "MachineGuid", null) as string
        : ReadId(machineIdFile);
}
