using System.Collections.Concurrent;
using Avalonia;
using Avalonia.Headless;
using Avalonia.Media.Imaging;
using Avalonia.Threading;
using Halvo.App;
using Halvo.App.Splash;
using Halvo.Core.Enums;
using Halvo.DemoServer;
using Halvo.DemoServer.Accounts;
using Halvo.DemoServer.Http;
using Halvo.Engine.Localization;
using Halvo.Engine.Scenes;
using Halvo.Engine.Storage;
using Halvo.Testing;
using Halvo.UI.Bridge;
using Halvo.UI.Theme;
using Xunit;

namespace Halvo.Driver;

/// <summary>How the application is found when a journey begins.</summary>
public sealed record Launch
{
    public string Language { get; init; } = "English";

    /// <summary>A first run stays on the splash; any other has seen the tutorial and goes on to the home page.</summary>
    public bool FirstRun { get; init; }

    public Func<DemoServerOptions, DemoServerOptions> Server { get; init; } = options => options;

    /// <summary>Runs before the first scene loads: for stored settings, scripted devices and server faults.</summary>
    public Action<AppDriver>? Before { get; init; }
}

/// <summary>Runs the whole application without a display, against a demo server of its own, one frame at a time.</summary>
public sealed partial class AppDriver : IDisposable
{
    public AppDriver(Launch? launch = null)
    {
        launch ??= new Launch();
        StartToolkit();

        var options = DemoServerOptions.From(World.Settings, Path.Combine(World.Folder, "server"), TestClient.ContentCachePath);
        Server = new DemoServerHost(launch.Server(options with { MailSink = Mails.Enqueue, RequestSink = Requests.Enqueue }));
        Server.Start();
        World.Settings["LocalHost"] = Server.ApiUrl;
        World.AfterFrame = Draw;

        try
        {
            PlayerPrefsUtil.SetString("language", launch.Language);
            if (!launch.FirstRun)
            {
                PlayerPrefsUtil.SetBool(SplashScreenController.TutorialShownKey, true);
                World.Settings["SplashSeconds"] = "0";
            }

            launch.Before?.Invoke(this);

            Open();
            if (!launch.FirstRun)
                WaitForScene(Scene.Home);
        }
        catch
        {
            Close();
            throw;
        }
    }

    public TestWorld World { get; } = new();

    public DemoServerHost Server { get; }

    public HalvoWindow Window { get; private set; } = null!;

    public ConcurrentQueue<Mail> Mails { get; } = new();

    public ConcurrentQueue<ReceivedRequest> Requests { get; } = new();

    /// <summary>Waits until nothing is loading and fades have ended.</summary>
    public AppDriver Settle()
    {
        World.Settle();
        return Wait(0.2f);
    }

    /// <summary>Lets game time pass.</summary>
    public AppDriver Wait(float seconds)
    {
        World.Advance(seconds);
        return this;
    }

    public AppDriver WaitUntil(Func<bool> condition, string what = "the condition")
    {
        World.StepUntil(condition, () => Failure($"Waited in vain for {what}."));
        return this;
    }

    public AppDriver WaitForScene(Scene scene)
    {
        WaitUntil(() => SceneManager.ActiveScene.Name == scene.ToString(), $"the scene {scene}");
        World.Step();
        return this;
    }

    /// <summary>Signs a demo account in behind the pages' back, for journeys that are about something else.</summary>
    public AppDriver SignIn(string email)
    {
        long? answer = null;
        Main.Instance.UserAccountManager.Login(
            "Login", email, World.Settings["DemoPassword"]!, (code, _, _) => answer = code, false, true);
        WaitUntil(() => answer is not null, "the login");
        Assert.Equal(200, answer);
        return Settle();
    }

    /// <summary>Closes the application and starts it again on the same data; it is then on the splash.</summary>
    public AppDriver Restart(Action? beforeFirstScene = null)
    {
        AssertNoTextWasMissing();
        Window.Close();
        World.Restart();
        Open(beforeFirstScene);
        return this;
    }

    /// <summary>Saves the window as artifacts/screens/<paramref name="name"/>.png. Settle first to see a finished page.</summary>
    public AppDriver Screenshot(string name)
    {
        Wait(0.2f);
        SavePicture(name);
        return this;
    }

    public Bitmap Capture() => Window.CaptureRenderedFrame()!;

    public void Dispose()
    {
        try
        {
            AssertNoTextWasMissing();
        }
        finally
        {
            Close();
        }
    }

    private static void StartToolkit()
    {
        if (Application.Current is not null)
            return;

        // The test runner's context keeps every test on this thread; the toolkit would replace it with its own.
        var runner = SynchronizationContext.Current;
        HalvoApplication.Configure()
            .UseSkia()
            .UseHarfBuzz()
            .UseHeadless(new AvaloniaHeadlessPlatformOptions { UseHeadlessDrawing = false })
            .SetupWithoutStarting();
        SynchronizationContext.SetSynchronizationContext(runner);
    }

    private static void Draw()
    {
        Dispatcher.UIThread.RunJobs();
        AvaloniaHeadlessPlatform.ForceRenderTimerTick();
    }

    private static void AssertNoTextWasMissing() =>
        Assert.True(Texts.Table.MissingKeys.Count == 0, $"No text for: {string.Join(", ", Texts.Table.MissingKeys)}");

    private void SavePicture(string name)
    {
        using var picture = Capture();
        picture.Save(Repository.ScreenPath(name), new PngBitmapEncoderOptions());
    }

    private void Open(Action? beforeFirstScene = null)
    {
        Window = HalvoApp.CreateWindow();
        beforeFirstScene?.Invoke();
        SceneManager.Load(HalvoApp.FirstScene);
        Window.Show();
        World.Step(2);
    }

    private void Close()
    {
        Window?.Close();
        Dispatcher.UIThread.RunJobs();
        using (World)
            Server.Dispose();
    }
}
