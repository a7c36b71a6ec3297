/*
 * Walks the settings from the side menu: language, picture quality, account pages and password.
 * Each test has its own AppDriver, which begins as a guest until SignIn is called. Results are
 * read from the screen and, where the screen is not enough, from the open dialog, the stored
 * preferences, the data manager or the requests sent. Restart shows what outlasts a start: the
 * language does, the quality shown does not.
 */
using Avalonia.Input;
using Halvo.App.Home.Settings;
using Halvo.App.Tests.Login;
using Halvo.Core.Enums;
using Halvo.Engine.Storage;
using Halvo.Testing;
using static Halvo.App.Tests.Home.HomeSteps;

namespace Halvo.App.Tests.Home;

public sealed class SettingsTests : IDisposable
{
    private const string ChangePassword = "user.changepassword";

    private readonly AppDriver app = new();

    /// <summary>
    /// Searched for in the active scene at each read, the hidden dialog included, so no reference
    /// outlives a scene change.
    /// </summary>
    private static LanguageSelectorDialog Dialog =>
        Halvo.Engine.Scenes.SceneManager.ActiveScene.GetInChildren<LanguageSelectorDialog>(includeInactive: true)!;

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_confirmed_language_reaches_every_page_at_once_and_outlasts_a_restart()
    {
        // These pages, and what the server sent them, are met in English first.
        app.SignIn(TestClient.Customer).Tap("Catalog").Tap("Interior").Tap("Bathroom").Shows("Clear Float").Tap("Home");
        app.Tap("News").Shows("Molvaro: our deepest glass yet").Escape().Tap("See all").Shows("Classic Reed").Escape();
        app.OpenMenu().Tap("Help").Escape().OpenMenu().Tap("Settings").Screenshot("settings").Tap("Edit profile").Escape();

        // Escape drops a language that was tapped but not confirmed: the page still answers in
        // English.
        app.Tap("Language").Tap("ไทย").Screenshot("settings-language").Escape().Shows("Settings");
        app.Tap("Language").Tap("Confirm").Shows("Settings");
        // The arrow keys walk the sheet: down to Thai and back up to English, which is then confirmed.
        app.Tap("Language").Tap("English").Press(PhysicalKey.ArrowDown);
        Assert.Equal("Thai", Dialog.currentSelectLanguage);
        // The first Up goes from Thai to English and the second has to stay there, so the list
        // does not wrap round.
        app.Press(PhysicalKey.ArrowUp).Press(PhysicalKey.ArrowUp);
        Assert.Equal("English", Dialog.currentSelectLanguage);
        app.Press(PhysicalKey.ArrowDown).Press(PhysicalKey.ArrowUp).Tap("Confirm").Shows("Settings");
        // Gives null while the layer or its entry is missing, so the waits below go on polling
        // instead of throwing.
        var clear = () => Main.Instance.DataManager.GetInterlayerData(LayerSubType.Normal).GetValueOrDefault("1001")?.name;
        // Fixes the English name first, so that the Thai name later can only come from a new load.
        app.WaitUntil(() => clear() == "Clear", "the glass named in English");
        app.Tap("Language").Tap("ไทย").Tap("Confirm").Shows("การตั้งค่า", "สูง", "หน้าแรก").Screenshot("settings-thai");
        // The designer's glass is named by the server, which is asked again in the language chosen.
        app.WaitUntil(() => clear() == "กระจกใส", "the glass named in Thai");

        app.Tap("แก้ไขโปรไฟล์").Shows("นามสกุล", "หญิง").Screenshot("profile-thai").Escape().Escape();
        // "Classic Reed" was seen on these pages in English, so its absence shows that content
        // already loaded was replaced, and not only the labels.
        app.Shows("กระจกยอดนิยม", "6 มม.").Lacks("Classic Reed").Tap("ดูทั้งหมด").Shows("6 มม.").Lacks("Classic Reed").Escape();
        app.Tap("ข่าวสาร").Settle().Shows("โมลวาโร").Lacks("our deepest glass").Escape();
        app.OpenMenu().Shows("ลูกค้า").Screenshot("menu-thai").Tap("ช่วยเหลือ").Shows("ค้นหากระจกที่ใช่").Escape();
        app.OpenMenu().Tap("สมัครเป็นนักออกแบบ").Settle().Screenshot("designer-thai");
        app.Tap("แคตตาล็อก").Tap("ภายในอาคาร").Tap("ห้องน้ำ").Settle().Shows("กระจกโฟลต").Lacks("Clear Float");

        app.Restart().WaitForScene(Scene.Home).Shows("กระจกยอดนิยม");
    }

    [Fact]
    public void Low_quality_is_shown_until_the_next_start()
    {
        app.OpenMenu().Tap("Settings").Tap("Picture quality").Tap("Low").Screenshot("settings-quality").Tap("Confirm");
        // Read before any restart: Confirm stores the choice at once, and it holds across a change
        // of scene, yet the next start shows High.
        Assert.Equal((int)AppQualityLevel.Low, PlayerPrefsUtil.GetInt(SettingPageController.QualityKey));

        app.Tap("Catalog").WaitForScene(Scene.Catalog).Tap("Home").OpenMenu().Tap("Settings").Shows("Low");
        app.Restart().WaitForScene(Scene.Home).OpenMenu().Tap("Settings").Shows("High").Lacks("Low");
    }

    [Fact]
    public void A_guest_has_no_account_pages_but_can_ask_for_a_deletion()
    {
        app.OpenMenu().Tap("Settings").Tap("Request account deletion");

        // app.Sees is passed as the test for each of the three names, so one visible entry is
        // enough to fail.
        Assert.DoesNotContain(["Edit profile", "Change password", "Address book"], app.Sees);
        Assert.Equal(["https://www.halvo.test/request-account-deletion"], Browsed);
    }

    [Fact]
    public void The_password_changes_only_for_whoever_knows_the_present_one()
    {
        app.SignIn(TestClient.Customer).OpenMenu().Tap("Settings").Tap("Change password");
        app.Type("Current password", "a wrong guess").Type("New password", "frosted pane");
        app.Type("Confirm new password", "frosted pane").Tap("Save password").Shows("This password is not correct.");

        // Only the current password is typed again; both fields for the new one keep their text
        // from the refused try.
        app.Type("Current password", app.World.Settings["DemoPassword"]!);
        // The answer is held so that the second Enter falls while the first request is still open.
        using (app.Server.Faults.Hold(ChangePassword))
            app.Press(PhysicalKey.Enter).Press(PhysicalKey.Enter);
        app.Shows("Your password has been changed.", "Picture quality").Settle();
        // One request for the wrong guess and one for the two Enters; a third would mean that the
        // second Enter got through.
        Assert.Equal(2, app.Sent(ChangePassword).Count);

        app.Escape().OpenMenu().Tap("Sign out").WaitForScene(Scene.Login).Tap("Use another account");
        // Signing in with the new password proves that the server took the change, and not only
        // that the page said so.
        app.SubmitSignIn(TestClient.Customer, "frosted pane").WaitForScene(Scene.Home);
    }

    [Fact]
    public void The_bar_closes_the_settings_with_the_page_that_lies_over_them()
    {
        app.SignIn(TestClient.Customer);

        // "Language" is gone while the page covers the settings, and the second round can open the
        // menu only if Home closed both.
        foreach (var page in new[] { "Edit profile", "Change password" })
            app.OpenMenu().Tap("Settings").Tap(page).Lacks("Language").Tap("Home").Shows("Live with the light");
    }
}
