using System.Text;
using Halvo.Core.Accounts;
using Halvo.Core.API;
using Halvo.Core.API.Account;
using Halvo.Engine.Storage;

namespace Halvo.Core.Managers;

public sealed partial class UserAccountManager
{
    /// <summary>The form in which a password travels: encrypted under a fresh IV, signed, and wrapped in Base64.</summary>
    public string PreparePasswordHash(string password)
    {
        var ivText = AESEncryptionHelper.GenerateIV();
        var iv = AESEncryptionHelper.ToBase64Encode(ivText);
        var value = AESEncryptionHelper.EncryptString(password, AESEncryptionHelper.SharedKey, Encoding.UTF8.GetBytes(ivText));
        var mac = AESEncryptionHelper.GenerateMac(iv, value);
        return AESEncryptionHelper.ToBase64Encode(jsonParser.CreateEncryptedPassword(iv, value, mac));
    }

    public void SignUp(
        string firstname, string lastname, string phoneNumber, int gender, DateTime birthDate, string email, string password,
        string facebook, string lineID, int userType, string companyName, string career, string productTarget, string country,
        ResultCallback? callback)
    {
        var request = new SignUpDataRequest(
            firstname, lastname, phoneNumber, gender, birthDate, email, PreparePasswordHash(password), facebook, lineID,
            userType, companyName, career, productTarget, country);
        SignUpAPI.Instance.SignUp(request, LogSuccess("signup success", callback));
    }

    public void ResendEmail(string email, Action<bool>? callback) =>
        ResendSignUpEmailAPI.Instance.ResendEmail(new(email), AsVerdict(callback));

    public void ForgotPassword(string email, Action<bool>? callback) =>
        ForgotPasswordAPI.Instance.ForgotPassword(new(email), LogSuccess("forgot password request sent", AsVerdict(callback)));

    /// <summary>The same, for a page that tells a server that gave no answer from one that refused.</summary>
    public void ForgotPassword(string email, ResultCallback? callback) =>
        ForgotPasswordAPI.Instance.ForgotPassword(new(email), LogSuccess("forgot password request sent", callback));

    public void ChangePassword(string currentPassword, string newPassword, ResultCallback? callback)
    {
        var request = new ChangePasswordDataRequest(PreparePasswordHash(currentPassword), PreparePasswordHash(newPassword));
        ChangePasswordAPI.Instance.ChangePassword(
            request, OnSuccess(() => RememberChangedPassword(request.newPassword), LogSuccess("Change password success", callback)));
    }

    // The next start signs in with what is remembered, and the old password no longer works.
    private static void RememberChangedPassword(string preparedPassword)
    {
        if (PlayerPrefsUtil.GetString(AccountKeys.LastSession) is not { Length: > 0 })
            return;

        PlayerPrefsUtil.SetString(AccountKeys.LastSession, preparedPassword);
        PlayerPrefsUtil.Commit();
    }
}
