/*
 * Exercises the profile page of a signed-in customer: when a change may be saved, how refusals are
 * shown, and how a picture is uploaded and fetched. Each test starts with the page open. User
 * reads the account the app holds at that moment, while CanSave and Picture read the controls on
 * show, so the tests can compare the two. Signing in again serves to load the account afresh from
 * the server.
 */
using Avalonia.Controls;
using Avalonia.Input;
using Halvo.App.Account;
using Halvo.App.Tests.Login;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Engine.Devices.Simulated;
using Halvo.Engine.Graphics;
using Halvo.Testing;

namespace Halvo.App.Tests.Home;

public sealed class ProfileTests : IDisposable
{
    private const string Edit = "user.editprofile";
    private const string Upload = "user.editprofileimage";

    private readonly AppDriver app = new AppDriver().SignIn(TestClient.Customer).OpenMenu().Tap("Settings").Tap("Edit profile");

    private static User User => Main.Instance.UserAccountManager.user!;

    private bool CanSave => app.Find<Button>("Save changes").IsEnabled;

    private Texture? Picture => app.Find<UserProfileIconImage>("Profile picture").Picture;

    public void Dispose() => app.Dispose();

    [Fact]
    public void Only_a_valid_change_is_sent_and_the_server_keeps_it()
    {
        // Taken before anything changes, because User gives the current values and the final
        // comparison needs the old gender.
        var (name, wasMale) = (User.firstname, User.gender == UserGender.Male);
        app.Screenshot("profile");
        Assert.False(CanSave);
        app.Type("First name", "Ploy");
        Assert.True(CanSave);
        // Typing the old name back leaves nothing to save, so the button must go off again; the
        // gender then counts as a change by itself.
        app.Type("First name", name).Press(PhysicalKey.Enter);
        Assert.False(CanSave);
        app.Tap(wasMale ? "Female" : "Male");
        Assert.True(CanSave);

        // Two faulty fields at once: both get their own message, and no request goes out.
        app.Type("Last name", "").Type("Phone", "912345678").Tap("Save changes").Screenshot("profile-errors");
        Assert.Equal("Enter a number that begins with 0 or +.", app.ErrorUnder("Phone"));
        Assert.NotEqual("", app.ErrorUnder("Last name"));
        Assert.False(CanSave);
        Assert.Empty(app.Sent(Edit));

        app.Type("Last name", "Kaewdee").Type("Phone", "0812345678").Type("Company", "Atelier").Type("Facebook", "fb");
        // Enter in the last field sends the form, and "Picture quality" shows that the page has
        // closed to the settings.
        app.Type("LINE ID", "line").Press(PhysicalKey.Enter).Shows("Picture quality");
        // The second sign-in replaces the account in memory, so the values compared below are
        // those the server kept.
        app.Escape().OpenMenu().Shows($"{name} Kaewdee").SignIn(TestClient.Customer);
        Assert.Equal(
            ("Kaewdee", "0812345678", "Atelier", "fb", "line", !wasMale),
            (User.lastname, User.phone, User.company, User.facebook, User.line, User.gender == UserGender.Male));
    }

    [Fact]
    public void A_refusal_shows_under_its_field_and_any_other_failure_lets_the_user_send_again()
    {
        app.Type("LINE ID", new string('x', 300)).Tap("Save changes").Shows("characters at most");
        Assert.EndsWith("characters at most.", app.ErrorUnder("LINE ID"), StringComparison.Ordinal);

        app.Type("LINE ID", "line");
        // An empty body, JSON that is no object, a field the form does not have and another status
        // each have to end in the general message, with saving still possible.
        foreach (var (status, body) in new[] { (400, ""), (400, "[1]"), (400, """{"user_id":["Unknown."]}"""), (403, "") })
        {
            using var fault = app.Server.Faults.Fail(Edit, status, body);
            app.Tap("Save changes").Settle().Shows("We could not save the change", "Save changes");
            Assert.True(CanSave);
        }

        app.Escape().Tap("Edit profile");
        // Reopening drops the text that was not saved: the field shows the stored value and there
        // is nothing to save.
        Assert.Equal((User.line, false), (app.TextIn("LINE ID"), CanSave));
    }

    [Fact]
    public void A_new_picture_is_marked_as_saved_only_when_it_is()
    {
        var old = Picture;
        // After a refused upload the old picture must be back as the same object, with neither
        // notice left on the page.
        using (app.Server.Faults.Fail(Upload, 400))
        {
            app.Tap("Change picture").Tap("Take a photo").Settle().Tap("Shutter").Tap("Use photo");
            app.Shows("We could not save the picture");
        }

        Assert.Same(old, Picture);
        Assert.False(app.Sees("Picture saved") || app.Sees("Saving the picture"));

        // While the answer is held, the chosen picture is already on show, but the page may not
        // yet call it saved.
        using (app.Server.Faults.Hold(Upload))
        {
            ChoosePicture().Shows("Saving the picture");
            Assert.NotSame(old, Picture);
        }

        var chosen = Picture;
        // The notice is still there after 4 seconds and gone one second later.
        app.Shows("Picture saved").Wait(4).Screenshot("profile-picture");
        Assert.True(app.Sees("Picture saved"));
        Assert.False(app.Wait(1).Sees("Picture saved"));

        app.Escape().Escape().OpenMenu();
        // The menu must show the very texture that was uploaded, not a second copy of it.
        Assert.Same(chosen, Picture);
    }

    [Fact]
    public void A_picture_that_is_not_there_yet_is_fetched_and_a_closed_page_stops_listening()
    {
        ChoosePicture().Shows("Picture saved").Escape();
        // Signing in while the picture request fails leaves the account without a picture, which
        // opening the page then has to fetch.
        using (app.Server.Faults.Fail("user.getimgprofile", 404))
            app.SignIn(TestClient.Customer);
        Assert.Null(User.profilePicture);

        app.Tap("Edit profile").WaitUntil(() => Picture is not null, "the picture");
        // The view is kept here because it can no longer be found once its page is gone.
        var (view, shown) = (app.Find<UserProfileIconImage>("Profile picture"), Picture);

        // This sign-in gives the account another picture. The closed page's view must still hold
        // the old one, which shows that it no longer follows the account.
        app.Tap("Catalog").WaitForScene(Scene.Catalog).SignIn(TestClient.Customer);
        Assert.NotSame(shown, User.profilePicture);
        Assert.Same(shown, view.Picture);
    }

    /// <summary>
    /// The simulated gallery hands over this path when asked, so it is set before the button is
    /// tapped.
    /// </summary>
    private AppDriver ChoosePicture()
    {
        app.World.World.Shared<SimulatedGallery>().PathToPick =
            Path.Combine(Repository.Root, "src", "Halvo.UI", "Assets", "Pictures", "kitchen.jpg");
        return app.Tap("Change picture").Tap("Choose a picture");
    }
}
