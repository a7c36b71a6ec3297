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
    /// <returns>The cipher, and the one that files of earlier versions were written with, for reading them once.</returns>
    public static (SettingsCipher Cipher, SettingsCipher? Earlier) Open(ISecretStore store, string dataPath)
    {
        var name = NameFor(dataPath);
        var earlier = SettingsCipher.OfEarlierVersions(dataPath);
        if (store.Read(name) is { Length: KeyLength } kept)
            return (new SettingsCipher(kept), earlier);

        var key = RandomNumberGenerator.GetBytes(KeyLength);
        if (store.Write(name, key))
            return (new SettingsCipher(key), earlier);

        // A file under a key that is not kept anywhere could not be read at the next start.
        Log.Warning("The settings key cannot be kept, so the settings stay under the key of this machine.");
        return (earlier, null);
    }

    public static ISecretStore StoreOf(World world) =>
        world.Find<ISecretStore>() ?? new UserFileSecretStore(world.Options.SecretsPath);

    private static string NameFor(string dataPath) =>
        "settings-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFullPath(dataPath))))[..16];
}
