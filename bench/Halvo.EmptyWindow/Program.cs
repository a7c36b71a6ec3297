// The yardstick for the start-up time: a themed window with nothing in it, of Halvo's size and with its platform options.
using Avalonia;
using Avalonia.Controls;
using Avalonia.Rendering.Composition;
using Avalonia.Themes.Fluent;

AppBuilder.Configure<Application>()
    .UsePlatformDetect()
    .With(new X11PlatformOptions { RenderingMode = [X11RenderingMode.Software], OverlayPopups = true })
    .SetupWithoutStarting();
Application.Current!.Styles.Add(new FluentTheme());

var window = new Window { Width = 432, Height = 864 };
window.Opened += async (_, _) =>
{
    await ElementComposition.GetElementVisual(window)!.Compositor.RequestCompositionBatchCommitAsync().Rendered;
    Console.Error.WriteLine("The first frame is drawn.");
};
Application.Current.Run(window);
