/*
 * Wraps the three ways of running a statement: for its effect, for a single value, or for a list
 * of rows. Each has Prepare build a command with the values bound by position, and disposes it
 * before returning.
 */
using Microsoft.Data.Sqlite;

namespace Tessarine.Backend.Embedded;

/// <summary>Runs statements whose values are bound to the parameters @p1, @p2 and so on.</summary>
internal static class SqliteCommands
{
    public static int Execute(this SqliteConnection connection, string sql, params ReadOnlySpan<object> values)
    {
        using var command = Prepare(connection, sql, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives the first column of the first row, or null when no row matches, which callers can use
    /// as a test for existence.
    /// </summary>
    public static object? Scalar(this SqliteConnection connection, string sql, params ReadOnlySpan<object> values)
    {
        using var command = Prepare(connection, sql, values);
        return command.ExecuteScalar();
    }

    public static List<T> Query<T>(
        this SqliteConnection connection, string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object> values)
    {
        using var command = Prepare(connection, sql, values);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
        {
            // The reader moves on after this call, so the delegate must take its values out of the
            // row and not keep the reader.
            rows.Add(read(reader));
        }

        return rows;
    }

    private static SqliteCommand Prepare(SqliteConnection connection, string sql, ReadOnlySpan<object> values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue($"@p{i + 1}", values[i]);
        }

        return command;
    }
}
