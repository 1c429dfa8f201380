using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zelk.LocalServer;

/// <summary>
/// The server's SQLite database. A statement is an interpolated string whose holes always become parameters, so no value can
/// change what it does. Times are stored as Unix milliseconds, flags as 0 or 1 and enumerations by name.
/// </summary>
public sealed class Database
{
    const string FileName = "server.db";

    readonly SqliteConnection connection;
    readonly Dictionary<string, SqliteCommand> prepared = [];

    internal Database(string? dataFolder)
    {
        var source = dataFolder is null ? ":memory:" : Path.Combine(dataFolder, FileName);
        if (dataFolder is not null && !File.Exists(source))
        {
            DataFiles.Write(source, [], replace: false);
        }

        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        try
        {
            connection.Open();
        }
        catch (SqliteException)
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Runs a statement and gives the number of rows that it changed.</summary>
    public int Run(FormattableString sql) => Bind(sql).ExecuteNonQuery();

    public List<T> All<T>(FormattableString sql, Func<Row, T> read)
    {
        using var reader = Bind(sql).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(new Row(reader)));
        }

        return rows;
    }

    public T? First<T>(FormattableString sql, Func<Row, T> read)
        where T : class
    {
        using var reader = Bind(sql).ExecuteReader();
        return reader.Read() ? read(new Row(reader)) : null;
    }

    public bool Exists(FormattableString sql) => Bind(sql).ExecuteScalar() is not null;

    /// <summary>The first column of the first row; 0 when there is no row or it is null.</summary>
    public long Number(FormattableString sql) => Bind(sql).ExecuteScalar() as long? ?? 0;

    /// <summary>The first column of the first row; none when there is no row or it is null.</summary>
    public string? Text(FormattableString sql) => Bind(sql).ExecuteScalar() as string;

    /// <summary>The first column of the first row; none when there is no row or it is null.</summary>
    public DateTimeOffset? Time(FormattableString sql) =>
        Bind(sql).ExecuteScalar() is long milliseconds ? DateTimeOffset.FromUnixTimeMilliseconds(milliseconds) : null;

    /// <summary>Runs the server's own fixed text, such as table definitions.</summary>
    internal void Define(string script)
    {
        using var command = connection.CreateCommand();
        command.CommandText = script;
        command.ExecuteNonQuery();
    }

    internal void RollBackUnfinished()
    {
        if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
        {
            Run($"ROLLBACK");
        }
    }

    internal void Close()
    {
        foreach (var command in prepared.Values)
        {
            command.Dispose();
        }

        connection.Dispose();
    }

    static object ToColumn(object? value) => value switch
    {
        null => DBNull.Value,
        DateTimeOffset time => time.ToUnixTimeMilliseconds(),
        Enum name => name.ToString(),
        _ => value,
    };

    SqliteCommand Bind(FormattableString sql)
    {
        if (!prepared.TryGetValue(sql.Format, out var command))
        {
            command = prepared[sql.Format] = Prepare(sql);
        }

        for (var index = 0; index < sql.ArgumentCount; index++)
        {
            command.Parameters[index].Value = ToColumn(sql.GetArgument(index));
        }

        return command;
    }

    SqliteCommand Prepare(FormattableString sql)
    {
        var names = Enumerable.Range(0, sql.ArgumentCount).Select(index => $"@p{index}").ToArray();
        var command = connection.CreateCommand();
        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
        command.Parameters.AddRange(names.Select(name => new SqliteParameter(name, DBNull.Value)));
        return command;
    }
}
