using Halvo.Engine.Scenes;

namespace Halvo.Engine.Routines;

/// <summary>A running frame-stepped task. Another task can yield it to wait for its end.</summary>
public sealed class FrameTask : Wait
{
    private readonly IEnumerator<Wait> steps;
    private bool isDone;
    private Wait awaited = NextFrame;
    private long yieldedInFrame;

    internal FrameTask(Component owner, IEnumerable<Wait> steps)
    {
        Owner = owner;
        this.steps = steps.GetEnumerator();
    }

    public override bool IsDone => isDone || Owner.IsDestroyed;

    internal Component Owner { get; }

    public void Stop() => isDone = true;

    /// <summary>Takes the next step if its wait is over, and says whether that ended the task.</summary>
    internal bool TryResume(bool endOfFrame)
    {
        if (IsDone)
            return false;

        var isDue = awaited switch
        {
            // Waiting for other work costs no frame of its own.
            FrameTask or Operation => true,
            _ when awaited == EndOfFrame => endOfFrame,
            _ => !endOfFrame && yieldedInFrame != Time.FrameCount,
        };
        if (isDue)
            Advance();
        return IsDone;
    }

    internal void Advance()
    {
        try
        {
            if (!awaited.IsDone)
                return;

            do
            {
                if (!steps.MoveNext())
                    isDone = true;
                if (IsDone)
                    return;
                awaited = steps.Current;
            }
            while (awaited is FrameTask or Operation && awaited.IsDone);

            yieldedInFrame = Time.FrameCount;
        }
        catch (Exception exception)
        {
            isDone = true;
            Log.Fault(exception);
        }
    }

    /// <summary>Runs the <c>finally</c> blocks of a task that was cut short.</summary>
    internal void Release() => Log.Guard(steps.Dispose);
}
