/*
 * Stores the state of the event mini-games from a server reply in named records, one Resolve
 * method for each part, which does nothing when its part is absent. Several games compare the
 * reply with what their record still holds from an earlier one, to find new bingo lines, freshly
 * opened cells or letters just gained. In those methods the old value has to be read before the
 * new one is put. Bingo and the roulette spin also move missions.
 */
namespace Vorlund.Client;

// The event mini-games. A table that is not emptied keeps older numbered values beyond the new count; scripts rely on that.
public sealed partial class ProtoParser
{
    const string BingoTable = "UD_bingo_board_info";
    /// <summary>
    /// Also used when a row gives a width of 0 or less.
    /// </summary>
    const int DefaultBingoSize = 5;
    /// <summary>
    /// Flags 0 to 9 are reset for each kind of line when none is complete.
    /// </summary>
    const int BingoLineFlags = 10;

    void Resolve_Bingo()
    {
        if (userDataRes.EventBingoBoardInfo is not { } bingo)
            return;
        // The scripts know "actvity_id" by this spelling.
        var root = Record(BingoTable)
            .Put("actvity_id", bingo.ActivityId)
            .Copy(bingo, "bingo_count", "open_count")
            .Put("reward_count", bingo.RewardBingoCount);
        // Each call gives its count of new lines and updates the flags, so a second call with the
        // same reply would count none.
        var newLines =
            MarkBingoLines(root, "bingo_row", bingo.BingoRows)
            + MarkBingoLines(root, "bingo_col", bingo.BingoCols)
            + MarkBingoLines(root, "bingo_diagonals", bingo.BingoDiagonals);
        // The flags are updated by any reply with a board, but just the opening of a cell earns
        // mission progress.
        if (Path == "/Vorlund/event/bingo/board/open-cell")
            Missions.ProgressIfAny(newLines, EMissionActionId.BingoCount);

        // A row that gives no width lays the board out as one without a row does.
        // The sample runs no limited-time event, so it has no bingo table.
        var size = FindRow("ActivityBingoInfo", bingo.ActivityId)?.GetIntValue("size") is > 0 and var width
            ? width
            : DefaultBingoSize;
        foreach (var (index, cell) in bingo.Board.Index())
        {
            // The board comes as a flat list, and the keys are column and row, both from 1. With a
            // width of 5, index 7 gives column 7 % 5 + 1 = 3 and row 7 / 5 + 1 = 2.
            var record = Record(BingoTable, index % size + 1, index / size + 1);
            // Read before the chain below overwrites "open". A reward id of 0 means that the cell
            // was not stored before, so a board seen for the first time shows no bonus on cells
            // that are already open.
            var wasClosed = record.GetValue("reward_id") != 0 && !record.GetBoolValue("open");
            record
                .Put("idx", index)
                .Put("open", cell.Opened)
                .Put("open_bonus", wasClosed && cell.Opened && !record.GetBoolValue("click"))
                .Put("reward_id", cell.MstRewardId);
        }
    }

    /// <summary>Gives the number of lines that were not complete before.</summary>
    static int MarkBingoLines(InfoBase root, string kind, IList<int> lines)
    {
        // Runs just for an empty list, which stands for a board without complete lines. With lines
        // present the loop ends at once and older flags stay.
        for (var flag = 0; lines.Count == 0 && flag < BingoLineFlags; flag++)
            root.Put($"{kind}_{flag}", false);
        var newLines = 0;
        foreach (var number in lines.Select(line => line + 1))
        {
            var isNew = !root.GetBoolValue($"{kind}_{number}");
            root.Put($"{kind}_{number}", true).Put($"{kind}_new_{number}", isNew);
            newLines += isNew ? 1 : 0;
        }
        return newLines;
    }

    void Resolve_UD_event_gacha_card()
    {
        const string Table = "UD_event_gacha_card";
        if (userDataRes.EventGachaCardInfo is not { } info)
            return;
        Fresh(Table).Copy(info, "activity_id", "open_count", "reset_count", "today_open_count");
        foreach (var (number, card) in info.GachaCardList.Numbered())
            Record(Table, number).Copy(card, "reward_index", "opened");
        // Cards and rewards with the same number share one record. Their fields have different
        // names, so neither loop overwrites the other.
        foreach (var (number, reward) in info.RewardList.Numbered())
            Record(Table, number).Copy(reward, "reward_type", "reward_id", "reward_value");
    }

    void Resolve_UD_event_monopoly_board_info()
    {
        const string Table = "UD_event_monopoly_board_info";
        if (userDataRes.MonopolyBoardInfo is not { } board)
            return;
        Fresh(Table).Copy(board, "cell_index", "round_roll_count").Put("reward_count", board.RewardList.Count);
        // The first key splits the table: 0 for the cells of the board and 1 for the rewards
        // below.
        foreach (var (number, cell) in board.CellList.Numbered())
            Record(Table, 0, number).Copy(cell, "type", "visit_count", "reward_id");
        foreach (var (number, reward) in board.RewardList.Numbered())
            Record(Table, 1, number).Put("reward_id", reward);
    }

    void Resolve_UD_event_monopoly_roll_dice()
    {
        if (userDataRes.MonopolyRollDiceRes is { } roll)
            Fresh("UD_event_monopoly_roll_dice").Copy(roll, "dice_number", "jocker_card_id", "lose_reward_index");
    }

    void Resolve_UD_simulate_monopoly_roll_the_dice()
    {
        const string Table = "UD_simulate_monopoly_roll_the_dice";
        if (userDataRes.CsToolSimulateMonopolyRollTheDiceRes is not { } totals)
            return;
        Fresh(Table)
            .Copy(totals, "try_count", "sum_complete_count", "sum_meet_monster_count")
            .Copy(totals, "sum_get_joker_card_1_count", "sum_get_joker_card_2_count", "sum_get_joker_card_3_count")
            .Put("index", totals.SumRewardList.Count);
        // The rewards come as a map from id to total, so the number is the place in its
        // enumeration and not a fixed one for a reward. "index" above holds how many there are.
        foreach (var (number, (reward, total)) in totals.SumRewardList.Numbered())
            Record(Table, number).Put("reward_id", reward).Put("sum_reward_list", total);
    }

    void Resolve_UD_event_roulette_info()
    {
        if (userDataRes.RouletteInfoRes is not { } roulette)
            return;
        var record = Record("UD_event_roulette_info");
        // Compares with the state that the record kept from the last reply, so a letter that goes
        // from none to some is new once; the next reply finds it already held.
        foreach (var letter in roulette.TextItemInfo)
            PutWithNovelty("text", letter.MstItemId, letter.ItemAmount != 0);
        foreach (var group in roulette.TextGroupInfo)
            PutWithNovelty("group_reward", group.TextRewardGroupId, group.RewardState != 0);
        // A slot gives either a reward or an item. A reward id of 0 means an item, and reward_type
        // tells which of the two ids was stored.
        foreach (var slot in roulette.BoardInfo)
            record
                .Put($"reward_type{slot.RouletteNo}", slot.MstRewardId != 0)
                .Put($"reward_id{slot.RouletteNo}", slot.MstRewardId != 0 ? slot.MstRewardId : slot.MstItemId);

        var held = roulette.TextItemInfo.Count(letter => letter.ItemAmount != 0);
        // Complete means that letters were held at the last reply and none are now. Going from 5
        // to 0 gives true, from 5 to 1 false, and from 0 to 0 false. The old count is read before
        // the next Put replaces it.
        record
            .Put("is_complete", record.GetIntValue("before_alphabet_count") != 0 && held == 0)
            .Put("before_alphabet_count", held);

        // What is seen for the first time is never new.
        void PutWithNovelty(string kind, long id, bool isOn) =>
            record
                .Put($"{kind}_new{id}", isOn && !record.GetBoolValue($"{kind}_state{id}", true))
                .Put($"{kind}_state{id}", isOn);
    }

    void Resolve_UD_event_roulette_spin()
    {
        if (userDataRes.RouletteSpinRes is not { } spin)
            return;
        // Goes into the record of the wheel itself, beside its slots, and not into a table of its
        // own.
        Record("UD_event_roulette_info").Put("spin_roulette_no", spin.RouletteNo);
        Missions.Progress(1, EMissionActionId.RouletteCount);
    }

    void Resolve_UD_event_double_dice_info()
    {
        if (userDataRes.DoubleDiceInfoRes is not { } dice)
            return;
        // The counts are stored with the dice because a shorter list does not remove the numbers
        // of a longer one before it.
        var record = Record("UD_event_double_dice_info")
            .Copy(dice, "gold_board", "switch_reward_count")
            .PutNumbered("x_dice_list_", dice.XDiceList)
            .Put("x_dice_list_number", dice.XDiceList.Count)
            .PutNumbered("y_dice_list_", dice.YDiceList)
            .Put("y_dice_list_number", dice.YDiceList.Count);
        // The space number ends the name, so space 7 has sp_board_7 and mst_reward_id_7.
        foreach (var space in dice.DoubleDiceBoardInfo)
            record.CopyWithSuffix($"_{space.SpaceNo}", space, "sp_board", "mst_reward_id");
    }

    void Resolve_UD_event_double_dice_roll()
    {
        if (userDataRes.DoubleDiceRollDiceRes is { } roll)
            Record("UD_event_double_dice_roll").Copy(roll, "x_dice", "y_dice");
    }

    void Resolve_UD_event_catch_mimic_board_info()
    {
        if (userDataRes.CatchMimicInfoRes is not { } game)
            return;
        var record = Record("UD_event_catch_mimic_board_info").Copy(game, "play_status", "bomb_count", "bet_count");
        // Takes the last mimic of the list; with an empty list the earlier point stays.
        if (game.MimicInfo is [.., var mimic])
            record.Put("mimic_x_point", mimic.XPoint).Put("mimic_y_point", mimic.YPoint);
        // Tiles are named by their point, x before y: the tile at 2, 3 has tile_status_2_3.
        foreach (var tile in game.CatchMimicBoardInfo)
            record.CopyWithSuffix($"_{tile.XPoint}_{tile.YPoint}", tile, "mst_reward_id", "tile_status");
    }

    void Resolve_UD_event_catch_mimic_bomb_result()
    {
        if (userDataRes.CatchMimicUseBombRes is not { } bomb)
            return;
        // Both lists are drawn from the same tiles in the same order, so equal numbers in the x
        // and y names belong to one tile.
        Record("UD_event_catch_mimic_bomb_result")
            .Copy(bomb, "result")
            .PutNumbered("coordinate_x_point_", bomb.CoordinateInfo.Select(tile => tile.XPoint))
            .PutNumbered("coordinate_y_point_", bomb.CoordinateInfo.Select(tile => tile.YPoint))
            .Put("coordinate_count", bomb.CoordinateInfo.Count);
    }

    void Resolve_UD_event_card_monte_info()
    {
        if (userDataRes.EventCardMonteInfo is { } game)
            Record("UD_event_card_monte_info").Copy(game, "round", "mst_character_id", "status", "bet_count");
    }

    void Resolve_UD_event_treasure_hunt_info()
    {
        const int GradeCell = 1,
            RewardUpCell = 2,
            KeyCell = 3;
        if (userDataRes.EventTreasureHuntInfo is not { } hunt)
            return;
        // The totals are counted from the cells, as the reply has none of its own. Cells 1, 3, 1,
        // 0 give a grade count of 2, a reward-up count of 0 and a key count of 1; the 0 counts for
        // none.
        var record = Record("UD_event_treasure_hunt_info")
            .Copy(hunt, "bet_count")
            .Put("grade_count", hunt.CellList.Count(cell => cell == GradeCell))
            .Put("reward_up_count", hunt.CellList.Count(cell => cell == RewardUpCell))
            .Put("key_count", hunt.CellList.Count(cell => cell == KeyCell));
        // Cells are numbered from 0, so the first is cell_0.
        foreach (var (index, cell) in hunt.CellList.Index())
            record.Put($"cell_{index}", cell);
    }
}
