/*
 * Runs the static settings store against real files in a temporary world. The tests set values,
 * call Commit and read them back, after a restart of the world or in a second world on the same
 * options, so that the answers come from disk and not from memory. PlainFile and SecureFile are
 * the two files the store reads, and the tests place or inspect them directly. Encrypt and Decrypt
 * rebuild the earlier file format without the store's help.
 */
using System.Security.Cryptography;
using System.Text;
using Halvo.Engine.Devices.Simulated;
using Halvo.Testing;
using static Halvo.Engine.Storage.PlayerPrefsUtil;

namespace Halvo.Engine.Tests.Storage;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so files and settings of one
    /// case do not reach the next; Dispose ends the world.
    /// </summary>
    private readonly TestWorld world = new();

    private string PlainFile => Path.Combine(world.DataPath, "PlayerPrefs.txt");

    private string SecureFile => Path.Combine(world.DataPath, "AdvancedPlayerPrefs.txt");

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The text serves as value and as part of a key, so both sides of an entry have to escape the
    /// separators " ; " and " : ", line ends and backslashes, including a backslash at the very
    /// end.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(@"a ; b : c\;\\:d\")]
    [InlineData("กระจก\r\n")]
    public void Values_of_every_type_survive_a_restart(string text)
    {
        securityModeEnabled = true;
        SetString("key : " + text, text);
        SetInt("int", -7);
        SetLong("long", long.MaxValue);
        SetFloat("float", 0.1f);
        SetBool("bool", true);
        SetString("deleted", "x");
        // Removed before the commit, so HasKey after the restart shows that the entry did not
        // reach the file.
        DeleteKey("deleted");
        Commit();
        world.Restart();

        Assert.Equal((text, -7, long.MaxValue), (GetString("key : " + text), GetInt("int"), GetLong("long")));
        Assert.Equal((0.1f, true, false), (GetFloat("float"), GetBool("bool"), HasKey("deleted")));
        Assert.True(WasReadPlayerPrefsFileEncrypted());
        Assert.Empty(world.Log.Problems);
    }

    [Fact]
    public void A_file_of_an_earlier_version_moves_once_under_a_random_key_that_is_kept_apart_and_private()
    {
        // Earlier versions made the key of a fixed prefix and suffix, the device, and the data folder's name.
        const string EarlierKey = "hlv1abcdnamepane";
        // The folder called name and the identifier that Start sets both match parts of
        // EarlierKey, so the three have to be changed together or the prepared file can no longer
        // be read.
        var options = world.World.Options with { DataPath = Path.Combine(world.Folder, "home/name/x/data") };
        var file = Path.Combine(options.DataPath, "AdvancedPlayerPrefs.txt");
        world.World.Dispose();
        Directory.CreateDirectory(options.DataPath);
        var earlier = Encrypt(EarlierKey, "lasSession : prepared : System.String ; loggedOut : False : System.Boolean");
        File.WriteAllText(file, earlier);

        using (Start(options))
        {
            // Reading comes first: it loads the file under the earlier key, and the commit then
            // writes the same values under the new one.
            Assert.Equal("prepared", GetString("lasSession"));
            EnableEncryption(true);
            Commit();
        }

        var moved = File.ReadAllText(file);
        // Only a failure of the cipher passes here. Content that is not Base64 would throw a
        // FormatException and fail the test.
        Assert.ThrowsAny<CryptographicException>(() => Decrypt(EarlierKey, moved));
        var key = Assert.Single(Directory.GetFiles(options.SecretsPath));
        Assert.False(key.StartsWith(options.DataPath, StringComparison.Ordinal));
        // The key is stored as Base64 text of 32 bytes, the length of an AES-256 key.
        Assert.Equal(32, Convert.FromBase64String(File.ReadAllText(key)).Length);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(options.SecretsPath));
        }

        // The default passed for loggedOut is true, so the answer false can come only from the
        // file that was moved.
        using (Start(options))
            Assert.Equal(("prepared", false), (GetString("lasSession"), GetBool("loggedOut", true)));

        // A copy of the data folder alone gives away nothing.
        using (Start(options with { SecretsPath = Path.Combine(world.Folder, "another user") }))
            Assert.Null(GetString("lasSession"));
    }

    [Fact]
    public void Every_data_folder_has_its_own_key_and_one_that_cannot_be_kept_leaves_the_settings_readable()
    {
        var options = world.World.Options;
        var second = options with { DataPath = Path.Combine(world.Folder, "second") };
        world.World.Dispose();
        // Both runs share one SecretsPath but differ in DataPath, which is why two key files are
        // expected there.
        foreach (var each in new[] { options, second })
        {
            using (Start(each))
            {
                EnableEncryption(true);
                SetString("authorization", "Bearer token");
                Commit();
            }
        }

        var keys = Directory.GetFiles(options.SecretsPath).Select(File.ReadAllText).ToList();
        Assert.Equal(2, keys.Distinct().Count());

        // On Unix /dev/null is no folder, so nothing can be created below it and the key cannot be
        // stored.
        var refusing = options with { DataPath = Path.Combine(world.Folder, "third"), SecretsPath = "/dev/null/keys" };
        foreach (var run in new[] { 1, 2 })
        {
            using (Start(refusing))
            {
                EnableEncryption(true);
                // The first run finds nothing. The second reads what the first committed, although
                // no key could be kept between them.
                Assert.Equal(run == 2 ? "Bearer token" : null, GetString("authorization"));
                SetString("authorization", "Bearer token");
                Commit();
            }
        }
    }

    /// <summary>
    /// Sets the device identifier before the caller reads a setting, because the earlier key
    /// depends on the device. The caller disposes the world, which has to happen before another run
    /// starts on the same files.
    /// </summary>
    private static World Start(WorldOptions options)
    {
        var run = new World(options);
        run.Shared<SimulatedIdentity>().UniqueIdentifier = "abcdef";
        return run;
    }

    /// <summary>
    /// Uses the key bytes as initialization vector too. That works because the key has 16 ASCII
    /// characters, and 16 bytes are both a valid AES key and exactly one block; a longer key would
    /// be refused as a vector.
    /// </summary>
    private static string Encrypt(string key, string text)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), aes.Key));
    }

    /// <summary>
    /// Mirrors Encrypt, with the same bytes as key and vector. Padding that does not fit after
    /// decryption raises the CryptographicException that the test of the moved file expects.
    /// </summary>
    private static string Decrypt(string key, string text)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(text), aes.Key));
    }

    [Fact]
    public void A_plain_file_is_read_once_and_replaced_by_a_private_encrypted_one()
    {
        File.WriteAllText(PlainFile, "language : Thai : System.String\r\n");
        securityModeEnabled = true;
        Assert.Equal("Thai", GetString("language", "English"));
        Commit();
        // Nothing has changed since the file was read, so the commit writes nothing.
        Assert.False(File.Exists(SecureFile));

        // Reading a missing key with a default stores that default. This makes the next commit
        // write, and after the restart loggedOut is true without a default.
        Assert.True(GetBool("loggedOut", true));
        Commit();
        Assert.Equal([SecureFile], Directory.GetFiles(world.DataPath));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SecureFile));

        // A plain file that turns up beside the encrypted one is ignored: the language stays Thai.
        File.WriteAllText(PlainFile, "language : English : System.String");
        world.Restart();
        Assert.Equal(("Thai", true), (GetString("language"), GetBool("loggedOut")));
    }

    [Fact]
    public void A_failed_commit_keeps_the_old_file_and_is_tried_again()
    {
        File.WriteAllText(PlainFile, "language : Thai : System.String");
        // A folder in the place of the file makes opening it for writing fail.
        Directory.CreateDirectory(SecureFile);
        securityModeEnabled = true;
        SetInt("quality_level", 1);

        Commit();
        Assert.StartsWith("PlayerPrefs::Flush() opening file for writing failed", Assert.Single(world.Log.Problems));
        // The plain file must outlive the failed commit, as it is still the only copy of the
        // language. GetFiles does not list the folder.
        Assert.Equal([PlainFile], Directory.GetFiles(world.DataPath));

        Directory.Delete(SecureFile);
        // No value is set in between, so this commit writes only if the failed one left its
        // changes pending.
        Commit();

        // The file is replaced, never emptied and rewritten: a write that stops half-way leaves the old one whole.
        var written = File.ReadAllText(SecureFile);
        // The reader is opened before the commit and read after it. If the file were rewritten in
        // place, it would see the new text. FileShare.Delete lets Windows replace a file that is
        // still open.
        using (var earlier = new StreamReader(File.Open(SecureFile, FileMode.Open, FileAccess.Read, FileShare.Delete)))
        {
            SetInt("quality_level", 2);
            Commit();
            Assert.Equal(written, earlier.ReadToEnd());
        }

        world.Restart();
        Assert.Equal(("Thai", 2), (GetString("language"), GetInt("quality_level")));
    }

    [Fact]
    public void Damaged_entries_are_dropped_and_the_others_kept()
    {
        // Each of the first four entries fails in its own way: no type, an unsupported type, text
        // that is no number, and a number above int.MaxValue (2147483647). A repeated key keeps
        // its last value, and a fourth part is ignored.
        File.WriteAllText(PlainFile, string.Join(" ; ",
            "short : secret", "date : 1 : System.DateTime", "word : secret : System.Int32", "big : 99999999999 : System.Int32",
            "twice : 1 : System.Int32", "twice : 2 : System.Int32", "long : 3 : System.Int32 : more"));

        Assert.DoesNotContain(["short", "date", "word", "big"], HasKey);
        Assert.Equal((2, 3), (GetInt("twice"), GetInt("long")));
        Assert.Contains("Unsupported type: System.DateTime", world.Log.Problems);
        Assert.DoesNotContain(world.Log.Lines, line => line.Contains("secret"));
    }

    /// <summary>
    /// The contents get to different depths: the first is not Base64, the second gives three bytes
    /// and so no whole AES block, and the third is long enough for one block.
    /// </summary>
    [Theory]
    [InlineData("not Base64!")]
    [InlineData("AAAA")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void A_file_that_does_not_decrypt_gives_fresh_settings(string content)
    {
        File.WriteAllText(SecureFile, content);

        Assert.Equal("English", GetString("language", "English"));
    }

    [Fact]
    public void Only_texts_and_booleans_are_read_across_types()
    {
        SetInt("number", 2);
        SetString("word", "tRUE");
        SetString("nonsense", "maybe");

        Assert.Equal(("2", true, true, false), (GetString("number"), GetBool("number"), GetBool("word"), GetBool("nonsense")));
        // Not even a widening from int to long is done, so a number has to be read with the type
        // it was set with.
        Assert.Throws<InvalidCastException>(() => GetLong("number"));
        Assert.Equal((null, 0L, 0f, false), (GetString("none"), GetLong("none"), GetFloat("none"), GetBool("none")));

        securityModeEnabled = true;
        DeleteAll();
        Commit();
        // With no entries left, even security mode writes no cipher text, just an empty file.
        Assert.Empty(File.ReadAllText(SecureFile));
    }
}
