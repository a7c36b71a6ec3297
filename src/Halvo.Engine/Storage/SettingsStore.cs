using System.Security.Cryptography;
using System.Text;

namespace Halvo.Engine.Storage;

/// <summary>The table behind <see cref="PlayerPrefsUtil"/>, and its two files.</summary>
internal sealed class SettingsStore
{
    private readonly string fileName = Path.Combine(Deployment.DataPath, "PlayerPrefs.txt");
    private readonly string secureFileName = Path.Combine(Deployment.DataPath, "AdvancedPlayerPrefs.txt");
    private readonly SettingsCipher cipher;
    private readonly Dictionary<string, object> playerPrefsHashtable;
    private bool hashTableChanged;

    public SettingsStore()
        : this(SettingsKey.Open(SettingsKey.StoreOf(World.Current), Deployment.DataPath))
    {
    }

    public SettingsStore(SettingsCipher cipher)
        : this((cipher, null))
    {
    }

    /// <param name="keys">The key, and the one that an earlier version may have written the file with.</param>
    private SettingsStore((SettingsCipher Cipher, SettingsCipher? Earlier) keys)
    {
        Log.Info("[PlayerPrefsUtil] is on started");
        cipher = keys.Cipher;
        WasEncrypted = File.Exists(secureFileName);
        playerPrefsHashtable = SettingsFormat.Deserialize(ReadText(keys.Earlier));
    }

    public bool WasEncrypted { get; }

    public bool SecurityModeEnabled { get; set; }

    public object? Find(string key) => playerPrefsHashtable.GetValueOrDefault(key);

    public object FindOrInsert(string key, object defaultValue)
    {
        hashTableChanged |= playerPrefsHashtable.TryAdd(key, defaultValue);
        return playerPrefsHashtable[key];
    }

    public void Change(Action<Dictionary<string, object>> change)
    {
        change(playerPrefsHashtable);
        hashTableChanged = true;
    }

    public void Commit()
    {
        if (!hashTableChanged)
            return;

        var text = SettingsFormat.Serialize(playerPrefsHashtable);
        var (target, other) = SecurityModeEnabled ? (secureFileName, fileName) : (fileName, secureFileName);
        try
        {
            var bytes = Encoding.UTF8.GetBytes(SecurityModeEnabled ? cipher.Encrypt(text) : text);
            FileUtil.WriteReplaceAllByte(target, bytes, ownerOnly: true);
            File.Delete(other);
            hashTableChanged = false;
        }
        catch (Exception exception) when (FileUtil.IsFileError(exception))
        {
            Log.Warning($"PlayerPrefs::Flush() opening file for writing failed: {fileName}");
        }
    }

    private string ReadText(SettingsCipher? earlier)
    {
        try
        {
            if (!WasEncrypted)
                return FileUtil.ReadStringFromFile(fileName) ?? "";

            var text = File.ReadAllText(secureFileName);
            try
            {
                return cipher.Decrypt(text);
            }
            catch (CryptographicException) when (earlier is not null)
            {
                // A file of an earlier version is read under its old key once; the next commit writes it under the new one.
                hashTableChanged = true;
                return earlier.Decrypt(text);
            }
        }
        catch (Exception error) when (error is FormatException or CryptographicException || FileUtil.IsFileError(error))
        {
            Log.Warning($"The settings file cannot be read, so the settings start afresh: {error.Message}");
            return "";
        }
    }
}
