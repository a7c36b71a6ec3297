/*
 * Sends the profile, picture and password requests and turns their answers into messages and page
 * states. Each page gets a callback when it is opened, and through it the input arrives here and
 * goes on to Accounts. The answer returns to the matching Callback method. Those for the profile
 * and the password first lift the busy state and then tell apart success, an unreachable server,
 * errors of single fields and the rest.
 */
using System.Text.Json.Nodes;
using Halvo.App.Account;
using Halvo.App.Dialogs;
using Halvo.App.Home.Profile;
using Halvo.Core.API;
using Halvo.Core.Managers;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;

namespace Halvo.App.Home.Settings;

// The profile and password pages only collect. Their requests are sent and answered here.
public sealed partial class SettingPageController
{
    /// <summary>
    /// True from the sending of a password until its answer. SetChangingPassword changes it
    /// together with the page's busy state, so the two agree.
    /// </summary>
    private bool isChangingPassword;

    public required EditProfilePageController editProPageCon { get; init; }

    public required ChangePasswordPanelController changePasswordPanelController { get; init; }

    private static UserAccountManager Accounts => Main.Instance.UserAccountManager;

    private static AlertDialogManager Alerts => Main.Instance.AlertDialogManager;

    public void OpenEditProfile() => editProPageCon.OpenPanel(SaveProfile, SaveProfileImage);

    public void CloseEditProfile() => editProPageCon.ClosePanel();

    public void SaveProfile(EditProfilePageController.UserInputs inputs)
    {
        editProPageCon.btnSave.SetBusy(true);
        Accounts.EditProfile(
            inputs.firstname, inputs.lastname, inputs.phone, inputs.facebook, inputs.line, inputs.company, inputs.gender,
            this.WhileAlive(SaveProfileCallback));
    }

    /// <summary>
    /// For a bad request, the last condition itself calls ShowError. If that marks a field, no
    /// branch runs, and the save button stays off until the next edit.
    /// </summary>
    public void SaveProfileCallback(long code, string message, JsonNode? payload)
    {
        editProPageCon.btnSave.SetBusy(false);
        if (code == StatusCode.Ok)
        {
            CloseEditProfile();
        }
        else if (ServerUnreachable.Is(code))
        {
            // OnSaveClicked has turned the button off. This check turns it on again if the fields
            // still differ from the account.
            editProPageCon.DetectInputChange("");
            // A retry goes through OnSaveClicked, so it validates and sends what the fields hold
            // by then.
            ServerUnreachable.OfferRetry(code, WhileAlive(editProPageCon.OnSaveClicked));
        }
        else if (code != StatusCode.BadRequest || !editProPageCon.ShowError(FormMapping.ReadErrors(payload)))
        {
            // No field is at fault, so the same form may be sent again.
            editProPageCon.DetectInputChange("");
            Alerts.DisplayError(Texts.Get("notice_not_saved"));
        }
    }

    public void SaveProfileImage(Texture2D texture) =>
        Accounts.EditProfileImage(texture, this.WhileAlive(SaveProfileImageCallback));

    public void SaveProfileImageCallback(long code, string message, JsonNode? payload)
    {
        Log.Info($"respond: {code} {message}");
        if (code == StatusCode.Ok)
        {
            editProPageCon.OnProfilePictureUpdateSuccess();
            return;
        }

        // Ends the loading mark and brings the account's picture back, so the refused one does not
        // look saved.
        editProPageCon.OnProfilePictureUpdateFailure();
        Alerts.DisplayError(Texts.Get("notice_picture_not_saved"));
    }

    public void OpenChangePasswordPanel() =>
        changePasswordPanelController.OpenPanel(inputs => ChangePassword(inputs.currentPassword, inputs.newPassword));

    public void CloseChangePasswordPanel() => changePasswordPanelController.Hide();

    public void ChangePassword(string current, string @new)
    {
        // A second request would be refused for naming the password that the first has just replaced.
        if (isChangingPassword)
            return;

        // Set before the request, so that even an immediate answer finds the flag to clear and is
        // not overwritten by it.
        SetChangingPassword(true);
        Accounts.ChangePassword(current, @new, this.WhileAlive(ChangePasswordCallback));
    }

    public void ChangePasswordCallback(long code, string message, JsonNode? payload)
    {
        // Must come before the retry is offered, as ChangePassword would turn the retry away while
        // the flag is set.
        SetChangingPassword(false);
        switch (code)
        {
            case StatusCode.Ok:
                Alerts.DisplaySuccess(Texts.Get("notice_password_changed"));
                CloseChangePasswordPanel();
                break;
            // Taken to mean that the current password was wrong, so the error belongs on the page
            // and not in an alert.
            case StatusCode.Unauthorized:
                changePasswordPanelController.ShowWrongPasswordError();
                break;
            // The condition also does the work: ShowError marks the fields and says whether it
            // found any. If it found none, the later cases are tried, and the default shows a
            // general message.
            case StatusCode.BadRequest when changePasswordPanelController.ShowError(FormMapping.ReadErrors(payload)):
                break;
            case var _ when ServerUnreachable.Is(code):
                ServerUnreachable.OfferRetry(code, WhileAlive(changePasswordPanelController.OnClickChangePassword));
                break;
            default:
                Alerts.DisplayError(Texts.Get("notice_not_saved"));
                break;
        }
    }

    /// <summary>
    /// Both callers go through here, so the page cannot stay busy after the flag is cleared.
    /// </summary>
    private void SetChangingPassword(bool isChanging)
    {
        isChangingPassword = isChanging;
        changePasswordPanelController.SetBusy(isChanging);
    }
}
