using Microsoft.Data.Sqlite;

namespace Vorlund.Tours;

/// <summary>What the local server holds of the e-mail accounts, read beside the running server.</summary>
internal static class AccountStore
{
    /// <summary>Each address as it is stored, oldest first, with the player of the account tied to it, if any.</summary>
    public static List<string> Addresses(string serverDataFolder)
    {
        using var database = Open(serverDataFolder, SqliteOpenMode.ReadOnly);
        using var query = database.CreateCommand();
        query.CommandText = """
            SELECT email, (SELECT id FROM players WHERE account_id = zvi_users.account_id ORDER BY id LIMIT 1)
            FROM zvi_users ORDER BY id
            """;
        using var row = query.ExecuteReader();
        List<string> addresses = [];
        while (row.Read())
            addresses.Add(row.IsDBNull(1) ? $"{row.GetString(0)} untied" : $"{row.GetString(0)} {row.GetInt64(1)}");
        return addresses;
    }

    /// <summary>Ties an address to a player's account as it is spelled, as a server did that took capitals for another address.</summary>
    public static void Tie(string serverDataFolder, string address, string player)
    {
        using var database = Open(serverDataFolder, SqliteOpenMode.ReadWrite);
        using var insert = database.CreateCommand();
        insert.CommandText = """
            INSERT INTO zvi_users VALUES (NULL, $address, (SELECT account_id FROM players WHERE id = $player), 0, 0, 0, 0, 0)
            """;
        insert.Parameters.AddWithValue("$address", address);
        insert.Parameters.AddWithValue("$player", long.Parse(player));
        Assert.Equal(1, insert.ExecuteNonQuery());
    }

    static SqliteConnection Open(string serverDataFolder, SqliteOpenMode mode)
    {
        var database = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(serverDataFolder, "server", "state.db"),
                Mode = mode,
                Pooling = false,
            }.ToString()
        );
        database.Open();
        return database;
    }
}
