using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Halvo.DemoServer.Accounts;

/// <summary>A password as the application sends it: Base64 of {"iv", "value", "mac"}, AES-256-CBC under HMAC-SHA256.</summary>
internal static class PasswordPayload
{
    /// <summary>The clear password; null when the payload is malformed or was not made with this key.</summary>
    public static string? Open(string payload, string sharedKey)
    {
        try
        {
            var document = JsonSerializer.Deserialize<Document>(Convert.FromBase64String(payload), JsonSerializerOptions.Web);
            if (document is not { Iv: { } iv, Value: { } value, Mac: { } mac })
                return null;

            var key = Encoding.UTF8.GetBytes(sharedKey);
            var expected = HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(iv + value));
            if (!CryptographicOperations.FixedTimeEquals(expected, Convert.FromHexString(mac)))
                return null;

            using var aes = Aes.Create();
            aes.Key = key;
            return Encoding.ASCII.GetString(aes.DecryptCbc(Convert.FromBase64String(value), Convert.FromBase64String(iv)));
        }
        catch (Exception error) when (error is FormatException or JsonException or CryptographicException or ArgumentException)
        {
            return null;
        }
    }

    private sealed record Document(string? Iv, string? Value, string? Mac);
}
