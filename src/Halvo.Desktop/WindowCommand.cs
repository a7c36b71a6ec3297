using System.Runtime;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Rendering.Composition;
using Avalonia.Threading;
using Halvo.App;
using Halvo.Desktop.Devices;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Tools;
using Halvo.UI.Controls;
using Halvo.UI.Localization;
using Halvo.UI.Theme;
using Microsoft.Extensions.Configuration;

namespace Halvo.Desktop;

/// <summary>Runs the application in its window until that is closed.</summary>
internal static class WindowCommand
{
    public static void Run(CommandLine command, IConfiguration settings, string dataPath)
    {
        // Most of a start is the runtime compiling the toolkit. With the last start's record it does so ahead, on a spare core.
        ProfileOptimization.SetProfileRoot(DataFolder.CacheIn(dataPath));
        ProfileOptimization.StartProfile("start.profile");
        ConnectToDisplay();

        var usesDemoServer = command.ServerUrl is null && "Local".Equals(settings["Host"], StringComparison.OrdinalIgnoreCase);
        using var server = usesDemoServer ? ServerCommand.Open(settings, dataPath, port: 0) : null;
        if ((command.ServerUrl?.AbsoluteUri ?? server?.ApiUrl) is { } apiUrl)
            (settings["Host"], settings["LocalHost"]) = ("Local", apiUrl);

        using var world = new World(new WorldOptions
        {
            DataPath = dataPath,
            CachePath = DataFolder.CacheIn(dataPath),
            Settings = settings,
            Logger = new ConsoleLogger(settings["LogLevel"]),
        });
        DesktopDevices.Provide(world);
        using var frames = new FrameLoop(world);
        var window = HalvoApp.CreateWindow();
        if (command.CameraPicture is { } picture)
            PictureCamera.Fit(picture);
        if (command.Tool is { } tool)
            ToolScenes.StartWith(tool);
        SceneManager.Load(HalvoApp.FirstScene);

        // Nothing that can wait delays the first picture.
        AfterFirstFrame(window, () =>
        {
            Log.Info("The first frame is drawn.");
            if (server is not null)
                ServerCommand.StartBesideWindow(server, dataPath);
            Task.Run(ThaiWords.WarmUp);
            if (GraphicsDriver.Problem is { } problem)
                throw new StartException(problem);

            window.Icon = Logo.ToWindowIcon();
            frames.Start();
        });

        using var signals = new StopSignals(() => Dispatcher.UIThread.Post(window.Close));
        Dispatcher.UIThread.UnhandledException += SurviveFault;
        Application.Current!.Run(window);
    }

    private static void ConnectToDisplay()
    {
        // The glass is drawn in a context of our own and arrives as a bitmap, so the toolkit has little use for a second one.
        var builder = HalvoApplication.Configure()
            .UsePlatformDetect()
            .With(new X11PlatformOptions { RenderingMode = [X11RenderingMode.Software], OverlayPopups = true });
        try
        {
            builder.SetupWithoutStarting();
        }
        catch (Exception problem)
        {
            throw new StartException($"cannot open a window; is there a display? ({problem.GetBaseException().Message})");
        }
    }

    private static void AfterFirstFrame(Window window, Action action) => window.Opened += async (_, _) =>
    {
        await ElementComposition.GetElementVisual(window)!.Compositor.RequestCompositionBatchCommitAsync().Rendered;
        action();
    };

    // As in the frame loop: one failed click handler must not close the window.
    private static void SurviveFault(object sender, DispatcherUnhandledExceptionEventArgs e)
    {
        e.Handled = e.Exception is not StartException;
        if (e.Handled)
            Log.Fault(e.Exception);
    }
}
