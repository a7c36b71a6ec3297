using System.Globalization;
using System.Text;

namespace Halvo.Engine.Storage;

/// <summary>
/// The user's settings: a typed table, loaded at its first use and written by <see cref="Commit"/>. A getter that is given a
/// default stores it when the key is missing; a number getter fails on a value of another type. Main thread only.
/// </summary>
public static class PlayerPrefsUtil
{
    /// <summary>Whether <see cref="Commit"/> writes the encrypted file in place of the plain one.</summary>
    public static bool securityModeEnabled { get => Store.SecurityModeEnabled; set => Store.SecurityModeEnabled = value; }

    private static SettingsStore Store => World.Current.Shared<SettingsStore>();

    /// <summary>Loads the settings with a key of the caller's, 16 bytes long, in place of this installation's.</summary>
    public static void Init(string key) =>
        World.Current.Provide(new SettingsStore(new SettingsCipher(Encoding.UTF8.GetBytes(key))));

    public static void EnableEncryption(bool enabled) => securityModeEnabled = enabled;

    public static bool WasReadPlayerPrefsFileEncrypted() => Store.WasEncrypted;

    public static bool HasKey(string key) => Store.Find(key) is not null;

    public static string? GetString(string key) => Store.Find(key) is { } value ? SettingsFormat.TextOf(value) : null;

    public static string GetString(string key, string defaultValue) =>
        SettingsFormat.TextOf(Store.FindOrInsert(key, defaultValue));

    public static int GetInt(string key) => (int)(Store.Find(key) ?? 0);

    public static int GetInt(string key, int defaultValue) => (int)Store.FindOrInsert(key, defaultValue);

    public static long GetLong(string key) => (long)(Store.Find(key) ?? 0L);

    public static long GetLong(string key, long defaultValue) => (long)Store.FindOrInsert(key, defaultValue);

    public static float GetFloat(string key) => (float)(Store.Find(key) ?? 0f);

    public static float GetFloat(string key, float defaultValue) => (float)Store.FindOrInsert(key, defaultValue);

    public static bool GetBool(string key) => ToBool(Store.Find(key));

    public static bool GetBool(string key, bool defaultValue) => ToBool(Store.FindOrInsert(key, defaultValue));

    public static void SetString(string key, string value) => Set(key, value);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetLong(string key, long value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetBool(string key, bool value) => Set(key, value);

    public static void DeleteKey(string key) => Store.Change(table => table.Remove(key));

    public static void DeleteAll() => Store.Change(table => table.Clear());

    /// <summary>Writes the file if anything changed. A failure is only logged; the next call tries again.</summary>
    public static void Commit() => Store.Commit();

    private static void Set(string key, object value) => Store.Change(table => table[key] = value);

    // Start-up reads flags, so a text that is no flag must not fail.
    private static bool ToBool(object? value) => value is string text
        ? bool.TryParse(text, out var flag) && flag
        : Convert.ToBoolean(value, CultureInfo.InvariantCulture);
}
