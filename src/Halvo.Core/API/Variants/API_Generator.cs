/*
 * Builds the nonce and the sign text that MemberAPI_Method adds to a form, and keeps a password in
 * the current World, null until Init has provided it.
 */
using System.Globalization;
using System.Security.Cryptography;
using Halvo.Core.Timing;
using Halvo.Engine;

namespace Halvo.Core.API.Variants;

/// <summary>The nonce and the signature of a member's request.</summary>
public static class API_Generator
{
    public static string? password => World.Current.Find<Secret>()?.Password;

    public static void Init(string password) => World.Current.Provide(new Secret(password));

    public static string GenerateNonce(int memberID) => GenerateNonce(memberID.ToString(CultureInfo.InvariantCulture));

    /// <summary>The member's id, the Unix time in seconds, and seven random digits.</summary>
    public static string GenerateNonce(string memberID)
    {
        var seconds = TimeManager.Instance.GetUnixTimeStamp() / 1000;
        // Member 42 at second 1700000000 with random 1234 gives "4217000000000001234"; D7 pads
        // with zeros, and the exclusive bound prevents an eighth digit.
        return FormattableString.Invariant($"{memberID}{seconds:F0}{RandomNumberGenerator.GetInt32(10_000_000):D7}");
    }

    /// <summary>
    /// A null version leaves the text starting with "-".
    /// </summary>
    public static string GenerateApiSign(string apiKey, string authToken, string methodName, string nonce, string? apiVersion) =>
        $"{apiVersion}-{methodName}-api_key={apiKey}-auth_token={authToken}-nonce={nonce}";

    private sealed record Secret(string Password);
}
