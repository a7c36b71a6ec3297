/*
 * Serves the browser pages for confirming an address and for choosing a new password. WithToken
 * wraps each handler and runs it only when the link's token belongs to a user and is of the
 * expected kind; otherwise it answers with the expired page. A reset takes two requests to the
 * same link: GET shows the form, and POST checks and stores the password, or shows the form again
 * with the fault.
 */
using System.Net;
using Halvo.DemoServer.Http;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Halvo.DemoServer.Accounts;

/// <summary>The pages that the links in mails open in a browser, in the language of the mail.</summary>
internal sealed class MailedLinks(Users users, Tokens tokens)
{
    /// <summary>
    /// Mailer appends these paths directly to the site's address, and Map registers the same
    /// constants, so a change here moves both the links and the pages.
    /// </summary>
    public const string VerifyPath = "account/verify";
    public const string ResetPath = "account/reset";

    private static readonly Bilingual Expired = new("This link has expired", "ลิงก์นี้หมดอายุแล้ว");
    private static readonly Bilingual AskAgain = new("Please ask for a new one in Halvo.", "กรุณาขอลิงก์ใหม่ในแอป Halvo");
    private static readonly Bilingual Confirmed = new("Your address is confirmed", "ยืนยันอีเมลเรียบร้อยแล้ว");
    private static readonly Bilingual SignInNow = new("You can sign in to Halvo now.", "คุณเข้าสู่ระบบ Halvo ได้แล้ว");
    private static readonly Bilingual ChoosePassword = new("Choose a new password", "ตั้งรหัสผ่านใหม่");
    private static readonly Bilingual NewPassword = new("New password", "รหัสผ่านใหม่");
    private static readonly Bilingual Save = new("Save", "บันทึก");
    private static readonly Bilingual Changed = new("Your password is changed", "เปลี่ยนรหัสผ่านเรียบร้อยแล้ว");
    private static readonly Bilingual SignInWithIt = new("You can sign in to Halvo with it now.", "ใช้รหัสผ่านนี้เข้าสู่ระบบ Halvo ได้แล้ว");

    private static readonly Bilingual TooShort = new(
        $"Use at least {PasswordRules.MinimumLength} characters.", $"ใช้อย่างน้อย {PasswordRules.MinimumLength} ตัวอักษร");

    /// <summary>
    /// Used twice: as the input's tooltip, and as the fault when the server rejects the password.
    /// </summary>
    private static readonly Bilingual NotSendable = new(
        "Use only English letters, digits and the signs of an English keyboard.",
        "ใช้ได้เฉพาะตัวอักษรภาษาอังกฤษ ตัวเลข และเครื่องหมายบนแป้นพิมพ์ภาษาอังกฤษ");

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(VerifyPath, WithToken(TokenKind.Verification, (call, userId) => Verify(call, userId)));
        routes.MapGet(ResetPath, WithToken(TokenKind.PasswordReset, (call, _) => AskForPassword(call.Language)));
        routes.MapPost(ResetPath, WithToken(TokenKind.PasswordReset, Reset));
    }

    /// <summary>
    /// The token is looked up on every request, so a form left open until the token expires gets
    /// the 404 page when it is posted. A verification token does not open the reset page, because
    /// the kind must match too.
    /// </summary>
    private RequestDelegate WithToken(TokenKind kind, Func<Call, long, IResult> handler) => Api.Serve(call =>
        tokens.OwnerOf(call.Form.Optional("token"), kind) is { } userId
            ? handler(call, userId)
            : Page.Of(Expired[call.Language], Paragraph(AskAgain[call.Language]), call.Language, status: 404));

    private IResult Verify(Call call, long userId)
    {
        // The token is left in place, so opening the link again before it expires shows the same
        // page.
        users.Verify(userId);
        return Page.Of(Confirmed[call.Language], Paragraph(SignInNow[call.Language]), call.Language);
    }

    // Without an action the form is posted to the link itself, token and language included.
    private static IResult AskForPassword(Language language, string? fault = null) => Page.Of(
        ChoosePassword[language],
        $"""
        {(fault is null ? "" : $"<p role=\"alert\"><strong>{WebUtility.HtmlEncode(fault)}</strong></p>")}
        <form method="post">
        <label>{NewPassword[language]} <input type="password" name="password" autocomplete="new-password" required
          minlength="{PasswordRules.MinimumLength}" pattern="[ -~]*" title="{WebUtility.HtmlEncode(NotSendable[language])}"></label>
        <button>{Save[language]}</button>
        </form>
        """,
        language,
        status: fault is null ? 200 : 400);

    private IResult Reset(Call call, long userId)
    {
        // A missing field becomes an empty text. That passes IsSendable, which finds no character
        // to object to, and is then caught as too short.
        var password = call.Request.Fields.GetValueOrDefault("password", "");
        if (!PasswordRules.IsSendable(password))
            return AskForPassword(call.Language, NotSendable[call.Language]);
        // Length is checked second, so "pässwor" is reported for its "ä" and not for its seven
        // characters.
        if (PasswordRules.FaultOf(password) is not null)
            return AskForPassword(call.Language, TooShort[call.Language]);

        users.SetPassword(userId, password);
        // Reading the mail proves the address too.
        users.Verify(userId);
        // This deletes the reset token just used, so the link works once, and it ends the user's
        // sign-ins on every device. It runs last: if storing the password fails, the link can
        // still be used.
        tokens.RevokeAll(userId);
        return Page.Of(Changed[call.Language], Paragraph(SignInWithIt[call.Language]), call.Language);
    }

    private static string Paragraph(string text) => $"<p>{WebUtility.HtmlEncode(text)}</p>";
}
