using Microsoft.Extensions.Logging;

namespace Halvo.Desktop;

/// <summary>One line a message on the error stream, from the level that the setting "LogLevel" names.</summary>
internal sealed class ConsoleLogger(string? levelName) : ILogger
{
    private readonly LogLevel threshold = Enum.TryParse<LogLevel>(levelName, true, out var level) ? level : LogLevel.Warning;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= threshold;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
            Console.Error.WriteLine($"{logLevel}: {exception?.ToString() ?? formatter(state, exception)}");
    }
}
