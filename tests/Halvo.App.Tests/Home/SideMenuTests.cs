/*
 * Checks the side menu: which entries a guest, a customer and a designer see, how signing out
 * behaves when it fails or is tapped twice, how the drawer slides, and the tour video. Every test
 * starts on the home scene with its own AppDriver. The drawer and the video player are reached
 * through HomeActivity.Instance, because their position and frames cannot be read from texts on
 * the screen.
 */
using Avalonia;
using Halvo.App.Home;
using Halvo.App.Home.Menu;
using Halvo.Core.Enums;
using Halvo.Testing;

namespace Halvo.App.Tests.Home;

public sealed class SideMenuTests : IDisposable
{
    /// <summary>
    /// The filter below keeps this order, so the lists in the test data have to follow it too.
    /// </summary>
    private static readonly string[] Entries = ["Not signed in", "Become a designer", "Request history", "Sign in", "Sign out"];
    private static readonly Point BesideMenu = new(400, 400);

    private readonly AppDriver app = new();

    private static SidebarController Sidebar => HomeActivity.Instance.sidebar;

    /// <summary>
    /// Distance of the drawer from the window's left side: 0 when it is fully open, negative while
    /// part of it is still outside.
    /// </summary>
    private double LeftEdge => Sidebar.View.drawer.TranslatePoint(default, app.Window)!.Value.X;

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(null, "Guest", "Not signed in,Sign in")]
    [InlineData(TestClient.Customer, "Customer", "Become a designer,Request history,Sign out")]
    [InlineData(TestClient.Designer, "Designer", "Request history,Sign out")]
    public void The_entries_suit_the_user_and_the_last_one_leads_to_the_login(string? email, string status, string entries)
    {
        if (email is not null)
            app.SignIn(email);

        app.Tap("Menu").Shows(status).Settle().Screenshot($"menu-{status}");
        Assert.Equal(entries.Split(','), Entries.Where(app.Sees));

        // The last entry is "Sign in" for the guest and "Sign out" for the others; both end at the
        // login with nobody signed in.
        app.Tap(entries.Split(',')[^1]).WaitForScene(Scene.Login);
        Assert.False(Main.Instance.UserAccountManager.isLoggedIn);
    }

    [Fact]
    public void A_failed_sign_out_leaves_the_user_signed_in()
    {
        using var fault = app.Server.Faults.Fail("user.logout", 400);

        app.SignIn(TestClient.Customer).Tap("Menu").Settle().Tap("Sign out").Shows("We could not sign you out").Tap("Dismiss");

        app.Shows("Sign out");
        Assert.True(Main.Instance.UserAccountManager.isLoggedIn);
    }

    [Fact]
    public void An_impatient_second_tap_signs_out_once()
    {
        app.SignIn(TestClient.Customer).OpenMenu();
        // While the answer is held the first sign-out stays open, so the second tap meets it under
        // way.
        using (app.Server.Faults.Hold("user.logout"))
            app.Tap("Sign out").Tap("Sign out");

        Assert.False(app.WaitForScene(Scene.Login).Settle().Sees("We could not sign you out"));
        Assert.Single(app.Asked("user.logout"));
    }

    [Fact]
    public void The_menu_slides_in_at_every_opening_however_it_was_closed()
    {
        // Each closing has to end on the home page, because the next round taps "Menu" there.
        Action[] closings =
        [
            () => app.Tap("Help").Shows("Find your glass").Escape(),
            () => app.Tap(BesideMenu),
            () => app.Tap("Privacy policy").Shows("What stays on this device").Escape(),
            () => app.Escape(),
            () => app.Tap("Close"),
        ];
        foreach (var close in closings)
        {
            app.Tap("Menu");
            // Right after the tap the drawer must still be at least 100 outside; a menu that
            // jumped open would already be at 0.
            Assert.InRange(LeftEdge, -Sidebar.View.drawer.Width, -100);
            app.Wait(0.3f);
            Assert.Equal(0, LeftEdge);

            close();
            app.Shows("Live with the light");
        }

        // Opened again half-way out, it is not hidden by the closing that was under way.
        app.OpenMenu().Escape();
        HomeActivity.Instance.OpenSidebar();
        app.Wait(1).Shows("Settings");
        Assert.Equal(0, LeftEdge);
    }

    [Fact]
    public void The_tour_plays_from_its_beginning_each_time_and_stops_with_its_panel()
    {
        var player = HomeActivity.Instance.videoPanel.videoPlayer;
        List<byte[]> frames = [];
        // Kept as encoded bytes, so that frames of two playings can be compared by content.
        player.FrameShown += frame => frames.Add(frame.EncodeToJpg());

        app.OpenMenu().Tap("Watch the tour").WaitUntil(() => frames.Count > 2).Screenshot("menu-tour").Escape();
        app.Shows("Live with the light");
        Assert.False(player.IsPlaying);

        // Index of the second playing's first frame: after 5 frames, frames[5] is that one. It
        // holds because the player has stopped by now.
        var seen = frames.Count;
        app.OpenMenu().Tap("Watch the tour").WaitUntil(() => frames.Count > seen).Tap("Close");
        Assert.Equal(frames[0], frames[seen]);
    }
}
