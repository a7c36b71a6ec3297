/*
 * Times a refill and a full read of one table, each as the median of 15 runs; the read sees the
 * rows the last refill left.
 */
using Halvo.Core.Accounts;
using Halvo.Testing;
using Halvo.Tools.Benchmarks;

namespace Halvo.Bench;

/// <summary>The SQL benchmark's default run: emptying its table and filling it with 1,000 keywords, and reading them back.</summary>
internal sealed class SqlBenchmark : Benchmark
{
    public override string Family => "sql";

    public override IEnumerable<Figure> Run()
    {
        using var world = new TestWorld();
        var model = new SQLBenchmarkTestModel();
        // The fixed seed gives the same keyword lengths, 1 to 19, in each run.
        var random = new Random(1);
        List<string> keywords = [.. Enumerable.Range(0, 1000).Select(_ => AESEncryptionHelper.GenerateRandomString(random.Next(1, 20)))];
        List<int> ids = [.. Enumerable.Range(0, keywords.Count)];

        var insert = MedianMilliseconds(15, () => model.InOneTransaction(() =>
        {
            // Clears the previous pass's rows, which used the same ids, 0 to 999.
            model.DeleteAll();
            model.AddKeywords(ids, keywords, 6);
        }));
        var select = MedianMilliseconds(15, () => model.GetAll());
        return [new Figure("sql.insert_ms", insert, "ms"), new Figure("sql.select_ms", select, "ms")];
    }
}
