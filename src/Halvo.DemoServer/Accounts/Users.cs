/*
 * Reads and writes the accounts in the users table. Find looks up the id and leaves the rest to
 * Get, which builds the User record; Add inserts a row and reads it back through Find. A User is a
 * snapshot: Verify and SetPassword change the row, not a record already in hand. A row without a
 * password hash belongs to a demo account, which is checked against the configured password.
 */
using System.Security.Cryptography;
using System.Text;
using Halvo.DemoServer.Http;
using Halvo.DemoServer.Storage;
using Microsoft.AspNetCore.Identity;

namespace Halvo.DemoServer.Accounts;

/// <summary>What a user tells about themselves, at sign-up and later.</summary>
internal sealed record Profile(
    string FirstName, string LastName, int Gender, string Phone, string Facebook, string Line, string Company)
{
    /// <summary>
    /// The arguments go by position, and six of the seven are texts, so a swapped pair would still
    /// compile. Faults are left for the caller's Validate to report.
    /// </summary>
    public static Profile Read(Form form) => new(
        form.Required("firstname"),
        form.Required("lastname"),
        form.Number("gender", 0, 1),
        form.Phone("phone"),
        form.Optional("facebook"),
        form.Optional("lineid"),
        form.Optional("company_name"));
}

internal sealed record User(
    long Id, string Email, string? PasswordHash, bool IsVerified, bool IsDesigner, bool HasPicture, Profile Profile);

internal sealed class Users(Database database, DemoServerOptions options)
{
    /// <summary>
    /// The built-in hasher does not use the user object it is handed, so passing this service as
    /// the user has no effect on the hash.
    /// </summary>
    private readonly PasswordHasher<Users> hasher = new();

    public DateTimeOffset Now => options.Clock.GetUtcNow();

    /// <summary>
    /// The reader's column numbers follow the order of the SELECT, so both must change together.
    /// Comparing a NULL designer_from gives NULL, which ifnull turns into 0: not a designer. A
    /// designer_from still in the future gives 0 too. An id without a row makes Single throw.
    /// </summary>
    public User Get(long id) => database.Rows(
        $"""
        SELECT email, password_hash, is_verified, ifnull(designer_from <= {Now}, 0), picture IS NOT NULL,
               firstname, lastname, gender, phone, facebook, line, company
        FROM users WHERE id = {id}
        """,
        row => new User(
            id, row.GetString(0), row.GetValue(1) as string, row.GetBoolean(2), row.GetBoolean(3), row.GetBoolean(4),
            new Profile(
                row.GetString(5), row.GetString(6), row.GetInt32(7), row.GetString(8),
                row.GetString(9), row.GetString(10), row.GetString(11)))).Single();

    public User? Find(string email) => database.Number($"SELECT id FROM users WHERE email = {email}") is { } id ? Get(id) : null;

    /// <summary>The new, unverified user; null when the address is taken.</summary>
    public User? Add(string email, string password, bool isDesigner, Profile profile)
    {
        // A taken address makes OR IGNORE insert nothing, so the count is 0 and the caller gets
        // null. This leaves the decision to one statement, with no gap between a check and the
        // insertion.
        var added = database.Execute(
            $"""
            INSERT OR IGNORE INTO users
                (email, password_hash, designer_from, firstname, lastname, gender, phone, facebook, line, company)
            VALUES ({email}, {hasher.HashPassword(this, password)}, {(isDesigner ? Now : null)}, {profile.FirstName},
                {profile.LastName}, {profile.Gender}, {profile.Phone}, {profile.Facebook}, {profile.Line}, {profile.Company})
            """);
        return added == 1 ? Find(email) : null;
    }

    public void Verify(long id) => database.Execute($"UPDATE users SET is_verified = 1 WHERE id = {id}");

    public void SetPassword(long id, string password) =>
        database.Execute($"UPDATE users SET password_hash = {hasher.HashPassword(this, password)} WHERE id = {id}");

    /// <summary>
    /// Comparing with Failed also accepts a hash that is correct but made with older settings,
    /// which the hasher reports as a success that needs rehashing.
    /// </summary>
    public bool HasPassword(User user, string password) => user.PasswordHash is { } hash
        ? hasher.VerifyHashedPassword(this, hash, password) != PasswordVerificationResult.Failed
        : IsDemoPassword(password);

    // The demo accounts store no password: they follow the setting when it changes, and a start has nothing to hash.
    private bool IsDemoPassword(string password) =>
        options.DemoPassword != ""
        && CryptographicOperations.FixedTimeEquals(
            Encoding.ASCII.GetBytes(password), Encoding.ASCII.GetBytes(options.DemoPassword));
}
