using System.Diagnostics;
using System.Globalization;
using Avalonia.Controls;
using Halvo.Core.Accounts;
using Halvo.Engine;
using Halvo.Engine.Scenes;
using Halvo.Tools.Shared;

namespace Halvo.Tools.Benchmarks;

/// <summary>Times how long the database takes to empty its table and fill it with short keywords in bulk.</summary>
public sealed class SQLBenchmarkTest(ToolPage page) : Component
{
    public int count { get; init; } = 1000;

    public int minLength { get; init; } = 1;

    /// <summary>Keywords stay shorter than this.</summary>
    public int maxLength { get; init; } = 20;

    public List<string> keywords { get; } = [];

    public List<int> ids { get; } = [];

    public SQLBenchmarkTestModel? model { get; private set; }

    /// <summary>The delete and the insert of the last run, in ticks of 100 ns; none before the first or after a failure.</summary>
    public long? LastTicks { get; private set; }

    /// <summary>Empties the table and fills it again. A database error ends the run without a finish line.</summary>
    public void StartBench()
    {
        Log.Info("Bechmark started.");
        LastTicks = null;
        page.Status = "Running…";
        var model = this.model!;
        try
        {
            var start = Stopwatch.GetTimestamp();
            // One commit for both: the table never stands empty, and a failed run leaves the last one's rows.
            model.InOneTransaction(() =>
            {
                model.DeleteAll();
                model.AddKeywords(ids, keywords, 6);
            });
            var ticks = Stopwatch.GetElapsedTime(start).Ticks;
            LastTicks = ticks;
            var line = $"Benchmark finished. Took {ticks / 10000} ms ({ticks} ticks)";
            Log.Info(line);
            page.Status = line;
            page.ShowRows().Children.Insert(0, new TextBlock
            {
                Text = string.Create(CultureInfo.InvariantCulture, $"{Time.Now:HH:mm:ss}   {ticks / 10000} ms"),
            });
        }
        catch (Microsoft.Data.Sqlite.SqliteException problem)
        {
            Log.Error($"Benchmark failed: {problem.Message}");
            page.Status = $"Failed: {problem.Message}";
        }
    }

    protected override void OnStart()
    {
        for (var i = 0; i < count; i++)
        {
            keywords.Add(AESEncryptionHelper.GenerateRandomString(Random.Shared.Next(minLength, maxLength)));
            ids.Add(i);
        }

        model = new SQLBenchmarkTestModel();
        page.Status = $"{count} keywords of {minLength} to {maxLength - 1} characters, into the table {SQLBenchmarkTestModel.TABLE_NAME}";
    }
}
