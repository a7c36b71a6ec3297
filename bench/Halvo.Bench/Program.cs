using System.Globalization;
using Halvo.Bench;

var prefix = args.FirstOrDefault() ?? "";
var benchmarks = typeof(Benchmark).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
    .Select(type => (Benchmark)Activator.CreateInstance(type)!)
    .Where(benchmark => benchmark.Family.StartsWith(prefix.Split('.')[0], StringComparison.Ordinal))
    .OrderBy(benchmark => benchmark.Family, StringComparer.Ordinal)
    .ToList();

if (benchmarks.Count == 0)
{
    Console.Error.WriteLine($"No figure begins with \"{prefix}\".");
    return 2;
}

foreach (var figure in benchmarks.SelectMany(benchmark => benchmark.Run()))
{
    if (figure.Name.StartsWith(prefix, StringComparison.Ordinal))
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{figure.Name} {figure.Value:0.##} {figure.Unit}"));
}

return 0;
