using Halvo.Engine;
using Microsoft.Data.Sqlite;

namespace Halvo.Core.Database;

/// <summary>
/// The base of the table models. Values are always bound, as $1, $2, ...; only the models' own table and column names are
/// written into statements. SQLite's errors go to the caller.
/// </summary>
public abstract class SqliteHelper
{
    public const string Tag = "SqliteHelper: ";
    public const string database_name = "halvo";
    public const string COL_ID = "id";

    /// <summary>Creates the table if the file does not have it yet.</summary>
    protected SqliteHelper(string table, params (string Name, string Type)[] columns)
    {
        Table = table;
        COLUMNS = [.. columns.Select(column => column.Name)];
        var definitions = columns.Select(column => $"{column.Name} {column.Type}");
        Execute($"CREATE TABLE IF NOT EXISTS {table} ( {string.Join(", ", definitions)})");
    }

    public string db_connection_string => Database.ConnectionString;

    public SqliteConnection db_connection => Database.Connection;

    public IReadOnlyList<string> COLUMNS { get; }

    protected static (string, string) IdColumn => (COL_ID, "INTEGER PRIMARY KEY");

    protected string Table { get; }

    private protected LibraryDatabase Database { get; } = LibraryDatabase.Shared;

    public SqliteCommand GetDbCommand() => db_connection.CreateCommand();

    /// <summary>The next free id of this model's table: one more than the largest, not a count.</summary>
    public long GetNumOfRows() => GetNumOfRows(Table);

    public virtual long GetNumOfRows(string tableName) =>
        Query($"SELECT COALESCE(MAX(id)+1, 0) FROM {Quote(tableName)}", row => row.GetInt64(0))[0];

    public virtual void DeleteDataById(long id, string tableName) => Execute($"DELETE FROM {Quote(tableName)} WHERE id = $1", id);

    public virtual void DeleteAllData() => Log.Warning($"{Tag}DeleteAllData is not implemented for {Table}");

    public void DeleteAllData(string tableName)
    {
        Execute($"DROP TABLE IF EXISTS {Quote(tableName)}");
        Database.KeywordSnapshots.Invalidate(tableName);
    }

    /// <summary>The caller disposes the reader.</summary>
    public SqliteDataReader GetAllData(string tableName) =>
        Command(db_connection, $"SELECT * FROM {Quote(tableName)}").ExecuteReader();

    /// <summary>Lets go of the file until a model needs it again.</summary>
    public void Close() => Database.Dispose();

    protected static (string, string) TextColumn(string name) => (name, "TEXT");

    protected static string Text(SqliteDataReader row, int column) => row.IsDBNull(column) ? "" : row.GetString(column);

    protected static void Execute(SqliteConnection connection, string sql, params object[] values)
    {
        using var command = Command(connection, sql, values);
        command.ExecuteNonQuery();
    }

    protected void Execute(string sql, params object[] values) => Execute(db_connection, sql, values);

    /// <summary>Adds a row: one value for each column, in their order.</summary>
    protected void Insert(params object[] values) =>
        Execute($"INSERT INTO {Table} VALUES ({string.Join(", ", values.Select((_, i) => ParameterName(i)))})", values);

    protected List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] values) =>
        Query(db_connection, sql, read, values);

    protected static List<T> Query<T>(SqliteConnection connection, string sql, Func<SqliteDataReader, T> read, params object[] values)
    {
        using var command = Command(connection, sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    protected List<T> AllRows<T>(Func<SqliteDataReader, T> read) => Query($"SELECT * FROM {Table} ORDER BY id", read);

    protected T? FirstRow<T>(string column, long value, Func<SqliteDataReader, T> read) where T : class =>
        Query($"SELECT * FROM {Table} WHERE {column} = $1 ORDER BY id LIMIT 1", read, value).FirstOrDefault();

    private static SqliteCommand Command(SqliteConnection connection, string sql, params object[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddRange(values.Select((value, i) => new SqliteParameter(ParameterName(i), value)));
        return command;
    }

    private static string ParameterName(int index) => $"${index + 1}";

    private static string Quote(string name) => $"\"{name.Replace("\"", "\"\"")}\"";
}
