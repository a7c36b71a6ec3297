/*
 * Holds the settings in memory between one load, in the constructor, and the commits that write
 * them back. Loading prefers the encrypted file and tries the current and earlier keys on it; a
 * failed read gives an empty table. Changes only set a flag, and Commit writes the whole table to
 * the file that the security mode selects, then deletes the other.
 */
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
    /// <summary>
    /// True while the table holds something that no commit has finished writing.
    /// </summary>
    private bool hashTableChanged;

    public SettingsStore()
        : this(SettingsKey.Open(SettingsKey.StoreOf(World.Current), Deployment.DataPath))
    {
    }

    public SettingsStore(SettingsCipher cipher)
        : this(new SettingsKeys(cipher, null, IsNew: false))
    {
    }

    private SettingsStore(SettingsKeys keys)
    {
        Log.Info("[PlayerPrefsUtil] is on started");
        // The cipher and WasEncrypted must be set before ReadText, which uses both.
        cipher = keys.Current;
        WasEncrypted = File.Exists(secureFileName);
        playerPrefsHashtable = SettingsFormat.Deserialize(ReadText(keys));
    }

    public bool WasEncrypted { get; }

    /// <summary>
    /// Setting this does not mark the table as changed, so it takes effect at the next commit that
    /// has something to write.
    /// </summary>
    public bool SecurityModeEnabled { get; set; }

    public object? Find(string key) => playerPrefsHashtable.GetValueOrDefault(key);

    public object FindOrInsert(string key, object defaultValue)
    {
        // The |= keeps an earlier unsaved change marked when the key already exists. The value
        // returned may then be of another type than the default.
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
            // The other file goes only after the new one is in place, so a failed write loses
            // nothing. The flag is cleared last: if either step fails, the next commit repeats
            // both.
            File.Delete(other);
            hashTableChanged = false;
        }
        catch (Exception exception) when (FileUtil.IsFileError(exception))
        {
            Log.Warning($"PlayerPrefs::Flush() opening file for writing failed: {fileName}");
        }
    }

    /// <summary>
    /// Null means that the text is not Base64 or the key does not fit. An empty file decrypts to an
    /// empty text, which counts as success.
    /// </summary>
    private static string? TryDecrypt(SettingsCipher candidate, string text)
    {
        try
        {
            return candidate.Decrypt(text);
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return null;
        }
    }

    private string ReadText(SettingsKeys keys)
    {
        try
        {
            if (!WasEncrypted)
                return FileUtil.ReadStringFromFile(fileName) ?? "";

            // A file of an earlier version is read under its old key once; the next commit writes it under the new one.
            // With a key made just now the old one goes first: a wrong key may pass the padding check now and then.
            var text = File.ReadAllText(secureFileName);
            SettingsCipher?[] candidates = keys.IsNew ? [keys.Earlier, cipher] : [cipher, keys.Earlier];
            // OfType skips the earlier cipher when it is null.
            foreach (var candidate in candidates.OfType<SettingsCipher>())
            {
                if (TryDecrypt(candidate, text) is { } plain)
                {
                    // Compares references, so it is true only for the earlier cipher. Without the
                    // mark, Commit would return early and leave the file under the old key until
                    // some setting changed.
                    hashTableChanged |= candidate != cipher;
                    return plain;
                }
            }

            Log.Warning("The settings file does not decrypt, so the settings start afresh.");
            return "";
        }
        catch (Exception error) when (FileUtil.IsFileError(error))
        {
            Log.Warning($"The settings file cannot be read, so the settings start afresh: {error.Message}");
            return "";
        }
    }
}
