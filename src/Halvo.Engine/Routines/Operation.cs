using Halvo.Engine.Scenes;

namespace Halvo.Engine.Routines;

/// <summary>Work that completes in a later frame, such as a load. Yield it from a task, or add handlers.</summary>
public class Operation : Wait
{
    private List<Action>? handlers = [];

    public override bool IsDone => handlers is null;

    /// <summary>From 0 to 1. The worker may set it from its own thread.</summary>
    public float Progress { get; set; }

    /// <summary>Why the work failed; none when it succeeded or is still running.</summary>
    public Exception? Error { get; private set; }

    /// <summary>Adds a handler. Handlers run in the order added, and never inside this call.</summary>
    public Operation Then(Action handler)
    {
        if (handlers is null)
            Jobs.NextFrame(handler);
        else
            handlers.Add(handler);
        return this;
    }

    /// <summary>Adds a handler that is dropped if <paramref name="owner"/> is destroyed first.</summary>
    public Operation Then(Component owner, Action handler) => Then(owner.WhileAlive(handler));

    /// <summary>Ends the operation, on the main thread. Only the first call counts.</summary>
    public void Complete(Exception? error = null)
    {
        if (handlers is not { } waiting)
            return;

        handlers = null;
        Error = error;
        if (error is null)
            Progress = 1;
        waiting.ForEach(Log.Guard);
    }
}

/// <summary>An operation that delivers a value; a failed one delivers none.</summary>
public sealed class Operation<T> : Operation
{
    public T? Value { get; private set; }

    public Operation<T> Then(Action<T?> handler)
    {
        Then(() => handler(Value));
        return this;
    }

    public Operation<T> Then(Component owner, Action<T?> handler) => Then(owner.WhileAlive(handler));

    public void Deliver(T? value)
    {
        if (IsDone)
            return;

        Value = value;
        Complete();
    }
}
