using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Halvo.DemoServer.Http;

/// <summary>
/// Makes the server misbehave, for tests. A fault names an operation ("catalog.getseries"), a path outside the API
/// ("addressable/catalog.json") or such a path's first folder ("addressable"), and lasts until it is disposed or replaced.
/// </summary>
public sealed class Faults
{
    private readonly ConcurrentDictionary<string, Func<HttpContext, RequestDelegate, Task>> active = new();

    /// <summary>Answers late, by the real clock.</summary>
    public IDisposable Delay(string operation, TimeSpan delay) => Postpone(operation, () => Task.Delay(delay));

    /// <summary>Keeps answers back until the fault is disposed.</summary>
    public IDisposable Hold(string operation)
    {
        var released = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var fault = Postpone(operation, () => released.Task);
        return new Remedy(() =>
        {
            fault.Dispose();
            released.TrySetResult();
        });
    }

    /// <summary>Answers with this status and body, without running the operation.</summary>
    public IDisposable Fail(string operation, int status, string body = "", string contentType = "application/json") =>
        Add(operation, (context, _) => Results.Text(body, contentType, statusCode: status).ExecuteAsync(context));

    /// <summary>Runs the operation, announces its whole answer, and closes the connection after half of it.</summary>
    public IDisposable CutOff(string operation) => Add(operation, async (context, next) =>
    {
        var wire = context.Response.Body;
        using var answer = new MemoryStream();
        context.Response.Body = answer;
        try
        {
            await next(context);
        }
        finally
        {
            context.Response.Body = wire;
        }

        context.Response.ContentLength = answer.Length;
        await wire.WriteAsync(answer.GetBuffer().AsMemory(0, (int)answer.Length / 2));
        await wire.FlushAsync();
        // Aborting discards what has not left the machine's buffers yet.
        await Task.Delay(50);
        context.Abort();
    });

    internal Task ApplyAsync(HttpContext context, RequestDelegate next)
    {
        var operation = Call.Of(context).Request.Operation;
        return active.TryGetValue(operation, out var fault) || active.TryGetValue(operation.Split('/')[0], out fault)
            ? fault(context, next)
            : next(context);
    }

    private Remedy Postpone(string operation, Func<Task> wait) => Add(operation, async (context, next) =>
    {
        await wait().WaitAsync(context.RequestAborted);
        await next(context);
    });

    private Remedy Add(string operation, Func<HttpContext, RequestDelegate, Task> fault)
    {
        active[operation] = fault;
        return new Remedy(() => active.TryRemove(KeyValuePair.Create(operation, fault)));
    }

    private sealed class Remedy(Action lift) : IDisposable
    {
        public void Dispose() => lift();
    }
}
