using Microsoft.Extensions.Logging;

namespace Halvo.Engine;

/// <summary>The engine's console. Safe on any thread.</summary>
public static class Log
{
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Reports a programming error that the frame survived. Any such report fails a test.</summary>
    public static void Fault(Exception exception) => Write(LogLevel.Critical, exception.Message, exception);

    /// <summary>Runs a hook or a callback so that its failure cannot take the rest of the frame with it.</summary>
    public static void Guard(Action? action) => Guard(action, static run => run?.Invoke());

    internal static void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception exception)
        {
            Fault(exception);
        }
    }

    private static void Write(LogLevel level, string message, Exception? exception = null) =>
        World.CurrentOrNone?.Options.Logger.Log(level, default, message, exception, static (text, _) => text);
}
