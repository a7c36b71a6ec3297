/*
 * Walks one long path through the Home scene for each of three kinds of user in two languages. The
 * shared part visits the recommendations, a product, a news post, the search and the help page,
 * and comes back to the home page between them. It then hands the same running app to AsGuest,
 * AsCustomer or AsDesigner, which check what the menu offers that user and end in another scene.
 * Texts are looked up by key, so one path serves both languages.
 */
using Avalonia.Input;
using Halvo.App.Home.Posts;
using Halvo.Core.Enums;
using Halvo.Engine.Localization;
using Halvo.Testing;
using Halvo.UI.Widgets.Lists;

namespace Halvo.App.Tests.Home;

/// <summary>The Home scene as a guest, a customer and a designer each meet it, in either language.</summary>
public sealed class HomeJourneyTests
{
    /// <summary>
    /// The keyword and the expected product name are written out for each language, since they are
    /// catalogue data and do not come from the text tables.
    /// </summary>
    [Theory]
    [InlineData(null, "English", "bronze", "Bronze 6 mm")]
    [InlineData(null, "Thai", "สีชา", "สีชา 6 มม.")]
    [InlineData(TestClient.Customer, "English", "bronze", "Bronze 6 mm")]
    [InlineData(TestClient.Customer, "Thai", "สีชา", "สีชา 6 มม.")]
    [InlineData(TestClient.Designer, "English", "bronze", "Bronze 6 mm")]
    [InlineData(TestClient.Designer, "Thai", "สีชา", "สีชา 6 มม.")]
    public void The_home_page_leads_to_glass_posts_and_the_pages_that_suit_the_user(
        string? email, string language, string keyword, string found)
    {
        using var app = new AppDriver(new Launch { Language = language });
        if (email is not null)
            app.SignIn(email);
        // Goes into the screenshot names so that the six runs do not share a file. A run without
        // an email in Thai gives "guest-thai".
        var user = $"{email?.Split('@')[0] ?? "guest"}-{language.ToLowerInvariant()}";

        app.Shows(T("home_hero_title"), T("home_shelf_hot"), T("home_shelf_new")).Settle().Screenshot($"journey-{user}-home");

        app.Tap(T("home_hero_action")).Tap(T("recommend_tab_new")).Settle();
        // The card is found by its type, because its caption differs with the language.
        app.Tap(app.VisibleControls.OfType<PictureCard>().First()).WaitForScene(Scene.Catalog).Settle();
        // The first Escape leaves the catalogue and must find the recommendations still open; the
        // second closes them and uncovers the home page.
        app.Escape().WaitForScene(Scene.Home).Shows(T("recommend_title")).Escape().Shows(T("home_hero_title"));

        app.Tap(T("home_news")).Settle().Tap(app.VisibleControls.OfType<NewsBulletViewsHolder>().First().selfButton).Settle();
        app.Screenshot($"journey-{user}-post").Escape().Escape().Shows(T("home_hero_title"));

        app.Tap(T("search_title")).Type(T("search_title"), keyword).Press(PhysicalKey.Enter).Shows(found);
        app.Settle().Screenshot($"journey-{user}-search").Escape().Shows(T("home_hero_title"));

        app.OpenMenu().Tap(T("help_title")).Shows(T("help_find_title")).Escape();
        // The user's kind is told by the email alone: null is the guest, and an address other than
        // the customer's takes the designer's path. A further account in the data above would need
        // its own case.
        switch (email)
        {
            case null:
                AsGuest(app);
                break;
            case TestClient.Customer:
                AsCustomer(app, user);
                break;
            default:
                AsDesigner(app, user);
                break;
        }
    }

    /// <summary>
    /// Reads the text in the language now set, so it must be called after the driver has launched
    /// with the language of the run.
    /// </summary>
    private static string T(string key) => Texts.Get(key);

    private static void AsGuest(AppDriver app)
    {
        app.OpenMenu().Shows(T("guest_word"), T("status_guest")).Lacks(T("designer_title"));
        app.Tap(T("setting_title")).Shows(T("setting_language")).Lacks(T("profile_title"));
        app.Escape().OpenMenu().Tap(T("home_sign_in")).WaitForScene(Scene.Login);
    }

    private static void AsCustomer(AppDriver app, string user)
    {
        app.OpenMenu().Shows(T("status_end_user")).Screenshot($"journey-{user}-menu").Tap(T("designer_title"));
        app.Tap(T("designer_send")).Shows(T("designer_complete_title")).Tap(T("designer_done")).Shows(T("home_hero_title"));

        app.OpenMenu().Tap(T("setting_title")).Tap(T("profile_title")).Type(T("account_company"), "Atelier Nara");
        // The save button disappears and the settings show again, which is the sign that saving
        // closed the profile page.
        app.Tap(T("profile_save")).Shows(T("change_password_title")).Lacks(T("profile_save"));
        // Looks at the signed-in user held by the app, so the change is proved beyond the text
        // that was typed.
        Assert.Equal("Atelier Nara", Main.Instance.UserAccountManager.user!.company);

        app.Tap(T("change_password_title")).Shows(T("change_password_new")).Escape().Escape();
        app.OpenMenu().Tap(T("menu_sign_out")).WaitForScene(Scene.Login);
    }

    private static void AsDesigner(AppDriver app, string user)
    {
        app.OpenMenu().Shows(T("status_designer")).Lacks(T("designer_title"));
        // The customer's menu offers the designer application, while here it must be absent. The
        // download is then started from the settings, and the journey goes on once it has
        // finished.
        app.Screenshot($"journey-{user}-menu").Tap(T("setting_title")).Tap(T("setting_download_all")).Tap(T("alert_download"));
        app.Shows(T("splash_download_finished")).Screenshot($"journey-{user}-downloaded");
        app.Escape().Tap(T("nav_area_design")).WaitForScene(Scene.AreaDesign);
    }
}
