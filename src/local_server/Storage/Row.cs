using Microsoft.Data.Sqlite;

namespace Zelk.LocalServer;

/// <summary>One row of a query, read by column name. It is valid only inside the function that it is handed to.</summary>
public readonly struct Row(SqliteDataReader reader)
{
    public string Text(string column) => (string)reader[column];

    public string? OptionalText(string column) => reader[column] as string;

    public long Number(string column) => (long)reader[column];

    public int Integer(string column) => checked((int)Number(column));

    public bool Flag(string column) => Number(column) != 0;

    public byte[] Bytes(string column) => (byte[])reader[column];

    public DateTimeOffset Time(string column) => DateTimeOffset.FromUnixTimeMilliseconds(Number(column));

    public DateTimeOffset? OptionalTime(string column) => reader[column] is long ? Time(column) : null;

    public T Name<T>(string column)
        where T : struct, Enum => Enum.Parse<T>(Text(column));
}
