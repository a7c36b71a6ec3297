using System.Diagnostics;
using Avalonia.Threading;
using Halvo.Engine;

namespace Halvo.Desktop;

/// <summary>Steps the world at its target frame rate, behind the toolkit's own input and drawing.</summary>
internal sealed class FrameLoop : IDisposable
{
    // After a stall, such as the computer's sleep, timers must not all run out at once.
    private const double LongestFrame = 0.25;

    private readonly DispatcherTimer timer = new(DispatcherPriority.Background);
    private readonly Stopwatch sinceFrameBegan = new();

    public FrameLoop(World world) => timer.Tick += (_, _) =>
    {
        var elapsed = Math.Min(sinceFrameBegan.Elapsed.TotalSeconds, LongestFrame);
        sinceFrameBegan.Restart();
        world.Step((float)elapsed);
        timer.Interval = TimeSpan.FromMilliseconds(Math.Max(1, 1000 / Time.TargetFrameRate - sinceFrameBegan.ElapsedMilliseconds));
    };

    public void Start() => timer.Start();

    public void Dispose() => timer.Stop();
}
