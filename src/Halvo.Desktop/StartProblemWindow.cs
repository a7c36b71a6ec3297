using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;
using Halvo.UI.Controls;
using Halvo.UI.Theme;

namespace Halvo.Desktop;

/// <summary>
/// Tells a reason not to run in a small window as well, for a user who started Halvo from an icon and sees no terminal.
/// </summary>
internal static class StartProblemWindow
{
    /// <summary>Does nothing where no window can be opened: the line on standard error is all there is then.</summary>
    public static void Show(string sentence)
    {
        try
        {
            HalvoApplication.Configure()
                .UsePlatformDetect()
                .With(new X11PlatformOptions { RenderingMode = [X11RenderingMode.Software] })
                .SetupWithoutStarting();
        }
        catch (Exception)
        {
            return;
        }

        var close = new Button { Content = "Close", Classes = { "primary" }, HorizontalAlignment = HorizontalAlignment.Right };
        var window = new Window
        {
            Title = "Halvo",
            Width = 420,
            SizeToContent = SizeToContent.Height,
            CanResize = false,
            WindowStartupLocation = WindowStartupLocation.CenterScreen,
            Content = new StackPanel
            {
                Margin = new Thickness(24),
                Spacing = 24,
                Children =
                {
                    new TextLabel { Text = "Halvo cannot start", Classes = { "title" } },
                    new TextLabel { Text = char.ToUpperInvariant(sentence[0]) + sentence[1..], TextWrapping = TextWrapping.Wrap },
                    close,
                },
            },
        };
        close.Click += (_, _) => window.Close();
        window.Opened += (_, _) => close.Focus();
        Application.Current!.Run(window);
    }
}
