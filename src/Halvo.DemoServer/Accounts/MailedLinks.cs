using Halvo.DemoServer.Http;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Halvo.DemoServer.Accounts;

/// <summary>The pages that the links in mails open in a browser.</summary>
internal sealed class MailedLinks(Users users, Tokens tokens)
{
    public const string VerifyPath = "account/verify";
    public const string ResetPath = "account/reset";

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(VerifyPath, WithToken(TokenKind.Verification, (_, userId) => Verify(userId)));
        routes.MapGet(ResetPath, WithToken(TokenKind.PasswordReset, (_, _) => AskForPassword()));
        routes.MapPost(ResetPath, WithToken(TokenKind.PasswordReset, Reset));
    }

    private RequestDelegate WithToken(TokenKind kind, Func<Call, long, IResult> handler) => Api.Serve(call =>
        tokens.OwnerOf(call.Form.Optional("token"), kind) is { } userId
            ? handler(call, userId)
            : Page.Of("This link has expired", "<p>Please ask for a new one in Halvo.</p>", status: 404));

    private IResult Verify(long userId)
    {
        users.Verify(userId);
        return Page.Of("Your address is confirmed", "<p>You can sign in to Halvo now.</p>");
    }

    // Without an action the form is posted to the link itself, token included.
    private static IResult AskForPassword(int status = 200) => Page.Of(
        "Choose a new password",
        """
        <form method="post">
        <label>New password <input type="password" name="password" autocomplete="new-password" required></label>
        <button>Save</button>
        </form>
        """,
        status: status);

    private IResult Reset(Call call, long userId)
    {
        if (call.Request.Fields.GetValueOrDefault("password") is not { Length: > 0 } password)
            return AskForPassword(status: 400);

        users.SetPassword(userId, PasswordPayload.AsSent(password));
        // Reading the mail proves the address too.
        users.Verify(userId);
        tokens.RevokeAll(userId);
        return Page.Of("Your password is changed", "<p>You can sign in to Halvo with it now.</p>");
    }
}
