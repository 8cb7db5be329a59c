using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Vorlund.Tours;

/// <summary>
/// What the server keeps of one player, read from its state file and walked whole: every number of the saved game and
/// of each letter that is not yet claimed, by its path, such as <c>Items[2001].Count</c> or <c>Heroes[100003].Level</c>.
/// A list whose entries have an id is keyed by it, a list of plain values is a set whose members count 1, and a
/// number whose every value is the id of an entry of another list of the same document, such as the hero that wears a
/// piece, is a link: where a thing lies, not what is held.
/// </summary>
internal sealed class SavedHoldings : IEquatable<SavedHoldings>
{
    const string Game = "player_states";
    const string Mail = "mails";

    readonly Dictionary<string, double> _numbers;

    /// <summary>The ids of each list's entries, by the list's path with its keys left out, such as <c>Heroes[]</c>.</summary>
    readonly Dictionary<string, HashSet<string>> _ids;

    SavedHoldings(long player, JsonNode? game, IReadOnlyList<JsonObject> letters)
    {
        (Player, GameState, Letters) = (player, game, letters);
        (_numbers, _ids) = ([], []);
        Walk(game, "", _numbers, _ids);
        foreach (var letter in letters)
            Walk(letter, $"Letters[{KeyOf(letter)}]", _numbers, _ids);
        Text = string.Join(
            "\n",
            _numbers.OrderBy(number => number.Key, StringComparer.Ordinal).Select(n => $"{n.Key}={n.Value}")
        );
    }

    public long Player { get; }

    /// <summary>The saved game as the server keeps it, or null before the player's first request.</summary>
    public JsonNode? GameState { get; }

    /// <summary>The player's letters that hold something yet: those not claimed, each row by its columns.</summary>
    public IReadOnlyList<JsonObject> Letters { get; }

    /// <summary>Every number, one a line, in path order.</summary>
    public string Text { get; }

    public IReadOnlyDictionary<string, double> Numbers => _numbers;

    public static string StateFile(string dataFolder) => Path.Combine(dataFolder, "server", "state.db");

    public static SqliteConnection Open(string dataFolder)
    {
        var connection = new SqliteConnection($"Data Source={StateFile(dataFolder)};Pooling=False");
        connection.Open();
        return connection;
    }

    public static SavedHoldings Read(string dataFolder, long player)
    {
        using var connection = Open(dataFolder);
        using var game = connection.CreateCommand();
        game.CommandText = $"SELECT json FROM {Game} WHERE player_id = $player";
        game.Parameters.AddWithValue("$player", player);
        var state = game.ExecuteScalar() is string json ? JsonNode.Parse(json) : null;
        return new(player, state, RowsOf(connection, Mail, player).Where(letter => !IsClaimed(letter)).ToList());
    }

    /// <summary>The rows of a table that belong to the player, each column by its name; a column of JSON is parsed.</summary>
    public static IEnumerable<JsonObject> RowsOf(SqliteConnection connection, string table, long player)
    {
        using var query = connection.CreateCommand();
        query.CommandText = $"SELECT * FROM {table} WHERE player_id = $player ORDER BY rowid";
        query.Parameters.AddWithValue("$player", player);
        using var rows = query.ExecuteReader();
        var found = new List<JsonObject>();
        while (rows.Read())
        {
            var row = new JsonObject();
            for (var column = 0; column < rows.FieldCount; column++)
                row[rows.GetName(column)] = rows.GetValue(column) switch
                {
                    long or double => JsonNode.Parse(
                        Convert.ToString(rows.GetValue(column), CultureInfo.InvariantCulture)!
                    ),
                    string text when text.StartsWith('[') || text.StartsWith('{') => ParsedOrText(text),
                    string text => JsonValue.Create(text),
                    _ => null,
                };
            found.Add(row);
        }
        return found;
    }

    static JsonNode? ParsedOrText(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return JsonValue.Create(text);
        }
    }

    // What a letter carries is the player's until it is claimed; a claimed letter is a record, theirs to throw away.
    static bool IsClaimed(JsonObject letter) =>
        letter["is_claimed"] is JsonValue claimed && claimed.TryGetValue<long>(out var flag) && flag != 0;

    /// <summary>The key of an entry of a list, by its member "id" in any case, or null where it has none.</summary>
    public static string? KeyOf(JsonNode? entry) =>
        entry is JsonObject thing
        && thing.FirstOrDefault(member => member.Key.Equals("id", StringComparison.OrdinalIgnoreCase)).Value
            is JsonValue id
            ? TextOf(id)
            : null;

    static string TextOf(JsonValue value) =>
        value.TryGetValue<string>(out var text) ? text
        : value.TryGetValue<double>(out var number) ? number.ToString(CultureInfo.InvariantCulture)
        : value.ToJsonString();

    static void Walk(
        JsonNode? node,
        string path,
        Dictionary<string, double> numbers,
        Dictionary<string, HashSet<string>> ids
    )
    {
        switch (node)
        {
            // A thing with an id is keyed by it wherever it lies, as a list's entries are: another is another thing.
            case JsonObject thing when path.Length > 0 && !path.EndsWith(']') && KeyOf(thing) is { } key:
                Walk(thing, $"{path}[{key}]", numbers, ids);
                break;
            case JsonObject thing:
                foreach (var (name, member) in thing)
                    Walk(member, path.Length == 0 ? name : $"{path}.{name}", numbers, ids);
                break;
            case JsonArray list when list.Count > 0 && list.All(entry => KeyOf(entry) is not null):
                var kept = ids.TryGetValue(KindOf(path), out var known) ? known : ids[KindOf(path)] = [];
                foreach (var entry in list)
                {
                    kept.Add(KeyOf(entry)!);
                    Walk(entry, $"{path}[{KeyOf(entry)}]", numbers, ids);
                }
                break;
            case JsonArray list when list.All(entry => entry is JsonValue):
                foreach (var member in list)
                    numbers[$"{path}[{TextOf((JsonValue)member!)}]"] = 1;
                break;
            case JsonArray list:
                for (var index = 0; index < list.Count; index++)
                    Walk(list[index], $"{path}[{index}]", numbers, ids);
                break;
            case JsonValue value when value.TryGetValue<bool>(out var flag):
                numbers[path] = flag ? 1 : 0;
                break;
            case JsonValue value when value.TryGetValue<double>(out var number):
                numbers[path] = number;
                break;
        }
    }

    /// <summary>A path with its keys left out: the kind of number or list that it names.</summary>
    public static string KindOf(string path) => System.Text.RegularExpressions.Regex.Replace(path, @"\[[^\]]*\]", "[]");

    /// <summary>
    /// The kinds of number that are links, with the list whose ids they hold: every value of theirs but 0, here and in
    /// the later holdings, is an id of that list, which is of the same document and not their own.
    /// </summary>
    public IReadOnlyDictionary<string, string> LinksWith(SavedHoldings later)
    {
        var ids = _ids.Concat(later._ids)
            .GroupBy(list => list.Key, list => list.Value)
            .ToDictionary(list => list.Key, list => list.SelectMany(keys => keys).ToHashSet());
        var links = new Dictionary<string, string>();
        foreach (
            var kind in _numbers
                .Concat(later._numbers)
                .Where(number => number.Value != 0)
                .GroupBy(number => KindOf(number.Key), number => number.Value.ToString(CultureInfo.InvariantCulture))
        )
        {
            var target = ids.Keys.FirstOrDefault(list =>
                IsOfLetters(list) == IsOfLetters(kind.Key)
                && !kind.Key.StartsWith(list, StringComparison.Ordinal)
                && kind.All(ids[list].Contains)
            );
            if (target is not null)
                links[kind.Key] = target;
        }
        return links;
    }

    static bool IsOfLetters(string path) => path.StartsWith("Letters[", StringComparison.Ordinal);

    /// <summary>The numbers that are lower in the later holdings or gone from them, links left out.</summary>
    public IReadOnlyList<Change> Lost(SavedHoldings later) => Changes(later).Where(change => change.IsLoss).ToList();

    /// <summary>The numbers that are higher in the later holdings or new in them, links left out.</summary>
    public IReadOnlyList<Change> Gained(SavedHoldings later) => Changes(later).Where(change => !change.IsLoss).ToList();

    IEnumerable<Change> Changes(SavedHoldings later)
    {
        if (later.Player != Player)
            yield break;
        var links = LinksWith(later);
        foreach (var path in _numbers.Keys.Union(later._numbers.Keys))
        {
            if (links.ContainsKey(KindOf(path)))
                continue;
            var (was, now) = (
                _numbers.GetValueOrDefault(path, double.NaN),
                later._numbers.GetValueOrDefault(path, double.NaN)
            );
            if (double.IsNaN(now) && was != 0 || now < was)
                yield return new(path, was, now);
            else if (double.IsNaN(was) && now != 0 || now > was)
                yield return new(path, was, now);
        }
    }

    /// <summary>Changes in words, an entry that has gone named once: "Letters[7] gone, Items[2001].Count 900 to 800".</summary>
    public static string Told(IEnumerable<Change> changes)
    {
        var words = new List<string>();
        foreach (var change in changes.OrderBy(change => change.Path, StringComparer.Ordinal))
        {
            var entry = change.Path.IndexOf(']') is >= 0 and var end ? change.Path[..(end + 1)] : change.Path;
            if (double.IsNaN(change.Now) && entry != change.Path)
            {
                if (!words.Contains($"{entry} gone"))
                    words.Add($"{entry} gone");
            }
            else
                words.Add(
                    double.IsNaN(change.Now) ? $"{change.Path} gone"
                    : double.IsNaN(change.Was) ? $"{change.Path} new at {change.Now}"
                    : $"{change.Path} {change.Was} to {change.Now}"
                );
        }
        return string.Join(", ", words);
    }

    /// <summary>A number that changed: NaN where it was not there before, or is not there any more.</summary>
    public sealed record Change(string Path, double Was, double Now)
    {
        public bool IsLoss => double.IsNaN(Now) || Now < Was;
    }

    public bool Equals(SavedHoldings? other) => other is not null && other.Player == Player && other.Text == Text;

    public override bool Equals(object? other) => Equals(other as SavedHoldings);

    public override int GetHashCode() => HashCode.Combine(Player, Text);
}
