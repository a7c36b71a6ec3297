/*
 * Holds the Home scene's pages and decides which of them is visible. Init runs ResetToHomePage
 * once, which closes the side pages and ends in SetUIState, the one place that switches the four
 * main pages and records currentState. The Open methods prepare a page and go through SetUIState
 * as well; those for search and recommendations first ask AdmitToCatalog.
 */
using Halvo.App.Home.Front;
using Halvo.App.Home.Posts;
using Halvo.App.Home.Products;
using Halvo.App.Navigation;
using Halvo.Core;
using Halvo.Core.Enums;
using Halvo.Core.Managers;
using Halvo.Engine.Devices;
using Halvo.Engine.Scenes;

namespace Halvo.App.Home;

/// <summary>Shows one of the Home scene's four pages at a time.</summary>
public sealed partial class HomeActivity : Activity<HomeActivity>, IHomeActivity
{
    public enum UIState
    {
        Home,
        RecommendProduct,
        ViewingBlog,
        SearchProduct,
    }

    public required SceneObject mainCanvas { get; init; }

    public required HomePageController homePage { get; init; }

    public required RecommendProductPageController recommendProductPageController { get; init; }

    public required SearchPageController searchPanelController { get; init; }

    public required BlogPostListPanelController blogListPage { get; init; }

    public required BlogWebViewController webViewPanel { get; init; }

    public UIState currentState { get; private set; }

    public override string pageName => "Home";

    protected override void OnCreate()
    {
        base.OnCreate();
        // The history page can close by its own back button without passing through
        // SetActiveHistory, so the navigator bar is brought back from the event.
        historyPage.closed += () => Scenes.SetEnableNavigatorBar(true);
    }

    private static GameSceneManager Scenes => Main.Instance.GameSceneManager;

    private static UserAccountManager Accounts => Main.Instance.UserAccountManager;

    public override void Init()
    {
        // Later calls do nothing, which lets every entry point call Init without losing the page
        // on show. ResetToHomePage itself has no such guard and resets each time.
        if (inited)
            return;

        ResetToHomePage();
        inited = true;
    }

    public override void ResetToHomePage()
    {
        mainCanvas.SetActive(true);
        CloseSidePages();
        webViewPanel.ClosePanel();
        SetUIState(UIState.Home);
    }

    public void SetUIState(UIState state)
    {
        // One comparison per page keeps a single page shown. A new UIState needs its own line
        // here, or choosing it hides all four.
        homePage.SetShown(state == UIState.Home);
        recommendProductPageController.SetShown(state == UIState.RecommendProduct);
        blogListPage.SetShown(state == UIState.ViewingBlog);
        SetActiveSearchSuggest(state == UIState.SearchProduct);
        currentState = state;
    }

    public void SetActiveSearchSuggest(bool active)
    {
        searchPanelController.SetShown(active);
        // Emptied on hiding as well as on showing, so any text to be restored must be set after
        // SetUIState.
        searchPanelController.searchField.Text = "";
    }

    public void OnBackPress() => SetUIState(UIState.Home);

    public void OpenSearchPage()
    {
        // A refused user stays on the current page, as nothing has been changed yet.
        if (!AdmitToCatalog())
            return;

        // The panel is reset while still out of sight, and the field is focused only once the page
        // is shown.
        searchPanelController.ResetPanel();
        SetUIState(UIState.SearchProduct);
        searchPanelController.FocusField();
    }

    public void OpenRecommendPage(RecommendProductPageController.RecommendType type = default)
    {
        if (!AdmitToCatalog())
            return;

        recommendProductPageController.Init(type);
        SetUIState(UIState.RecommendProduct);
    }

    public void OpenBlogWithType(BlogType type)
    {
        // Shown before it is initialised, the reverse of OpenRecommendPage, and with no catalogue
        // check.
        SetUIState(UIState.ViewingBlog);
        blogListPage.Init(type);
    }

    public void OpenHalvoWeb() => Device.Browser.Open(VornConstant.HALVO_WEBSITE);

    /// <summary>Whoever may not see the catalogue is asked to sign in.</summary>
    private static bool AdmitToCatalog()
    {
        // Any status other than Able counts as refusal, and the request to sign in is made here,
        // so callers only have to return.
        var isAdmitted = Accounts.CanAccess(Scene.Catalog) == UserAccountManager.CanAccessStatus.Able;
        if (!isAdmitted)
            Scenes.AskAndKickToLoginPage();
        return isAdmitted;
    }
}
