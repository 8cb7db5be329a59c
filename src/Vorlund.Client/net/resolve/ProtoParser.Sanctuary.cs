/*
 * Stores the secret sanctuary from a server reply and works out what the player can still clear.
 * Resolve_UD_SS_user_data writes the main record, whose selected difficulty the map resolver needs
 * in order to lay out the tiles. The map is built in steps: the chosen ways, the layout from the
 * game data, the sent status of each tile and finally the counts. Heroes, pets, enemies and buff
 * cards go to tables of their own. The rift resolvers share FirstSet, PutLevelChoice and the state
 * constants.
 */
namespace Vorlund.Client;

// The secret sanctuary: a map of hexagonal tiles that lie on lines, of which the player follows one in each group.
public sealed partial class ProtoParser
{
    const int SanctuaryBuffSlots = 5;
    const int StartTile = 1;
    const int WayLine = 1;
    const int EndLine = 2;
    const int TileCleared = 3;
    const int LevelFinished = 4;

    /// <summary>
    /// The grid is skewed, so the diagonal neighbours are (1,1) and (-1,-1), while (1,-1) and
    /// (-1,1) do not touch. The tile (3,3) borders (4,3), (4,4), (3,2), (3,4), (2,2) and (2,3).
    /// </summary>
    static readonly (int X, int Y)[] HexNeighbours = [(1, 0), (1, 1), (0, -1), (0, 1), (-1, -1), (-1, 0)];

    static InfoBase Sanctuary => Record("UD_SS_user_data");

    /// <summary>
    /// Gives the first value that is not 0, or 0 if there is none: 0, 7, 3 gives 7. It serves to
    /// list fallbacks in order of preference.
    /// </summary>
    static int FirstSet(params ReadOnlySpan<int> values) =>
        values.IndexOfAnyExcept(0) is >= 0 and var index ? values[index] : 0;

    void Resolve_UD_SS_user_data()
    {
        if (userDataRes.SecretSanctuaryUserData is not { } state)
            return;
        SetTimer(ETimer.TileMap, state.NextCycleRemainTime);
        Sanctuary
            .Copy(
                state,
                "feather_remain_count",
                "opened_tile",
                "now_map_difficulty",
                "user_cycle",
                "server_cycle",
                "sweep_remain_count",
                "select_map_difficulty"
            )
            .Put("use_able_hourglass_count", state.TimeglassRemainCount)
            .Put("now_pos_x", state.NowPosition?.XPoint ?? 0)
            .Put("now_pos_y", state.NowPosition?.YPoint ?? 0)
            .Put("is_play", state.OpenedTile != 0)
            .Put("reset_count", state.RemainResetCount)
            .Put("clear_map_difficulty", state.HighestClearDifficulty);
        // The buffs are compared with those still in the main record, so the copy above must not
        // touch the buff slots.
        StoreSanctuaryBuffs(state.BuffInfo);
        StoreSanctuaryDifficulties(state);
        if (IsWonBattleSave)
            Missions.Progress(
                1,
                EMissionActionId.SecretSanctuary_BattleTileClear1,
                EMissionActionId.SecretSanctuary_BattleTileClear2
            );
    }

    static void StoreSanctuaryBuffs(IEnumerable<Proto.BuffInfo> buffs)
    {
        var slots = Enumerable.Range(1, SanctuaryBuffSlots).ToList();
        // The old ids have to be read before the slots are blanked on the next line. ConvertAll
        // builds its list at once; a lazy query would run after the blanking and find every buff
        // new.
        var known = slots.ConvertAll(slot => Sanctuary.GetLongValue($"user_buff_id{slot}"));
        // Blanks all the slots, so that those beyond the number of buffs sent hold no old buff.
        slots.ForEach(slot => Put(slot, new(), isNew: false));
        // Sorting by buff id makes the slots independent of the order in the reply. An id of 0
        // needs its own test, because blank slots also hold 0 and would make such a buff look
        // known.
        foreach (var (slot, buff) in buffs.OrderBy(buff => buff.BuffId).Numbered())
            Put(slot, buff, isNew: buff.UserBuffId == 0 || !known.Contains(buff.UserBuffId));

        static void Put(int slot, Proto.BuffInfo buff, bool isNew) =>
            Sanctuary.CopyWithSuffix($"{slot}", buff, "user_buff_id", "buff_id").Put($"buff_new{slot}", isNew);
    }

    static void StoreSanctuaryDifficulties(Proto.SecretSanctuaryUserData sanctuary)
    {
        var (tryOnly, last, previousState, isSelectedCleared) = (0, 0, 0, false);
        foreach (
            var level in DataMgr
                .Rows("SecretSanctuaryInfo")
                .Select(row => row.GetIntValue("mst_secret_sanctuary_difficulty"))
        )
        {
            var isKnown = sanctuary.DifficultyState.TryGetValue(level, out var state);
            // A level that the reply does not name is stored with state 0, which overwrites an
            // older state. It is then skipped, so it counts neither as the last level nor as the
            // previous state.
            Sanctuary.Put($"difficulty_state{level}", state);
            if (!isKnown)
                continue;
            // Here both states 1 and 2 qualify after a finished level, whereas the rift accepts
            // just 2. States 4, 4, 1 for levels 1 to 3 give level 3.
            if (state is 1 or 2 && previousState == LevelFinished && tryOnly == 0)
                tryOnly = level;
            // The "or" joins the two states alone, and the level must be the selected one in
            // either case.
            isSelectedCleared |= state is 3 or LevelFinished && level == sanctuary.SelectMapDifficulty;
            (last, previousState) = (level, state);
        }
        // Level 1 is the last fallback, so there is a level to show even when the reply names
        // none. If no highest clear is sent, the level below the last known one is used: 3 gives
        // 2.
        PutLevelChoice(
                Sanctuary,
                isSelectedCleared,
                shown: FirstSet(tryOnly, sanctuary.SelectMapDifficulty, last, 1),
                lastOpen: FirstSet(last, 1),
                tryOnly
            )
            .Put("highest_clear_difficulty", FirstSet(sanctuary.HighestClearDifficulty, last - 1));
    }

    /// <summary>
    /// Writes the names that the rift and the sanctuary have in common, and gives the record back
    /// so that each can add its own values.
    /// </summary>
    static InfoBase PutLevelChoice(InfoBase record, bool isSelectedCleared, int shown, int lastOpen, int tryOnly) =>
        record
            .Put("is_select_difficulty_clear", isSelectedCleared)
            .Put("show_map_difficulty", shown)
            .Put("default_show_map_difficulty", shown)
            .Put("open_map_last_difficulty", lastOpen)
            .Put("open_map_try_only_difficulty", tryOnly);

    void Resolve_UD_SS_user_character_data()
    {
        const string Table = "UD_SS_user_character_data";
        // An empty list leaves the stored heroes as they are, while a filled one replaces them
        // all. The pets below follow the same rule.
        if (userDataRes.SecretSanctuaryUserCharacterData.Count > 0)
            Clear(Table);
        // The character type is part of the key, so one id can be stored once for each type.
        foreach (var hero in userDataRes.SecretSanctuaryUserCharacterData)
            Record(Table, hero.UserCharacterId, hero.CharacterType)
                .Copy(hero, "user_character_id", "character_hp", "character_energy", "character_type");
    }

    void Resolve_UD_SS_user_pet_data()
    {
        const string Table = "UD_SS_user_pet_data";
        if (userDataRes.SecretSanctuaryUserPetData.Count > 0)
            Clear(Table);
        foreach (var pet in userDataRes.SecretSanctuaryUserPetData.Values)
            Record(Table, pet.Uid).Put("pet_id", pet.Uid).Put("pet_hp", pet.Hp).Put("pet_energy", pet.Energy);
    }

    void Resolve_UD_SS_try_position()
    {
        const string Table = "UD_SS_try_position";
        if (userDataRes.SecretSanctuaryTilePositionData is not { } tile)
            return;
        Fresh(Table).Put("try_x", tile.XPoint).Put("try_y", tile.YPoint);
        foreach (var enemy in tile.PositionData)
            Record(Table, enemy.PositionNo).Copy(enemy, "position_no", "position_hp", "position_energy");
        // Enemies on the tile mean a run is under way. This can raise the flag but not lower it,
        // which is left to the opened tile count in Resolve_UD_SS_user_data.
        if (tile.PositionData.Count > 0)
            Sanctuary.Put("is_play", true);
    }

    void Resolve_UD_SS_buff_card_info()
    {
        if (userDataRes.SecretSanctuaryBuffCardInfo is not { } sent)
            return;
        // With a data count of 0 an empty message is stored in its place, which wipes the position
        // and the three cards of an earlier offer.
        var cards = sent.DataCount != 0 ? sent : new();
        Record("TileDungeonBuff")
            .Put("buff_x", cards.XPoint)
            .Put("buff_y", cards.YPoint)
            .PutNumbered("select_buff_card_", [cards.BuffId1, cards.BuffId2, cards.BuffId3]);
    }

    void Resolve_UD_SS_map_data()
    {
        if (userDataRes.SecretSanctuaryMapData is not { } map)
            return;
        // The ways are stored and the old tiles cleared before the check below, so a reply without
        // tiles still updates the current way and leaves an empty map.
        var way = StoreSanctuaryWays(map.SelectWay);
        Clear("TileDungeon");
        if (Sanctuary.GetIntValue("select_map_difficulty") is not (not 0 and var difficulty) || map.MapInfo.Count == 0)
            return;
        // The layout has to exist before the sent tiles are read, because TileAt finds just the
        // tiles laid out. A sent tile that is not in the layout is dropped.
        LayOutSanctuary(difficulty);

        List<InfoBase> tiles = [];
        foreach (var sent in map.MapInfo)
        {
            if (TileAt(sent.XPoint, sent.YPoint) is { } tile)
                tiles.Add(
                    tile.Copy(sent, "map_value_01", "map_value_02", "tile_status")
                        .Put("is_clear", IsClear(tile) || sent.TileStatus == TileCleared)
                );
        }
        CountSanctuaryTiles(tiles, way);
    }

    /// <summary>
    /// Gives null where no tile lies, which the callers filter out, for instance at the edge of the
    /// map.
    /// </summary>
    static InfoBase? TileAt(long x, long y) => Player.GetDynamicInfoData("TileDungeon", x, y, false);

    static bool IsClear(InfoBase tile) => tile.GetBoolValue("is_clear");

    /// <summary>Gives the current way: the last one chosen in the highest group.</summary>
    static (int Group, int Line) StoreSanctuaryWays(IEnumerable<Proto.SelectWayItem> chosen)
    {
        Clear("TileSelectWay");
        var current = (Group: 1, Line: 1);
        foreach (var way in chosen.Select(way => (way.Group, way.Line)).Prepend(current))
        {
            Record("TileSelectWay", way.Group, way.Line)
                .Put("tile_select_group", way.Group)
                .Put("tile_select_line", way.Line);
            if (way.Group >= current.Group)
                current = way;
        }
        Sanctuary
            .Put("select_group", 0)
            .Put("select_line", 0)
            .Put("current_group", current.Group)
            .Put("current_line", current.Line);
        return current;
    }

    static void LayOutSanctuary(int difficulty)
    {
        foreach (var row in DataMgr.GetDynamicList("SecretSanctuaryMap", difficulty) ?? [])
        {
            // The start tile is clear from the beginning. The sent status is later combined with
            // this by "or", so it cannot undo it.
            var tile = Record("TileDungeon", row.GetIntValue("x_point"), row.GetIntValue("y_point"))
                .Put("is_clear", row.GetIntValue("tile_type") == StartTile);
            foreach (var column in (string[])["x_point", "y_point", "tile_type", "line_group", "line_num", "line_type"])
                tile.Put(column, row.GetIntValue(column));
        }
    }

    static void CountSanctuaryTiles(List<InfoBase> tiles, (int Group, int Line) way)
    {
        // The highest line group that the current way touches. If tiles of way (2,1) border group
        // 3, reach is 3. Neighbours are looked up in the whole layout, and the way's own group is
        // appended so that Max has a value even without neighbours.
        var reach = tiles
            .Where(IsOnWay)
            .SelectMany(tile => HexNeighbours.Select(step => TileAt(tile.Key1 + step.X, tile.Key2 + step.Y)))
            .OfType<InfoBase>()
            .Select(GroupOf)
            .Append(way.Group)
            .Max();
        // The start tile needs no clearing, so it is left out of both the total and the cleared
        // count.
        var toClear = tiles.FindAll(tile => tile.GetIntValue("tile_type") != StartTile);
        // One clear tile on an end line is enough to finish the map. Tiles on the current way
        // count as clearable until they are clear, and tiles off it count if their group is at
        // least reach: with reach 3, a tile of group 1 is out.
        Sanctuary
            .Put("is_tile_map_clear", tiles.Exists(tile => tile.GetIntValue("line_type") == EndLine && IsClear(tile)))
            .Put("total_tile_count", toClear.Count)
            .Put("clear_tile_count", toClear.Count(IsClear))
            .Put("clear_able_tile_count", tiles.Count(tile => IsOnWay(tile) ? !IsClear(tile) : GroupOf(tile) >= reach));

        static int GroupOf(InfoBase tile) => tile.GetIntValue("line_group");

        // Group and line must both match, since line numbers are compared within their group, and
        // tiles of other line types are not on the way.
        bool IsOnWay(InfoBase tile) =>
            tile.GetIntValue("line_type") == WayLine && (GroupOf(tile), tile.GetIntValue("line_num")) == way;
    }
}
