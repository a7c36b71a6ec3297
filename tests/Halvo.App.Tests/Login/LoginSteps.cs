using Avalonia.Automation;
using Avalonia.Controls;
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

    public static AppDriver SubmitSignIn(this AppDriver app, string email, string? password = null) =>
        app.Type("E-mail", email).Type("Password", password ?? app.World.Settings["DemoPassword"]!).Tap("Sign in");

    public static string TextIn(this AppDriver app, string field) => app.Find<TextBox>(field).Text ?? "";

    public static string ErrorUnder(this AppDriver app, string field) =>
        AutomationProperties.GetHelpText(app.Find<TextBox>(field)) ?? "";

    public static List<ReceivedRequest> Sent(this AppDriver app, string operation) =>
        [.. app.Requests.Where(request => request.Operation == operation)];
}
