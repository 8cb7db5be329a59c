using System.Text;
using Microsoft.Data.Sqlite;

namespace Vorlund.Sample.Server.Tests;

public sealed partial class RouteWalkTests
{
    // What the server keeps beside every change: not what a player owns.
    static readonly string[] Bookkeeping = ["clock", "receipts"];

    // A newcomer's first hero.
    const long FirstHero = 100001;

    /// <summary>The game's orders that change a newcomer's state, by their route, each of which the walk must see change it.</summary>
    static readonly Dictionary<string, Proto.RequestMessageBody> GameOrders = new()
    {
        [$"POST {GamePrefix}character/level_up.php"] = new()
        {
            HeroLevelUp = new() { UserCharacterId = FirstHero, LevelUpTimes = 1 },
        },
        [$"POST {GamePrefix}town/gacha/character.php"] = new()
        {
            Gacha = new() { GachaCharacterIdx = 1, ConsumeMoneyType = 2 },
        },
        [$"POST {GamePrefix}battle/playv2"] = new()
        {
            BattlePlay = new()
            {
                Type = 1,
                Value1 = 1,
                WaveCount = 1,
                HeroUnique = { FirstHero, 0, 0, 0, 0, 0, 0, 0 },
            },
        },
    };

    /// <summary>
    /// Every route, asked by its player with a key as the game asks: where the server acted and its reply was lost,
    /// the request sent again with the same key is answered as the first was and changes nothing more.
    /// </summary>
    [Fact]
    public void Every_route_that_changes_state_answers_a_retry_of_its_key_as_it_answered_first_and_charges_once()
    {
        var cases = ServerRoutes.All.ToDictionary(
            route => route,
            route => GameOrders.TryGetValue(route, out var order) ? GameOrder(route, order) : CaseOf(route)
        );
        List<string> faults = [];
        List<string> changing = [];
        foreach (var (route, walk) in cases)
        {
            // The socket is one long exchange, which is never sent again.
            if (walk is null || route == "GET /socket/")
                continue;
            var scene = new Scene(server);
            walk.Prepare?.Invoke(scene);
            scene.Subject.RetryKey = Guid.NewGuid().ToString("N");
            var before = State();
            var lost = walk.Ask(scene, scene.Subject);
            var acted = State();
            if (acted == before)
                continue;
            changing.Add(route);
            var retried = walk.Ask(scene, scene.Subject);
            if (retried.Whole != lost.Whole)
                faults.Add($"{route} sent again answered {retried}, where its lost reply was {lost}");
            if (State() != acted)
                faults.Add($"{route} sent again changed the state once more ({retried})");
        }
        output.WriteLine($"{changing.Count} of {cases.Count} routes change state: {string.Join(", ", changing)}.");
        Assert.True(
            GameOrders.Keys.All(changing.Contains),
            $"The walk's orders changed nothing on {string.Join(", ", GameOrders.Keys.Except(changing))}"
        );
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    static Case GameOrder(string route, Proto.RequestMessageBody order) =>
        new(
            Subject.Bearer,
            (scene, holder) =>
                Answer.Of(
                    Gamer.Http.Send(
                        scene.Subject.GameRequest(
                            route[(route.IndexOf('/') + GamePrefix.Length - 1)..],
                            holder?.Access,
                            order.Clone()
                        )
                    )
                )
        );

    /// <summary>Every row of the state file, but the server's own bookkeeping.</summary>
    string State()
    {
        using var state = new SqliteConnection(
            $"Data Source={Path.Combine(server.DataFolder, "server", "state.db")};Mode=ReadOnly;Pooling=False"
        );
        state.Open();
        var found = new StringBuilder();
        foreach (var table in Rows(state, "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name"))
        {
            if (Bookkeeping.Contains(table[0]))
                continue;
            found.AppendLine(table[0]);
            foreach (var row in Rows(state, $"SELECT * FROM \"{table[0]}\" ORDER BY rowid"))
                found.AppendLine(string.Join('|', row));
        }
        return found.ToString();
    }

    static IEnumerable<string[]> Rows(SqliteConnection state, string query)
    {
        using var command = state.CreateCommand();
        command.CommandText = query;
        using var row = command.ExecuteReader();
        while (row.Read())
            yield return [.. Enumerable.Range(0, row.FieldCount).Select(column => Text(row.GetValue(column)))];
    }

    static string Text(object value) => value is byte[] bytes ? Convert.ToHexString(bytes) : $"{value}";
}
