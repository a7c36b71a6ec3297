using Halvo.DemoServer.Http;

namespace Halvo.DemoServer.Accounts;

/// <summary>A mail that a real server would send. Opening its link does what the subject asks.</summary>
public sealed record Mail(string To, string Subject, string Link)
{
    public override string ToString() => $"Mail to {To}: {Subject}{Environment.NewLine}  {Link}";
}

internal sealed class Mailer(Tokens tokens, Action<Mail> sink)
{
    public void SendVerification(Call call, User user) =>
        Send(call, user, "Confirm your e-mail address", MailedLinks.VerifyPath, TokenKind.Verification);

    public void SendPasswordReset(Call call, User user) =>
        Send(call, user, "Choose a new password", MailedLinks.ResetPath, TokenKind.PasswordReset);

    private void Send(Call call, User user, string subject, string path, TokenKind kind) =>
        sink(new Mail(user.Email, subject, $"{call.SiteUrl}{path}?token={tokens.Issue(user.Id, kind)}"));
}
