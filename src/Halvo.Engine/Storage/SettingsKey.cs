using System.Security.Cryptography;
using System.Text;
using Halvo.Engine.Devices;

namespace Halvo.Engine.Storage;

/// <summary>
/// The settings file's key: random, made at the first start, and kept in the user's secret store, apart from the data folder.
/// Each data folder has its own.
/// </summary>
internal static class SettingsKey
{
    private const int KeyLength = 32;

    /// <summary>The key of this data folder, made now if it has none.</summary>
    public static SettingsKeys Open(ISecretStore store, string dataPath)
    {
        var name = NameFor(dataPath);
        var earlier = SettingsCipher.OfEarlierVersions(dataPath);
        if (store.Read(name) is { Length: KeyLength } kept)
            return new SettingsKeys(new SettingsCipher(kept), earlier, IsNew: false);

        var key = RandomNumberGenerator.GetBytes(KeyLength);
        if (store.Write(name, key))
            return new SettingsKeys(new SettingsCipher(key), earlier, IsNew: true);

        // A file under a key that is not kept anywhere could not be read at the next start.
        Log.Warning("The settings key cannot be kept, so the settings stay under the key of this machine.");
        return new SettingsKeys(earlier, null, IsNew: false);
    }

    public static ISecretStore StoreOf(World world) =>
        world.Find<ISecretStore>() ?? new UserFileSecretStore(world.Options.SecretsPath);

    private static string NameFor(string dataPath) =>
        "settings-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFullPath(dataPath))))[..16];
}

/// <summary>The key of the settings file, and the one that earlier versions wrote it with, for reading such a file once.</summary>
/// <param name="IsNew">Made at this start: a file that exists already can only be of an earlier version, or of elsewhere.</param>
internal sealed record SettingsKeys(SettingsCipher Current, SettingsCipher? Earlier, bool IsNew);
