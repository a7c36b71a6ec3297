using System.Diagnostics;
using Avalonia.Threading;
using Halvo.Engine;

namespace Halvo.Desktop;

/// <summary>Steps the world at its target frame rate, behind the toolkit's own input and drawing.</summary>
/// <remarks>A thread of its own keeps the pace: the toolkit's timer spins through the last millisecond of every wait.</remarks>
internal sealed class FrameLoop(World world) : IDisposable
{
    // After a stall, such as the computer's sleep, timers must not all run out at once.
    private const double LongestFrame = 0.25;

    private readonly Stopwatch sinceFrameBegan = new();
    private volatile int framePeriod = 1000 / Time.TargetFrameRate;
    private volatile bool isStepQueued;
    private volatile bool isStopped;

    public void Start() => new Thread(KeepPace) { IsBackground = true, Name = "Frame pace" }.Start();

    public void Dispose() => isStopped = true;

    private void KeepPace()
    {
        for (; !isStopped; Thread.Sleep(framePeriod))
        {
            if (isStepQueued)
                continue;

            isStepQueued = true;
            Dispatcher.UIThread.Post(Step, DispatcherPriority.Background);
        }
    }

    private void Step()
    {
        isStepQueued = false;
        var elapsed = Math.Min(sinceFrameBegan.Elapsed.TotalSeconds, LongestFrame);
        sinceFrameBegan.Restart();
        world.Step((float)elapsed);
        framePeriod = 1000 / Time.TargetFrameRate;
    }
}
