using System.Security.Cryptography;
using System.Text;
using Halvo.Engine.Devices;

namespace Halvo.Engine.Storage;

/// <summary>AES-CBC in Base64, with the key's first block as the initialisation vector: the form of existing files.</summary>
internal sealed class SettingsCipher(byte[] keyBytes)
{
    private const int PieceLength = 4;
    private const int BlockLength = 16;

    /// <summary>
    /// The key that earlier versions made of public facts: the device and the data folder's name. It is only read with, once,
    /// to move such a file under a key of its own.
    /// </summary>
    public static SettingsCipher OfEarlierVersions(string dataPath)
    {
        string[] pieces =
        [
            Deployment.Text("SettingsKeyPrefix"),
            Device.Identity.UniqueIdentifier,
            GetProjectName(dataPath),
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
