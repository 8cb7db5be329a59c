using static Ostrel.BattleLogic.EBattleType;

namespace Vorlund.Client;

public sealed partial class UserData
{
    /// <summary>Records by battle type and hero, whose values "1" to "6" are the items of the equipment parts.</summary>
    public const string PresetTable = "UD_deck_equipment_preset_info";

    const string WorkingPresetTable = "UD_deck_equipment_preset_info_Temp";

    static readonly int[] EquipmentParts = [.. UpTo((int)EEquipPart.Max)];

    // A fixed list of the game's battle types, in the order the deck screens walk them.
    /// <summary>The battle types in which a hero may fight with other equipment than he wears.</summary>
    public List<int> DeckEquipmentPresetBattleTypeList { get; } =
        Numbers(
            ArenaAttack,
            ArenaDefend,
            ArenaAdvancedAttack,
            ArenaAdvancedDefend,
            ArenaChampionAttack,
            ArenaChampionDefend,
            Dungeon_AbyssCave1,
            Dungeon_AbyssCave2,
            Dungeon_AbyssCave3,
            GuildBoss1,
            GuildBoss2,
            GuildBoss3,
            GuildBoss4,
            GuildBoss5,
            GuildBoss6,
            GuildWarAttack,
            GuildWarDefend,
            ArenaWorldAttack,
            ArenaWorldDefend,
            Dungeon_AncestorHuman,
            Dungeon_AncestorBeast,
            Dungeon_AncestorElf,
            Dungeon_AncestorUndead,
            Dungeon_AncestorLightDark
        );

    // Filled and cleared in place with the presets, so that everyone holding one sees the same one.
    public OrderedDictionary<long, int> DeckEquipmentPresetEquipmentDict { get; } = [];
    public OrderedDictionary<int, long> DeckEquipmentPresetDict { get; } = [];
    public List<long> DeckEquipmentChangedPresetUniqueList { get; } = [];

    public bool IsDeckEquipmentPresetBattleTypeList(int type = 0) =>
        DeckEquipmentPresetBattleTypeList.Contains(OrSelected(type));

    public bool IsDeckEquipmentPresetBattleTypeEmpty(int type = 0) =>
        !IsDeckEquipmentPresetBattleTypeList(type) || !Presets(type).Any();

    public InfoBase? GetEquipmentPresetInfo(int type, long hero_unique) =>
        GetDynamicInfoData(PresetTable, OrSelected(type), hero_unique);

    /// <summary>The part of every item that is in a preset of the type.</summary>
    public OrderedDictionary<long, int> GetDeckEquipmentPresetEquipmentDict(int type = 0)
    {
        DeckEquipmentPresetEquipmentDict.Clear();
        foreach (var (_, part, item) in PresetItems(type))
            DeckEquipmentPresetEquipmentDict.TryAdd(item, part);
        return DeckEquipmentPresetEquipmentDict;
    }

    /// <summary>The hero whose preset holds the item, by battle type.</summary>
    public OrderedDictionary<int, long> GetDeckEquipmentPresetDict(long item_unique, int part)
    {
        DeckEquipmentPresetDict.Clear();
        foreach (
            var preset in GetDynamicInfoDict(PresetTable).Values.Where(preset => ItemIn(preset, part) == item_unique)
        )
            DeckEquipmentPresetDict[(int)preset.Key1] = preset.Key2;
        return DeckEquipmentPresetDict;
    }

    public long GetDeckEquipmentPresetHeroUnique(int type, long item_unique, int part) =>
        PresetsHolding(type, item_unique, part).FirstOrDefault()?.Key2 ?? 0;

    /// <summary>Moves the items' marks before a part of a hero's preset changes. The old item goes to the new one's former holder.</summary>
    public void SetItemIsEquipmentPreset(int type, long hero_unique, long previous_unique, long new_unique)
    {
        if (previous_unique == new_unique)
            return;
        if (previous_unique != 0)
        {
            var holder = GetDeckEquipmentPresetHeroUnique(
                type,
                new_unique,
                DictItem.GetOrAdd(previous_unique).EquipmentPart
            );
            MarkItem(type, previous_unique, holder == hero_unique ? 0 : holder);
        }
        MarkItem(type, new_unique, hero_unique);
    }

    /// <summary>Puts an item into a hero's preset. Whoever held it gets the hero's old item, if he can use it.</summary>
    public void SyncDeckEquipmentPreset(int type, long hero_unique, long item_unique, int part)
    {
        var preset = Record(PresetTable, OrSelected(type), hero_unique);
        var replaced = ItemIn(preset, part);
        var former = PresetsHolding(type, item_unique, part).FirstOrDefault(other => other != preset);
        PutInPreset(preset, part, item_unique);
        if (
            former is not null
            && replaced != 0
            && (part != (int)EEquipPart.Artifact || SuitsJob(replaced, former.Key2))
        )
            PutInPreset(former, part, replaced);
    }

    /// <summary>Gives each hero of the type's decks a preset, filled with what he wears if asked.</summary>
    public void SyncDeckEquipmentPresetEmpty(int type = 0, bool add_equipment = false)
    {
        type = OrSelected(type);
        foreach (
            var hero in HeroPositions
                .SelectMany(position => UpTo(DefenderWaves).Select(wave => GetDeckInfoHero(type, wave, position)))
                .OfType<InfoHero>()
        )
        {
            var preset = Record(PresetTable, type, hero.Unique);
            if (add_equipment)
                hero.ListEquipment.ForEach(item => PutInPreset(preset, item.EquipmentPart, item.Unique));
        }
    }

    public void CopyTempDeckEquipmentPreset(int type = 0)
    {
        GetDynamicInfoDict(WorkingPresetTable).Clear();
        foreach (var preset in Presets(type))
            Record(WorkingPresetTable, preset.Key1, preset.Key2).CloneValue(preset);
    }

    /// <summary>Writes the working copy back over the presets.</summary>
    public void SaveTempDeckEquipmentPreset(int type = 0)
    {
        foreach (var working in Presets(type, WorkingPresetTable))
        {
            var preset = Record(PresetTable, working.Key1, working.Key2);
            foreach (var (part, item) in working.Values)
                PutInPreset(preset, NumberIn.Int(part), item);
        }
    }

    public bool IsTempDeckEquipmentChangedPreset(int type = 0) => Presets(type).Any(DiffersFromWorkingCopy);

    public List<long> TempDeckEquipmentChangedPresetUniqueList(int type = 0)
    {
        Refill(
            DeckEquipmentChangedPresetUniqueList,
            Presets(type).Where(DiffersFromWorkingCopy).Select(preset => preset.Key2).Distinct()
        );
        return DeckEquipmentChangedPresetUniqueList;
    }

    static long ItemIn(InfoBase preset, int part) => preset.GetLongValue($"{part}");

    IEnumerable<InfoBase> Presets(int type, string table = PresetTable) =>
        GetDynamicInfoDict(table).Values.Where(preset => preset.Key1 == OrSelected(type));

    IEnumerable<InfoBase> PresetsHolding(int type, long item, int part) =>
        item == 0 ? [] : Presets(type).Where(preset => ItemIn(preset, part) == item);

    IEnumerable<(long Hero, int Part, long Item)> PresetItems(int type) =>
        Presets(type)
            .SelectMany(preset => EquipmentParts.Select(part => (preset.Key2, part, Item: ItemIn(preset, part))))
            .Where(entry => entry.Item != 0);

    /// <summary>Keeps an item in one preset of a battle type at most, and its mark on that preset's hero.</summary>
    void PutInPreset(InfoBase preset, int part, long item)
    {
        var type = (int)preset.Key1;
        MarkItem(type, ItemIn(preset, part), 0);
        PresetsHolding(type, item, part).ForEach(former => former.SetValue($"{part}", 0));
        preset.SetValue($"{part}", item);
        MarkItem(type, item, preset.Key2);
    }

    void MarkItem(int type, long item, long hero)
    {
        if (item != 0)
            DictItem.GetOrAdd(item).SetEquipmentPreset(OrSelected(type), hero);
    }

    bool SuitsJob(long artifact, long hero) =>
        DictItem.GetOrAdd(artifact).EquipmentJob is var job && (job == (int)EJob.JobAll || job == GetHero(hero)?.Job);

    bool DiffersFromWorkingCopy(InfoBase preset) =>
        GetDynamicInfoData(WorkingPresetTable, preset.Key1, preset.Key2) is not { } working
        || EquipmentParts.Any(part => ItemIn(working, part) != ItemIn(preset, part));
}
