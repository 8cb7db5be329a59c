/*
 * Prepares a wave through ResetSimulatorData: it clears the neutral skills and talent flags,
 * places heroes and pets if a battle type is given, refreshes them, adds the type's buffs as ally
 * passives, and last has the battle logic reset its heroes. UserData supplies the player's
 * choices, DataMgr the table rows, and the results go into battleLogic. The order matters:
 * refreshing works on whatever units placement left on the board, and buffs added before the
 * clearing would be lost.
 */
namespace Ostrel.BattleLogic;

/// <summary>
/// Sets a battle up: fills the board from the player's snapshot and the tables, and works out every
/// unit's stats and skills. Calls on one instance must not overlap.
/// </summary>
public sealed partial class Lua2Native(
    UserDataManager userData,
    IDataManager dataMgr,
    BattleLogic logic,
    int equip_max = 8
)
{
    const int SanctuaryBuffSlots = 5;
    const int SpecialBossBuffSlots = 3;

    /// <summary>By team, whether its talents' passive skills have been handed out since the last reset.</summary>
    readonly bool[] talent_skill_setting = new bool[Side.Count + 1];

    public BattleLogic battleLogic { get; set; } = logic;
    public UserDataManager UserData { get; set; } = userData;
    public IDataManager DataMgr { get; set; } = dataMgr;

    // Given when the set-up is made: the board's slots per side stay the same for all its battles.
    public int UNIT_EQUIP_MAX { get; } = equip_max;

    IEnumerable<int> Slots => Enumerable.Range(1, UNIT_EQUIP_MAX);
    /// <summary>
    /// Read anew at each use, so they follow a replaced UserData or a newly selected battle.
    /// </summary>
    long Value1 => UserData.SelectBattleValue1;
    long Value2 => UserData.SelectBattleValue2;
    long Value3 => UserData.SelectBattleValue3;

    /// <summary>Prepares a wave, counted from 1. The type 0 keeps the units that are on the board.</summary>
    public void ResetSimulatorData(int battleType, int battleNum)
    {
        Array.Clear(talent_skill_setting);
        battleLogic.NeutralActiveClear();
        battleLogic.NeutralPassiveClear();

        // Without placement the steps below still run, on the units already on the board.
        if (battleType > 0)
            PlaceUnits((EBattleType)battleType, battleNum);
        RefreshUnits();
        AddBattleTypeBuffs((EBattleType)battleType);
        battleLogic.ResetBattleHero();
    }

    void PlaceUnits(EBattleType type, int wave)
    {
        for (var team = Side.Ally; team <= Side.Enemy; team++)
        {
            SetSimulatorInfoHero(team, type, wave);
            SetSimulatorInfoPet(team, type, wave);
        }
    }

    void RefreshUnits()
    {
        foreach (var slot in Slots)
        {
            RefreshInfoHeroData(Side.Ally, HeroAt(Side.Ally, slot));
            RefreshInfoHeroData(Side.Enemy, HeroAt(Side.Enemy, slot));
        }
        for (var team = Side.Ally; team <= Side.Enemy; team++)
        {
            // SetInfoPet gives a unit an empty hero record even when the pet is null, so it is the
            // InfoPet check that skips a side without a pet.
            if (battleLogic.GetBattlePet(team) is { Info: { } unit, InfoPet: { } pet })
                RefreshPetSkillData(unit, pet);
        }
    }

    void AddBattleTypeBuffs(EBattleType type)
    {
        switch (type)
        {
            case EBattleType.Dungeon_Endless:
                AddBuff(DataMgr.RequireRow("EndlessTower", Value1), "mst_skill_id");
                break;
            case EBattleType.BattleTypeNightmareTower:
                AddBuff(DataMgr.RequireRow("NightmareTower", Value1), "mst_skill_id");
                break;
            case EBattleType.ArenaAdvancedAttack:
                AddBuff(
                    DataMgr.GetDynamicData("AdvancedSeasonInfo", UserData.GetAdvancedArenaSeasonID()),
                    "season_buff_skill_id"
                );
                break;
            // Without ground data the guard fails and no other case matches, so no buff is added.
            case EBattleType.GuildWarAttack when UserData.GetGuildWarGroundData() is { } ground:
                AddBuff(
                    DataMgr.GetDynamicData(
                        "GuildWarBattleGround",
                        ground.mst_guild_war_battle_ground_id,
                        ground.battle_ground_type
                    ),
                    "buff_skill_id"
                );
                break;
            case EBattleType.Dungeon_Tile:
                // These passives take their level from the opened-tile value, not a fixed 1.
                AddChosenBuffs(
                    SanctuaryBuffSlots,
                    UserData.GetTileDungeonUserBuffId,
                    buff => DataMgr.GetDynamicData("SecretSanctuaryBuff", buff),
                    UserData.GetTileDungeonUserOpenedTile()
                );
                break;
            case EBattleType.Event_SpecialBossAttack:
                var activity = UserData.GetSpecialBossActiveId();
                AddChosenBuffs(
                    SpecialBossBuffSlots,
                    UserData.GetSpecialBossBuffId,
                    buff => DataMgr.GetDynamicData("ActivitySpecialBossBuff", activity, buff),
                    level: 1
                );
                break;
        }
    }

    void AddBuff(DataDynamic? row, string column)
    {
        // A null row also skips NeutralPassiveSetting.
        if (row is not null)
            AddPassives(Side.Ally, [row.GetLongValue(column)], level: 1);
    }

    void AddChosenBuffs(int slots, Func<int, int> buffInSlot, Func<int, DataDynamic?> rowOf, int level)
    {
        // Slots count from 1; a choice of 0 is an empty slot, and OfType drops choices without a
        // row. With choices 7, 0 and 9, where 9 has no row, only the skill of 7 is added. The
        // query is lazy, so the lookups run inside the loop of AddPassives.
        var rows = Enumerable.Range(1, slots).Select(buffInSlot).Where(buff => buff != 0).Select(rowOf);
        AddPassives(Side.Ally, rows.OfType<DataDynamic>().Select(row => row.GetLongValue("mst_skill_id")), level);
    }

    void AddPassives(int team, IEnumerable<long> skills, int level)
    {
        foreach (var skill in skills)
            battleLogic.NeutralPassiveAdd(team, skill, level);
        // Runs once after the whole batch, even when the batch was empty.
        battleLogic.NeutralPassiveSetting();
    }

    /// <summary>
    /// Null for an empty slot, though the slot's unit itself must exist.
    /// </summary>
    InfoHero? HeroAt(int team, int slot) => battleLogic.GetBattleHero(team, slot).Info;
}
