/*
 * Picks the benchmarks whose figures can match the prefix given as first argument, then runs a
 * single family here or starts a child process for each of several. The exit code is 2 if nothing
 * matches, and otherwise 0 or the highest code of the children.
 */
using System.Diagnostics;
using System.Globalization;
using Halvo.Bench;

var prefix = args.FirstOrDefault() ?? "";
// "ar.photo" gives "ar.", which selects that family alone. "request" selects both request and
// requests, while the "request." passed to a child selects only the first.
var family = prefix.Contains('.') ? prefix[..(prefix.IndexOf('.') + 1)] : prefix;
var benchmarks = typeof(Benchmark).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
    .Select(type => (Benchmark)Activator.CreateInstance(type)!)
    .Where(benchmark => $"{benchmark.Family}.".StartsWith(family, StringComparison.Ordinal))
    .OrderBy(benchmark => benchmark.Family, StringComparer.Ordinal)
    .ToList();

if (benchmarks.Count == 0)
{
    Console.Error.WriteLine($"No figure begins with \"{prefix}\".");
    return 2;
}

// Each family gets a process of its own, so that none inherits the memory or the compiled code of another.
if (benchmarks.Count > 1)
    return benchmarks.Max(benchmark => RunApart(benchmark.Family));

foreach (var figure in benchmarks[0].Run())
{
    // The whole family is measured even if the prefix names one figure; the others are just not
    // printed.
    if (figure.Name.StartsWith(prefix, StringComparison.Ordinal))
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{figure.Name} {figure.Value:0.##} {figure.Unit}"));
}

return 0;

static int RunApart(string family)
{
    using var process = Process.Start("dotnet", [typeof(Benchmark).Assembly.Location, $"{family}."]);
    process.WaitForExit();
    return process.ExitCode;
}
