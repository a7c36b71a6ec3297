/*
 * Extends the app driver with chainable steps for opening Login, signing in and moving by
 * keyboard, and with readers for what a field or the server received. The readers return plain
 * values, with "" in place of null, so that tests can compare them directly.
 */
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Input;
using Halvo.Core.Enums;
using Halvo.DemoServer.Http;

namespace Halvo.App.Tests.Login;

/// <summary>Steps that the journeys through the splash and the Login scene share.</summary>
internal static class LoginSteps
{
    public static AppDriver OpenLogin(this AppDriver app)
    {
        Main.Instance.GameSceneManager.ChangeSceneAsync(Scene.Login);
        return app.WaitForScene(Scene.Login);
    }

    /// <summary>
    /// Only null falls back to the demo password; an empty string is typed as it is.
    /// </summary>
    public static AppDriver SubmitSignIn(this AppDriver app, string email, string? password = null) =>
        app.Type("E-mail", email).Type("Password", password ?? app.World.Settings["DemoPassword"]!).Tap("Sign in");

    /// <summary>Presses Tab until the control of that name has the keyboard, as somebody without a mouse would.</summary>
    public static AppDriver TabTo(this AppDriver app, string name)
    {
        for (var press = 0; press < 40; press++)
        {
            // Checked before the press, so a control that already has the focus keeps it.
            if (app.Focused is { } focused && NameOf(focused) == name)
                return app;
            app.Press(PhysicalKey.Tab);
        }

        throw new Xunit.Sdk.XunitException($"Tab never reached \"{name}\"; it stopped at \"{NameOf(app.Focused)}\".");
    }

    public static string TextIn(this AppDriver app, string field) => app.Find<TextBox>(field).Text ?? "";

    public static string ErrorUnder(this AppDriver app, string field) =>
        AutomationProperties.GetHelpText(app.Find<TextBox>(field)) ?? "";

    /// <summary>
    /// A copy of the requests so far; ask again after further steps.
    /// </summary>
    public static List<ReceivedRequest> Sent(this AppDriver app, string operation) =>
        [.. app.Requests.Where(request => request.Operation == operation)];

    /// <summary>
    /// The accessible name wins over the visible caption. The type name comes last, so that TabTo's
    /// failure message can still say where the focus was.
    /// </summary>
    private static string? NameOf(Control? control) => control switch
    {
        null => null,
        _ when AutomationProperties.GetName(control) is { Length: > 0 } name => name,
        ContentControl { Content: string caption } => caption,
        TextBlock { Inlines.Count: > 0 } rich => rich.Inlines.Text,
        TextBlock label => label.Text,
        _ => control.GetType().Name,
    };
}
