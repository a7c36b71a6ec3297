/*
 * Provides AES-CBC encryption with Base64 output, random strings for IVs, and an HMAC-SHA256 in
 * lower-case hexadecimal. The cipher takes its key from the caller, whereas GenerateMac uses
 * SharedKey itself.
 */
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Halvo.Core.Accounts;

/// <summary>The steps by which a password is encrypted and signed under the key shared with the server.</summary>
public static class AESEncryptionHelper
{
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    public static byte[] SharedKey => Encoding.UTF8.GetBytes(VornConstant.APP_KEY);

    /// <summary>Every character outside ASCII becomes "?". Existing accounts were made that way, so it has to stay.</summary>
    public static string EncryptString(string plainText, byte[] key, byte[] iv)
    {
        using var aes = CreateCipher(key);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.ASCII.GetBytes(plainText), iv));
    }

    /// <summary>
    /// Throws FormatException for text that is not Base64, and CryptographicException when the
    /// padding does not fit, as a wrong key usually causes.
    /// </summary>
    public static string DecryptString(string cipherText, byte[] key, byte[] iv)
    {
        using var aes = CreateCipher(key);
        return Encoding.ASCII.GetString(aes.DecryptCbc(Convert.FromBase64String(cipherText), iv));
    }

    /// <summary>
    /// An AES block has 16 bytes, and each character of the alphabet is one byte in ASCII or UTF-8.
    /// </summary>
    public static string GenerateIV() => GenerateRandomString(16);

    public static string GenerateRandomString(int length) => RandomNumberGenerator.GetString(Alphabet, length);

    /// <summary>
    /// The IV comes first in the signed text; swapping the two parts would give a different MAC.
    /// </summary>
    public static string GenerateMac(string base64iv, string value) =>
        ByteToString(HMACSHA256.HashData(SharedKey, Encoding.UTF8.GetBytes(base64iv + value)));

    public static string ByteToString(byte[] bytes) => Convert.ToHexStringLower(bytes);

    /// <summary>
    /// Null stays null, and an empty text stays empty.
    /// </summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? ToBase64Encode(string? text) =>
        text is null ? null : Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    [return: NotNullIfNotNull(nameof(text))]
    public static string? ToBase64Decode(string? text) =>
        text is null ? null : Encoding.UTF8.GetString(Convert.FromBase64String(text));

    private static Aes CreateCipher(byte[] key)
    {
        var aes = Aes.Create();
        // Only the first 32 bytes count, which selects AES-256; a shorter key throws here.
        aes.Key = key[..32];
        return aes;
    }
}
