/*
 * Checks the demo server's account operations through requests: sign-up, login, tokens, passwords,
 * profiles, addresses, shared designs and what survives a restart. Each test has a server of its
 * own, with a list of mails to take links from and a clock that is moved by hand. Login returns
 * the raw reply, for tests of its status and fields, while SignIn returns a caller that carries
 * the token. Many forms start from a sample in Forms, and With changes the fields under test.
 */
using System.Text;

namespace Halvo.DemoServer.Tests;

public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// Serves as a probe: it answers 401 without a valid token and 200 with one.
    /// </summary>
    private const string NeedsToken = "search/getcompanykeywords";

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_new_account_opens_once_its_mailed_link_is_followed()
    {
        Assert.Equal(200, (await server.Guest.Post("user/signup", Forms.SignUp)).Status);
        Assert.Equal(409, (await server.Guest.Post("user/signup", Forms.SignUp.With("email=MALI@halvo.test"))).Status);
        // The right password gives 401 as long as the link has not been followed; a wrong password
        // on the opened account gives 404.
        Assert.Equal(401, (await server.Login(Forms.Newcomer, Forms.NewcomersPassword)).Status);
        await server.Guest.Post("user/resendsignupemail", Forms.SignUp);
        Assert.Equal([Forms.Newcomer, Forms.Newcomer], server.Mails.Select(mail => mail.To));

        var link = server.Mails.Last().Link;
        // The token is the value of the link's first query parameter. It confirms the address and
        // nothing more: used as a login token it gets 401.
        var token = link.Split(['=', '&'])[1];
        Assert.Equal(401, (await (server.Guest with { Token = token }).Get(NeedsToken)).Status);
        Assert.Equal(404, (await server.Guest.Get(link.Replace(token, token + "0"))).Status);
        Assert.Equal(200, (await server.Guest.Get(link)).Status);

        var user = await server.Login(Forms.Newcomer, Forms.NewcomersPassword);
        Assert.Equal(["มะลิ", "O'Hara", "mali", "0"], new[] { "firstname", "lastname", "line", "usertype" }.Select(user.Text));
        Assert.Equal(404, (await server.Login(Forms.Newcomer, TestServer.DemoPassword)).Status);
    }

    [Fact]
    public async Task Every_faulty_field_is_named_in_the_words_that_the_application_knows()
    {
        // 256 letters are one over the limit, and a lone blank counts as missing. The strict
        // comparison below also fails if a valid field is reported.
        var form = Forms.SignUp.With($"firstname={new string('a', 256)}&lastname= &dob=2026-03-06 00:00:00&email=mali&gender=2");

        Assert.Equivalent(
            new Dictionary<string, string>
            {
                ["firstname"] = "The firstname may not be greater than 255 characters.",
                ["lastname"] = "The lastname is required.",
                ["dob"] = "The dob must be a date before tomorrow.",
                ["email"] = "The email must be a valid e-mail address.",
                ["gender"] = "The gender must be from 0 to 1.",
            },
            (await server.Guest.Post("user/signup", form)).Errors(),
            strict: true);
        Assert.Empty(server.Mails);
    }

    [Fact]
    public async Task Only_the_right_password_under_the_right_mac_signs_in()
    {
        Assert.Equal(404, (await server.Login(TestServer.Customer, "wrong")).Status);
        Assert.Equal(404, (await server.Login("nobody@halvo.test")).Status);

        // The first is the right password sealed with another MAC key, the second the bare
        // password. Each payload is reported as a fault of the password field, unlike a properly
        // sealed wrong password, which gives 404.
        string[] forged =
            [Caller.Seal(TestServer.DemoPassword, macKey: "another key"), TestServer.DemoPassword, "e30=", "bnVsbA=="];
        foreach (var payload in forged)
        {
            var reply = await server.Guest.Post("user/login", Forms.Parse($"email={TestServer.Customer}&password={payload}"));
            Assert.Equal(["password"], reply.Errors().Keys);
        }
    }

    [Fact]
    public async Task A_token_works_with_or_without_Bearer_until_logout_or_for_thirty_days()
    {
        var (first, second) = (await server.SignIn(), await server.SignIn());
        Assert.Equal(200, (await first.Get(NeedsToken)).Status);
        Assert.Equal(200, (await (first with { Token = $"Bearer {first.Token}" }).Get(NeedsToken)).Status);

        // Logout ends the token it was sent with, not the account's other session.
        await first.Post("user/logout");
        Assert.Equal((401, 200), ((await first.Get(NeedsToken)).Status, (await second.Get(NeedsToken)).Status));

        server.Clock.Advance(TimeSpan.FromDays(30));
        Assert.Equal(401, (await second.Get(NeedsToken)).Status);
    }

    [Fact]
    public async Task Changing_the_password_needs_the_current_one_and_signs_other_devices_out()
    {
        var (here, elsewhere) = (await server.SignIn(), await server.SignIn());
        Task<Reply> Change(string current) => here.Post(
            "user/changepassword", Forms.Parse($"old_password={Caller.Seal(current)}&new_password={Caller.Seal("newer pass")}"));

        // A wrong current password gives 401 here, not the 404 of a failed login.
        Assert.Equal(401, (await Change("wrong")).Status);
        Assert.Equal(200, (await Change(TestServer.DemoPassword)).Status);

        Assert.Equal(404, (await server.Login(TestServer.Customer)).Status);
        Assert.Equal(200, (await server.Login(TestServer.Customer, "newer pass")).Status);
        // The session that made the change goes on, while the account's other one is closed.
        Assert.Equal((200, 401), ((await here.Get(NeedsToken)).Status, (await elsewhere.Get(NeedsToken)).Status));
    }

    [Fact]
    public async Task A_reset_link_sets_a_password_once()
    {
        // An unknown address gets the same 200 but no mail, which the Single below confirms, so
        // the reply does not tell whether an account exists.
        Assert.Equal(200, (await server.Guest.Post("user/forgotpassword", Forms.Parse("email=nobody@halvo.test"))).Status);
        await server.Guest.Post("user/forgotpassword", Forms.Parse($"email={TestServer.Customer}"));
        var link = Assert.Single(server.Mails).Link;

        // Opening the link just shows the form; posting a password uses the link up, so the second
        // post gets 404 and the first password stays. The page posts the password unsealed, in
        // contrast to user/changepassword.
        Assert.Contains("<form", (await server.Guest.Get(link)).Body);
        Assert.Equal(200, (await server.Guest.Post(link, Forms.Parse("password=glass 99!"))).Status);
        Assert.Equal(404, (await server.Guest.Post(link, Forms.Parse("password=stolen99"))).Status);

        Assert.Equal(200, (await server.Login(TestServer.Customer, "glass 99!")).Status);
    }

    [Fact]
    public async Task A_new_password_has_eight_characters_or_more_and_only_those_that_the_format_carries()
    {
        var (customer, thai) = (await server.SignIn(), server.Guest with { Language = "th" });
        Task<Reply> Change(string next) => customer.Post(
            "user/changepassword",
            Forms.Parse($"old_password={Caller.Seal(TestServer.DemoPassword)}&new_password={Caller.Seal(next)}"));

        var signUp = await server.Guest.Post("user/signup", Forms.SignUp.With("password", Caller.Seal("ab")));
        Assert.Equal("The password must be at least 8 characters.", signUp.Errors()["password"]);
        Assert.Equal(["new_password"], (await Change("x")).Errors().Keys);
        // Exactly eight characters, blank included, so the bound itself is allowed.
        Assert.Equal(200, (await Change("8 chars!")).Status);

        await thai.Post("user/forgotpassword", Forms.Parse($"email={TestServer.Customer}"));
        var link = Assert.Single(server.Mails);
        Assert.Equal("ตั้งรหัสผ่านใหม่", link.Subject);
        // Both posts give 400, not 404, so a refused password does not use the link up. The first
        // has seven characters and is too short as well, yet the page must mention the letters it
        // cannot take. The guest's sign-up error above was in English, but this page speaks Thai,
        // as the mail does.
        foreach (var refused in (string[])["กระจก12", "short"])
        {
            var page = await server.Guest.Post(link.Link, Forms.Parse($"password={refused}"));
            Assert.Equal(400, page.Status);
            Assert.Contains(refused == "short" ? "อย่างน้อย 8" : "ภาษาอังกฤษ", page.Body);
        }

        Assert.Equal(200, (await server.Login(TestServer.Customer, "8 chars!")).Status);
    }

    [Fact]
    public async Task A_customer_applies_once_and_becomes_a_designer_after_the_review()
    {
        var customer = await server.SignIn();
        Assert.Equal(200, (await customer.Post("user/becomedesigner", Forms.Profile)).Status);
        Assert.Equal(409, (await customer.Post("user/becomedesigner", Forms.Profile)).Status);
        Assert.Equal("0", (await server.Login(TestServer.Customer)).Text("usertype"));

        // Approval needs no call: once the review time has passed on the clock, the next login
        // shows type 1.
        server.Clock.Advance(server.Options.ReviewTime);

        Assert.Equal("1", (await server.Login(TestServer.Customer)).Text("usertype"));
    }

    [Fact]
    public async Task A_profile_and_its_picture_are_their_owners_alone()
    {
        var (customer, designer) = (await server.SignIn(), await server.SignIn(TestServer.Designer));
        // The form names the customer, so the designer's own valid token does not help and gets
        // 403.
        var form = Forms.Profile.With("user_id", (await server.Login(TestServer.Customer)).Text("user_id"));

        Assert.Equal(403, (await designer.Post("user/editprofile", form)).Status);
        Assert.Equal(200, (await customer.Post("user/editprofile", form)).Status);
        Assert.Equal(400, (await customer.Upload("user/editprofileimage", "profile_image", Caller.Zip)).Status);
        var url = (await customer.Upload("user/editprofileimage", "profile_image", Caller.Jpeg)).Text("profile_url");

        var user = await server.Login(TestServer.Customer);
        Assert.Equal(("มะลิ", url), (user.Text("firstname"), user.Text("profile_url")));
        Assert.Equal(Caller.Jpeg, (await customer.Get(url)).Bytes);
        // A signed-in stranger gets 404, as if there were no picture; 401 is for a caller without
        // a token.
        Assert.Equal((404, 401), ((await designer.Get(url)).Status, (await server.Guest.Get(url)).Status));
    }

    [Fact]
    public async Task An_address_is_added_once_and_changed_only_by_its_owner()
    {
        var (customer, designer) = (await server.SignIn(), await server.SignIn(TestServer.Designer));
        // An empty book is answered with 404, not with an empty list, and so is number 1 below
        // while there is a single address.
        Assert.Equal(404, (await customer.Get("user/getaddress/0")).Status);
        // Values are pairs split by a bar, as in Singapore|SG. Thailand lacks the bar, and x|y is
        // refused as a post code although it has one; an empty first half, as in |0, is accepted.
        var faulty = await customer.Post("user/addaddress", Forms.Address.With("country=Thailand&post_code=x|y"));
        Assert.Equal(["country", "post_code"], faulty.Errors().Keys);

        var id = (await customer.Post("user/addaddress", Forms.Address)).Text("address_id");
        var moved = Forms.Address.With($"address_id={id}&country=Singapore|SG&province=|0&city=|&district=|&post_code=|0");
        Assert.Equal(409, (await customer.Post("user/addaddress", Forms.Address)).Status);
        Assert.Equal(404, (await designer.Post("user/updateaddress", moved)).Status);
        Assert.Equal(id, (await customer.Post("user/updateaddress", moved)).Text("address_id"));

        var stored = Assert.Single((await customer.Get("user/getaddress/0")).Items("address_book"));
        Assert.All(moved, field => Assert.Equal(field.Value, stored.Text(field.Key)));
        Assert.Equal(404, (await customer.Get("user/getaddress/1")).Status);
        Assert.Equal(404, (await designer.Get("user/getaddress/0")).Status);
    }

    [Fact]
    public async Task A_shared_design_comes_back_whole_under_a_number_that_cannot_be_guessed()
    {
        var (sender, receiver) = (await server.SignIn(TestServer.Designer), await server.SignIn());
        async Task<long> Share() =>
            (long)(await sender.Upload("user/shareareadesign", "zip_design_file", Caller.Zip)).Data["shared_id"]!;

        var (first, second) = (await Share(), await Share());

        var fetched = await receiver.Get($"user/getsharedesign/{first}");
        Assert.Equal("application/octet-stream", fetched.ContentType);
        Assert.Equal(Caller.Zip, fetched.Bytes);
        // The numbers lie far apart and the one after the first is unused, so counting on from a
        // known number finds nothing. The receiver, another account than the sender, needs just
        // the number.
        Assert.True(Math.Abs(first - second) > 1_000_000);
        Assert.Equal(404, (await receiver.Get($"user/getsharedesign/{first + 1}")).Status);
    }

    [Fact]
    public async Task State_survives_a_restart_and_holds_no_secret_in_the_clear()
    {
        await server.Guest.Post("user/signup", Forms.SignUp);
        await server.Guest.Get(server.Mails.Single().Link);
        var user = await server.SignIn(Forms.Newcomer, Forms.NewcomersPassword);
        await user.Post("user/addaddress", Forms.Address);
        await user.Post("accountant/productsample", Forms.Sample);

        server.Host.Dispose();
        // Latin-1 turns each byte into one character, so no byte is lost and plain text can be
        // found in binary files as well.
        var stored = string.Concat(
            Directory.GetFiles(server.Options.DataPath).Select(file => File.ReadAllText(file, Encoding.Latin1)));
        // Finding the mail address proves that the search reaches the stored data; without it, the
        // check for secrets would also pass on empty files.
        Assert.Contains(Forms.Newcomer, stored);
        Assert.All(
            [Forms.NewcomersPassword, TestServer.DemoPassword, user.Token], secret => Assert.DoesNotContain(secret, stored));
        server.Restart();

        // The caller still holds the token from before the restart, so the session has survived
        // along with the address.
        Assert.Single((await user.Get("user/getaddress/0")).Items("address_book"));
        Assert.Equal("4", (await server.Login(Forms.Newcomer, Forms.NewcomersPassword)).Text("remain_sample_request"));
    }
}
