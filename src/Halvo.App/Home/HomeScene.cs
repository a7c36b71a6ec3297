/*
 * Assembles the Home scene's object tree and wires its controllers together. Build creates the
 * pages under one canvas, hands their back buttons to a GoBackInputHandler, and passes the pages
 * to HomeActivity, which shows and hides them from then on. AddSettings and AddAddressBook build
 * the nested settings pages and return the controller that the caller needs.
 */
using Halvo.App.Account;
using Halvo.App.Home.AddressBook;
using Halvo.App.Home.Designer;
using Halvo.App.Home.Downloads;
using Halvo.App.Home.Front;
using Halvo.App.Home.History;
using Halvo.App.Home.Information;
using Halvo.App.Home.Menu;
using Halvo.App.Home.Posts;
using Halvo.App.Home.Products;
using Halvo.App.Home.Profile;
using Halvo.App.Home.Settings;
using Halvo.App.Pickers.Locations;
using Halvo.Engine.Scenes;
using Halvo.UI.Widgets.Back;

namespace Halvo.App.Home;

public static class HomeScene
{
    public static void Build(SceneObject scene)
    {
        var canvas = scene.AddChild("MainCanvas");
        // Pages are added inactive; nothing is seen until HomeActivity runs its first reset, which
        // turns the home page on.
        var home = canvas.AddChild(new HomePageController(), active: false);
        var recommend = canvas.AddChild(new RecommendProductPageController(), active: false);
        var search = canvas.AddChild(new SearchPageController(), active: false);
        var posts = canvas.AddChild(new BlogPostListPanelController(), active: false);
        var post = canvas.AddChild(new BlogWebViewController(), active: false);
        var policy = canvas.AddChild(InformationPanel.Policy(), active: false);
        var help = canvas.AddChild(InformationPanel.Help(), active: false);
        var settings = AddSettings(canvas);
        var become = canvas.AddChild(new BecomeDesignPageController(), active: false);
        var history = canvas.AddChild(new RequestHistoryPageController(), active: false);

        // The buttons run in the reverse of the order in which their pages are added above, except
        // that the settings page comes after the three pages it opens. A new page with a back
        // button needs an entry here for the handler to know it.
        scene.AddChild(new GoBackInputHandler
        {
            backButtons =
            [
                history.headerView.backButton,
                become.headerView.backButton,
                settings.addressBookPage.header.backButton,
                settings.changePasswordPanelController.backButton,
                settings.editProPageCon.header.backButton,
                settings.headerView.backButton,
                help.View.header.backButton,
                policy.View.header.backButton,
                post.View.header.backButton,
                posts.headerView.backButton,
                search.backBtn,
                recommend.headerView.backButton,
            ],
        });
        // HomeActivity's required members make the compiler reject a page left out here, so the
        // pages have to exist first. The sidebar and video panel are added to the canvas while
        // this initialiser is evaluated, before the activity joins the scene. The activity sits
        // beside the canvas, not under it, and so stays outside the object that it switches on in
        // ResetToHomePage.
        scene.AddChild(new HomeActivity
        {
            mainCanvas = canvas,
            homePage = home,
            recommendProductPageController = recommend,
            searchPanelController = search,
            blogListPage = posts,
            webViewPanel = post,
            policyPanel = policy,
            helpPanel = help,
            settingPage = settings,
            becomePage = become,
            historyPage = history,
            sidebar = canvas.AddChild(new SidebarController(), active: false),
            videoPanel = canvas.AddChild(new VideoTutorialPanel(), active: false),
        });
    }

    /// <summary>
    /// Evaluating the initialiser attaches the nested pages and dialogs to the canvas one by one;
    /// the settings controller itself is attached only by the return statement.
    /// </summary>
    private static SettingPageController AddSettings(SceneObject canvas)
    {
        // Made before the pages that it opens, which therefore lie over it.
        var settings = new SettingPageController
        {
            editProPageCon = canvas.AddChild(new EditProfilePageController(), active: false),
            changePasswordPanelController = canvas.AddChild(new ChangePasswordPanelController(), active: false),
            addressBookPage = AddAddressBook(canvas),
            languageDialog = canvas.AddChild(new LanguageSelectorDialog(), active: false),
            qualityDialog = canvas.AddChild(new QualitySelectorDialog(), active: false),
        };
        // Needs the settings controller to exist, because it takes the button from that view. The
        // controller is added without the inactive flag, while its view starts hidden.
        canvas.AddChild(new DownloadallController
        {
            downloadAllButton = settings.View.downloadAllButton,
            view = canvas.AddChild(new DownloadAllView(), active: false),
        });
        return canvas.AddChild(settings, active: false);
    }

    private static AddressBookPageController AddAddressBook(SceneObject canvas)
    {
        // The address book takes the selector in its constructor, so the selector is created
        // first, yet it is attached to the canvas after the book. Both ends must use this one
        // instance, or the book would open a selector that is not in the scene.
        var citySelector = new CitySelectorController();
        var book = canvas.AddChild(new AddressBookPageController(citySelector), active: false);
        canvas.AddChild(citySelector, active: false);
        return book;
    }
}
