using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Vorlund.Tours;

/// <summary>What the local server has stored of the one player on a data folder: all that it has confirmed.</summary>
internal sealed record ServerProgress(long Gold, int StagesCleared)
{
    public static readonly ServerProgress None = new(0, 0);

    /// <summary>Reads the server's database, which only a server that has ended leaves alone.</summary>
    public static ServerProgress Read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, "server", "state.db");
        if (!File.Exists(path))
            return None;
        using var database = new SqliteConnection($"Data Source={path};Pooling=False");
        database.Open();
        using var query = database.CreateCommand();
        query.CommandText = "SELECT json FROM player_states";
        string? json;
        try
        {
            json = query.ExecuteScalar() as string;
        }
        catch (SqliteException) when (!HasTable(database))
        {
            return None;
        }
        if (JsonNode.Parse(json ?? "null") is not { } state)
            return None;
        var gold = state["Items"]!.AsArray().Where(item => (int)item!["Id"]! == PatientPlayer.Gold);
        return new(gold.Sum(item => (long)item!["Count"]!), (int)state["StagesCleared"]!);
    }

    /// <summary>What the player reported on reaching the lobby.</summary>
    public static ServerProgress Parse(string[] lobbyReport) =>
        new(long.Parse(lobbyReport[0]), int.Parse(lobbyReport[1]));

    public bool Holds(ServerProgress confirmed) => Gold >= confirmed.Gold && StagesCleared >= confirmed.StagesCleared;

    static bool HasTable(SqliteConnection database)
    {
        using var query = database.CreateCommand();
        query.CommandText = "SELECT count(*) FROM sqlite_master WHERE name = 'player_states'";
        return (long)query.ExecuteScalar()! > 0;
    }
}
