using Microsoft.Data.Sqlite;

namespace Tessarine.Tests.Backend;

/// <summary>Goes behind the back of a backend that has been closed.</summary>
internal static class DatabaseFile
{
    /// <summary>Runs SQL on the database in a data folder and answers the first column.</summary>
    public static List<string> Query(string dataFolder, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(dataFolder, "tessarine.db")};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        using var reader = command.ExecuteReader();
        List<string> rows = [];
        while (reader.Read())
        {
            rows.Add(reader.GetString(0));
        }

        return rows;
    }
}
