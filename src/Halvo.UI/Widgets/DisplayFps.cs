/*
 * Keeps a running average of the unscaled frame time and writes it at each update, in milliseconds
 * and as its inverse, frames per second.
 */
using Avalonia.Controls;
using Halvo.Engine;
using Halvo.UI.Bridge;

namespace Halvo.UI.Widgets;

/// <summary>Shows the smoothed frame time in the window's top left corner.</summary>
public sealed class DisplayFps : Page<TextBlock>
{
    private const float Smoothing = 0.1f;

    private float deltaTime;

    public DisplayFps() : base(ViewLayer.Notice)
    {
        View.Classes.Add("fps");
    }

    protected override void OnUpdate()
    {
        // From 10 ms, a frame of 20 ms moves the average to 11 ms.
        deltaTime = float.Lerp(deltaTime, Time.UnscaledDeltaTime, Smoothing);
        View.FontSize = Math.Max(1, Screen.Height * 2 / 50);
        View.Text = FormattableString.Invariant($"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)");
    }
}
