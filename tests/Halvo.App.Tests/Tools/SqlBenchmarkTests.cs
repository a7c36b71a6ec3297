/*
 * Runs the keyword benchmark against its database table and checks the rows that remain after
 * repeated runs, after various counts and awkward characters, and after a run that fails halfway.
 * Rows are read back through the model, so the checks see what was stored and not just what the
 * scene reports.
 */
using Halvo.Engine.Scenes;
using Halvo.Tools;
using Halvo.Tools.Benchmarks;

namespace Halvo.App.Tests.Tools;

public sealed class SqlBenchmarkTests : ToolTest
{
    [Fact]
    public void A_run_replaces_the_table_with_the_keywords_each_time()
    {
        Open(ToolScenes.SqlBenchmark);
        var bench = SceneManager.FindAll<SQLBenchmarkTest>().Single();
        App.Shows("1000 keywords of 1 to 19 characters, into the table sql_benchmark");

        App.Tap("Start benchmark").Tap("Start benchmark").Shows("Benchmark finished. Took");

        // After two runs the ids 0 to 999 are there once each, so the second run cleared the table
        // before filling it.
        var rows = bench.model!.GetAll();
        Assert.Equal(Enumerable.Range(0, 1000).Select(id => (long)id), rows.Select(row => row.Id));
        Assert.Equal(bench.keywords, rows.Select(row => row.Keyword));
        Assert.All(rows, row => Assert.Equal("6", row.Rate));
        Assert.All(bench.keywords, keyword => Assert.InRange(keyword.Length, 1, 19));
        Assert.Equal(2, App.World.Log.Lines.Count(line => line.StartsWith("Benchmark finished. Took ", StringComparison.Ordinal)));
        Assert.Equal(1000, bench.model.GetNumOfRows());
        App.Screenshot("tool-sql-benchmark");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(500)]
    [InlineData(501)]
    public void The_bulk_form_takes_any_count_and_any_character(int count)
    {
        Open(ToolScenes.SqlBenchmark);
        var model = new SQLBenchmarkTestModel();
        // The first keyword holds quotes, a semicolon and comment dashes, which would break or end
        // a statement if pasted in as text.
        List<string> keywords = [.. Enumerable.Range(0, count).Select(i => i == 0 ? "it's \"quoted\"; --" : $"K{i}")];

        model.DeleteAll();
        model.AddKeywords([.. Enumerable.Range(0, count)], keywords, 6);

        Assert.Equal(keywords, model.GetAll().Select(row => row.Keyword));
    }

    [Fact]
    public void A_failed_run_reports_no_finish_and_leaves_the_last_run_s_rows()
    {
        Open(ToolScenes.SqlBenchmark);
        var bench = SceneManager.FindAll<SQLBenchmarkTest>().Single();
        App.Tap("Start benchmark").Shows("Benchmark finished.");

        // Two rows with one id: the second batch fails, after the delete and the first batch have gone in.
        bench.ids[700] = 3;
        App.Tap("Start benchmark").Shows("Failed: ");

        // The time of the earlier run must go as well, or the failed run would seem to have one.
        Assert.Null(bench.LastTicks);
        Assert.Single(App.World.Log.Lines, line => line.StartsWith("Benchmark finished.", StringComparison.Ordinal));
        // The rows are there in full because the delete is undone together with the first batch.
        Assert.Equal(bench.keywords, bench.model!.GetAll().Select(row => row.Keyword));
    }
}
