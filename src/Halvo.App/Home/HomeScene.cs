using Halvo.App.Home.Front;
using Halvo.App.Home.Information;
using Halvo.App.Home.Posts;
using Halvo.App.Home.Products;
using Halvo.Engine.Scenes;
using Halvo.UI.Widgets.Back;

namespace Halvo.App.Home;

public static class HomeScene
{
    public static void Build(SceneObject scene)
    {
        var canvas = scene.AddChild("MainCanvas");
        var home = canvas.AddChild(new HomePageController(), active: false);
        var recommend = canvas.AddChild(new RecommendProductPageController(), active: false);
        var search = canvas.AddChild(new SearchPageController(), active: false);
        var posts = canvas.AddChild(new BlogPostListPanelController(), active: false);
        var post = canvas.AddChild(new BlogWebViewController(), active: false);
        var policy = canvas.AddChild(InformationPanel.Policy(), active: false);
        var help = canvas.AddChild(InformationPanel.Help(), active: false);

        scene.AddChild(new GoBackInputHandler
        {
            backButtons =
            [
                help.View.header.backButton,
                policy.View.header.backButton,
                post.View.header.backButton,
                posts.headerView.backButton,
                search.backBtn,
                recommend.headerView.backButton,
            ],
        });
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
        });
    }
}
