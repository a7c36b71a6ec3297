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
    /// One compound SELECT a batch of keywords, in one transaction: the bulk form of the suggestion tables. Every value is bound,
    /// so a keyword may hold any character.
    /// </summary>
    public void AddKeywords(IReadOnlyList<int> ids, IReadOnlyList<string> keywords, int rate)
    {
        var rateText = rate.ToString(CultureInfo.InvariantCulture);
        using var transaction = db_connection.BeginTransaction();
        foreach (var batch in Enumerable.Range(0, keywords.Count).Chunk(TermsPerStatement))
        {
            var terms = batch.Select((_, i) => $"SELECT ${3 * i + 1} AS 'id', ${3 * i + 2} AS 'keyword', ${3 * i + 3} AS 'rate'");
            var values = batch.SelectMany(index => (object[])[ids[index], keywords[index], rateText]).ToArray();
            Execute($"INSERT INTO '{TABLE_NAME}' {string.Join(" UNION ALL ", terms)}", values);
        }

        transaction.Commit();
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
