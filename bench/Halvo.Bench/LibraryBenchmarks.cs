/*
 * Times two parts of the local database, each in a TestWorld of its own: replacing and searching
 * the product keywords, and listing the viewing history. Both fill their model from a Random with
 * a fixed seed, so that each run meets the same data.
 */
using System.Text.Json;
using Halvo.Core.Database;
using Halvo.Core.JSONParser;
using Halvo.Testing;

namespace Halvo.Bench;

/// <summary>Replacing 50,000 search keywords, and suggesting from them.</summary>
internal sealed class KeywordsBenchmark : Benchmark
{
    private static readonly string[] Colours = ["Clear", "Bronze", "Ocean Green", "Graphite", "Amber", "กระจกใส", "สีชา"];
    private static readonly string[] Finishes = ["Float", "Satin", "Laminated", "Mirror", "Reeded", "ลามิเนต"];

    // From a letter that nearly every word holds to a text that none does.
    private static readonly string[] Inputs = ["a", "e", "gr", "satin", "Bronze Mirror 12", "กระจก", "nothing"];

    public override string Family => "keywords";

    public override IEnumerable<Figure> Run()
    {
        using var world = new TestWorld();
        var keywords = new ProductSearchKeywordModel();
        var random = new Random(1);
        // The running number keeps the 50,000 keywords distinct, though there are only 7 × 6 = 42
        // pairs of colour and finish.
        var words = Enumerable.Range(0, 50_000).Select(number => $"{Pick(Colours)} {Pick(Finishes)} {number}");
        var payload = JsonSerializer.Serialize(new { keys = words });

        // Parsing the payload is inside the timing, as is the replacement of the keywords left by
        // the run before.
        var import = MedianMilliseconds(5, () =>
            keywords.ReplaceAll(Json.Parse(payload).Items("keys").Select(key => key.AsText())));
        // Each input has its own median of 15 runs, and the worst of the seven is reported, so a
        // slow input can't hide behind quick ones.
        var slowestInput = Inputs.Max(input => MedianMilliseconds(15, () => keywords.GetSearchSuggestion(input, 5)));
        return [new Figure("keywords.import_ms", import, "ms"), new Figure("keywords.suggest_ms", slowestInput, "ms")];

        string Pick(string[] choices) => choices[random.Next(choices.Length)];
    }
}

/// <summary>Listing the last products viewed, out of 10,000 views.</summary>
internal sealed class HistoryBenchmark : Benchmark
{
    public override string Family => "history";

    public override IEnumerable<Figure> Run()
    {
        using var world = new TestWorld();
        var history = new ProductHistoryModel();
        var random = new Random(1);
        // One transaction spares a commit for each of the 10,000 views.
        using (var transaction = history.db_connection.BeginTransaction())
        {
            for (var view = 0; view < 10_000; view++)
            {
                // With 2,000 products for 10,000 views, a product comes up about five times, so
                // the list has to deal with repeats.
                var product = random.Next(2_000);
                history.RecordProduct(new SavedProductEntity(view, product, $"Clear Float {product}", "7", $"{product}.jpg"));
            }

            transaction.Commit();
        }

        return [new Figure("history.list_ms", MedianMilliseconds(25, () => history.GetHistory(50)), "ms")];
    }
}
