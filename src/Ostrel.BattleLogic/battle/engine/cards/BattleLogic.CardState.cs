/*
 * Writes the units and round sizes of a card battle into the log's root, and rebuilds them from
 * the JSON of an earlier log. Restoring first replays the rounds as empty turns, then fills each
 * unit and its marking tables, and last takes off the heroes that the saved state does not name.
 * It needs a battle that is already set up, since units are looked up by key on the board and not
 * created. Both directions walk CardMarkings, whose names tie a saved table to the one it loads.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using JsonConvert = Newtonsoft.Json.JsonConvert;

namespace Ostrel.BattleLogic;

// Saves a card battle's state into its log, and restores it from there.
public sealed partial class BattleLogic
{
    /// <summary>
    /// Must equal the number of values CreateMakingData adds per entry, or the reader falls out of
    /// step.
    /// </summary>
    const int MarkingFields = 4;

    public void BattleLog_CardBattle()
    {
        // A simulated battle's log gets neither list, and RestoreCardBattle needs both.
        if (Setting_Simulate)
            return;
        _log.Root["cardbattle_data"] = new JsonArray([.. Heroes.Concat(Pets).Select(SaveUnit)]);
        _log.Root["cardbattle_round"] = new JsonArray([
            .. _log.RoundSizes.Select(round => new JsonObject
            {
                ["round_num"] = round.Number,
                ["round_count"] = round.Turns,
            }),
        ]);
    }

    /// <summary>A marking table as text: the type, detail, giver and count of each entry, all joined by commas.</summary>
    public string CreateMakingData(MarkingTable markings)
    {
        _row.Start();
        foreach (var (key, count) in markings)
            _row.AddAll(key.Item1, key.Item2, key.Item3, count);
        return _row.ToString();
    }

    /// <summary>Sets the entries of a text that <see cref="CreateMakingData"/> wrote.</summary>
    public static void SetMarkingData(JsonElement text, MarkingTable markings)
    {
        var fields = text.ToString().Split(',');
        // An empty text splits into one blank field, so the bound of Length - 1 makes it set
        // nothing. "3,7,101,2" sets one entry, and a single field left over at the end is passed
        // over.
        for (var i = 0; i < fields.Length - 1; i += MarkingFields)
        {
            var key = new BattleMarkingKey(
                LogRow.ParseInt(fields[i]),
                LogRow.ParseLong(fields[i + 1]),
                LogRow.ParseInt(FieldOrNone(i + 2))
            );
            // Nothing clears the table first, so entries it already holds under other keys stay.
            markings[key] = LogRow.ParseInt(FieldOrNone(i + 3));
        }

        // A text cut short reads as if its last fields were there and not numbers.
        string FieldOrNone(int at) => at < fields.Length ? fields[at] : "";
    }

    /// <summary>
    /// For units that must exist, such as an effect's provider. Where none is allowed,
    /// CardBattle_GetHero is asked directly.
    /// </summary>
    internal BattleLogHero GetSavedUnit(int key) =>
        CardBattle_GetHero(key)
        ?? throw new InvalidDataException($"The saved card battle names the unknown unit {key}.");

    JsonObject SaveUnit(BattleLogHero unit)
    {
        // The state is a JSON text inside the JSON entry, which is why RestoreUnit parses it a
        // second time.
        var entry = new JsonObject { ["hero_data"] = JsonConvert.SerializeObject(unit.SaveCardBattleData()) };
        foreach (var (name, saved, _) in unit.CardMarkings())
            entry[name] = CreateMakingData(saved);
        return entry;
    }

    void RestoreCardBattle(string json)
    {
        using var log = JsonDocument.Parse(json);
        foreach (var (round, _) in SavedRecords(log.RootElement, "cardbattle_round"))
            RestoreRound(round);
        // The list is completed before any hero leaves the board, because restored effects look up
        // their providers there by key.
        var restored = SavedRecords(log.RootElement, "cardbattle_data")
            .Select(saved => RestoreUnit(saved.Entry, saved.Number))
            .ToList();
        RemoveUnsavedHeroes(_allyTeam, restored);
        RemoveUnsavedHeroes(_enemyTeam, restored);
    }

    // The state comes back from the caller's store; a spoilt one fails by naming its place.
    static IEnumerable<(JsonElement Entry, int Number)> SavedRecords(JsonElement log, string list) =>
        log.GetProperty(list)
            .EnumerateArray()
            .Select(
                (entry, at) =>
                    entry.ValueKind == JsonValueKind.Object
                        ? (entry, at + 1)
                        : throw Unreadable($"The entry {at + 1} of {list} is no record.")
            );

    internal static InvalidDataException Unreadable(string fault) =>
        new($"The saved card battle cannot be read: {fault}");

    // Earlier rounds come back with empty turns, so that the new log keeps their numbering.
    void RestoreRound(JsonElement round)
    {
        RoundCur = round.GetProperty("round_num").GetInt32();
        BattleLog_Round();
        for (var turns = round.GetProperty("round_count").GetInt32(); turns > 0; turns--)
            BattleLog_Turn(null, logEnable: true);
    }

    BattleLogHero RestoreUnit(JsonElement entry, int number)
    {
        // A hero_data text of "null" gives a blank state, with key 0.
        var state = JsonConvert.DeserializeObject<CardUnitState>(entry.GetProperty("hero_data").ToString()) ?? new();
        var unit = GetSavedUnit(state._key);
        // Checked before the unit takes anything over, so a spoilt state does not leave it half
        // overwritten.
        state.CheckWhole();
        unit.SetCardBattleData(state);
        foreach (var (name, _, loaded) in unit.CardMarkings())
            SetMarkingData(
                entry.TryGetProperty(name, out var markings)
                    ? markings
                    : throw Unreadable($"The entry {number} of cardbattle_data has no {name}."),
                loaded
            );
        return unit;
    }

    void RemoveUnsavedHeroes(BattleLogTeam team, List<BattleLogHero> restored)
    {
        var slots = Slots(team.Team);
        for (var slot = 0; slot < slots.Length; slot++)
        {
            var unit = slots[slot];
            if (unit.Info is null || restored.Contains(unit))
                continue;
            // Both lists and the slot must let go of the unit, or a walk over one of them would
            // still meet it.
            team.HeroList.Remove(unit);
            _allHero.Remove(unit);
            SetBattleHero(team.Team, slot, null);
        }
    }
}
