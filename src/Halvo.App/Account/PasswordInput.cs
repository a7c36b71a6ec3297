using Halvo.Engine.Localization;
using Halvo.UI.Widgets.Forms;

namespace Halvo.App.Account;

/// <summary>
/// The server's password format carries ASCII alone, and turns any other letter into "?": "กระจก12" would open the account
/// of "ขขขขข12". Such a password is refused before it is sent.
/// </summary>
public static class PasswordInput
{
    public static bool IsSendable(string password) => password.All(char.IsAscii);

    /// <summary>Marks the field when its password cannot be sent, and leaves every other field as it is.</summary>
    public static bool CheckSendable(InputTextField field)
    {
        if (IsSendable(field.GetText()))
            return true;

        field.ShowError(Texts.Get("error_password_not_ascii"));
        return false;
    }
}
