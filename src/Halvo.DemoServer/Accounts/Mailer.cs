using Halvo.DemoServer.Http;

namespace Halvo.DemoServer.Accounts;

/// <summary>A mail that a real server would send. Opening its link does what the subject asks.</summary>
public sealed record Mail(string To, string Subject, string Link)
{
    public override string ToString() => $"Mail to {To}: {Subject}{Environment.NewLine}  {Link}";
}

/// <summary>Writes in the language of the request that asked for the mail; its link opens a page in that language too.</summary>
internal sealed class Mailer(Tokens tokens, Action<Mail> sink)
{
    private static readonly Bilingual VerificationSubject = new("Confirm your e-mail address", "ยืนยันอีเมลของคุณ");
    private static readonly Bilingual ResetSubject = new("Choose a new password", "ตั้งรหัสผ่านใหม่");

    public void SendVerification(Call call, User user) =>
        Send(call, user, VerificationSubject, MailedLinks.VerifyPath, TokenKind.Verification);

    public void SendPasswordReset(Call call, User user) =>
        Send(call, user, ResetSubject, MailedLinks.ResetPath, TokenKind.PasswordReset);

    private void Send(Call call, User user, Bilingual subject, string path, TokenKind kind)
    {
        var link = $"{call.SiteUrl}{path}?token={tokens.Issue(user.Id, kind)}&lang={call.Language.Code}";
        sink(new Mail(user.Email, subject[call.Language], link));
    }
}
