/*
 * Handles sign-up, login, logout, requests for mailed links and password changes. Passwords arrive
 * encrypted, and ReadPassword opens them; ReadNewPassword also applies the password rules.
 * Handlers read all their fields, then call Validate, and only then use the accounts. A new
 * account stays unverified, and Login refuses it, until the link sent by SignUp or by a later
 * request is opened.
 */
using Halvo.DemoServer.Http;
using Halvo.DemoServer.Requests;
using Microsoft.AspNetCore.Http;

namespace Halvo.DemoServer.Accounts;

/// <summary>Signing up, in and out, and passwords.</summary>
internal sealed class SignInOperations(Users users, Tokens tokens, Mailer mailer, RequestBook requests, string passwordKey)
{
    public void Map(Api api)
    {
        api.Post("user.login", Login);
        api.Post("user.logout", Logout);
        api.Post("user.signup", SignUp);
        // A verified user gets no further confirmation mail, but the answer is still a success.
        api.Post("user.resendsignupemail", call => MailTo(call, user => !user.IsVerified, mailer.SendVerification));
        api.Post("user.forgotpassword", call => MailTo(call, _ => true, mailer.SendPasswordReset));
        api.Post("user.changepassword", ChangePassword);
    }

    private IResult Login(Call call)
    {
        var email = call.Form.Email("email");
        var password = ReadPassword(call.Form, "password");
        // Must come before the lookup: ReadPassword returns an empty text for a password that it
        // could not open, having only noted the fault in the form.
        call.Form.Validate();

        // The application reads 404 as wrong credentials and 401 as an address that is not confirmed yet.
        if (users.Find(email) is not { } user || !users.HasPassword(user, password))
            throw new Refusal(404, "The e-mail address or the password is wrong.");
        // Tested after the password, so only somebody who knows the password learns that the
        // address is unconfirmed.
        if (!user.IsVerified)
            throw new Refusal(401, "The e-mail address is not confirmed yet.");

        return Answer.Ok(new
        {
            authorization = tokens.Issue(user.Id, TokenKind.SignIn),
            user_id = user.Id,
            usertype = user.IsDesigner ? 1 : 0,
            gender = user.Profile.Gender,
            firstname = user.Profile.FirstName,
            lastname = user.Profile.LastName,
            email = user.Email,
            phone = user.Profile.Phone,
            fb = user.Profile.Facebook,
            line = user.Profile.Line,
            company = user.Profile.Company,
            profile_url = user.HasPicture ? ProfileOperations.PictureUrl(call) : "",
            remain_sample_request = requests.RemainingSamples(user),
        });
    }

    // Succeeds with an expired token too: the application stays signed in until it hears 200.
    private IResult Logout(Call call)
    {
        tokens.Revoke(call.Token);
        return Answer.Ok();
    }

    private IResult SignUp(Call call)
    {
        var form = call.Form;
        var profile = Profile.Read(form);
        // Compares calendar days against today's date in UTC, so today passes and tomorrow does
        // not.
        form.Check("dob", form.Time("dob").Date <= users.Now.UtcDateTime.Date, "must be a date before tomorrow");
        var email = form.Email("email");
        var password = ReadNewPassword(form, "password");
        // A designer who says so at sign-up counts as one at once, without the review time that
        // BecomeDesigner adds.
        var isDesigner = form.Number("user_type", 0, 1) == 1;
        // Answers for the marketing department: checked, but of no use to a demo.
        form.Optional("career");
        form.Optional("product_target");
        form.Optional("country");
        form.Validate();

        // Add returns null for a taken address, so the mail goes out only once a new row exists.
        var user = users.Add(email, password, isDesigner, profile) ?? throw new Refusal(409, "That e-mail address is taken.");
        mailer.SendVerification(call, user);
        return Answer.Ok();
    }

    // The answer is the same for an unknown address, so that it gives away nobody's account.
    private IResult MailTo(Call call, Func<User, bool> needsMail, Action<Call, User> send)
    {
        var email = call.Form.Email("email");
        call.Form.Validate();

        if (users.Find(email) is { } user && needsMail(user))
            send(call, user);
        return Answer.Ok();
    }

    private IResult ChangePassword(Call call, User user)
    {
        var current = ReadPassword(call.Form, "old_password");
        var next = ReadNewPassword(call.Form, "new_password");
        call.Form.Validate();

        if (!users.HasPassword(user, current))
            throw new Refusal(401, "The current password is wrong.");

        users.SetPassword(user.Id, next);
        // The token of this request survives, so the device in use stays signed in. The user's
        // other tokens go, mailed links included.
        tokens.RevokeAll(user.Id, except: call.Token);
        return Answer.Ok();
    }

    private string ReadPassword(Form form, string field)
    {
        // The length limit applies to the encrypted Base64 text, which is much longer than the
        // password inside it.
        var password = PasswordPayload.Open(form.Required(field, maxLength: 2000), passwordKey);
        form.Check(field, password is not null, "could not be decrypted");
        // A payload that could not be opened is null, which differs from "", so it gets only the
        // first fault. This one is for a payload that holds an empty password.
        form.Check(field, password != "", "is required");
        return password ?? "";
    }

    private string ReadNewPassword(Form form, string field)
    {
        var password = ReadPassword(form, field);
        // An empty password has been reported as required already, so it is not called too short
        // as well.
        if (password != "" && PasswordRules.FaultOf(password) is { } fault)
            form.Check(field, false, fault);
        return password;
    }
}
