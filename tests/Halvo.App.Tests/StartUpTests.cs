/*
 * Checks that the app starts and stays usable when packages cannot be fetched, the library is
 * damaged or the settings file is in plain form. Each condition is set up in Before, ahead of the
 * start that has to cope with it.
 */
using Halvo.Engine.Scenes;
using Halvo.Engine.Storage;

namespace Halvo.App.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void The_ten_managers_come_up_in_order_without_the_asset_packages_and_a_second_Main_leaves()
    {
        using var app = new AppDriver(new Launch { Before = app => app.Server.Faults.Fail("addressable", 500) });
        var first = Main.Instance;

        // The newcomer must remove itself without taking over Instance or adding managers, so the
        // list below also proves that none came twice.
        var second = SceneManager.ActiveScene.AddChild(new Main());
        app.Settle();

        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(first, Main.Instance);
        Assert.Equal(
            [
                "GameSceneManager", "DataManager", "UserAccountManager", "LibraryManager", "NetworkManager", "LanguageManager",
                "AlertDialogManager", "AnalyticManager", "SearchSuggestionManager", "API_Config",
            ],
            MainBase.MainRootObject.Children.Select(manager => manager.Name));
    }

    [Fact]
    public void A_damaged_library_is_reported_and_the_application_runs_on()
    {
        // Plain text in place of the database file makes opening it fail.
        static void Damage(AppDriver app) => File.WriteAllText(Path.Combine(app.World.DataPath, "halvo"), "No database at all");
        using var app = new AppDriver(new Launch { Before = Damage });

        app.Shows("Your library was damaged").Screenshot("start-damaged-library").Tap("Dismiss").Tap("Catalog").Shows("Interior");
    }

    [Fact]
    public void A_plain_settings_file_is_read_once_and_replaced_by_the_encrypted_one()
    {
        using var app = new AppDriver(new Launch { Language = "Thai", Before = _ => PlayerPrefsUtil.Commit() });

        PlayerPrefsUtil.SetInt("quality_level", 1);
        PlayerPrefsUtil.Commit();
        app.Restart().Shows("หน้าแรก");

        // The pattern matches any settings file, so exactly one may remain, while the Thai page
        // after the restart shows that the language was carried over.
        Assert.Equal(["AdvancedPlayerPrefs.txt"], Directory.GetFiles(app.World.DataPath, "*Prefs*").Select(Path.GetFileName));
    }
}
