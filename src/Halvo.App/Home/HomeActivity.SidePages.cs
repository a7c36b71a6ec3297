using System.Text.Json.Nodes;
using Halvo.App.Account;
using Halvo.App.Dialogs;
using Halvo.App.Home.Designer;
using Halvo.App.Home.History;
using Halvo.App.Home.Information;
using Halvo.App.Home.Menu;
using Halvo.App.Home.Settings;
using Halvo.Core.API;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Localization;

namespace Halvo.App.Home;

// The side menu and the pages that it opens. They lie over whichever of the four pages is shown.
public sealed partial class HomeActivity
{
    private bool isLoggingOut;

    public required SidebarController sidebar { get; init; }

    public required SettingPageController settingPage { get; init; }

    public required BecomeDesignPageController becomePage { get; init; }

    public required VideoTutorialPanel videoPanel { get; init; }

    public required InformationPanel policyPanel { get; init; }

    public required InformationPanel helpPanel { get; init; }

    public required RequestHistoryPageController historyPage { get; init; }

    public void OpenSidebar() => sidebar.Open(Accounts.isLoggedIn);

    public void SetActiveBecomeDesigner(bool active)
    {
        // From another scene this is called before the activity starts, and the first reset would close the page again.
        Init();
        if (active)
            becomePage.OpenPanel();
        else
            becomePage.ClosePanel();
    }

    public void SetActiveVideoPanel(bool active)
    {
        if (active)
            videoPanel.OpenPanel();
        else
            videoPanel.ClosePanel();
    }

    public void SetActiveSetting(bool active) => settingPage.SetShown(active);

    public void SetActivePolicy(bool active) => policyPanel.SetShown(active);

    public void SetActiveHelp(bool active) => helpPanel.SetShown(active);

    public void OpenRequestHistory()
    {
        // From another scene this is called before the activity starts, and the first reset would close the page again.
        Init();
        SetActiveHistory(true);
    }

    /// <summary>The history covers the whole window: the navigator bar is hidden while it is open.</summary>
    public void SetActiveHistory(bool active)
    {
        Scenes.SetEnableNavigatorBar(!active);
        if (active)
            historyPage.OpenPanel();
        else
            historyPage.ClosePanel();
    }

    public void Logout()
    {
        if (!Accounts.isLoggedIn)
        {
            Scenes.ChangeSceneAsync(Scene.Login);
            return;
        }

        // A second request would be refused for its token, and report a failure after the first had succeeded.
        if (isLoggingOut)
            return;

        isLoggingOut = true;
        Accounts.Logout(succeeded =>
        {
            isLoggingOut = false;
            if (succeeded)
                Scenes.ChangeSceneAsync(Scene.Login);
            else
                Main.Instance.AlertDialogManager.DisplayAlertDialog(Texts.Get("alert_failed_to_logout"), "alert_dismiss");
        });
    }

    public void BecomeDesigner(string firstname, string lastname, string phone, string company)
    {
        becomePage.IsSending = true;
        Accounts.BecomeDesign(firstname, lastname, phone, company, this.WhileAlive(BecomeDesignerCallBack));
    }

    public void BecomeDesignerCallBack(long code, string message, JsonNode? payload)
    {
        becomePage.IsSending = false;
        switch (code)
        {
            case StatusCode.Ok:
                becomePage.ShowCompletePanel();
                break;
            case StatusCode.Conflict:
                becomePage.ShowAlreadyRequested();
                break;
            case var _ when ServerUnreachable.Is(code):
                ServerUnreachable.OfferRetry(code, becomePage.WhileAlive(becomePage.SubmitAPI));
                break;
            default:
                Log.Warning($"failed to become a designer [{code}] - {message}");
                if (code != StatusCode.BadRequest || !becomePage.ShowErrors(FormMapping.ReadErrors(payload)))
                    Main.Instance.AlertDialogManager.DisplayError(Texts.Get("notice_application_not_sent"));
                break;
        }
    }

    private void CloseSidePages()
    {
        sidebar.CloseNoAnimation();
        becomePage.ClosePanel();
        SetActiveSetting(false);
        SetActiveVideoPanel(false);
        SetActivePolicy(false);
        SetActiveHelp(false);
        historyPage.ClosePanel();
        Scenes.SetEnableNavigatorBar(true);
    }
}
