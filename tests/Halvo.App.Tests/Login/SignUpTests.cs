/*
 * Walks through creating an account: filling the form, the refusals of the form and of the server,
 * the confirmation mail and the first sign-in. OpenForm and FillRequired bring a test to a form
 * that is ready to send, and each test then changes only what it is about. The outcome is read
 * from the fields of the recorded "user.signup" request, the mails and the texts under the fields.
 * A new account cannot sign in until its mailed link has been fetched.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Halvo.App.Login;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Testing;
using Halvo.UI.Widgets.Forms;

namespace Halvo.App.Tests.Login;

public sealed class SignUpTests
{
    private const string Address = "mali@example.test";
    private const string Password = "Clear & bright";

    [Fact]
    public async Task A_designer_signs_up_confirms_the_mailed_link_and_signs_in()
    {
        using var app = OpenForm().Screenshot("login-sign-up");

        // The calendar opens on the current month, so the tap on "1" picks the first day of this
        // month, as the check on "dob" below expects.
        FillRequired(app).Tap("Female").Tap("Date of birth").Tap("1").Screenshot("login-sign-up-date").Tap("Confirm");
        app.Tap("Designer").Type("Company", "Mali & Co").Type("Occupation", "Architect");
        app.Tap("What is your glass for?").Screenshot("login-product-targets").Tap("Others").Type("Tell us more", "Glass art");
        app.Tap("Country").Tap("Japan").Type("LINE ID", "mali.g").Screenshot("login-sign-up-filled");
        app.Tap("Sign up").Shows("Confirm your e-mail", Address).Screenshot("login-verification");

        var sent = app.Sent("user.signup").Single().Fields;
        var keys = "firstname phone gender user_type company_name career product_target country lineid facebook".Split();
        // In the order of the keys above. The phone loses its sign, blanks and brackets: "+66 (81)
        // 234-5678" is sent as "66812345678". The chosen purpose and the words typed for it are
        // joined by a bar, and an empty facebook is still sent.
        Assert.Equal(
            ["Mali", "66812345678", "0", "1", "Mali & Co", "Architect", "Others|Glass art", "Japan", "mali.g", ""],
            keys.Select(key => sent[key]));
        // Only the start is compared, so whatever follows the day does not matter.
        Assert.StartsWith($"{Time.Now.Year}-{Time.Now.Month:00}-01", sent["dob"]);

        // Refused, because the link has not been opened yet. After it has, one more tap on "Sign
        // in" is enough, as the fields keep their content.
        app.Tap("Go to sign-in").SubmitSignIn(Address, Password).Shows("Confirm your e-mail address first");
        using var browser = new HttpClient();
        await browser.GetStringAsync(app.Mails.Single().Link);
        app.Tap("Sign in").WaitForScene(Scene.Home);
        Assert.Equal(UserType.Designer, Main.Instance.UserAccountManager.user?.userType);
    }

    [Fact]
    public async Task A_new_user_without_a_mouse_skips_the_tour_signs_up_confirms_and_signs_in()
    {
        // "Skip" has the focus from the start, so Enter alone leaves the tour.
        using var app = new AppDriver(new Launch { FirstRun = true }).Shows("Skip").Press(PhysicalKey.Enter);
        app.WaitForScene(Scene.Home).OpenLogin().Settle();

        // Enter in a field submits the form. The first field in error takes the focus, so the last
        // name can be typed below without going to it.
        app.TabTo("Create an account").Press(PhysicalKey.Enter).TabTo("First name").Type("Mali").Press(PhysicalKey.Enter);
        Assert.Equal("This field is required.", app.ErrorUnder("Last name"));
        Assert.Same(app.Find<TextBox>("Last name"), app.Focused);

        app.Type("Kaewsai").TabTo("Phone").Type("0812345678");
        // The date is confirmed as offered, without choosing a day.
        app.TabTo("Date of birth").Press(PhysicalKey.Enter).Shows("Choose a date").TabTo("Confirm").Press(PhysicalKey.Enter);
        app.TabTo("E-mail").Type(Address).TabTo("Password").Type(Password).TabTo("Confirm password").Type(Password);
        app.TabTo("Country").Press(PhysicalKey.Enter).TabTo("Japan").Press(PhysicalKey.Enter);
        app.TabTo("Sign up").Press(PhysicalKey.Enter).Shows("Confirm your e-mail");
        Assert.Equal("Japan", app.Sent("user.signup").Single().Fields["country"]);

        app.TabTo("Nothing in your inbox? Send it again").Press(PhysicalKey.Enter).Shows("We have sent the e-mail again.");
        using var browser = new HttpClient();
        // The mail was sent twice, and the link in the later one is used.
        await browser.GetStringAsync(app.Mails.Last().Link);

        app.TabTo("Go to sign-in").Press(PhysicalKey.Enter).TabTo("E-mail").Type(Address);
        app.TabTo("Password").Type(Password).Press(PhysicalKey.Enter).WaitForScene(Scene.Home);
        Assert.Equal(Address, Main.Instance.UserAccountManager.user?.email);
    }

    [Fact]
    public void Each_kind_of_error_stands_under_its_field_until_the_form_is_opened_anew()
    {
        using var app = OpenForm();

        // Each value breaks a different rule: "812" starts with neither 0 nor +, "mali" is no
        // address, and "glass" and "Glass" differ in case alone. The first name is left empty.
        app.Type("Phone", "812").Type("E-mail", "mali").Type("Password", "glass").Type("Confirm password", "Glass");
        app.Tap("Sign up").Screenshot("login-sign-up-errors");
        Assert.Equal(
            ["This field is required.", "Enter a phone number that starts with 0 or +.", "Enter a valid e-mail address.",
                "The passwords do not match."],
            new[] { "First name", "Phone", "E-mail", "Confirm password" }.Select(app.ErrorUnder));
        // All this was found by the form itself, with no request made.
        Assert.Empty(app.Sent("user.signup"));

        // The form does not check the length: the request goes out, as the check on "dob" shows,
        // and the limit of 255 comes back with the server's refusal.
        FillRequired(app).Type("Last name", new string('W', 10_000)).Tap("Sign up").Shows("at most");
        app.Screenshot("login-sign-up-long");
        Assert.Equal("Use 255 characters at most.", app.ErrorUnder("Last name"));
        // The date that is sent when the user has chosen none.
        Assert.StartsWith("1992-01-01", app.Sent("user.signup").Single().Fields["dob"]);

        // Markup, quotes and an emoji are accepted as a name, so the address is the only thing
        // left to refuse.
        app.Type("Last name", "<b>\"🙂\"</b>").Type("E-mail", TestClient.Customer).Tap("Sign up").Shows("already taken");
        Assert.Equal("That email is already taken", app.ErrorUnder("E-mail"));

        // Leaving the form and opening it again clears both what was typed and the errors.
        app.Escape().Tap("Create an account");
        Assert.Equal(("", ""), (app.TextIn("Password"), app.ErrorUnder("E-mail")));
    }

    [Theory]
    [InlineData(400, """{"data": {"dob": ["The dob must be a DATE Before Tomorrow."]}}""", "This date cannot be in the future.")]
    [InlineData(400, """{"data": {"career": ["Line 2 is Greater than 80 Characters."]}}""", "Use 80 characters at most.")]
    [InlineData(400, """{"data": {"phone": ["The Phone is Greater than ours."]}}""", "The Phone is Greater than ours.")]
    [InlineData(400, """{"data": "no"}""", "We could not create your account.")]
    [InlineData(500, "{}", "We could not create your account.")]
    public void A_refusal_is_put_into_the_users_words_and_the_form_keeps_what_was_typed(int status, string body, string words)
    {
        using var app = FillRequired(OpenForm());

        using (app.Server.Faults.Fail("user.signup", status, body))
            app.Tap("Sign up").Shows(words);

        // Sent again without typing, which works only if the refusal left the fields alone.
        app.Tap("Sign up").Shows("Confirm your e-mail");
    }

    [Fact]
    public void After_sign_up_the_sign_in_page_holds_the_new_address_and_nothing_from_before()
    {
        // Leaves a wrong password and an error behind on the sign-in page, which must both be gone
        // when the user comes back from signing up.
        using var app = new AppDriver().OpenLogin().SubmitSignIn(TestClient.Customer, "a wrong guess");
        app.Shows("The e-mail address or the password is not correct.").Tap("Create an account");

        FillRequired(app).Tap("Sign up").Shows("Confirm your e-mail").Tap("Go to sign-in").Shows("Sign in");
        Assert.Equal((Address, "", ""), (app.TextIn("E-mail"), app.TextIn("Password"), app.ErrorUnder("Password")));
        app.Screenshot("login-after-sign-up");
    }

    [Fact]
    public void Only_the_link_in_the_verification_text_sends_the_mail_again()
    {
        using var app = FillRequired(OpenForm()).Tap("Sign up");
        var text = app.Find<ConfirmEmailText>("Nothing in your inbox? Send it again");
        var middle = app.CentreOf(text);
        // The text is a plain question followed by a link. A third of the width to either side of
        // the centre lies at 1/6 and 5/6 of the line: the first inside the question, the second
        // inside the link.
        var aside = new Vector(text.Bounds.Width / 3, 0);

        app.Tap(middle - aside).Settle();
        // Still only the mail from the sign-up itself.
        Assert.Single(app.Mails);

        app.Tap(middle + aside).Shows("We have sent the e-mail again.");
        Assert.Equal([Address, Address], app.Mails.Select(mail => mail.To));

        // Stays in force to the end of the test, as nothing is sent after it that should succeed.
        app.Server.Faults.Fail("user.resendsignupemail", 500);
        // Enter follows the link too, from where the tap left the focus.
        app.Press(PhysicalKey.Enter).Shows("We could not send the e-mail.");

        // A link is recognised without quotes and in capitals. The one with a second attribute is
        // not, and its tags stay visible as text.
        text.Text = "<a href=x>One</a>, <A HREF=y>two</a>, <a href=x y>three</a>";
        text.CheckLinks();
        app.Shows("One, two, <a href=x y>three</a>");
    }

    [Fact]
    public void A_company_is_suggested_after_a_pause_and_the_choice_brings_no_more_suggestions()
    {
        // The names come from the server only once somebody has signed in.
        using var app = new AppDriver().SignIn(TestClient.Customer).OpenLogin().Tap("Create an account");
        var company = "Blue Gable Interiors";

        app.Tap("Designer").Type("Company", company[..4]);
        // Sees looks at once, while Shows waits, so this pair proves the pause before the
        // suggestions.
        Assert.False(app.Sees(company));
        // Choosing a name changes the text of the field, which could set off another search. The
        // wait gives one time to appear.
        app.Shows(company).Screenshot("login-sign-up-company").Tap(company).Wait(1);

        Assert.Equal(company, app.TextIn("Company"));
        Assert.DoesNotContain(app.VisibleControls, control => control is SearchSuggestionPanal);
    }

    [Fact]
    public void The_whole_way_in_Thai()
    {
        using var app = new AppDriver(new Launch { Language = "Thai", FirstRun = true }).Shows("ข้าม");
        app.Screenshot("splash-tutorial-th").Tap("ข้าม").WaitForScene(Scene.Home).OpenLogin().Settle().Screenshot("login-sign-in-th");

        app.Tap("ลืมรหัสผ่าน?").Type("อีเมล", Address).Screenshot("login-forgot-th").Tap("ส่งลิงก์").Shows("โปรดตรวจสอบอีเมล");
        // The empty form is submitted first, so that the picture shows the Thai errors.
        app.Screenshot("login-forgot-sent-th").Escape().Tap("สร้างบัญชีใหม่").Tap("สมัครสมาชิก").Screenshot("login-sign-up-th");
        app.Type("ชื่อ", "มะลิ").Type("นามสกุล", "แก้วใส").Type("เบอร์โทรศัพท์", "0812345678").Type("อีเมล", Address);
        app.Type("รหัสผ่าน", Password).Type("ยืนยันรหัสผ่าน", Password).Tap("ประเทศ").Tap("ไทย");
        app.Tap("ต้องการใช้กระจกกับงานประเภทใด").Tap("คอนโดมิเนียม").Tap("ต้องการใช้กระจกกับงานประเภทใด");
        app.Screenshot("login-product-targets-th").Escape();
        app.Tap("สมัครสมาชิก").Shows("ยืนยันอีเมลของคุณ").Screenshot("login-verification-th");

        var sent = app.Sent("user.signup").Single().Fields;
        // Nothing was typed for the chosen purpose, so the part after the bar is empty.
        Assert.Equal(("คอนโดมิเนียม|", "ไทย"), (sent["product_target"], sent["country"]));
        // What is sent when the user chooses neither a gender nor a kind of account.
        Assert.Equal(("1", "0"), (sent["gender"], sent["user_type"]));

        app.SignIn(TestClient.Customer).OpenLogin().Shows("ยินดีต้อนรับกลับมา").Settle().Screenshot("login-welcome-back-th");
        app.Tap("เข้าสู่ระบบ").WaitForScene(Scene.Home).Restart().WaitForScene(Scene.Home);
        Assert.Equal(TestClient.Customer, Main.Instance.UserAccountManager.user?.email);
        // One each for the customer's sign-in, the button on the welcome page and the restart,
        // which signs in by itself.
        Assert.Equal(3, app.Sent("user.login").Count);
    }

    private static AppDriver OpenForm() => new AppDriver().OpenLogin().Tap("Create an account");

    /// <summary>
    /// Fills only what the form insists on. Text that is already in a field is replaced, so it can
    /// also repair a form filled with errors.
    /// </summary>
    private static AppDriver FillRequired(AppDriver app) => app
        .Type("First name", "Mali").Type("Last name", "Kaewsai").Type("Phone", "+66 (81) 234-5678")
        .Type("E-mail", Address).Type("Password", Password).Type("Confirm password", Password);
}
