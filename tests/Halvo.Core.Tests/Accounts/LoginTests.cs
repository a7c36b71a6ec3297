/*
 * Follows a login through its whole life: signing up, logging in, being replayed after a restart,
 * logging out, and deciding which scenes a guest or user may open. The tests act on the account
 * manager and then look at its state, at the stored preferences and at the requests that the
 * server received. client.Restart plays the next run of the program: the login is gone, but stored
 * preferences remain. Time comes from a fake clock that is handed to the client, so pause lengths
 * are exact.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Halvo.Core.Accounts;
using Halvo.Core.API;
using Halvo.Core.Enums;
using Halvo.Core.Managers;
using Halvo.Engine.Storage;
using Halvo.Engine.Web;
using Halvo.Testing;
using Microsoft.Extensions.Time.Testing;

namespace Halvo.Core.Tests.Accounts;

public sealed class LoginTests : IDisposable
{
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 3, 5, 14, 30, 0, TimeSpan.Zero));
    private readonly TestClient client;

    /// <summary>
    /// Built here because a C# field initialiser cannot read another instance field, and the client
    /// has to share this clock.
    /// </summary>
    public LoginTests() => client = new TestClient(clock: clock);

    private UserAccountManager Accounts => client.Accounts;

    /// <summary>
    /// Evaluated anew on each read, so it covers the requests made up to that moment. An entry
    /// reads as page and pause in whole seconds, such as "Home 4".
    /// </summary>
    private IEnumerable<string> CheckIns => client.Requests
        .Where(request => request.Operation == "analytic.checkintopage")
        .Select(request => $"{request.Fields["page_name"]} {request.Fields["pausetime"]}");

    public void Dispose() => client.Dispose();

    [Fact]
    public void A_remembered_login_is_replayed_in_the_next_run()
    {
        var authorized = 0;
        Accounts.onUserAuthorized += () => authorized++;
        client.SignIn(rememberMe: true);
        Assert.Equal(1, authorized);

        client.Restart();
        Assert.False(Accounts.isLoggedIn);
        // The password that comes out is the stored, prepared form and not what the user typed, so
        // the login below passes it on as already hashed.
        Assert.True(Accounts.CanAutoLogin(out var email, out var password));
        Assert.Equal(200, client.Call(done => Accounts.Login("Login", email, password, done, true, true)).Code);

        Assert.Equal(TestClient.Customer, Accounts.user!.email);
        Assert.StartsWith("Bearer ", Accounts.GetLatestPlayerPrefToken());
        Assert.Equal($"{Accounts.user.firstname} {Accounts.user.lastname}", PlayerPrefsUtil.GetString("lastUserName"));
        Assert.False(PlayerPrefsUtil.GetBool("loggedOut", true));
        Assert.Equal(["Login 0"], CheckIns);
    }

    /// <summary>
    /// The second sign-in, made without remembering, must also wipe the password that the first one
    /// stored. The email is still filled in with the latest user's address although the method
    /// returns false, so a caller can use it without a replay.
    /// </summary>
    [Fact]
    public void Without_remember_me_no_replayable_password_stays_behind()
    {
        client.SignIn(TestClient.Designer, rememberMe: true);
        client.SignIn();
        client.Restart();

        Assert.False(Accounts.CanAutoLogin(out var email, out var password));
        Assert.Equal((TestClient.Customer, ""), (email, password));
    }

    /// <summary>
    /// An error status is passed on with its own code and the message "fail". A 200 whose body is
    /// not JSON, has a field of the wrong type or holds a null token turns into 500 with "Unknown
    /// Error". The last row is complete apart from its token, so the null alone has to cause the
    /// failure.
    /// </summary>
    [Theory]
    [InlineData(404, "{}", 404, "fail")]
    [InlineData(200, "<html>", 500, "Unknown Error")]
    [InlineData(200, """{"data": {"authorization": "token", "user_id": []}}""", 500, "Unknown Error")]
    [InlineData(200, """
        {"data": {"authorization": null, "user_id": 1, "usertype": 0, "gender": 0, "firstname": "", "lastname": "", "email": "",
        "phone": "", "fb": "", "line": "", "company": "", "profile_url": "", "remain_sample_request": 5}}
        """, 500, "Unknown Error")]
    public void A_login_that_fails_changes_nothing(int status, string body, long code, string message)
    {
        using var fault = client.Server.Faults.Fail("user.login", status, body);

        Assert.Equal(new Outcome(code, message, null), Login(TestClient.Customer, client.DemoPassword));
        // Before any login the user is a placeholder named "Offline"; null appears only after a
        // logout.
        Assert.Equal((false, "Offline"), (Accounts.isLoggedIn, Accounts.user!.firstname));
        // The helper asks to be remembered, so the absence of a preferences file shows that
        // storing waits for a valid answer.
        Assert.Empty(Directory.GetFiles(client.World.DataPath, "*Prefs.txt"));
        Assert.Empty(CheckIns);
    }

    [Fact]
    public void Only_a_logout_that_the_server_confirms_ends_the_login()
    {
        client.SignIn(rememberMe: true);
        using (client.Server.Faults.Fail("user.logout", 500))
            Assert.False(client.Await<bool>(Accounts.Logout));
        // A status of 200 is not enough to confirm a logout, because the sign-in page of a public
        // network also answers 200, with HTML.
        using (client.Server.Faults.Fail("user.logout", 200, "<html>Sign in to this network</html>", "text/html"))
            Assert.False(client.Await<bool>(Accounts.Logout));
        Assert.True(Accounts.isLoggedIn);

        Assert.True(client.Await<bool>(Accounts.Logout));
        Assert.True(Accounts is { isLoggedIn: false, user: null });
        client.Restart();
        Assert.Equal("", Accounts.GetLatestPlayerPrefToken());
        Assert.True(PlayerPrefsUtil.GetBool("loggedOut"));
        // Remembered credentials survive the logout; what records it is the separate loggedOut
        // preference checked above.
        Assert.True(Accounts.CanAutoLogin(out _, out _));
    }

    /// <summary>
    /// Login gives 401 until the mailed link has been opened, and changing the password requires
    /// the current one. The three mails at the end match the sign-up, the resend and the forgotten
    /// password.
    /// </summary>
    [Fact]
    public async Task A_new_user_confirms_their_address_logs_in_and_changes_their_password()
    {
        const string Email = "new@halvo.test";
        var signUp = client.Call(done => Accounts.SignUp(
            "Mali", "Dee", "0812345678", 0, new DateTime(1992, 1, 1), Email, "รหัส-first", "", "", 0, "", "", "", "TH", done));
        Assert.Equal(200, signUp.Code);
        Assert.Equal(401, Login(Email, "รหัส-first").Code);

        Assert.True(client.Await<bool>(done => Accounts.ResendEmail(Email, done)));
        await Http.Client.GetStringAsync(client.Mails.Last().Link);
        Assert.Equal(200, Login(Email, "รหัส-first").Code);

        Assert.Equal(401, client.Call(done => Accounts.ChangePassword("wrong", "the second", done)).Code);
        Assert.Equal(200, client.Call(done => Accounts.ChangePassword("รหัส-first", "the second", done)).Code);
        Assert.Equal(200, Login(Email, "the second").Code);
        Assert.True(client.Await<bool>(done => Accounts.ForgotPassword(Email, done)));
        Assert.Equal(3, client.Mails.Count);
    }

    [Fact]
    public void The_debug_token_serves_until_a_login_and_no_secret_reaches_the_log()
    {
        // Set before the sign-in, because the login request itself is the one that has to carry
        // the debug token. Later requests must carry the token that the login returned.
        var config = API_Config.Instance;
        (config.isDebug, config.allowDummyToken, config.dummyAuthToken) = (true, true, "debug-token");
        client.SignIn(rememberMe: true);

        var token = Accounts.GetLatestPlayerPrefToken();
        Assert.Equal("debug-token", client.Requests.First(request => request.Operation == "user.login").Authorization);
        Assert.Equal(token, client.Requests.First(request => request.Operation == "user.getimgprofile").Authorization);

        Accounts.CanAutoLogin(out _, out var password);
        var log = string.Join('\n', client.World.Log.Lines);
        // Proves that responses are logged at all; without it the search for secrets below would
        // also pass on an empty log.
        Assert.Contains("Response data : ", log);
        // The "Bearer " prefix is cut off so that the bare token is searched for, along with the
        // prepared and the plain password.
        Assert.All([token["Bearer ".Length..], password, client.DemoPassword], secret => Assert.DoesNotContain(secret, log));
    }

    /// <param name="expected">The first letter of the verdict for Home, Catalog, Library, the two studios and Login.</param>
    [Theory]
    [InlineData(200, "false", null, "AAAUUU")]
    [InlineData(200, "false", TestClient.Customer, "AAANNU")]
    [InlineData(200, "false", TestClient.Designer, "AAAAAU")]
    [InlineData(200, "true", null, "AUUUUU")]
    [InlineData(200, "true", TestClient.Customer, "AAAAAA")]
    [InlineData(200, "[]", null, "AAAUUU")]
    [InlineData(500, "false", null, "AAAUUU")]
    [InlineData(500, "false", TestClient.Customer, "AAAAAA")]
    public void Access_follows_the_servers_switch(int status, string flag, string? account, string expected)
    {
        // The fault has to be in place before Settle, so that the switch is answered with this
        // row's values before anyone signs in. An unreadable flag or a 500 leaves a guest with the
        // same access as "false", but with a 500 a signed-in customer gets the same access as with
        // "true".
        using var fault = client.Server.Faults.Fail("catalog.authStatus", status, $$$"""{"data": {"status": {{{flag}}}}}""");
        client.World.Settle();
        if (account is not null)
            client.SignIn(account);

        Scene[] scenes = [Scene.Home, Scene.Catalog, Scene.Library, Scene.GlassDesign, Scene.AreaDesign, Scene.Login];
        Assert.Equal(expected, string.Concat(scenes.Select(scene => Accounts.CanAccess(scene).ToString()[0])));
    }

    [Fact]
    public void A_switch_that_the_server_never_answered_for_keeps_no_guest_from_the_catalogue_and_is_asked_again()
    {
        // Kept so that the working server can be put back after the client has run against an
        // address that does not answer.
        var served = client.World.Settings["LocalHost"];
        client.World.Settings["LocalHost"] = "http://127.0.0.1:9/api/v1/";
        client.Restart();
        client.World.Settle();

        Assert.Equal(UserAccountManager.CanAccessStatus.Able, Accounts.CanAccess(Scene.Catalog));
        Assert.Equal(UserAccountManager.CanAccessStatus.Unable, Accounts.CanAccess(Scene.GlassDesign));
        // Lets any request started by the checks above fail before the server becomes reachable
        // again.
        client.World.Settle();

        using var fault = client.Server.Faults.Fail("catalog.authStatus", 200, """{"data": {"status": true}}""");
        client.World.Settings["LocalHost"] = served;
        // Called for its side effect, so the result is ignored: it asks for the switch again,
        // Settle lets the answer arrive, and only the next call reflects it.
        Accounts.CanAccess(Scene.Catalog);
        client.World.Settle();
        Assert.Equal(UserAccountManager.CanAccessStatus.Unable, Accounts.CanAccess(Scene.Catalog));
    }

    [Fact]
    public void A_prepared_password_is_an_unescaped_signed_document_with_a_fresh_iv()
    {
        var key = Encoding.UTF8.GetBytes(client.World.Settings["PasswordKey"]!);
        // Fifty documents, because the base64 in a single one may happen to hold no plus, and the
        // check for an unescaped plus needs at least one.
        var documents = Enumerable.Range(0, 50)
            .Select(_ => AESEncryptionHelper.ToBase64Decode(Accounts.PreparePasswordHash("กข-sixteen-chars"))).ToList();

        Assert.Distinct(documents);
        Assert.Contains(documents, document => document.Contains('+'));
        Assert.All(documents, document =>
        {
            // The lengths follow from the sizes: a 16-byte iv is 22 base64 characters plus "==",
            // and an HMAC-SHA256 is 64 hex digits. Sixteen characters of password fill one AES
            // block and padding adds a second, so the value is 32 bytes, or 44 characters.
            var parts = Regex.Match(document, """^\{"iv":"(.{22}==)","value":"(.{44})","mac":"(.{64})"\}$""").Groups;
            var (iv, value) = (parts[1].Value, parts[2].Value);
            Assert.Matches("^[A-Z0-9]{16}$", AESEncryptionHelper.ToBase64Decode(iv));
            Assert.Equal("??-sixteen-chars", AESEncryptionHelper.DecryptString(value, key, Convert.FromBase64String(iv)));
            // The mac covers the base64 texts of iv and value joined together, not the bytes they
            // stand for.
            Assert.Equal(Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(iv + value))), parts[3].Value);
        });
    }

    /// <summary>
    /// Matching ignores case, so LINUX gives "Linux" even behind other words. A description without
    /// a known word is kept whole after "unknown-", with its spaces turned into underscores.
    /// </summary>
    [Theory]
    [InlineData("Android 14 (LINUX kernel)", "Linux")]
    [InlineData("macOS 15", "MacOS")]
    [InlineData("Free BSD 14", "unknown-Free_BSD_14")]
    public void The_system_is_named_by_its_first_known_word(string description, string name) =>
        Assert.Equal(name, UserAccountManager.CleanUpOSName(description));

    /// <summary>
    /// Halves round to the even number: 2.5 gives 2 and 3.5 gives 4. Cutting off the fraction would
    /// fail the second row, and rounding halves up would fail the first.
    /// </summary>
    [Theory]
    [InlineData(2.5, "Home 2")]
    [InlineData(3.5, "Home 4")]
    public void A_check_in_after_a_pause_tells_its_length(double seconds, string expected)
    {
        client.World.Step();
        // This minute passes before the pause begins and must not be counted in its length.
        clock.Advance(TimeSpan.FromMinutes(1));
        client.World.World.SetPaused(true);
        clock.Advance(TimeSpan.FromSeconds(seconds));
        client.World.World.SetPaused(false);
        ManagerHub.Get<AnalyticManager>().LoginToPage("Home", wasPause: true);
        client.World.Settle();

        Assert.Equal([expected], CheckIns);
    }

    /// <summary>
    /// Takes the password as typed and asks to be remembered, so a success through here also stores
    /// the credentials.
    /// </summary>
    private Outcome Login(string email, string password) =>
        client.Call(done => Accounts.Login("Login", email, password, done, passwordAlreadyHashed: false, rememberMe: true));
}
