namespace Halvo.Engine.Routines;

/// <summary>
/// The one way off the main thread and back. Disk, network and decoding run here; their results are delivered at the start
/// of a frame, in the order in which the jobs began.
/// </summary>
public static class Jobs
{
    /// <summary>Whether any job has yet to be delivered.</summary>
    public static bool IsBusy => State.Pending.Count > 0;

    private static Queue State => World.Current.Shared<Queue>();

    /// <summary>Runs <paramref name="work"/> on the thread pool. An exception becomes the operation's error.</summary>
    public static Operation<T> Run<T>(Func<T> work) => Run(_ => Task.FromResult(work()));

    /// <summary>The same for asynchronous work. The token is cancelled when the world ends.</summary>
    public static Operation<T> Run<T>(Func<CancellationToken, Task<T>> work)
    {
        var operation = new Operation<T>();
        var token = State.Ending.Token;
        T? value = default;
        Exception? error = null;
        var task = Task.Run(async () =>
        {
            try
            {
                value = await work(token).ConfigureAwait(false);
            }
            catch (Exception exception)
            {
                error = exception;
            }
        });

        State.Pending.Add(new Job(task, () =>
        {
            if (error is null)
                operation.Deliver(value);
            else
                operation.Complete(error);
        }));
        return operation;
    }

    /// <summary>An operation whose value is at hand, and which still completes in the next frame as every load does.</summary>
    public static Operation<T> Later<T>(T? value)
    {
        var operation = new Operation<T>();
        NextFrame(() => operation.Deliver(value));
        return operation;
    }

    /// <summary>Runs <paramref name="action"/> among the finished jobs of the next frame.</summary>
    public static void NextFrame(Action action) => State.Pending.Add(new Job(Task.CompletedTask, action));

    internal static void DeliverFinished()
    {
        var pending = State.Pending;
        if (pending.Count == 0)
            return;

        var finished = pending.FindAll(job => job.Work.IsCompleted);
        pending.RemoveAll(finished.Contains);
        finished.ForEach(job => Log.Guard(job.Deliver));
    }

    private sealed class Job(Task work, Action deliver)
    {
        public Task Work => work;

        public Action Deliver => deliver;
    }

    private sealed class Queue : IDisposable
    {
        public readonly List<Job> Pending = [];
        public readonly CancellationTokenSource Ending = new();

        public void Dispose() => Ending.Cancel();
    }
}
