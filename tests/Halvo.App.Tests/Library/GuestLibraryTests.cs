/*
 * Opens a saved design as a designer, ends the session underneath it, and checks that asking for a
 * quotation or a sample brings the sign-in question instead of a request panel.
 */
using Halvo.App.Library;
using Halvo.Engine.Graphics;
using Halvo.Testing;

namespace Halvo.App.Tests.Library;

/// <summary>A designer whose session ends while a design is open.</summary>
public sealed class GuestLibraryTests : IDisposable
{
    private readonly AppDriver app = new AppDriver().SignIn(TestClient.Designer);

    public void Dispose() => app.Dispose();

    [Fact]
    public void Asking_for_a_sample_without_a_user_asks_to_sign_in_and_opens_no_wizard()
    {
        var design = Main.Instance.DataManager.Design("1003");
        design.name = "Bronze screen";
        Main.Instance.LibraryManager.SaveGlassDesign(design, "", Texture2D.Solid(Color.White));
        app.Tap("Library").Tap("My glass designs").Tap("Bronze screen").Settle();

        // Stays null until the callback runs, and only a successful sign-out ends the wait.
        bool? loggedOut = null;
        // Called directly and not through the menu, so that the design's page stays open without a
        // user.
        Main.Instance.UserAccountManager.Logout(done => loggedOut = done);
        app.WaitUntil(() => loggedOut == true, "the sign-out");
        app.Tap("Request quotation").Shows("Please sign in to continue. Would you like to sign in now?").Tap("No");
        app.Tap("Request sample").Shows("Please sign in to continue. Would you like to sign in now?").Screenshot("library-guest-request");
        Assert.False(LibraryActivity.Instance.sampleRequestPanel.IsShown);
        Assert.False(LibraryActivity.Instance.quotationRequestPanel.IsShown);
    }
}
