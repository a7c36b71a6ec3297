/*
 * Slides a drawer and its shade in and out, and sends the user from the menu's entries to the
 * pages of HomeActivity. Open shows the page first and then plays both tweeners forward. Close
 * plays them backward and starts a task that hides the page once the slide has run, while
 * CloseNoAnimation does the hiding at once. The pending task is kept in a field, so that opening
 * or closing again can cancel it.
 */
using System.Numerics;
using Halvo.Core.Enums;
using Halvo.Engine.Localization;
using Halvo.Engine.Routines;
using Halvo.Engine.Tweening;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Back;

namespace Halvo.App.Home.Menu;

/// <summary>The menu that slides in from the left, with the entries that suit the user.</summary>
public sealed class SidebarController : Page<SidebarView>
{
    private const float SlideSeconds = 0.22f;

    private readonly TweenAlphaVorn shadeTweener = new() { from = 0, to = 1, duration = SlideSeconds };
    /// <summary>
    /// The wait that ends in hiding the page; null until the first Close.
    /// </summary>
    private FrameTask? closing;

    public SidebarController() : base(ViewLayer.Popup)
    {
        FadesIn = false;
        // The drawer starts its own width to the left of its place, so a width of 300 gives an x
        // of -300 and leaves it just out of sight.
        sidebarParentTweener = new TweenPositionVorn
        {
            from = new Vector3(-(float)View.drawer.Width, 0, 0),
            duration = SlideSeconds,
            method = VornTweener.Method.EaseOut,
        };

        View.closeAreaButton.Tapped += (_, _) => Close();
        View.closeButton.OnClick(Close);
        View.becomeDesignerButton.OnClick(() => SetActiveBecomeDesigner(true));
        View.settingButton.OnClick(() => SetActiveSetting(true));
        View.historyButton.OnClick(() => SetActivePage(_ => HomeActivity.Instance.OpenRequestHistory(), active: true));
        View.videoButton.OnClick(OpenVideoTutorial);
        View.helpButton.OnClick(() => SetActiveHelp(true));
        View.policyButton.OnClick(() => SetActivePolicy(true));
        View.loginButton.OnClick(() => Main.Instance.GameSceneManager.ChangeSceneAsync(Scene.Login));
        View.logoutButton.OnClick(LogoutClick);
    }

    public TweenPositionVorn sidebarParentTweener { get; }

    private VornTweener[] Tweeners => [sidebarParentTweener, shadeTweener];

    public void Open(bool isLoggedIn)
    {
        // A menu reopened 0.1 s into its slide out would otherwise be hidden by the old task 0.12
        // s later.
        closing?.Stop();
        Show();

        // Without a login the user is null, which gives the guest's name and type below and also
        // keeps the designer entry hidden, since a null user fails that pattern.
        var user = isLoggedIn ? Main.Instance.UserAccountManager.user : null;
        View.userProfileView.Setup(
            user?.firstname ?? Texts.Get("guest_word"), user?.lastname ?? "", user?.userType ?? UserType.Guest);
        View.becomeDesignerButton.IsVisible = user is { userType: not UserType.Designer };
        View.loginButton.IsVisible = !isLoggedIn;
        View.logoutButton.IsVisible = View.historyButton.IsVisible = isLoggedIn;

        View.closeAreaButton.IsVisible = true;
        foreach (var tweener in Tweeners)
            tweener.PlayForward();
    }

    public void Close()
    {
        // The area goes at once and not after the slide, so a second tap on it cannot start
        // another Close.
        View.closeAreaButton.IsVisible = false;
        foreach (var tweener in Tweeners)
            tweener.PlayReverse();

        // Closing twice must leave one task, timed from the latest call.
        closing?.Stop();
        closing = StartTask(TurnOffAfterSlide());
    }

    /// <summary>
    /// Puts both tweeners back to factor 0, the closed position, before hiding, so that the next
    /// Open slides in from the edge. The animated close ends here too.
    /// </summary>
    public void CloseNoAnimation()
    {
        // Not ResetToBeginning: after a slide out, that beginning is the open position.
        foreach (var tweener in Tweeners)
            tweener.tweenFactor = 0;
        TurnOffSlidebar();
    }

    public void TurnOffSlidebar() => Hide();

    public void SetActiveBecomeDesigner(bool active) => SetActivePage(HomeActivity.Instance.SetActiveBecomeDesigner, active);

    public void SetActiveSetting(bool active) => SetActivePage(HomeActivity.Instance.SetActiveSetting, active);

    public void SetActivePolicy(bool active) => SetActivePage(HomeActivity.Instance.SetActivePolicy, active);

    public void SetActiveHelp(bool active) => SetActivePage(HomeActivity.Instance.SetActiveHelp, active);

    public void OpenVideoTutorial() => SetActivePage(HomeActivity.Instance.SetActiveVideoPanel, active: true);

    public void LogoutClick() => HomeActivity.Instance.Logout();

    /// <summary>
    /// Each tweener acts on the scene object it is added to, so the shade and the drawer get a
    /// child object of their own: one fades while the other moves.
    /// </summary>
    protected override void OnCreate()
    {
        SceneObject.Add(new PopupPanalCloseArea { closeButton = View.closeButton });
        SceneObject.AddChild(new ViewComponent(View.shade)).SceneObject.Add(shadeTweener);
        SceneObject.AddChild(new ViewComponent(View.drawer)).SceneObject.Add(sidebarParentTweener);
    }

    // The menu goes first, so that the page finds the keyboard back with the menu's button and returns it there.
    private void SetActivePage(Action<bool> setActive, bool active)
    {
        // Switching a page off leaves the menu as it is; the menu is hidden just when a page is
        // being opened.
        if (active)
            CloseNoAnimation();
        setActive(active);
    }

    private IEnumerable<Wait> TurnOffAfterSlide()
    {
        yield return Wait.Seconds(sidebarParentTweener.duration);
        CloseNoAnimation();
    }
}
