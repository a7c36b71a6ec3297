using Halvo.Engine;
using Microsoft.Data.Sqlite;

namespace Halvo.Core.Database;

/// <summary>The SQLite file in the data folder, and the one connection to it that the main thread's models share.</summary>
internal sealed class LibraryDatabase : IDisposable
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private SqliteConnection? connection;

    /// <summary>A damaged file is kept under another name, so that more can be rescued from it, and a new one is begun.</summary>
    public LibraryDatabase()
    {
        var path = Path.Combine(Directory.CreateDirectory(Deployment.DataPath).FullName, SqliteHelper.database_name);

        // A pooled connection would keep the file open after the world has ended.
        ConnectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString;

        WasDamaged = File.Exists(path) && !IsSound();
        if (!WasDamaged)
            return;

        var keptAs = FormattableString.Invariant($"{path}.damaged-{Time.Now:yyyyMMdd-HHmmss}");
        File.Move(path, keptAs);
        Log.Warning($"The library's database is damaged. It is kept as {keptAs}");
    }

    public static LibraryDatabase Shared => World.Current.Shared<LibraryDatabase>();

    public string ConnectionString { get; }

    /// <summary>This run began with empty tables in place of a damaged file.</summary>
    public bool WasDamaged { get; }

    public SqliteConnection Connection => connection ??= Open();

    public KeywordSnapshots KeywordSnapshots { get; } = new();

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

    // Every page is looked at: damage behind a sound header would otherwise fail some later tap, in every run.
    private bool IsSound()
    {
        try
        {
            using var probe = Open();
            using var check = probe.CreateCommand();
            check.CommandText = "PRAGMA quick_check(1)";
            return check.ExecuteScalar() is "ok";
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return false;
        }
    }
}
