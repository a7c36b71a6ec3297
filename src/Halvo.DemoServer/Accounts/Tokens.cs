/*
 * Issues random tokens for sign-ins and mailed links, and finds the user behind one. The clear
 * token leaves only through Issue's return value; the other methods hash what they are given and
 * compare hashes. Kinds are not interchangeable, because OwnerOf matches the kind as well.
 */
using System.Security.Cryptography;
using System.Text;
using Halvo.DemoServer.Storage;

namespace Halvo.DemoServer.Accounts;

internal enum TokenKind
{
    SignIn,
    Verification,
    PasswordReset,
}

/// <summary>The secrets that stand for a user. Only their hashes are stored.</summary>
internal sealed class Tokens(Database database, TimeProvider clock)
{
    public string Issue(long userId, TokenKind kind)
    {
        // 48 hex digits are 24 random bytes, too many to guess, so a fast hash without salt is
        // enough.
        var token = RandomNumberGenerator.GetHexString(48, lowercase: true);
        var expires = clock.GetUtcNow() + kind switch
        {
            TokenKind.SignIn => TimeSpan.FromDays(30),
            TokenKind.Verification => TimeSpan.FromDays(2),
            _ => TimeSpan.FromHours(1),
        };
        database.Execute(
            $"INSERT INTO tokens (hash, kind, user_id, expires) VALUES ({Hash(token)}, {kind}, {userId}, {expires})");
        return token;
    }

    /// <summary>
    /// Null for a token that is unknown, of another kind or expired. Expired rows are not deleted
    /// here, only passed over.
    /// </summary>
    public long? OwnerOf(string token, TokenKind kind) => database.Number(
        $"SELECT user_id FROM tokens WHERE hash = {Hash(token)} AND kind = {kind} AND expires > {clock.GetUtcNow()}");

    public void Revoke(string token) => database.Execute($"DELETE FROM tokens WHERE hash = {Hash(token)}");

    public void RevokeAll(long userId, string except = "") =>
        database.Execute($"DELETE FROM tokens WHERE user_id = {userId} AND hash <> {Hash(except)}");

    private static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
