using System.Collections;
using System.Reflection;
using Ostrel.BattleLogic;
using Battle = Ostrel.BattleLogic.BattleLogic;

namespace Ostrel.BattleLogicRunner;

/// <summary>
/// Finds the parameters that the tables give no battle for, before a host plays them. The runner itself plays what
/// it is given, so that a server's verdicts stay as they are; a host that takes parameters from a person asks first.
/// </summary>
public static class ParameterCheck
{
    /// <summary>What is wrong with the parameters, in one sentence; null when the tables allow them.</summary>
    public static string? FaultOf(RunnerParameters param, Server.DataManager tables, int slots = 8) =>
        NullEntryFault(param, "")
        ?? AbsentFault(param)
        ?? SelectionFault(param, tables, slots)
        ?? SnapshotFault(param, tables)
        ?? ItemRowFault(param, tables);

    /// <summary>
    /// The first null in a list or map of the parameters where a record belongs: the set-up would fail on it, or
    /// pass over it where it looks one up, and a person who wrote it would never learn that it was left out. Lists
    /// whose entries may be absent, such as the pets, are declared so.
    /// </summary>
    static string? NullEntryFault(object record, string name)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var member = name.Length == 0 ? field.Name : $"{name}.{field.Name}";
            var entriesMayBeAbsent =
                new NullabilityInfoContext().Create(field) is { } shape
                && (shape.ElementType ?? shape.GenericTypeArguments.LastOrDefault())?.ReadState
                    == NullabilityState.Nullable;
            var fault = field.GetValue(record) switch
            {
                null or string or ValueType => null,
                IDictionary map => EntriesFault(
                    map.Keys.Cast<object>().Select(key => ($"{key}", map[key])),
                    member,
                    entriesMayBeAbsent
                ),
                IEnumerable list => EntriesFault(
                    list.Cast<object?>().Select((entry, at) => ($"{at + 1}", entry)),
                    member,
                    entriesMayBeAbsent
                ),
                var inner => NullEntryFault(inner, member),
            };
            if (fault is not null)
                return fault;
        }
        return null;
    }

    static string? EntriesFault(IEnumerable<(string Name, object? Value)> entries, string list, bool mayBeAbsent)
    {
        foreach (var (entry, value) in entries)
        {
            if (value is null && !mayBeAbsent)
                return $"The entry {entry} of {list} is null, where the battle needs a record.";
            if (
                value is not null and not ValueType and not string
                && NullEntryFault(value, $"{list}[{entry}]") is { } fault
            )
                return fault;
        }
        return null;
    }

    /// <summary>
    /// A record that the set-up passes over when it is absent, where a person who left it out would think the battle
    /// played with it: the heroes of an opponent who is a player, and the slot of a pet.
    /// </summary>
    static string? AbsentFault(RunnerParameters param)
    {
        var user = param.userData;
        if (
            GlobalFunction.IsBattleOtherUser(param.type)
            && param.value1 > 0
            && user?.defender_data is { defender_deck_list: null }
        )
            return "The battle needs userData.defender_data.defender_deck_list, which is absent.";
        (string Name, List<DeckPositionPetInfo?>? Pets)[] petLists =
        [
            ("userData.deck_position_pet_info_list", user?.deck_position_pet_info_list),
            ("userData.defender_data.deck_position_pet_info_list", user?.defender_data?.deck_position_pet_info_list),
        ];
        return petLists
            .SelectMany(list =>
                (list.Pets ?? [])
                    .Select((pet, at) => (pet, at))
                    .Where(entry => entry.pet is { position_info: null })
                    .Select(entry => $"The battle needs {list.Name}[{entry.at + 1}].position_info, which is absent.")
            )
            .FirstOrDefault();
    }

    static string? SelectionFault(RunnerParameters param, Server.DataManager tables, int slots)
    {
        if (!Enum.IsDefined((EBattleType)param.type))
            return $"There is no battle type {param.type}.";
        if (param.waveCount < 1)
            return $"The battle has {param.waveCount} waves; it needs at least one.";
        if (param.wave < 1 || param.wave > param.waveCount)
            return param.waveCount == 1
                ? $"The wave {param.wave} is not the battle's one wave."
                : $"The wave {param.wave} is not one of the battle's {param.waveCount} waves.";
        if (param.heroUnique is { } places && places.Length != slots)
            return $"The line-up names {places.Length} {(places.Length == 1 ? "place" : "places")}, and a side has {slots}.";
        if (
            param
                .heroUnique?.Where(unique => unique != 0)
                .GroupBy(unique => unique)
                .FirstOrDefault(g => g.Count() > 1) is
            { } twice
        )
            return $"The line-up places the hero {twice.Key} more than once.";
        // A card battle without a step plays nothing, and its log would be empty.
        if ((EBattleType)param.type == EBattleType.Dungeon_Dimension && param.battleParam1 is < 1 or > 4)
            return $"The card battle's step battleParam1 is {param.battleParam1}; it is 1 to start, 2 for a round, 3 for an active skill or 4 to skip.";
        return EnemyFault(param, tables, slots);
    }

    /// <summary>A battle whose enemies come from a table needs a row, and enemies in the wave that is played.</summary>
    static string? EnemyFault(RunnerParameters param, Server.DataManager tables, int slots)
    {
        var type = (EBattleType)param.type;
        // The sanctuary's enemies come from the tile, whatever the wave.
        if (type == EBattleType.Dungeon_Tile)
            return null;
        var setup = new Lua2Native(new UserDataManager(param, tables), tables, new Battle(), slots);
        if (setup.EnemyRowKey(type) is not var (table, key))
            return null;
        var row = setup.GetSimulatorEnemyData(type);
        if (row is null)
            return $"The table {table} has no row {KeyText(key)} for the battle type {param.type}.";
        return setup.GetBossNumber(row, param.wave) == 0
            ? $"The row {KeyText(key)} of the table {table} has no enemies in wave {param.wave}."
            : null;
    }

    /// <summary>
    /// The places of the line-up that the set-up leaves empty, since the snapshot has no hero of their id, one
    /// sentence each.
    /// </summary>
    public static IEnumerable<string> EmptiedPlaces(RunnerParameters param) =>
        (param.heroUnique ?? [])
            .Select((unique, at) => (Unique: unique, Place: at + 1))
            .Where(place =>
                place.Unique != 0
                && param.userData?.UD_character_list is { } heroes
                && !heroes.Any(hero => hero.hero_uuid == place.Unique)
            )
            .Select(place => $"The place {place.Place} stays empty: the snapshot has no hero {place.Unique}.");

    static string? SnapshotFault(RunnerParameters param, Server.DataManager tables)
    {
        // The set-up takes the first of two heroes with one id, and the other would vanish without a word.
        if (
            param
                .userData?.UD_character_list?.GroupBy(hero => hero.hero_uuid)
                .FirstOrDefault(same => same.Count() > 1) is
            { } twice
        )
            return $"The snapshot has {twice.Count()} heroes with the id {twice.Key}.";
        // Levels beyond the last hero level are soul-chain levels.
        var highestLevel = tables.GetHeroMaxLevel() + tables.GetHeroMaxChainLevel();
        var heroes = (param.userData?.UD_character_list ?? [])
            .Select(hero => (Name: $"The hero {hero.hero_uuid}", Grade: hero.star, hero.level))
            .Concat(
                (param.userData?.defender_data?.defender_deck_list ?? []).Select(defender =>
                    (
                        Name: $"The opponent's hero {defender.user_character_id}",
                        Grade: defender.character_grade,
                        Level: defender.character_level
                    )
                )
            );
        foreach (var (name, grade, level) in heroes)
        {
            if (tables.GetDynamicData(TableText.GradeTable, grade) is null)
                return $"{name} has {grade} stars, which the table {TableText.GradeTable} has no row for.";
            if (level < 1 || level > highestLevel)
                return $"{name} has the level {level}; the tables have levels 1 to {highestLevel}.";
        }
        return null;
    }

    /// <summary>A row of items or options that is too short for the positions that the set-up reads of it.</summary>
    static string? ItemRowFault(RunnerParameters param, Server.DataManager tables)
    {
        var items = param.userData?.UD_item_list;
        var opponents = param.userData?.defender_data?.defender_deck_list ?? [];
        return RowsFault("the player", items?.select, ItemRow.PlayerLength, tables)
            ?? OptionRowsFault("the player", items?.option)
            ?? opponents
                .Select(hero =>
                    RowsFault(
                        $"the opponent's hero {hero.user_character_id}",
                        hero.equip_item_info,
                        ItemRow.PlainLength,
                        tables
                    ) ?? OptionRowsFault($"the opponent's hero {hero.user_character_id}", hero.equip_item_option)
                )
                .FirstOrDefault(fault => fault is not null);
    }

    static string? RowsFault(string owner, List<Int64Array>? rows, int needed, Server.DataManager tables)
    {
        foreach (var (number, values) in Numbered(rows))
        {
            if (values.Length < needed)
                return $"{RowName("item", number, owner, values)} has {values.Length} positions; an item row needs {needed}.";
            if (values.Length < ItemRow.EquipmentLength && IsEquipment((int)values[ItemRow.Index], tables))
                return $"{RowName("item", number, owner, values)} has {values.Length} positions; a row of equipment needs {ItemRow.EquipmentLength}.";
        }
        return null;
    }

    // An option row is the item's unique id followed by a grade and an option id for each option.
    static string? OptionRowsFault(string owner, List<Int64Array>? rows) =>
        Numbered(rows)
            .Where(row => row.Values.Length % 2 == 0)
            .Select(row =>
                $"{RowName("option", row.Number, owner, row.Values)} has {row.Values.Length} positions; an option row is an item's id and a grade and an option id for each option."
            )
            .FirstOrDefault();

    static IEnumerable<(int Number, long[] Values)> Numbered(List<Int64Array>? rows) =>
        (rows ?? []).Select((row, at) => (at + 1, row?.items ?? []));

    static string RowName(string kind, int number, string owner, long[] values) =>
        values.Length == 0
            ? $"The {kind} row {number} of {owner}"
            : $"The {kind} row {number} of {owner} ({string.Join(", ", values)})";

    static bool IsEquipment(int index, Server.DataManager tables) =>
        tables.GetDynamicData(InfoItem.Table, index)?.GetIntValue(InfoItem.CategoryColumn) is { } category
        && InfoItem.IsEquipmentCategory(category);

    static string KeyText(DataKey key) =>
        (key._key2, key._key3) switch
        {
            (0, 0) => $"{key._key1}",
            (_, 0) => $"{key._key1}, {key._key2}",
            _ => $"{key._key1}, {key._key2}, {key._key3}",
        };
}
