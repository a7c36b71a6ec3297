using System.Diagnostics;
using System.Runtime;

namespace Halvo.Bench;

/// <summary>One measured value.</summary>
internal readonly record struct Figure(string Name, double Value, string Unit);

/// <summary>Measures a family of figures. Every class derived from this is found and run.</summary>
internal abstract class Benchmark
{
    /// <summary>The word before the dot in the names of its figures.</summary>
    public abstract string Family { get; }

    public abstract IEnumerable<Figure> Run();

    protected static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2;
    }

    protected static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The median of <paramref name="runs"/> timings, after one run that warms the code up.</summary>
    protected static double MedianMilliseconds(int runs, Action action)
    {
        action();
        return Median(Enumerable.Range(0, runs).Select(_ => Milliseconds(action)));
    }

    /// <summary>The process's memory after a full, compacting collection.</summary>
    protected static double CollectedMegabytes()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return Environment.WorkingSet / (1024.0 * 1024);
    }
}
