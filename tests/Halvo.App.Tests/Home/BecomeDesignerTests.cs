/*
 * Walks a customer through applying to become a designer, from the prompt or the menu to the form,
 * and checks what is sent, what is refused and what the next sign-in unlocks. The first test takes
 * the successful path in one session and then applies again; the second keeps the form open
 * through blank, overlong and refused input. Requests are counted by operation name to show that
 * an attempt was or was not sent.
 */
using Avalonia.Input;
using Halvo.App.Tests.Login;
using Halvo.Core.Enums;
using Halvo.Testing;

namespace Halvo.App.Tests.Home;

public sealed class BecomeDesignerTests : IDisposable
{
    private const string Apply = "user.becomedesigner";

    /// <summary>
    /// A review time of zero lets the application count as approved by the next sign-in, which the
    /// end of the first test relies on.
    /// </summary>
    private readonly AppDriver app =
        new AppDriver(new Launch { Server = options => options with { ReviewTime = TimeSpan.Zero } }).SignIn(TestClient.Customer);

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_prompt_in_another_scene_leads_to_the_form_and_the_next_sign_in_to_the_tools()
    {
        app.Tap("Catalog").WaitForScene(Scene.Catalog).Tap("Area design").Tap("Register").WaitForScene(Scene.Home);
        app.Settle().Shows("Send application").Screenshot("designer");

        app.Type("Company", "Atelier");
        // The answer is held while the form is submitted twice, by Enter and by the button; the
        // single request found below shows that the second was ignored.
        using (app.Server.Faults.Hold(Apply))
            app.Press(PhysicalKey.Enter).Tap("Send application");
        app.Settle().Shows("Thank you for applying").Screenshot("designer-complete").Tap("Done").Shows("Live with the light");
        Assert.Equal("Atelier", Assert.Single(app.Sent(Apply)).Fields["company_name"]);

        app.Tap("Area design").Tap("Register").Tap("Send application").Shows("You have already applied");
        Assert.False(app.Screenshot("designer-already").Sees("Thank you"));

        // Before the new sign-in this tap brought up the prompt to register; now it opens the
        // scene.
        app.Escape().SignIn(TestClient.Customer).Tap("Area design").WaitForScene(Scene.AreaDesign);
    }

    [Fact]
    public void Blank_and_refused_fields_are_marked_and_another_opening_starts_from_the_account()
    {
        app.OpenMenu().Tap("Become a designer");
        // Kept before any typing, as the value the reopened form must show again.
        var phone = app.TextIn("Phone");

        app.Type("First name", "").Type("Phone", "").Tap("Send application");
        Assert.All(["First name", "Phone"], field => Assert.Equal("Please fill in this field.", app.ErrorUnder(field)));
        Assert.Empty(app.Sent(Apply));

        app.Type("First name", "Ploy").Type("Phone", new string('0', 300)).Tap("Send application").Settle();
        Assert.Contains("characters at most", app.ErrorUnder("Phone"), StringComparison.Ordinal);

        // A refusal from the server leaves the form open with what was typed, so "Ploy" is still
        // there.
        using (app.Server.Faults.Fail(Apply, 403))
            app.Type("Phone", "0812345678").Tap("Send application").Shows("We could not send your application", "Ploy");

        app.Escape().OpenMenu().Tap("Become a designer").Lacks("Ploy");
        Assert.Equal(phone, app.TextIn("Phone"));
    }
}
