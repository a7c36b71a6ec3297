using System.Text;
using Halvo.Engine.Devices;

namespace Halvo.Engine.Storage;

/// <summary>One file for each secret, in a folder that only the user may open. What a desktop without a keyring has.</summary>
public sealed class UserFileSecretStore(string folder) : ISecretStore
{
    private const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public byte[]? Read(string name)
    {
        try
        {
            var path = PathOf(name);
            return File.Exists(path) ? Convert.FromBase64String(File.ReadAllText(path).Trim()) : null;
        }
        catch (Exception error) when (error is FormatException || FileUtil.IsFileError(error))
        {
            Log.Warning($"Cannot read the secret {name}: {error.Message}");
            return null;
        }
    }

    public bool Write(string name, byte[] secret)
    {
        try
        {
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(folder);
            else
                File.SetUnixFileMode(Directory.CreateDirectory(folder, UserOnly).FullName, UserOnly);
            FileUtil.WriteReplaceAllByte(PathOf(name), Encoding.ASCII.GetBytes(Convert.ToBase64String(secret)), ownerOnly: true);
            return true;
        }
        catch (Exception error) when (FileUtil.IsFileError(error))
        {
            Log.Warning($"Cannot keep the secret {name}: {error.Message}");
            return false;
        }
    }

    /// <summary>Names come from this program, never from outside; the check only keeps a slip from leaving the folder.</summary>
    private string PathOf(string name) =>
        name.All(sign => char.IsAsciiLetterOrDigit(sign) || sign == '-')
            ? Path.Combine(folder, name + ".key")
            : throw new ArgumentException($"{name} is no name for a secret.", nameof(name));
}
