/*
 * Checks how the scene manager, the navigation bar and the activities work together: who may enter
 * a scene, in which order an activity is called, and how the window turns. The constructor puts a
 * RecordingActivity in place of the Library and GlassDesign scenes, and what it is told to do
 * lands in the shared list of calls, in order. xUnit builds the class anew for each test, so app
 * and list start fresh.
 */
using Avalonia;
using Avalonia.Controls;
using Halvo.App.Navigation;
using Halvo.Core.Enums;
using Halvo.Engine;
using Halvo.Engine.Scenes;
using Halvo.Testing;

namespace Halvo.App.Tests.Navigation;

public sealed class NavigationTests : IDisposable
{
    private readonly AppDriver app;
    private readonly List<string> calls = [];

    public NavigationTests()
    {
        app = new AppDriver().Settle();
        // The activities share one list, so the order is kept across scenes as well.
        foreach (var scene in new[] { Scene.Library, Scene.GlassDesign })
            SceneManager.Register(scene.ToString(), root => root.AddChild(new RecordingActivity(calls)));
        Scenes.SetEnableNavigatorBar(false);
        Scenes.SetEnableNavigatorBar(true);
    }

    private static GameSceneManager Scenes => Main.Instance.GameSceneManager;

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_bar_opens_a_scene_and_a_second_tap_returns_it_to_its_first_page()
    {
        app.Tap("Library").WaitForScene(Scene.Library).Tap("Library");

        // The second tap resets the running activity and does not start it again.
        Assert.Equal(["init", "reset"], calls);
        Assert.Equal(Scene.Library, Scenes.navBarView.currentScene);
        Assert.Null(Scenes.ChangeSceneAsync(Scene.Invalid));
    }

    [Fact]
    public void The_design_tools_ask_a_guest_to_sign_in_and_a_customer_to_register()
    {
        app.Tap("Glass design").Shows("Please sign in").Tap("No");
        app.SignIn(TestClient.Customer).Tap("Glass design").Shows("for Halvo designers");

        // A refusal must leave the bar on Home as well, or it would mark a scene that was not
        // opened.
        Assert.Equal((Scene.Home, Scene.Home), (Scenes.GetCurrentScene(), Scenes.navBarView.currentScene));
    }

    [Fact]
    public void A_designer_may_enter()
    {
        app.SignIn(TestClient.Designer).Tap("Glass design").WaitForScene(Scene.GlassDesign);

        Assert.IsType<RecordingActivity>(Scenes.currentActivity);
    }

    [Fact]
    public void A_move_arrives_before_the_activity_starts_and_skips_an_activity_of_another_kind()
    {
        Scenes.GoBackToLibrarySavedProduct(isHistory: true);
        app.WaitForScene(Scene.Library);
        // The message comes before Init, and skipIniting is already true by then, so the activity
        // can tell that it is opened in order to go straight to an inner page.
        Assert.Equal(["came back: history True, skip True", "init"], calls);

        calls.Clear();
        // Home now holds an activity that is not the kind a search result returns to. The move is
        // dropped without an error and the activity just starts.
        SceneManager.Register(nameof(Scene.Home), root => root.AddChild(new RecordingActivity(calls)));
        Scenes.GoBackToSearchResult();
        app.WaitForScene(Scene.Home);
        Assert.Equal(["init"], calls);
    }

    [Fact]
    public void A_page_checks_in_when_it_starts_and_when_the_window_is_restored()
    {
        app.Tap("Library").Settle();
        app.Window.WindowState = WindowState.Minimized;
        app.Window.WindowState = WindowState.Normal;
        app.Settle();

        var checkIns = app.Requests.Where(request => request.Operation == "analytic.checkintopage");
        // One for Home, one for the Library's start and one for the restore. Minimizing adds none.
        Assert.Equal(["Home", "Recording", "Recording"], checkIns.Select(request => request.Fields["page_name"]));
    }

    [Fact]
    public void Landscape_keeps_the_windows_centre_and_portrait_gives_back_its_size_and_place()
    {
        var display = app.Window.Screens.Primary!.WorkingArea;
        // One place with room around it, and one 440 from the right edge, where the turned window
        // cannot keep its centre without leaving the display.
        foreach (var (x, y) in new[] { (display.X + 300, display.Y + 100), (display.Right - 440, display.Y + 10) })
        {
            (app.Window.Width, app.Window.Height) = (432, 864);
            app.Window.Position = new PixelPoint(x, y);
            app.Settle();
            var centre = Centre();

            Scenes.ChangeOrientation(ScreenOrientation.LandscapeLeft);
            app.Settle();
            Assert.Equal((864, 432), (Screen.Width, Screen.Height));
            var turned = Centre();
            // Wherever it started, the turned window may not pass the right edge or the top of the
            // display.
            Assert.True(app.Window.Position.X + 864 <= display.Right && app.Window.Position.Y >= display.Y, $"{app.Window.Position}");
            // The centre is held only where 432 fits on both sides of it. At display.X + 300 the
            // centre is at 516, which leaves 84 on the left; at display.Right - 440 the turned
            // window would stand 208 over the edge, so it has to move.
            if (x + 432 / 2 + 864 / 2 <= display.Right && x + 216 - 432 >= display.X)
                Assert.Equal(centre, turned);

            // Moved in the room, the window still goes back to where the user had it.
            app.Window.Position += new PixelPoint(-20, 30);
            Scenes.ChangeOrientation(ScreenOrientation.Portrait);
            app.Settle();
            Assert.Equal((432, 864), (Screen.Width, Screen.Height));
            Assert.Equal(new PixelPoint(x, y), app.Window.Position);
        }

        PixelPoint Centre() => app.Window.Position + new PixelPoint((int)app.Window.Width / 2, (int)app.Window.Height / 2);
    }

    [Fact]
    public void Landscape_swaps_the_sides_of_the_window()
    {
        Scenes.ChangeOrientation(ScreenOrientation.LandscapeLeft);
        app.Settle();
        Assert.Equal((864, 432), (Screen.Width, Screen.Height));

        Scenes.ChangeOrientation(ScreenOrientation.Portrait);
        app.Settle();
        Assert.Equal((432, 864), (Screen.Width, Screen.Height));
    }

    /// <summary>
    /// Writes down each call instead of acting on it. Being an ILibraryActivity, it can receive the
    /// moves meant for the Library.
    /// </summary>
    private sealed class RecordingActivity(List<string> calls) : Activity, ILibraryActivity
    {
        /// <summary>
        /// Sent as "page_name" when the page checks in.
        /// </summary>
        public override string pageName => "Recording";

        /// <summary>
        /// Not set in this class: the value that is written down comes from the navigation.
        /// </summary>
        public bool skipIniting { get; set; }

        public override void Init()
        {
            calls.Add("init");
            inited = true;
        }

        public override void ResetToHomePage() => calls.Add("reset");

        public void CameBackFromViewingProductInCatalog(bool isHistory) =>
            calls.Add($"came back: history {isHistory}, skip {skipIniting}");

        public void ArriveAtAreaDesigns() => calls.Add("area designs");
    }
}
