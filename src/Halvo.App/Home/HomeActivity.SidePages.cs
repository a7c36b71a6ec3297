using Halvo.App.Home.Information;
using Halvo.Core.Enums;
using Halvo.Engine.Localization;

namespace Halvo.App.Home;

// The side menu and the pages that it opens. They lie over whichever of the four pages is shown.
public sealed partial class HomeActivity
{
    public required InformationPanel policyPanel { get; init; }

    public required InformationPanel helpPanel { get; init; }

    public void OpenSidebar()
    {
    }

    public void SetActiveBecomeDesigner(bool active) => Init();

    public void SetActivePolicy(bool active) => policyPanel.SetShown(active);

    public void SetActiveHelp(bool active) => helpPanel.SetShown(active);

    public void OpenRequestHistory() => Init();

    public void Logout()
    {
        if (!Accounts.isLoggedIn)
        {
            Scenes.ChangeSceneAsync(Scene.Login);
            return;
        }

        Accounts.Logout(succeeded =>
        {
            if (succeeded)
                Scenes.ChangeSceneAsync(Scene.Login);
            else
                Main.Instance.AlertDialogManager.DisplayAlertDialog(Texts.Get("alert_failed_to_logout"), "alert_dismiss");
        });
    }

    private void CloseSidePages()
    {
        SetActivePolicy(false);
        SetActiveHelp(false);
        Scenes.SetEnableNavigatorBar(true);
    }
}
