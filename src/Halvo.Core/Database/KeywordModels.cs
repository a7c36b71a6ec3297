using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Halvo.Core.Database;

/// <summary>A table of words to suggest. A word's id is its place in the list last downloaded, from 1.</summary>
public abstract class KeywordModel(string table)
    : SqliteHelper(table, (COL_ID, "INTEGER PRIMARY KEY AUTOINCREMENT"), TextColumn(COL_WORD))
{
    public const string COL_WORD = "word";

    private const int BatchSize = 500;

    private readonly KeywordSnapshots snapshots = LibraryDatabase.Shared.KeywordSnapshots;

    public void DeleteAll()
    {
        Execute($"DELETE FROM {Table}");
        snapshots.Invalidate(Table);
    }

    public override void DeleteDataById(long id, string tableName)
    {
        base.DeleteDataById(id, tableName);
        snapshots.Invalidate(tableName);
    }

    /// <summary>Replaces all words in one transaction. It has a connection of its own, so any thread may run it.</summary>
    public void ReplaceAll(IEnumerable<string> words) => Write(words, emptyFirst: true);

    protected void Add(IEnumerable<string> words) => Write(words, emptyFirst: false);

    /// <summary>The word itself, then words that begin with it, then those that contain it; each group in byte order.</summary>
    protected List<string> Suggest(string inputWord, int limit) =>
        snapshots.Get(Table, () => ReadWords(db_connection)).Suggest(inputWord, limit);

    private void Write(IEnumerable<string> words, bool emptyFirst)
    {
        using var connection = Database.Open();
        using var transaction = connection.BeginTransaction();
        if (emptyFirst)
            Execute(connection, $"DELETE FROM {Table}");

        // A batch is bound as one JSON array: the driver finds each parameter by name, which is slow for hundreds of them.
        var insert = $"INSERT INTO {Table} (id, word) SELECT $1 + key, value FROM json_each($2)";
        foreach (var (number, batch) in words.Chunk(BatchSize).Index())
            Execute(connection, insert, number * BatchSize + 1, JsonSerializer.Serialize(batch));
        transaction.Commit();

        // Read the new words here, off the main thread, so that the first key press after a download finds them ready.
        snapshots.Invalidate(Table);
        snapshots.Get(Table, () => ReadWords(connection));
    }

    private List<string> ReadWords(SqliteConnection connection) =>
        Query(connection, $"SELECT word FROM {Table} WHERE word IS NOT NULL ORDER BY word", row => Text(row, 0));
}

public sealed class ProductSearchKeywordModel() : KeywordModel(TABLE_NAME)
{
    public const string TABLE_NAME = "searchkeyword";

    public void AddKeywords(IEnumerable<string> words) => Add(words);

    public List<string> GetSearchSuggestion(string inputWord, int limit) => Suggest(inputWord, limit);
}

public sealed class CompanyNameKeywordModel() : KeywordModel(TABLE_NAME)
{
    public const string TABLE_NAME = "company_name_keyword";

    public void AddCompanyNameKeywords(IEnumerable<string> words) => Add(words);

    public List<string> GetCompanyNameSuggestion(string inputWord, int limit) => Suggest(inputWord, limit);
}
