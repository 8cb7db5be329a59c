/*
 * Sends the secret sanctuary requests, from choosing a map through its tiles, buffs, fountains and
 * rewards to skipping battles. Cycle, difficulty and the picked way are read from the
 * UD_SS_user_data record through SanctuaryValue, so that record must be in the player's state
 * before tile requests are built. Choosing a map drops the tables of the last run. Later requests
 * ask for the tables they need back, and several attach the picked way with After. Where a tile is
 * reported, the report runs after the caller's callback.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    /// <summary>
    /// Names the step handed to After together with PickedWay, both when a way is sent by itself
    /// and when it travels with a tile request.
    /// </summary>
    const string WayStep = "PREFN_SS_select_way";

    /// <summary>
    /// Tables that hold the state of one run and are emptied when a new map is chosen.
    /// UD_SS_user_data and UD_SS_map_data are left out because the map choice asks for both, and
    /// clearing them would throw away what its reply just brought.
    /// </summary>
    static readonly string[] SanctuaryRunTables =
    [
        "UD_SS_user_character_data",
        "UD_SS_user_pet_data",
        "UD_SS_try_position",
        "TileDungeonBuff",
    ];

    static int SanctuaryCycle => SanctuaryValue("server_cycle");

    static int SanctuaryDifficulty => SanctuaryValue("select_map_difficulty");

    /// <summary>The way that the player has picked goes out with the next tile request.</summary>
    static string[] PickedWay =>
        ["group", Text(SanctuaryValue("select_group")), "line", Text(SanctuaryValue("select_line"))];

    static bool HasPickedWay => SanctuaryValue("select_group") != 0 && SanctuaryValue("select_line") != 0;

    public void SSReset(int activity_id, Action? callback = null) =>
        Request("/Vorlund/event/secret-sanctuary/reset")
            .With(body => body.ResetEventSecretSanctuaryReq = new() { ActivityId = activity_id })
            .WantingSanctuary()
            .Send(callback);

    public void GetDungeonSS(Action? callback = null)
    {
        // The flag sits on the shared NetworkMgr instance and is set before the request is handed
        // over, so keep this order. This call goes to NetworkMgr directly and asks for the tables
        // listed in ContentPartitions.SanctuaryRun.
        NetworkMgr.Instance.IgnoreHandlerFailCallbak = true;
        NetworkMgr.Instance.RequestUserData([.. ContentPartitions.SanctuaryRun], callback);
    }

    /// <summary>
    /// Combined delegates run in order, so the old run is cleared before the callback can draw the
    /// new map, and a null callback still leaves the clearing. Reply data is already written by
    /// then, so a table listed in SanctuaryRunTables must not be added to Wanting here, or its
    /// fresh rows would be wiped.
    /// </summary>
    public void GetDungeonSSChoseMap(int difficulty, Action? callback = null) =>
        Request("/dungeon/SS/choseSecretSanctuaryMap")
            .With(body => body.ChoseSsMap = new() { Difficulty = difficulty })
            .Wanting("UD_SS_user_data", "UD_SS_map_data")
            // A new map ends the last run whether or not anyone waits, so its heroes and tiles never show on the new one.
            .Send(ForgetSanctuaryRun + callback);

    public void DungeonSSSelectWay(Action? callback = null) =>
        Request(RefreshPath).Wanting("UD_SS_map_data").After(WayStep, PickedWay).Send(callback);

    public void GetDungeonSSGiveUpTile(Action? callback = null) =>
        Request("/dungeon/SS/give_up_tile.php").WantingSanctuary().Send(callback);

    public void GetDungeonSSPostBattleProcess(int use_sand_timer, Action? callback = null) =>
        Request("/dungeon/SS/post_battle_process.php")
            .With(body => body.SsPostBattleProcess = new())
            .WantingSanctuary()
            .Send(callback);

    /// <summary>
    /// Used for the buff choice after a battle, which is reported as type 1, where the choice on a
    /// tile reports 2. The report is added behind the callback, so it runs even when the callback
    /// is null, but not when the callback throws.
    /// </summary>
    public void GetDungeonSSPostBattleSelectBuff(
        int x_point,
        int y_point,
        int user_buff_id,
        int buff_id,
        int skip_flag,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/dungeon/SS/post_battle_select_buff.php")
            .With(body =>
                body.SsBattleSelectBuff = new()
                {
                    XPoint = x_point,
                    YPoint = y_point,
                    UserBuffId = user_buff_id,
                    BuffId = buff_id,
                    SkipFlag = skip_flag,
                    SessionId = SanctuaryCycle,
                    Difficulty = SanctuaryDifficulty,
                }
            )
            .Wanting("UD_SS_user_data", "UD_SS_map_data", "UD_SS_buff_card_info")
            .Send(callback + ReportTile("buff_tile", 1), fail_callback);

    /// <summary>
    /// Splits each pair into two fields that keep the same order. The pairs [1001, 1] and [1002, 0]
    /// give the ids 1001 and 1002 in RecoveryValue1 and the text "10" in RecoveryValue2, joined
    /// without a separator. A null list gives no ids and an empty text, while a pair with fewer
    /// than two entries throws. The way is read when the method is called, not when the reply
    /// arrives.
    /// </summary>
    public void GetDungeonSSRecoveryFountain(
        int x_point,
        int y_point,
        int recovery_type,
        long[][]? target_character_list,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/dungeon/SS/recovery_fountain.php")
            .With(body =>
                body.SsRecoveryFountain = new()
                {
                    XPoint = x_point,
                    YPoint = y_point,
                    RecoveryType = recovery_type,
                    // A hero beyond 32 bits fails the data rather than being cut into the id of another.
                    RecoveryValue1 = { Each(target_character_list, pair => checked((int)pair[0])) },
                    RecoveryValue2 = string.Concat(Each(target_character_list, pair => Text(pair[1]))),
                    SessionId = SanctuaryCycle,
                    Difficulty = SanctuaryDifficulty,
                }
            )
            .After(WayStep, HasPickedWay ? PickedWay : null)
            .Wanting(
                "UD_SS_user_data",
                "UD_SS_user_character_data",
                "UD_SS_user_pet_data",
                "UD_SS_map_data",
                "UD_SS_try_position"
            )
            .Send(callback + ReportTile("heal_spring_tile", recovery_type), fail_callback);

    /// <summary>
    /// The reward type is not part of the request; it goes only into the report that follows the
    /// callback. The server gets the tile's position, the cycle and the difficulty.
    /// </summary>
    public void GetDungeonSSReward(
        int x_point,
        int y_point,
        int reward_type,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/dungeon/SS/get_reward.php")
            .With(body =>
                body.SsGetReward = new()
                {
                    XPoint = x_point,
                    YPoint = y_point,
                    SessionId = SanctuaryCycle,
                    Difficulty = SanctuaryDifficulty,
                }
            )
            .After(WayStep, HasPickedWay ? PickedWay : null)
            .Wanting("UD_SS_user_data", "UD_SS_map_data")
            .WantingRewards()
            .Send(callback + ReportTile("claim", reward_type), fail_callback);

    /// <summary>
    /// Asks for changes to the item list besides the sanctuary tables.
    /// </summary>
    public void GetDungeonSSUseFeather(Action? callback = null) =>
        Request("/dungeon/SS/use_feather.php")
            .With(body => body.SsUseFeather = new() { SessionId = SanctuaryCycle, Difficulty = SanctuaryDifficulty })
            .WantingSanctuary()
            .WantingChanges("UD_item_list")
            .Send(callback + ReportTile("feather_use", 0));

    /// <summary>
    /// Reads the buff cards of a tile without choosing one, so no tile report is added.
    /// </summary>
    public void GetDungeonSSInfoBuffTile(int x_point, int y_point, Action? callback = null) =>
        Request("/dungeon/SS/get_info_buff_tile.php")
            .With(body =>
                body.SsGetInfoBuffTile = new()
                {
                    XPoint = x_point,
                    YPoint = y_point,
                    SessionId = SanctuaryCycle,
                    Difficulty = SanctuaryDifficulty,
                }
            )
            .After(WayStep, HasPickedWay ? PickedWay : null)
            .Wanting("UD_SS_user_data", "UD_SS_buff_card_info")
            .Send(callback);

    /// <summary>
    /// Sends the same fields as the choice after a battle, but also attaches the picked way and
    /// asks for the sanctuary tables through WantingSanctuary. Its report carries type 2.
    /// </summary>
    public void GetDungeonSSTileSelectBuff(
        int x_point,
        int y_point,
        int user_buff_id,
        int buff_id,
        int skip_flag,
        Action? callback = null,
        Action? fail_callback = null
    ) =>
        Request("/dungeon/SS/tile_select_buff.php")
            .With(body =>
                body.SsTileSelectBuff = new()
                {
                    XPoint = x_point,
                    YPoint = y_point,
                    UserBuffId = user_buff_id,
                    BuffId = buff_id,
                    SkipFlag = skip_flag,
                    SessionId = SanctuaryCycle,
                    Difficulty = SanctuaryDifficulty,
                }
            )
            .After(WayStep, HasPickedWay ? PickedWay : null)
            .WantingSanctuary()
            .Send(callback + ReportTile("buff_tile", 2), fail_callback);

    public void DungeonSSSkipBattle(int mst_ss_level, Action? callback = null, Action<int>? fail_callback = null) =>
        Request("/dungeon/SS/skip_battle")
            .With(body => body.ChoseSsMap = new() { Difficulty = mst_ss_level })
            .OnFailure(fail_callback)
            .Then(reply =>
            {
                // A reply that is null or has no IntValue brings no count, so the missions are
                // left alone. With a value of 3, both mission ids are passed on with 3.
                // TellScripts contains a script error, so the callback below still runs.
                if (reply?.IntValue is { } skipped)
                    TellScripts(() =>
                        Missions.Progress(
                            skipped.Value,
                            EMissionActionId.SecretSanctuary_BattleTileClear1,
                            EMissionActionId.SecretSanctuary_BattleTileClear2
                        )
                    );
                // Stands outside the check, so the caller hears of the reply even when it carried
                // no count.
                callback?.Invoke();
            });

    static int SanctuaryValue(string name) => Player.Record("UD_SS_user_data").GetIntValue(name);

    /// <summary>
    /// Returns a delegate instead of reporting at once. Step and type are fixed when the request is
    /// built, but the report goes out only when the combined callback runs.
    /// </summary>
    static Action ReportTile(string step, int type) => () => TGAWrapper.DungeonTile(step, type);

    /// <summary>
    /// Runs as the first part of the map choice's success callback, so the old tables stay in place
    /// until the server has accepted the new map.
    /// </summary>
    static void ForgetSanctuaryRun()
    {
        foreach (var table in SanctuaryRunTables)
            Player.GetDynamicInfoDict(table).Clear();
    }
}
