using System.Globalization;
using System.Text.Json.Nodes;
using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>
/// A player who holds something of every kind that a press could take: plenty of each item of the tables, a piece of
/// every kind of gear worn and another in the bag, heroes above their first level, and letters with their rewards
/// unclaimed. Written into the server's state file, and brought back before a press wherever an earlier one took any
/// of it, so that every control meets something to lose.
/// </summary>
internal sealed class RichState
{
    /// <summary>Enough of each item for every price of the sample many times over.</summary>
    const long Plenty = 90_000;

    /// <summary>The letters that the player has are sent so many times more, unclaimed.</summary>
    const int MoreLetters = 2;

    readonly Tour _tour;
    readonly string _data;

    RichState(Tour tour, SavedHoldings rich)
    {
        (_tour, _data, Holdings) = (tour, tour.ServerFolder!, rich);
    }

    public long Player => Holdings.Player;

    /// <summary>What the player holds at the richest, as the server keeps it.</summary>
    public SavedHoldings Holdings { get; }

    /// <summary>How many times a press had taken something, which was brought back.</summary>
    public int Restocked { get; private set; }

    static long PlayerNow => UserData.Instance.Usid;

    /// <summary>Makes the player of the game rich on the server and shows the game what they now hold.</summary>
    public static RichState Make(Tour tour)
    {
        var data = tour.ServerFolder ?? throw new InvalidOperationException("The tour plays on a server of its own.");
        var held = SavedHoldings.Read(data, PlayerNow);
        if (held.GameState is not JsonObject game)
            throw new InvalidOperationException($"The server keeps no game of player {PlayerNow} yet.");
        Enrich(game);
        using (var connection = SavedHoldings.Open(data))
        {
            WriteGame(connection, held.Player, game);
            foreach (var letter in held.Letters)
                for (var copy = 0; copy < MoreLetters; copy++)
                    WriteLetter(connection, letter, asNew: true);
        }
        var stock = new RichState(tour, SavedHoldings.Read(data, held.Player));
        stock.ShowTheGame();
        return stock;
    }

    /// <summary>
    /// Brings back what the player held at the richest and has less of now: a number that is lower is raised again,
    /// an entry that has gone comes back unlinked, a letter claimed or deleted comes back unclaimed. What came since is
    /// kept, for the game is told of what comes and never of what goes. True where anything was brought back; the
    /// screens show it once they are opened again, after <see cref="ShowTheGame"/>.
    /// </summary>
    public bool Restock()
    {
        var now = SavedHoldings.Read(_data, Player);
        if (Holdings.Lost(now).Count == 0 && Holdings.Letters.All(letter => now.Letters.Any(Same(letter))))
            return false;
        var game = Merge(Holdings.GameState, now.GameState, "", Holdings.LinksWith(now));
        var letters = Holdings.Letters.Where(letter => !now.Letters.Any(Same(letter))).ToList();
        var isGameChanged = !JsonNode.DeepEquals(game, now.GameState);
        // What a later thing stands in place of, such as an earlier battle, is not brought back.
        if (!isGameChanged && letters.Count == 0)
            return false;
        using (var connection = SavedHoldings.Open(_data))
        {
            if (isGameChanged)
                WriteGame(connection, Player, (JsonObject)game!);
            foreach (var letter in letters)
                WriteLetter(connection, letter, asNew: false);
        }
        Restocked++;
        return true;
    }

    static Func<JsonObject, bool> Same(JsonObject letter) =>
        other => SavedHoldings.KeyOf(other) == SavedHoldings.KeyOf(letter);

    /// <summary>Has the game read the player's items and heroes whole, as it does after a reply it lost.</summary>
    public void ShowTheGame()
    {
        var network = NetworkMgr.Instance;
        var read = false;
        network.InitRequestData();
        network.AddRequestUDList("UD_item_list");
        network.AddRequestUDList("UD_character_list");
        network.CreateHandler(NetworkMgr.UserDataPath, _ => read = true);
        _tour.UI.WaitUntil(() => read, () => "The game did not read the player's items and heroes again.");
    }

    static JsonNode? Merge(JsonNode? rich, JsonNode? now, string path, IReadOnlyDictionary<string, string> links)
    {
        switch (rich, now)
        {
            case (null, _):
                return now?.DeepClone();
            case (_, null):
                return rich.DeepClone();
            case (JsonObject was, JsonObject thing):
                // A thing with another id is another thing, such as a later battle: it stands as it is.
                if (SavedHoldings.KeyOf(was) != SavedHoldings.KeyOf(thing))
                    return thing.DeepClone();
                var merged = new JsonObject();
                foreach (var (name, member) in thing)
                    merged[name] = Merge(was[name], member, Join(path, name), links);
                foreach (var (name, member) in was.Where(member => !thing.ContainsKey(member.Key)))
                    merged[name] = member?.DeepClone();
                return merged;
            case (JsonArray was, JsonArray list) when IsKeyed(was) && IsKeyed(list):
                var entries = new JsonArray();
                foreach (var entry in list)
                {
                    var before = was.FirstOrDefault(old => SavedHoldings.KeyOf(old) == SavedHoldings.KeyOf(entry));
                    entries.Add(Merge(before, entry, $"{path}[{SavedHoldings.KeyOf(entry)}]", links));
                }
                foreach (
                    var gone in was.Where(old =>
                        list.All(entry => SavedHoldings.KeyOf(entry) != SavedHoldings.KeyOf(old))
                    )
                )
                    entries.Add(Unlinked(gone!.DeepClone(), $"{path}[{SavedHoldings.KeyOf(gone)}]", links));
                return entries;
            case (JsonArray was, JsonArray list) when was.Concat(list).All(entry => entry is JsonValue):
                var members = new JsonArray();
                foreach (var member in list.Concat(was).DistinctBy(member => member!.ToJsonString()))
                    members.Add(member!.DeepClone());
                return members;
            case (JsonValue was, JsonValue value)
                when !links.ContainsKey(SavedHoldings.KindOf(path))
                    && was.TryGetValue<double>(out var richest)
                    && value.TryGetValue<double>(out var number):
                return (number < richest ? was : value).DeepClone();
            default:
                return now.DeepClone();
        }
    }

    static bool IsKeyed(JsonArray list) => list.Count > 0 && list.All(entry => SavedHoldings.KeyOf(entry) is not null);

    static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";

    /// <summary>An entry brought back links to nothing: what it linked to may have another in its place now.</summary>
    static JsonNode Unlinked(JsonNode entry, string path, IReadOnlyDictionary<string, string> links)
    {
        if (entry is JsonObject thing)
            foreach (var name in thing.Select(member => member.Key).ToList())
                if (links.ContainsKey(SavedHoldings.KindOf(Join(path, name))))
                    thing[name] = 0L;
        return entry;
    }

    /// <summary>Plenty of every item, a piece of each gear worn by a hero it fits and another in the bag, heroes raised.</summary>
    static void Enrich(JsonObject game)
    {
        var tables = GlobalInventory.DataManager;
        var items = game["Items"]!.AsArray();
        var heroes = game["Heroes"]!.AsArray();
        var lastId = (long)game["LastId"]!;
        var gear = (tables.GetDynamicList("ItemEquipment") ?? [])
            .GroupBy(row => row.Key1)
            .ToDictionary(kind => kind.Key, kind => kind.MinBy(row => row.Key2)!);
        foreach (var row in tables.GetDynamicList("Item") ?? [])
        {
            var id = row.Key1;
            if (gear.TryGetValue(id, out var piece))
            {
                var attribute = piece.GetIntValue("equip_possible_attr");
                var part = piece.GetIntValue("mst_equip_type");
                var wearer = heroes.FirstOrDefault(hero =>
                    tables.GetDynamicData("Character", (long)hero!["Index"]!)?.GetIntValue("character_attr")
                        == attribute
                    && !items.Any(item =>
                        (long)item!["Wearer"]! == (long)hero["Id"]!
                        && gear.GetValueOrDefault((long)item["Index"]!)?.GetIntValue("mst_equip_type") == part
                    )
                );
                items.Add(Piece(++lastId, id, piece.Key2, wearer is null ? 0 : (long)wearer["Id"]!));
                items.Add(Piece(++lastId, id, piece.Key2, 0));
            }
            else if (items.FirstOrDefault(item => (long)item!["Id"]! == id) is JsonObject pile)
                pile["Count"] = Math.Max((long)pile["Count"]!, Plenty);
            else
                items.Add(
                    new JsonObject
                    {
                        ["Id"] = id,
                        ["Index"] = id,
                        ["Grade"] = 0L,
                        ["Count"] = Plenty,
                        ["Wearer"] = 0L,
                    }
                );
        }
        game["LastId"] = lastId;
        var raised = 0;
        foreach (var hero in heroes.OfType<JsonObject>())
        {
            var highest =
                (tables.GetDynamicList("CharacterGrade") ?? [])
                    .FirstOrDefault(row => row.GetIntValue("mst_grade") == (int)hero["Grade"]!)
                    ?.GetIntValue("max_level")
                ?? 1;
            // Each a level of its own, and below the highest, so that each can go up and lose a level.
            hero["Level"] = Math.Clamp(10 + raised++, 1, Math.Max(1, highest - 1));
        }
    }

    static JsonObject Piece(long id, long kind, long grade, long wearer) =>
        new()
        {
            ["Id"] = id,
            ["Index"] = kind,
            ["Grade"] = grade,
            ["Count"] = 1,
            ["Wearer"] = wearer,
        };

    static void WriteGame(Microsoft.Data.Sqlite.SqliteConnection connection, long player, JsonObject game)
    {
        using var write = connection.CreateCommand();
        write.CommandText = "INSERT OR REPLACE INTO player_states (player_id, json) VALUES ($player, $json)";
        write.Parameters.AddWithValue("$player", player);
        write.Parameters.AddWithValue("$json", game.ToJsonString());
        write.ExecuteNonQuery();
    }

    /// <summary>Writes a letter's row again, or as a new letter, unread and unclaimed, with an id of its own.</summary>
    static void WriteLetter(Microsoft.Data.Sqlite.SqliteConnection connection, JsonObject letter, bool asNew)
    {
        var columns = letter.Select(column => column.Key).Where(name => !(asNew && name == "id")).ToList();
        using var write = connection.CreateCommand();
        write.CommandText =
            $"INSERT OR REPLACE INTO mails ({string.Join(", ", columns)}) VALUES ({string.Join(", ", columns.Select(name => "$" + name))})";
        foreach (var name in columns)
            write.Parameters.AddWithValue(
                "$" + name,
                name is "is_read" or "is_claimed" && asNew
                    ? 0
                    : letter[name] switch
                    {
                        JsonValue value when value.TryGetValue<long>(out var number) => number,
                        JsonValue value when value.TryGetValue<string>(out var text) => text,
                        JsonNode node => node.ToJsonString(),
                        null => DBNull.Value,
                    }
            );
        write.ExecuteNonQuery();
    }

    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{Holdings.Numbers.Count} numbers held, {Holdings.Letters.Count} letters unclaimed; links: {string.Join(", ", Holdings.LinksWith(Holdings).Select(link => $"{link.Key} to {link.Value}"))}"
        );
}
