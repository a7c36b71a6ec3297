using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Halvo.DemoServer.Storage;

/// <summary>The server's SQLite file. The holes of an interpolated statement become parameters, never SQL text.</summary>
internal sealed class Database : IDisposable
{
    private readonly Lock gate = new();
    private readonly SqliteConnection connection;

    public Database(string folder)
    {
        Directory.CreateDirectory(folder);
        var source = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "server.db"), Pooling = false };
        connection = new SqliteConnection(source.ConnectionString);
        connection.Open();
        using var schema = new SqliteCommand(EmbeddedFiles.ReadText("Storage/Schema.sql"), connection);
        schema.ExecuteNonQuery();
    }

    /// <summary>Gives the number of rows changed.</summary>
    public int Execute(FormattableString statement) => Run(statement, command => command.ExecuteNonQuery());

    /// <summary>The first column of the first row; null when there is none.</summary>
    public long? Number(FormattableString statement) => Run(statement, command => command.ExecuteScalar() as long?);

    public byte[]? Bytes(FormattableString statement) => Run(statement, command => command.ExecuteScalar() as byte[]);

    public List<T> Rows<T>(FormattableString statement, Func<SqliteDataReader, T> read) => Run(statement, command =>
    {
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    });

    /// <summary>Keeps other requests out between a check and the change that relies on it.</summary>
    public Lock.Scope Exclusively() => gate.EnterScope();

    /// <summary>
    /// Makes the changes as one: all are stored, or none, also when the server dies between them. Callers hold
    /// <see cref="Exclusively"/>, so no other change joins the transaction.
    /// </summary>
    public T AsOne<T>(Func<T> changes)
    {
        Execute($"BEGIN IMMEDIATE");
        try
        {
            var result = changes();
            Execute($"COMMIT");
            return result;
        }
        catch
        {
            Execute($"ROLLBACK");
            throw;
        }
    }

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    private T Run<T>(FormattableString statement, Func<SqliteCommand, T> run)
    {
        var parameters = statement.GetArguments().Select((value, i) => new SqliteParameter($"$p{i}", ToStored(value))).ToArray();
        var text = string.Format(CultureInfo.InvariantCulture, statement.Format, [.. parameters.Select(p => p.ParameterName)]);
        lock (gate)
        {
            using var command = new SqliteCommand(text, connection);
            command.Parameters.AddRange(parameters);
            return run(command);
        }
    }

    private static object ToStored(object? value) => value switch
    {
        null => DBNull.Value,
        DateTimeOffset time => time.ToUnixTimeSeconds(),
        _ => value,
    };
}
