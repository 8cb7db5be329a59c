/*
 * Fills one BattleSaveResult from a battle that has been played. Write first stores the values
 * common to all types, then lets the branch for the battle's type add to them or overwrite them,
 * so that order matters. The dungeon and guild war branches list a side's heroes through Units and
 * spread them over numbered fields, three to a hero. A type without a branch keeps just the common
 * values.
 */
using Ostrel.BattleLogic;
using Battle = Ostrel.BattleLogic.BattleLogic;

namespace Ostrel.BattleLogicRunner;

/// <summary>Condenses a finished battle into what the server stores for its type.</summary>
sealed class SaveRecordWriter(Battle battle, RunnerParameters param, UserDataManager userData)
{
    const int BoardSlots = 8;

    /// <summary>
    /// Write fills and returns this one object, so a second record needs a second writer.
    /// </summary>
    readonly BattleSaveResult save = new();

    bool IsWin => battle.CurrentBattleResult == (int)EBattleResult.Win;

    public BattleSaveResult Write()
    {
        WriteSelection();
        var type = (EBattleType)param.type;
        // Boss battles are tested first, by the runner's own rule, and the other branches compare
        // single types.
        if (Runner.IsBossBattle(param.type))
            WriteBossScore();
        else if (type is EBattleType.Dungeon_Tile or EBattleType.Dungeon_Dimension)
            WriteDungeon(isSanctuary: type == EBattleType.Dungeon_Tile);
        else if (type is EBattleType.ArenaAttack or EBattleType.ArenaWorldAttack)
            WriteArena();
        else if (type == EBattleType.GuildWarAttack)
            WriteGuildWar();
        return save;
    }

    void WriteSelection()
    {
        save.battle_id = param.type;
        save.battle_value_01 = param.value1;
        save.battle_value_02 = param.value2;
        save.battle_value_03 = param.value3;
        // The cast keeps the low 32 bits and does not throw: a total of 2147483648 would be stored
        // as -2147483648.
        save.battle_power = unchecked((int)battle.GetSendPlayLogTotalPower(Side.Ally));
        save.battle_power_enemy = unchecked((int)battle.GetSendPlayLogTotalPower(Side.Enemy));
        save.battle_result_value_01 = battle.CurrentBattleResult;
    }

    void WriteBossScore()
    {
        // The damage replaces the result code that WriteSelection put here, so for a boss battle
        // this field does not tell a win from a loss.
        save.battle_result_value_01 = battle.GetResultDamage();
        save.battle_result_value_02 = battle.GetResultLevel();
    }

    void WriteDungeon(bool isSanctuary)
    {
        var allies = Units(Side.Ally);
        save.battle_result_value_02 = param.value2;
        save.battle_result_value_03 = param.value3;
        // One digit for each hero present, in slot order and without a gap for an empty slot: two
        // own heroes followed by a mercenary give "112".
        save.battle_result_value_34 = string.Concat(allies.Select(unit => unit.Hero.IsMercenary ? "2" : "1"));
        save.battle_result_value_35 = isSanctuary
            ? userData.GetTileDungeonTileType((int)param.value2, (int)param.value3)
            : userData.GetDimensionDungeonTileType();

        // The sanctuary identifies heroes by Index, the dimension dungeon by Unique, so a reader
        // must know the battle type to interpret the ids.
        WriteHeroGroups(
            allies.ConvertAll(unit => (isSanctuary ? unit.Hero.Index : unit.Hero.Unique, unit.Health, unit.Energy))
        );
        WriteEnemyGroups(Units(Side.Enemy).ConvertAll(unit => (unit.Health, unit.Energy, unit.Slot)));
        (save.user_pet_id, save.user_pet_energy) = Pet(Side.Ally);
        (save.enemy_pet_id, save.enemy_pet_energy) = Pet(Side.Enemy);
    }

    void WriteArena()
    {
        // A value1 below 1 marks a bot, and the sign moves into a field of its own: -25 is stored
        // as 25 and 2, while 40 is stored as 40 and 1.
        var isBot = param.value1 < 1;
        save.battle_value_01 = Math.Abs(param.value1);
        save.battle_value_02 = isBot ? 2 : 1;
        save.battle_result_value_02 = param.value3 != 0 ? 2 : 1;
        save.battle_result_value_03 = param.value3;
    }

    void WriteGuildWar()
    {
        save.battle_value_01 = Math.Abs(param.value1);
        // The enemy side is recorded here, not the player's, so after a win its heroes are listed
        // with zero health and energy.
        WriteHeroGroups(Units(Side.Enemy).ConvertAll(unit => (unit.Hero.Unique, unit.Health, unit.Energy)));
        (save.enemy_pet_id, save.enemy_pet_energy) = Pet(Side.Enemy);
    }

    /// <summary>
    /// Group n takes the nth hero of the list, not the hero of slot n: heroes in slots 1 and 3 fill
    /// the fields 04 to 06 and 07 to 09. Past the end of the list the default tuple writes zeros.
    /// There are five groups, so a sixth hero is not stored.
    /// </summary>
    void WriteHeroGroups(List<(long Id, double Health, double Energy)> units)
    {
        (save.battle_result_value_04, save.battle_result_value_05, save.battle_result_value_06) =
            units.ElementAtOrDefault(0);
        (save.battle_result_value_07, save.battle_result_value_08, save.battle_result_value_09) =
            units.ElementAtOrDefault(1);
        (save.battle_result_value_10, save.battle_result_value_11, save.battle_result_value_12) =
            units.ElementAtOrDefault(2);
        (save.battle_result_value_13, save.battle_result_value_14, save.battle_result_value_15) =
            units.ElementAtOrDefault(3);
        (save.battle_result_value_16, save.battle_result_value_17, save.battle_result_value_18) =
            units.ElementAtOrDefault(4);
    }

    /// <summary>
    /// Enemies carry their slot in place of an id. Slots count from 1, so a slot of 0 marks a group
    /// without an enemy.
    /// </summary>
    void WriteEnemyGroups(List<(double Health, double Energy, int Slot)> units)
    {
        (save.battle_result_value_19, save.battle_result_value_20, save.battle_result_value_21) =
            units.ElementAtOrDefault(0);
        (save.battle_result_value_22, save.battle_result_value_23, save.battle_result_value_24) =
            units.ElementAtOrDefault(1);
        (save.battle_result_value_25, save.battle_result_value_26, save.battle_result_value_27) =
            units.ElementAtOrDefault(2);
        (save.battle_result_value_28, save.battle_result_value_29, save.battle_result_value_30) =
            units.ElementAtOrDefault(3);
        (save.battle_result_value_31, save.battle_result_value_32, save.battle_result_value_33) =
            units.ElementAtOrDefault(4);
    }

    /// <summary>A side's heroes in slot order. Only the living of the side that holds the field keep their shares.</summary>
    List<(InfoHero Hero, int Slot, double Health, double Energy)> Units(int team)
    {
        List<(InfoHero, int, double, double)> units = [];
        // True for the allies after a win, and for the enemies after any other result.
        var holdsField = IsWin == (team == Side.Ally);
        for (var slot = 1; slot <= Math.Min(BoardSlots, battle.UnitEquipMax); slot++)
        {
            // Empty slots are left out, but fallen heroes stay in the list with zeros, so their
            // ids still reach the record.
            if (battle.GetBattleHero(team, slot) is { Info: { } hero } unit)
                units.Add(
                    holdsField && unit.IsLive
                        ? (hero, slot, unit.GetHealthPercent(), unit.GetEnergyPercent())
                        : (hero, slot, 0, 0)
                );
        }
        return units;
    }

    (long Id, double Energy) Pet(int team) =>
        battle.GetBattlePet(team) is { InfoPet: { Index: not 0 } pet } unit
            ? (pet.Index, unit.GetEnergyPercent())
            : (0, 0);
}
