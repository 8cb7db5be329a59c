/*
 * Stores the state of the dimensional rift from a server reply: the cycle, the levels that can be
 * chosen, the allies, the map tiles and the fight being tried. Resolve_UD_dimension_info writes
 * the main record, and the map resolver later reads the level under way from it, so the info has
 * to be stored first. Mission progress is also counted here, after a won battle or a skipped one.
 * The level choice is written through the same helper as the sanctuary's.
 */
using static Ostrel.BattleLogic.EMissionActionId;

namespace Vorlund.Client;

public sealed partial class ProtoParser
{
    static InfoBase Rift => Record("UD_dimensional_rift_info");

    void Resolve_UD_dimension_info()
    {
        // A cycle number of 0 or less is treated like a missing part, and the stored rift is left
        // as it is.
        if (userDataRes.DimensionalRiftInfo is not { CycleNo: > 0 } rift)
            return;
        SetTimer(ETimer.DungeonDimension, rift.CycleRemainTime);
        // Level 0 stands for no level under way, but the position itself must be present. If it is
        // missing, the exception comes before any record is changed, though the timer is already
        // set.
        var playedLevel = (
            rift.IngPositionInfo ?? throw new FormatException("The rift names no level under way.")
        ).MstDimensionLevel;
        Rift.Put("server_cycle_no", rift.CycleNo)
            .Put("user_cycle", rift.CycleNo)
            .Copy(rift, "feather_remain_count")
            .Put("clear_map_difficulty", rift.MaxClearLevel)
            .Put("select_map_difficulty", playedLevel)
            .Put("character_count", rift.CharacterList.Count);
        StoreRiftLevels(rift, playedLevel);
        StoreRiftAllies(rift);

        if (IsWonBattleSave)
        {
            Missions.Progress(1, Dimension_BattleTileClear1, Dimension_BattleTileClear2);
            Missions.Progress(0, Dimension_LevelClear);
        }
        else if (Path == "/Vorlund/game/dimensional_rift/skip_battle")
        {
            // A skipped battle clears a whole level at once, so its tiles are counted from the
            // game data, leaving out map types 1 and 4. A level without a map counts 0 tiles.
            var swept = DataMgr.GetDynamicList("DimensionMap", Rift.GetIntValue("sweep_level")) ?? [];
            Missions.Progress(
                swept.Count(tile => tile.GetIntValue("dimension_map_type") is not (1 or 4)),
                Dimension_BattleTileClear1,
                Dimension_BattleTileClear2
            );
        }
    }

    static void StoreRiftLevels(Proto.DimensionalRiftInfo rift, int playedLevel)
    {
        var levels = DataMgr.Rows("DimensionInfo").Select(row => row.GetIntValue("mst_dimension_level")).ToList();
        var (tryOnly, previousState, isFinished) = (0, 0, false);
        foreach (var level in levels)
        {
            if (!rift.DimensionMapState.TryGetValue(level, out var state))
                continue;
            Rift.Put($"difficulty_state{level}", state);
            // Picks the first level in state 2 that follows a finished one. States 4, 4, 2, 2 for
            // levels 1 to 4 give level 3. Levels missing from the reply are passed over and do not
            // change previousState.
            if (state == 2 && previousState == LevelFinished && tryOnly == 0)
                tryOnly = level;
            // The "or" belongs to the pattern, so this reads as state 4 or 5, and in both cases no
            // level under way.
            isFinished |= state is LevelFinished or 5 && playedLevel == 0;
            previousState = state;
        }

        // Without the level table no level is known, and none is open, as when its last row names no level.
        var lastOpen = Math.Min(levels.LastOrDefault(), rift.MaxClearLevel + 1);
        // The level to show is the try-only one, else the one under way, else the last open one.
        // With 10 levels, a highest clear of 4 opens level 5, and a highest clear of 10 stays at
        // 10.
        PutLevelChoice(Rift, isFinished, shown: FirstSet(tryOnly, playedLevel, lastOpen), lastOpen, tryOnly)
            .Put("RedDot", playedLevel == 0 && (tryOnly != 0 || !isFinished));
        // Level 0 is not written, so the record keeps the last level that was really played.
        if (playedLevel != 0)
            Rift.Put("back_up_select_difficulty", playedLevel);
    }

    static void StoreRiftAllies(Proto.DimensionalRiftInfo rift)
    {
        // Both ally tables are emptied first, so that heroes and pets absent from this reply leave
        // no old health or energy behind.
        Clear("UD_dimensional_rift_ally_data");
        foreach (var hero in rift.CharacterList)
            Record("UD_dimensional_rift_ally_data", hero.UserCharacterId)
                .Copy(hero, "user_character_id")
                .Put("character_hp", hero.Hp)
                .Put("character_energy", hero.Energy);
        Clear("UD_dimensional_rift_ally_pet_data");
        foreach (var pet in rift.DeckPositionList)
            Record("UD_dimensional_rift_ally_pet_data", pet.Uid).Put("pet_id", pet.Uid).Put("pet_energy", pet.Energy);
    }

    void Resolve_UD_dimension_map_data()
    {
        // The pattern binds the level if it is not 0. Without a level under way the tiles have no
        // map to belong to and are not stored.
        if (
            userDataRes.DimensionalRiftMapData is not { } map
            || Rift.GetIntValue("select_map_difficulty") is not (not 0 and var level)
        )
            return;
        var furthest = (X: 0, Y: 0);
        foreach (var tile in map.MapInfo)
        {
            Record("UD_dimensional_rift_map_data", tile.XPoint, tile.YPoint)
                .Put("tile_status", tile.TileState)
                .Put("map_random_seed", tile.TileRandomSeed);
            // Finds the cleared tile with the highest y, and the first one sent wins a tie.
            // Cleared tiles (2,1), (1,3) and (3,3) give (1,3), so the next try is at x 1, y 4.
            if (tile.TileState == TileCleared && (furthest.Y == 0 || tile.YPoint > furthest.Y))
                furthest = (tile.XPoint, tile.YPoint);
        }
        if (FindRow("DimensionMap", level, furthest.X, furthest.Y) != null)
            Rift.Put("dimension_try_x", furthest.X)
                .Put("dimension_try_y", furthest.Y + 1)
                .Put("dimension_clear", map.MapInfo.All(tile => tile.TileState == TileCleared));
    }

    void Resolve_UD_dimension_try_position()
    {
        const string Table = "UD_dimensional_rift_try_info";
        if (userDataRes.DimensionalRiftTryInfo is not { } attempt)
            return;
        // The position goes into the table's own record, and the enemies go below it under their
        // position numbers.
        Fresh(Table).Put("try_x", attempt.XPoint).Put("try_y", attempt.YPoint);
        foreach (var enemy in attempt.EnemyInfo)
            Record(Table, enemy.PositionNo)
                .Copy(enemy, "position_no")
                .Put("position_hp", enemy.EnemyHp)
                .Put("position_energy", enemy.EnemyEnergy);
    }
}
