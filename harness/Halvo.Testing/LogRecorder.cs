/*
 * Stores each entry's formatted text with its level, and queues an attached exception separately,
 * whatever the level. TestWorld calls ThrowFaults after each frame and on disposal, which rethrows
 * the first one there.
 */
using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Microsoft.Extensions.Logging;

namespace Halvo.Testing;

/// <summary>Keeps what was logged, and turns the exceptions that a frame survived into failures.</summary>
public sealed class LogRecorder : ILogger
{
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> entries = new();
    private readonly ConcurrentQueue<Exception> faults = new();

    public IEnumerable<string> Lines => entries.Select(entry => entry.Text);

    /// <summary>Warnings and worse.</summary>
    public IEnumerable<string> Problems => entries.Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Text);

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        entries.Enqueue((logLevel, formatter(state, exception)));
        if (exception is not null)
            faults.Enqueue(exception);
    }

    internal void ThrowFaults()
    {
        if (!faults.TryDequeue(out var first))
            return;

        // Drops the later faults too, so that disposing the world after a failed frame does not
        // throw again for them.
        faults.Clear();
        // Keeps the stack trace of the first throw, which a plain throw would overwrite.
        ExceptionDispatchInfo.Throw(first);
    }
}
