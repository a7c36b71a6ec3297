using System.Collections.Concurrent;
using System.Diagnostics;
using Xunit;

namespace Halvo.Testing;

/// <summary>One of our programs in a process of its own, and the lines that it writes to either stream.</summary>
public sealed class RunningProgram : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly BlockingCollection<string> unread = [];
    private readonly ConcurrentQueue<string> lines = new();

    /// <param name="name">An assembly beside the caller's, such as "Halvo.Desktop", or the full path of one without ".dll".</param>
    public RunningProgram(string name, string[] arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, name + ".dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (variable, value) in environment)
            start.Environment[variable] = value;

        Process = Process.Start(start)!;
        Process.OutputDataReceived += Hear;
        Process.ErrorDataReceived += Hear;
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    public IReadOnlyCollection<string> Lines => lines;

    public string WaitForLine(string text)
    {
        while (unread.TryTake(out var line, Patience))
        {
            if (line.Contains(text, StringComparison.Ordinal))
                return line;
        }

        throw new TimeoutException($"\"{text}\" never came. The program wrote:\n{string.Join('\n', lines)}");
    }

    public int WaitForExit()
    {
        Assert.True(Process.WaitForExit(Patience), "The program did not end.");
        Process.WaitForExit();
        return Process.ExitCode;
    }

    /// <summary>Asks the program to end, as the system does at logout, and gives its exit code.</summary>
    public int Terminate()
    {
        using (Process.Start("sh", ["-c", $"kill -TERM {Process.Id}"]))
            return WaitForExit();
    }

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }

    private void Hear(object sender, DataReceivedEventArgs e)
    {
        if (e.Data is null)
            return;

        lines.Enqueue(e.Data);
        unread.Add(e.Data);
    }
}
