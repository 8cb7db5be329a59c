/*
 * Checks how SavedHoldings compares two readings of one player. Each case reads the state file,
 * applies one named change to the game's JSON or to the mails table, writes the game back and
 * reads again. The verdict then comes from Lost and Gained: nothing lost is "kept", a loss without
 * a gain is "taken", and a loss beside a gain is "traded".
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Vorlund.Tours;

/// <summary>
/// The give-up walk's count of what the server keeps, on a state file of its own: what a press takes for nothing is
/// told apart from a price paid for something and from a piece that only moves.
/// </summary>
public sealed class SavedHoldingsTests : IDisposable
{
    const long Player = 7;

    /// <summary>
    /// Both worn pieces name a hero's Id as Wearer, and 0 is ignored, so Items[].Wearer is found to
    /// be a link into Heroes. That is why taking a piece off, 100001 to 0, counts as no loss. A
    /// hero's Id that is missing from Heroes would turn Wearer into a plain number.
    /// </summary>
    const string Game = """
        {"Name":"#0007","LastId":100004,"Tutorials":[1,2],"Deeds":{"LogIn":1},
         "Heroes":[{"Id":100001,"Index":101,"Grade":3,"Level":5},{"Id":100002,"Index":102,"Grade":4,"Level":9}],
         "Items":[{"Id":2001,"Index":2001,"Grade":0,"Count":500,"Wearer":0},
                  {"Id":2051,"Index":2051,"Grade":0,"Count":3,"Wearer":0},
                  {"Id":100003,"Index":9011,"Grade":2,"Count":1,"Wearer":100001},
                  {"Id":100004,"Index":9012,"Grade":2,"Count":1,"Wearer":100002}]}
        """;

    readonly TemporaryFolder _folder = new();

    /// <summary>
    /// Keyed by the names in the InlineData rows, which can carry only constants; a name missing
    /// here throws. An action on the game changes a node that the test writes back, while an action
    /// on the mails reaches the database at once.
    /// </summary>
    static readonly Dictionary<string, Action<JsonObject, SqliteConnection>> Changes = new()
    {
        ["gold taken"] = (game, _) => Pile(game, 2001)["Count"] = 400,
        ["the stones taken"] = (game, _) => game["Items"]!.AsArray().Remove(Pile(game, 2051)),
        ["a level taken"] = (game, _) => Hero(game, 100002)["Level"] = 8,
        ["a worn piece taken"] = (game, _) => game["Items"]!.AsArray().Remove(Pile(game, 100003)),
        ["a letter deleted unclaimed"] = (_, mail) => Run(mail, "DELETE FROM mails WHERE id = 1"),
        ["a claimed letter deleted"] = (_, mail) => Run(mail, "DELETE FROM mails WHERE id = 2"),
        ["a piece taken off"] = (game, _) => Pile(game, 100003)["Wearer"] = 0,
        ["a level bought"] = (game, _) => (Pile(game, 2001)["Count"], Hero(game, 100001)["Level"]) = (400, 6),
        ["a letter claimed"] = (game, mail) =>
        {
            // A claimed letter is left out of the next reading, so its numbers count as lost; the
            // gold rising from 500 to 800 is the gain that makes this a trade.
            Run(mail, "UPDATE mails SET is_claimed = 1 WHERE id = 1");
            Pile(game, 2001)["Count"] = 800;
        },
    };

    /// <summary>
    /// xUnit builds a new instance for each row of the theory, so every case starts from a fresh
    /// state file.
    /// </summary>
    public SavedHoldingsTests()
    {
        // SQLite creates a missing database file but not its folder, so this must come before
        // Open.
        Directory.CreateDirectory(_folder.PathOf("server"));
        using var state = SavedHoldings.Open(_folder.Path);
        Run(state, "CREATE TABLE player_states (player_id INTEGER PRIMARY KEY, json TEXT NOT NULL)");
        Run(
            state,
            "CREATE TABLE mails (id INTEGER PRIMARY KEY, player_id INTEGER, rewards TEXT, is_read INTEGER, is_claimed INTEGER)"
        );
        Run(state, $"INSERT INTO player_states VALUES ({Player}, '{JsonNode.Parse(Game)!.ToJsonString()}')");
        // The rewards column starts with a bracket and is therefore parsed, giving the number
        // Letters[1].rewards[2003].count = 300.
        Run(state, $$"""INSERT INTO mails VALUES (1, {{Player}}, '[{"id":"2003","count":300}]', 0, 0)""");
        Run(state, $$"""INSERT INTO mails VALUES (2, {{Player}}, '[{"id":"2003","count":100}]', 1, 1)""");
        // Another player's letter is not this one's to lose.
        Run(state, $$"""INSERT INTO mails VALUES (3, 8, '[{"id":"2003","count":100}]', 0, 0)""");
    }

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("gold taken", "taken", "Items[2001].Count 500 to 400")]
    [InlineData("the stones taken", "taken", "Items[2051] gone")]
    [InlineData("a level taken", "taken", "Heroes[100002].Level 9 to 8")]
    [InlineData("a worn piece taken", "taken", "Items[100003] gone")]
    [InlineData("a letter deleted unclaimed", "taken", "Letters[1] gone")]
    [InlineData("a claimed letter deleted", "kept", "")]
    [InlineData("a piece taken off", "kept", "")]
    [InlineData("a level bought", "traded", "Items[2001].Count 500 to 400")]
    [InlineData("a letter claimed", "traded", "Letters[1] gone")]
    public void What_a_press_takes_for_nothing_is_told_from_a_price_and_from_a_move(
        string change,
        string verdict,
        string lostWords
    )
    {
        var before = SavedHoldings.Read(_folder.Path, Player);
        using (var state = SavedHoldings.Open(_folder.Path))
        {
            // The change is made on a clone, so that the game held by the first reading stays as
            // it was read.
            var game = before.GameState!.DeepClone().AsObject();
            Changes[change](game, state);
            using var write = state.CreateCommand();
            write.CommandText = "UPDATE player_states SET json = $json WHERE player_id = $player";
            write.Parameters.AddWithValue("$json", game.ToJsonString());
            write.Parameters.AddWithValue("$player", Player);
            write.ExecuteNonQuery();
        }
        var after = SavedHoldings.Read(_folder.Path, Player);

        var (lost, gained) = (before.Lost(after), before.Gained(after));
        // Gains are looked at only after a loss: a change that only adds is still "kept".
        var found =
            lost.Count == 0 ? "kept"
            : gained.Count == 0 ? "taken"
            : "traded";
        Assert.True(
            found == verdict && SavedHoldings.Told(lost) == lostWords,
            $"{change}: {found}, lost [{SavedHoldings.Told(lost)}], gained [{SavedHoldings.Told(gained)}]"
        );
    }

    /// <summary>
    /// Returns the node inside the game, not a copy, so setting a member on it changes the game; an
    /// unknown id throws.
    /// </summary>
    static JsonObject Pile(JsonObject game, long id) =>
        game["Items"]!.AsArray().OfType<JsonObject>().First(item => (long)item["Id"]! == id);

    static JsonObject Hero(JsonObject game, long id) =>
        game["Heroes"]!.AsArray().OfType<JsonObject>().First(hero => (long)hero["Id"]! == id);

    static void Run(SqliteConnection state, string sql)
    {
        using var command = state.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
