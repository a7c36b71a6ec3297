using System.Security.Cryptography;
using System.Text;
using Halvo.Engine.Devices;

namespace Halvo.Engine.Storage;

/// <summary>AES-CBC in Base64, with the key as its own initialisation vector: the form of existing files.</summary>
internal sealed class SettingsCipher(byte[] keyBytes)
{
    private const int PieceLength = 4;
    private const int BlockLength = 16;

    /// <summary>The key that ties the file to this device and this data folder.</summary>
    public static SettingsCipher ForThisInstallation()
    {
        string[] pieces =
        [
            Deployment.Text("SettingsKeyPrefix"),
            Device.Identity.UniqueIdentifier,
            GetProjectName(Deployment.DataPath),
            Deployment.Text("SettingsKeySuffix"),
        ];
        return new SettingsCipher([.. pieces.SelectMany(Piece)]);
    }

    public string Encrypt(string text)
    {
        if (text.Length == 0)
            return "";

        using var aes = CreateAes();
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), keyBytes.AsSpan(0, BlockLength)));
    }

    public string Decrypt(string text)
    {
        if (text.Length == 0)
            return "";

        using var aes = CreateAes();
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(text), keyBytes.AsSpan(0, BlockLength)));
    }

    private static string GetProjectName(string dataPath) =>
        dataPath.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries) is [.., var name, _, _] ? name : "";

    // Counted in bytes, not letters: a Thai user's home folder must give a key of the same length as anyone's.
    private static IEnumerable<byte> Piece(string text) =>
        Encoding.UTF8.GetBytes(text.PadRight(PieceLength, '0')).Take(PieceLength);

    private Aes CreateAes()
    {
        var aes = Aes.Create();
        aes.Key = keyBytes;
        return aes;
    }
}
