/*
 * Shows a running average of the frame time, and the rate derived from it, in a label that is
 * resized with the screen.
 */
using System.Globalization;
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;
using Halvo.Engine;
using Halvo.UI.Bridge;

namespace Halvo.Tools.Authoring;

/// <summary>The frame time, smoothed, in a line across the top of the window.</summary>
public sealed class FPSDisplay() : ViewComponent(Label(), ViewLayer.Notice)
{
    public float deltaTime { get; private set; }

    public TextBlock Text => (TextBlock)Control;

    private static TextBlock Label() => new()
    {
        VerticalAlignment = VerticalAlignment.Top,
        HorizontalAlignment = HorizontalAlignment.Stretch,
        TextAlignment = TextAlignment.Center,
        Foreground = new SolidColorBrush(Avalonia.Media.Color.FromRgb(0, 0, 128)),
        IsHitTestVisible = false,
    };

    protected override void OnUpdate()
    {
        // Moves a tenth of the way to the latest frame: 20 ms followed by 30 ms gives 21. The
        // average starts at 0, so the first readings are too short.
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;
        // Two percent of the screen's height; the font size stays at least 1 even when that is 0.
        var height = Screen.Height * 2 / 100;
        (Text.Height, Text.FontSize) = (height, Math.Max(height, 1));
        Text.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000, 1 / deltaTime);
    }
}
