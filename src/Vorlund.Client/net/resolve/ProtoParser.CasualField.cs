/*
 * Stores the casual field's dungeons, battle history, plunder targets and revenge users from one
 * reply section. The request's path decides which parts are stored, because a reply to a narrow
 * request is read for its own list alone. Lists become numbered rows in tables that are cleared
 * first, so a shorter list leaves no old rows behind, while counts and ids go to the one
 * CasualField record. The treasure dungeons also set the timers that tell when one of them ends.
 */
using Google.Protobuf;

namespace Vorlund.Client;

public sealed partial class ProtoParser
{
    const string BattleDungeons = "UD_casual_field_battle_dungeon_info";
    const string TreasureDungeons = "UD_casual_field_treasure_dungeon_info";

    static InfoBase CasualField => Record("UD_casual_field_info");

    void Resolve_UD_casual_field_info()
    {
        if (userDataRes.CasualFieldInfo is not { } field)
            return;
        // The three named paths must not reach StoreFieldState, which clears both dungeon tables
        // before filling them from the reply. The default stores everything except the history,
        // which comes from its own request.
        switch (Path)
        {
            case "/Vorlund/game/casual_field/battle/history/list":
                StoreFieldHistory(field);
                break;
            case "/Vorlund/game/casual_field/plunder/list":
                StorePlunderList(field);
                break;
            case "/Vorlund/game/casual_field/revenge/user/add":
                StoreRevengeUsers(field);
                break;
            default:
                StoreFieldState(field);
                StoreRevengeUsers(field);
                StorePlunderList(field);
                break;
        }
    }

    /// <summary>
    /// The base of the row builders: DungeonRow adds to it and TreasureRow adds to that. It takes
    /// any message, so that history entries and dungeons can share it; the entry must have the
    /// fields dungeon_id and type.
    /// </summary>
    static InfoBase FieldRow(string table, int number, IMessage entry) =>
        Record(table, number).Put("index", number).Copy(entry, "dungeon_id", "type");

    static InfoBase DungeonRow(string table, int number, Proto.CasualFieldDungeon dungeon) =>
        FieldRow(table, number, dungeon)
            .Copy(dungeon, "state", "rarity", "mst_casual_field_reward_id", "mst_casual_field_reward_idx");

    /// <summary>
    /// Used for the player's own treasure dungeons and for plunder targets. dungeon_time is the
    /// full length and not the time left: a start of 1000 and an end of 4600 give 3600.
    /// </summary>
    static InfoBase TreasureRow(string table, int number, Proto.CasualFieldDungeon dungeon) =>
        DungeonRow(table, number, dungeon)
            .Copy(dungeon, "start_time", "end_time", "defense_deck_id", "attack_user_id")
            .Put("dungeon_time", dungeon.EndTime - dungeon.StartTime)
            .Put("mst_lose_reward_idx", dungeon.LoseMstRewardId);

    static void StoreFieldHistory(Proto.CasualFieldInfo field)
    {
        Clear("UD_casual_field_history");
        foreach (var (number, battle) in field.BattleHistoryList.Numbered())
            FieldRow("UD_casual_field_history", number, battle)
                .Copy(battle, "battle_log_id", "replay_log_id", "reward_id", "power")
                .Put("usid", UsidOf(battle.UserInfo));
    }

    static void StoreFieldState(Proto.CasualFieldInfo field)
    {
        Clear(BattleDungeons);
        Clear(TreasureDungeons);
        CasualField
            .Put("battle_list_count", field.BattleDungeonList.Count)
            .Put("treasure_list_count", field.TreasureDungeonList.Count);
        foreach (var (number, dungeon) in field.BattleDungeonList.Numbered())
            DungeonRow(BattleDungeons, number, dungeon).Copy(dungeon, "map_seq");

        // Starts from the timer in the slot after UTCTimer. A 0 counts as no time at all, so the
        // first running dungeon replaces it below instead of losing to it in Math.Min.
        var nextChange = Player.GetTimer((int)ETimer.UTCTimer + 1);
        foreach (var (number, dungeon) in field.TreasureDungeonList.Numbered())
        {
            TreasureRow(TreasureDungeons, number, dungeon);
            // Stands before the check below, so the attacker's card is stored even for a dungeon
            // that has no end or is already over.
            InfoPersonal.SetInfoPersonal(dungeon.AttackUserInfo, 0);
            // Skips a dungeon without an end time or with less than one second left. With the
            // clock at 1000, ends of 1300 and 1120 give 300 and 120, and a starting value of 500
            // brings nextChange down to 120.
            if (dungeon.EndTime == 0 || dungeon.EndTime - VorUtil.UnixTimeNow() is not (>= 1 and var left))
                continue;
            // Each running dungeon has its own slot, offset by its number; the slot without an
            // offset holds the earliest change.
            SetTimer(ETimer.CasualField, left, offset: number);
            nextChange = nextChange == 0 ? left : Math.Min(nextChange, left);
        }
        if (nextChange != 0)
            SetTimer(ETimer.CasualField, nextChange);
        CasualField.Put("mst_casual_field_id", field.MstCasualFieldInfoId).Copy(field, "plunder_count");
    }

    static void StoreRevengeUsers(Proto.CasualFieldInfo field)
    {
        Clear("UD_casual_field_revenge_user");
        foreach (var (number, user) in field.RevengeUserIdList.Numbered())
            Record("UD_casual_field_revenge_user", number).Put("usid", user);
    }

    static void StorePlunderList(Proto.CasualFieldInfo field)
    {
        CasualField.Copy(field, "plunder_list_reset_count").Put("plunder_list_count", field.PlunderInfoList.Count);
        Clear("UD_casual_field_plunder");
        foreach (var (number, target) in field.PlunderInfoList.Numbered())
        {
            // Both parts are checked before the row is written, so a target that lacks one leaves
            // no half-filled row.
            var dungeon = target.Dungeon ?? throw new FormatException($"Plunder target {number} names no dungeon.");
            var defender =
                target.DefenseUser ?? throw new FormatException($"Plunder target {number} names no defender.");
            TreasureRow("UD_casual_field_plunder", number, dungeon)
                .Copy(dungeon, "map_seq")
                .Put("usid", UsidOf(defender))
                .Put("deck_power", defender.TotalPower);
        }
    }
}
