using Halvo.Engine.Scenes;
using static Halvo.Engine.Routines.Wait;

namespace Halvo.Engine.Routines;

/// <summary>A timer on scaled game time that removes itself when done. A count of 0 repeats until stopped.</summary>
public sealed class Routine : Component
{
    public delegate void RoutineCallback(Routine routine);

    /// <summary>The task started last.</summary>
    public FrameTask? mTask { get; private set; }

    /// <summary>Calls back at once, and then once a frame.</summary>
    public Routine Do(int count, RoutineCallback callback) => Run(Repeat(count, 0, callback));

    public Routine Wait(float seconds, RoutineCallback callback) => Wait(Seconds(seconds), callback);

    public Routine Wait(Wait instruction, RoutineCallback callback) => Run(Once(instruction, callback));

    public Routine Schedule(float delay, float interval, int count, RoutineCallback callback) =>
        Run(Repeat(count, interval, callback).Prepend(Seconds(delay)));

    public void Stop()
    {
        // Not only mTask: the first callback of Do may stop the routine before that handle exists.
        StopAllTasks();
        Destroy();
    }

    private Routine Run(IEnumerable<Wait> steps)
    {
        mTask = StartTask(steps);
        return this;
    }

    private IEnumerable<Wait> Once(Wait instruction, RoutineCallback callback)
    {
        yield return instruction;
        callback(this);
        Stop();
    }

    private IEnumerable<Wait> Repeat(int count, float interval, RoutineCallback callback)
    {
        for (var calls = 0; count == 0 || calls < count; calls++)
        {
            callback(this);
            yield return Seconds(interval);
        }

        Stop();
    }
}
