/*
 * Exercises the SQLite models against a database that each test gets for itself: xUnit builds a
 * new instance per test, so the world is set up before any model and disposed afterwards. The
 * tests pin the exact table definitions, the ranking of keyword suggestions, and the writes behind
 * them. Several models are opened on the same table to show that they share its rows.
 */
using Halvo.Core.Database;
using Halvo.Testing;

namespace Halvo.Core.Tests.Database;

public sealed class TableTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheTablesAreThoseThatExistingFilesHold()
    {
        // The models are built in the order in which the expected text lists the tables. The query
        // has no ORDER BY, so reordering this array can change the joined text.
        SqliteHelper[] models =
        [
            new DesignedGlassModel(), new DesignedAreaModel(), new SavedProductModel(), new ProductHistoryModel(),
            new ProductSearchKeywordModel(), new CompanyNameKeywordModel(),
        ];
        using var command = models[0].GetDbCommand();
        // The name filter drops sqlite_sequence, which SQLite adds by itself for the AUTOINCREMENT
        // tables.
        command.CommandText = "SELECT group_concat(sql, char(10)) FROM sqlite_master WHERE name NOT LIKE 'sqlite%'";

        Assert.True(File.Exists(Path.Combine(world.DataPath, "halvo")));
        Assert.Equal(
            """
            CREATE TABLE designed_glass ( id INTEGER PRIMARY KEY, name TEXT, desc TEXT, file_path TEXT)
            CREATE TABLE designed_area ( id INTEGER PRIMARY KEY, name TEXT, desc TEXT, meta_file_path TEXT, img_folder TEXT)
            CREATE TABLE saved_product ( id INTEGER PRIMARY KEY, prodID TEXT, prodName TEXT, groupCode TEXT, thumbURL TEXT)
            CREATE TABLE history ( id INTEGER PRIMARY KEY, prodID TEXT, prodName TEXT, groupCode TEXT, thumbURL TEXT, timestamp INTEGER)
            CREATE TABLE searchkeyword ( id INTEGER PRIMARY KEY AUTOINCREMENT, word TEXT)
            CREATE TABLE company_name_keyword ( id INTEGER PRIMARY KEY AUTOINCREMENT, word TEXT)
            """,
            command.ExecuteScalar());
    }

    /// <summary>
    /// Ranking comes before the limit: the exact spelling, then the same word in other case, then
    /// words that begin with it, then words that contain it. Quotes, % and _ count as plain
    /// characters; as a wildcard, "t_nt" would have found "tint".
    /// </summary>
    [Theory]
    [InlineData("tint", 9, "tint;Tint;Tinted;tinted;Blue tint")]
    [InlineData("tint", 2, "tint;Tint")]
    [InlineData("o'", 9, "O'Hara \"2\"")]
    [InlineData("\"2", 9, "O'Hara \"2\"")]
    [InlineData("เงา", 9, "กระจกเงา")]
    [InlineData("' OR 1=1 --", 9, "")]
    [InlineData("%", 9, "")]
    [InlineData("t_nt", 9, "")]
    public void SuggestionsRankTheWordThenItsBeginningsThenTheRest(string input, int limit, string expected)
    {
        var keywords = new ProductSearchKeywordModel();
        keywords.AddKeywords(["Blue tint", "tinted", "Tinted", "Tint", "tint", "Clear", "O'Hara \"2\"", "กระจกเงา"]);

        Assert.Equal(expected, string.Join(';', keywords.GetSearchSuggestion(input, limit)));
    }

    [Fact]
    public void SuggestionsFollowEveryWriteWhicheverModelMadeIt()
    {
        var reader = new ProductSearchKeywordModel();
        var writer = new ProductSearchKeywordModel();
        writer.ReplaceAll(["Tint"]);
        Assert.Equal(["Tint"], reader.GetSearchSuggestion("tin", 5));

        writer.DeleteAll();
        Assert.Empty(reader.GetSearchSuggestion("tin", 5));

        writer.AddKeywords(["Tint", "Tinted"]);
        Assert.Equal(["Tint", "Tinted"], reader.GetSearchSuggestion("tin", 5));

        // Id 1 is "Tint" only if DeleteAll also restarted the numbering, because an earlier "Tint"
        // had been added before it.
        writer.DeleteDataById(1, ProductSearchKeywordModel.TABLE_NAME);
        Assert.Equal(["Tinted"], reader.GetSearchSuggestion("tin", 5));
    }

    [Fact]
    public void KeywordsAreNumberedAcrossBatchesAndReplacedWholeOrNotAtAll()
    {
        var companies = new CompanyNameKeywordModel();
        companies.ReplaceAll(["Old"]);
        companies.ReplaceAll(Enumerable.Range(1, 1001).Select(number => $"Firm {number}"));
        // The sequence is lazy and throws at number 800, after 799 words were handed over. The
        // 1001 firms checked below must survive that.
        Assert.Throws<IOException>(() =>
            companies.ReplaceAll(Enumerable.Range(1, 900).Select(number => number < 800 ? "Partial" : throw new IOException())));

        using var rows = companies.GetAllData(CompanyNameKeywordModel.TABLE_NAME);
        var count = 0;
        while (rows.Read())
            Assert.Equal((++count, $"Firm {count}"), (rows.GetInt32(0), rows.GetString(1)));
        // Without this count, an empty table would pass the loop above.
        Assert.Equal(1001, count);
    }
}
