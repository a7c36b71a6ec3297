using Avalonia;
using Avalonia.Controls;
using Halvo.App.Tests.Login;
using Halvo.Engine;
using Halvo.Engine.Devices.Simulated;
using Halvo.Engine.Localization;

namespace Halvo.App.Tests.Home;

/// <summary>What the tests of the Home scene share.</summary>
internal static class HomeSteps
{
    public static readonly Point Middle = new(216, 420);

    public static List<string> Browsed => World.Current.Shared<SimulatedBrowser>().Opened;

    public static AppDriver OpenMenu(this AppDriver app) => app.Tap(Texts.Get("home_menu")).Wait(0.3f);

    /// <summary>The path segments of each request for the operation, such as "0/1".</summary>
    public static List<string> Asked(this AppDriver app, string operation) =>
        [.. app.Sent(operation).Select(request => string.Join('/', request.Arguments))];

    public static double HeightOf(this AppDriver app, string button) =>
        app.Find<Button>(button).TranslatePoint(default, app.Window)!.Value.Y;

    /// <summary>Keeps back the answer to the request that the step causes, and lets later ones overtake it.</summary>
    public static IDisposable HoldAnswerTo(this AppDriver app, string operation, Action ask)
    {
        var before = app.Asked(operation).Count;
        var hold = app.Server.Faults.Hold(operation);
        ask();
        app.WaitUntil(() => app.Asked(operation).Count > before, "the request");
        app.Server.Faults.Delay(operation, TimeSpan.Zero);
        return hold;
    }
}
