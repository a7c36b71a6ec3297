using Halvo.Engine;
using Microsoft.Data.Sqlite;

namespace Halvo.Core.Database;

/// <summary>The SQLite file in the data folder, and the one connection to it that the main thread's models share.</summary>
internal sealed class LibraryDatabase : IDisposable
{
    private SqliteConnection? connection;

    public static LibraryDatabase Shared => World.Current.Shared<LibraryDatabase>();

    // A pooled connection would keep the file open after the world has ended.
    public string ConnectionString { get; } = new SqliteConnectionStringBuilder
    {
        DataSource = Path.Combine(Directory.CreateDirectory(Deployment.DataPath).FullName, SqliteHelper.database_name),
        Pooling = false,
    }.ConnectionString;

    public SqliteConnection Connection => connection ??= Open();

    /// <summary>A connection of the caller's own, for work on another thread.</summary>
    public SqliteConnection Open()
    {
        Log.Debug(SqliteHelper.Tag + ConnectionString);
        var opened = new SqliteConnection(ConnectionString);
        opened.Open();
        return opened;
    }

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }
}
