using System.Globalization;
using Halvo.Core.Database;
using Halvo.Engine;

namespace Halvo.Tools.Benchmarks;

/// <summary>The benchmark's own table in the application's database.</summary>
public sealed class SQLBenchmarkTestModel() : SqliteHelper(TABLE_NAME, IdColumn, TextColumn(COL_KEYWORD), TextColumn(COL_RATE))
{
    public const string TABLE_NAME = "sql_benchmark";
    public const string COL_KEYWORD = "keyword";
    public const string COL_RATE = "rate";

    /// <summary>SQLite's limit on the terms of one compound SELECT.</summary>
    public const int TermsPerStatement = 500;

    public void DeleteAll() => Execute($"DELETE FROM {TABLE_NAME}");

    /// <summary>
    /// One compound SELECT a batch of keywords, in one transaction: the bulk form of the suggestion tables. The keywords are
    /// bound, so they may hold any character.
    /// </summary>
    public void AddKeywords(IReadOnlyList<int> ids, IReadOnlyList<string> keywords, int rate)
    {
        var rateText = rate.ToString(CultureInfo.InvariantCulture);
        InOneTransaction(() =>
        {
            foreach (var batch in Enumerable.Range(0, keywords.Count).Chunk(TermsPerStatement))
            {
                // Numbers are written in; only the keywords are bound, as the driver is slow to bind many values.
                var terms = batch.Select((index, i) => string.Create(
                    CultureInfo.InvariantCulture, $"SELECT {ids[index]} AS 'id', ${i + 1} AS 'keyword', '{rateText}' AS 'rate'"));
                var values = batch.Select(index => (object)keywords[index]).ToArray();
                Execute($"INSERT INTO '{TABLE_NAME}' {string.Join(" UNION ALL ", terms)}", values);
            }
        });
    }

    /// <summary>
    /// All or nothing of the work. Inside another such call it becomes part of that one, which then keeps or drops it whole.
    /// </summary>
    public void InOneTransaction(Action work)
    {
        Execute("SAVEPOINT sql_benchmark");
        try
        {
            work();
        }
        catch
        {
            Execute("ROLLBACK TO sql_benchmark");
            Execute("RELEASE sql_benchmark");
            throw;
        }

        Execute("RELEASE sql_benchmark");
    }

    /// <summary>The form of a single row, in a transaction of its own.</summary>
    public void AddKeyword(int id, string keyword, int rate) =>
        Execute(
            $"INSERT INTO {TABLE_NAME} ( id, keyword, rate ) VALUES ( $1, $2, $3 )",
            id, keyword, rate.ToString(CultureInfo.InvariantCulture));

    /// <summary>Every row, in the order of the ids.</summary>
    public List<(long Id, string Keyword, string Rate)> GetAll() =>
        AllRows(row => (row.GetInt64(0), Text(row, 1), Text(row, 2)));

    public string Version()
    {
        var version = Query("select sqlite_version()", row => row.GetString(0))[0];
        Log.Info(version);
        return version;
    }
}
