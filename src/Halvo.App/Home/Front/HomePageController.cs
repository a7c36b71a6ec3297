using Avalonia;
using Halvo.Core.Enums;
using Halvo.UI.Bridge;
using Halvo.UI.Localization;

namespace Halvo.App.Home.Front;

/// <summary>The shop window: a large picture, two shelves of products and the ways to the posts and the search.</summary>
public sealed class HomePageController : Page<HomePageView>
{
    public HomePageController()
    {
        View.menuButton.OnClick(() => HomeActivity.Instance.OpenSidebar());
        View.signInButton.OnClick(() => Main.Instance.GameSceneManager.ChangeSceneAsync(Scene.Login));
        View.searchButton.OnClick(() => HomeActivity.Instance.OpenSearchPage());
        View.heroButton.OnClick(() => HomeActivity.Instance.OpenRecommendPage());
        View.websiteButton.OnClick(() => HomeActivity.Instance.OpenHalvoWeb());
        foreach (var shelf in Shelves)
        {
            shelf.seeAllButton.OnClick(() => HomeActivity.Instance.OpenRecommendPage(shelf.Type));
            shelf.ProductTapped += product => HomeActivity.Instance.SelectProductFromHomePage(product, ScrollPosition);
        }
    }

    /// <summary>0 at the top, 1 at the end.</summary>
    public double ScrollPosition
    {
        get => ScrollRange > 0 ? View.scroller.Offset.Y / ScrollRange : 0;
        set
        {
            View.UpdateLayout();
            View.scroller.Offset = new Vector(0, value * ScrollRange);
        }
    }

    private double ScrollRange => View.scroller.ScrollBarMaximum.Y;

    private ProductShelf[] Shelves => [View.hotShelf, View.newShelf];

    protected override void OnShown() => ShowSignInToGuests();

    // Not before the first frame on screen: a user who comes back to a list of products never sees this page.
    protected override void OnStart()
    {
        FillShelves();
        LanguageManager.onLocalize += FillShelves;
        Main.Instance.UserAccountManager.onUserAuthorized += ShowSignInToGuests;
    }

    protected override void OnClosed()
    {
        LanguageManager.onLocalize -= FillShelves;
        Main.Instance.UserAccountManager.onUserAuthorized -= ShowSignInToGuests;
    }

    private void ShowSignInToGuests() => View.signInButton.IsVisible = !Main.Instance.UserAccountManager.isLoggedIn;

    private void FillShelves()
    {
        foreach (var shelf in Shelves)
            shelf.Fill(this);
    }
}
