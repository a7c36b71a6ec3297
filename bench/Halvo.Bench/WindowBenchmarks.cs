using System.Diagnostics;
using Halvo.Testing;

namespace Halvo.Bench;

/// <summary>The real program in its real window, on a virtual display.</summary>
internal abstract class WindowBenchmark : Benchmark
{
    protected const string FirstFrame = "The first frame is drawn.";

    /// <summary>
    /// The program as the run script starts it, from its own build's output: whatever that build does to the program and its
    /// libraries, the copies beside the benchmarks need not have.
    /// </summary>
    protected static readonly string Desktop =
        Path.Combine(Repository.Root, "src", "Halvo.Desktop", "bin", "Release", "net10.0", "Halvo.Desktop");

    public sealed override IEnumerable<Figure> Run()
    {
        using var display = new VirtualDisplay();
        var data = Directory.CreateTempSubdirectory("halvo-bench-");
        try
        {
            return [.. Measure(program => new RunningProgram(
                program, ["--data", data.FullName], ("DISPLAY", display.Name), ("HALVO_LogLevel", "Information")))];
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    protected abstract IEnumerable<Figure> Measure(Func<string, RunningProgram> start);
}

internal sealed class StartBenchmark : WindowBenchmark
{
    public override string Family => "start";

    protected override IEnumerable<Figure> Measure(Func<string, RunningProgram> start)
    {
        // A first start has no record of an earlier one to compile ahead from, and leaves one when it ends in order.
        var first = Time(Desktop);

        // In turns, so that both meet the same load.
        var runs = Enumerable.Range(0, 11).Select(_ => (Halvo: Time(Desktop), Empty: Time("Halvo.EmptyWindow"))).ToList();
        var (halvo, empty) = (Median(runs.Select(run => run.Halvo)), Median(runs.Select(run => run.Empty)));
        return
        [
            new("start.first_ms", first, "ms"),
            new("start.ms", halvo, "ms"),
            new("start.empty_ms", empty, "ms"),
            new("start.ratio", halvo / empty, "x"),
        ];

        double Time(string name)
        {
            var watch = Stopwatch.StartNew();
            using var program = start(name);
            program.WaitForLine(FirstFrame);
            var time = watch.Elapsed.TotalMilliseconds;
            program.Terminate();
            return time;
        }
    }
}

internal sealed class IdleBenchmark : WindowBenchmark
{
    public override string Family => "idle";

    protected override IEnumerable<Figure> Measure(Func<string, RunningProgram> start)
    {
        // Only the first run shows the tutorial.
        using (var firstRun = start(Desktop))
            firstRun.WaitForLine("The tutorial is showing.");

        using var program = start(Desktop);
        program.WaitForLine("Login to Home");

        // The page's pictures arrive, and the runtime recompiles what has turned out to be hot.
        Thread.Sleep(TimeSpan.FromSeconds(10));
        return [new("idle.cpu", Median(Enumerable.Range(0, 5).Select(_ => Load())), "%")];

        double Load()
        {
            var before = program.Process.TotalProcessorTime;
            var wall = Milliseconds(() => Thread.Sleep(TimeSpan.FromSeconds(2)));
            return (program.Process.TotalProcessorTime - before).TotalMilliseconds / wall * 100;
        }
    }
}
